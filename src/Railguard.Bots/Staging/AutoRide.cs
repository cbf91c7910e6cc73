using System.Numerics;
using Hearth;

namespace Railguard.Bots.Staging;

/// <summary>
/// For the <c>--ride</c> option (smoke runs and screenshots of a whole room): while a run is on, the player
/// walks to the locomotive's side and keeps there through the stick, as a player would, so the train rides
/// at its boosted speed with the camera over it; the first card of every offer is taken once the cards have
/// flipped open. With <c>--hit</c> the train also takes a small hit every second and a half of game time, to
/// show the damage feedback.
/// </summary>
public sealed class AutoRide : TrainWalk
{
    private const float Beside = 2.2f;

    /// <summary>Creates the step; the player walks by leaning <paramref name="input"/>'s stick, and <paramref name="hits"/> adds the small hits.</summary>
    public AutoRide(StagedInput input, bool hits)
        : base(input, hits, near: 0.25f)
    {
    }

    /// <inheritdoc/>
    protected override Vector3 Goal(Train train) => train.transform.position + train.transform.right * Beside;

    /// <inheritdoc/>
    protected override string GoalName => "the locomotive's side";
}
