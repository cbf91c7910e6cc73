using Forgekit;
using Hearth;

namespace Railguard.Desktop;

/// <summary>
/// For the <c>--play</c> option: presses the menu's Play button once, a few frames after the game scene
/// has started, so smoke runs and screenshots can show the in-run interface.
/// </summary>
public sealed class AutoPlay : IFrameSystem
{
    private int framesInGame;
    private bool pressed;

    /// <inheritdoc/>
    public void Step(Engine engine)
    {
        if (pressed || engine.Scenes.ActiveScene.buildIndex != GameSetup.GameScene) return;
        if (++framesInGame < 5 || !ServiceLocator.service.Contains<MainMenu>()) return;
        MainMenu menu = ServiceLocator.service.Get<MainMenu>();
        if (menu.current is null || menu.current != menu.menu) return;
        pressed = true;
        menu.menuData.play_b?.Press();
    }
}
