using Hearth;

namespace Railguard;

/// <summary>The win screen: pauses the game and plays the win clip.</summary>
public sealed class Win : State
{
    /// <summary>Stores the screen and the machine.</summary>
    public Win(GameObject? layout, MainMenu context)
        : base(layout, context)
    {
    }

    /// <inheritdoc/>
    public override void Enter()
    {
        base.Enter();
        context.GameTime!.Pause();
        context.AudioManager!.PlayClip(context.AudioManager.win);
    }
}
