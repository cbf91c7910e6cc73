using Hearth;

namespace Railguard.Bots.Staging;

/// <summary>
/// For the <c>--play</c> option: presses the menu's Play button once, a few frames after the game scene
/// has started, so smoke runs and screenshots can show the in-run interface.
/// </summary>
public sealed class AutoPlay : IStaging
{
    private int framesInGame;
    private bool pressed;

    /// <inheritdoc/>
    public bool ThroughInput => false;

    /// <inheritdoc/>
    public void Step(Engine engine)
    {
        if (pressed || engine.Scenes.ActiveScene.buildIndex != GameSetup.GameScene) return;
        if (++framesInGame < 5 || GameMoment.Menu(engine) is not { } menu || !GameMoment.OnMenu(engine)) return;
        pressed = true;
        GameMoment.Staged(engine, "pressed Play.");
        menu.menuData.play_b?.Press();
    }
}
