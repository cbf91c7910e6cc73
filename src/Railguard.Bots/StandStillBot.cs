using System.Numerics;

namespace Railguard.Bots;

/// <summary>Never touches the stick; takes the first weapon and card.</summary>
public sealed class StandStillBot : Bot
{
    /// <inheritdoc/>
    public override string Name => "stand still";

    /// <inheritdoc/>
    public override Vector2 Steer(BotView view) => Vector2.Zero;
}
