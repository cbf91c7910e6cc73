using System.Numerics;

namespace Railguard.Bots;

/// <summary>Runs at the nearest enemy (and back to the train when none is left); takes the first weapon and card.</summary>
public sealed class ChaseNearestBot : Bot
{
    /// <summary>How close the bot goes to an enemy before it stops, in metres.</summary>
    public float Near { get; init; } = 3f;

    /// <inheritdoc/>
    public override string Name => "chase the nearest enemy";

    /// <inheritdoc/>
    public override Vector2 Steer(BotView view) => view.NearestEnemy() is { } enemy ? view.Towards(enemy, Near) : view.Towards(view.Train, 1.5f);
}
