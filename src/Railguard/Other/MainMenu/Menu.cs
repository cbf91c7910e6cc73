using Forgekit;
using Hearth;

namespace Railguard;

/// <summary>The main menu; its Play button starts the run.</summary>
public sealed class Menu : State
{
    /// <summary>
    /// Frames a second the window draws while the menu waits untouched: the train behind it still sways, so
    /// the screen never stands quite still, and a software renderer would otherwise draw it 60 times a
    /// second. Any input draws every frame again.
    /// </summary>
    public const int RestFrameRate = 10;

    /// <summary>Pauses game time (the play state, built next, resumes it).</summary>
    public Menu(GameObject? layout, MainMenu context)
        : base(layout, context)
    {
        ServiceLocator.service.Get<IGameTime>().Pause();
    }

    /// <inheritdoc/>
    public override void Enter()
    {
        context.menuData.play_b?.onClick.AddListener(OnPlayButtonPressed);
        Engine.Current.Time.restFrameRate = RestFrameRate;
        base.Enter();
    }

    /// <inheritdoc/>
    public override void Exit()
    {
        Engine.Current.Time.restFrameRate = 0;
        base.Exit();
    }

    /// <summary>Switches to the play state.</summary>
    public void OnPlayButtonPressed() => context.ChangeStateTo(context.play!);
}
