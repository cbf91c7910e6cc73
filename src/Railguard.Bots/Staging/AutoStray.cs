using System.Numerics;
using Hearth;

namespace Railguard.Bots.Staging;

/// <summary>
/// For the <c>--stray</c> option (screenshots of the off-screen train marker): while a run is on, the player
/// walks away from the train up the track and keeps ahead of it through the stick, so the train is left off
/// screen; the first card of every offer is taken. With <c>--hit</c> the train takes a small hit every second
/// and a half of game time, so the marker flashes and warns.
/// </summary>
public sealed class AutoStray : TrainWalk
{
    private const float Ahead = 22f;
    private const float Aside = 4f;

    /// <summary>Creates the step; the player walks by leaning <paramref name="input"/>'s stick, and <paramref name="hits"/> adds the small hits.</summary>
    public AutoStray(StagedInput input, bool hits)
        : base(input, hits, near: 0.5f)
    {
    }

    /// <inheritdoc/>
    protected override Vector3 Goal(Train train) => train.transform.position + new Vector3(Aside, 0f, Ahead);

    /// <inheritdoc/>
    protected override string GoalName => "the track ahead, away from the train";
}
