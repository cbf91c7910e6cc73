using Hearth.Audio;

namespace Railguard.Art;

/// <summary>The enemies' own sounds: a hit, an enemy's shot (a buzzing zap, unlike the player's pop). The death and the explosion are shared (<see cref="Sounds"/>).</summary>
public static class EnemySounds
{
    /// <summary>A short dull thud (an enemy hit that it survives).</summary>
    public static readonly AudioClip EnemyHit = new("enemy hit", new SoundRecipe(
        new SoundLayer { Wave = SoundWave.Square, Hz = 240f, EndHz = 140f, Length = 0.07f, Attack = 0.001f, Volume = 0.16f },
        new SoundLayer { Wave = SoundWave.Noise, Seed = 4242, Smoothing = 0.3f, Length = 0.05f, Attack = 0.001f, Volume = 0.12f }));

    /// <summary>A low buzzing zap (an enemy's shot).</summary>
    public static readonly AudioClip EnemyShot = new("enemy shot", new SoundRecipe(
        new SoundLayer { Wave = SoundWave.Saw, Hz = 520f, EndHz = 300f, Length = 0.16f, Attack = 0.004f, TremoloHz = 40f, TremoloDepth = 0.5f, Volume = 0.16f }));
}
