using Forgekit;
using Hearth;

namespace Railguard;

/// <summary>The main menu; its Play button starts the run.</summary>
public sealed class Menu : State
{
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
        base.Enter();
    }

    /// <summary>Switches to the play state.</summary>
    public void OnPlayButtonPressed() => context.ChangeStateTo(context.play!);
}
