using System.Numerics;

namespace Railguard.Bots;

/// <summary>Walks to the train and keeps beside it, so the train rides on and the gun covers it; takes the first weapon and card.</summary>
public sealed class StayByTrainBot : Bot
{
    /// <summary>How close to the train's centre the bot is content to stand, in metres.</summary>
    public float Near { get; init; } = 1.5f;

    /// <inheritdoc/>
    public override string Name => "stay by the train";

    /// <inheritdoc/>
    public override Vector2 Steer(BotView view) => view.Towards(view.Train, Near);
}
