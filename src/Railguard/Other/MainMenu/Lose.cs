using Hearth;

namespace Railguard;

/// <summary>The lose screen: pauses the game and plays the fail clip.</summary>
public sealed class Lose : State
{
    /// <summary>Stores the screen and the machine.</summary>
    public Lose(GameObject? layout, MainMenu context)
        : base(layout, context)
    {
    }

    /// <inheritdoc/>
    public override void Enter()
    {
        base.Enter();
        context.GameTime!.Pause();
        context.AudioManager!.PlayClip(context.AudioManager.fail);
    }
}
