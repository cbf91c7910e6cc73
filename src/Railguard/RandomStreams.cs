using Forgekit;
using Hearth;

namespace Railguard;

/// <summary>
/// The names of the random streams the game draws from (<see cref="Rand.Stream"/>), one per purpose. Each
/// stream is derived from the run's seed and its name, so how many numbers one purpose takes never shifts
/// another's: a purpose whose count follows the frame rate or the hits keeps to a stream of its own.
/// </summary>
public static class RandomStreams
{
    /// <summary>Which track piece comes next.</summary>
    public const string Track = "track";

    /// <summary>The enemies: batch sizes and kinds, elites, where they land around the player, their own spread (each batch from a source of its own derived from this one).</summary>
    public const string Spawns = "spawns";

    /// <summary>The cards dealt at an offer (each offer from a source of its own derived from this one).</summary>
    public const string Cards = "cards";

    /// <summary>What follows the hits: headshots, drops, coin scatter and the camera's shake (the toolkit's, which names it).</summary>
    public const string Effects = SimpleCameraShake.RandomStream;

    /// <summary>The golden bug's path in a bonus room.</summary>
    public const string Bonus = "bonus";

    /// <summary>Where the grass tufts grow beside the track.</summary>
    public const string Grass = "grass";

    /// <summary>The other names and scores on the leaderboard.</summary>
    public const string Leaderboard = "leaderboard";

    /// <summary>The engine's particle bursts (named by the engine; their count per frame follows the frame rate).</summary>
    public const string Particles = Hearth.Rendering.ParticleSystem.RandomStream;
}
