using Forgekit;
using Hearth;

namespace Railguard.Desktop;

/// <summary>
/// For the <c>--back</c> option: presses the back key once, half a second after the game scene is up (and,
/// with <c>--play</c>, after the run has started and its weapon is taken), so screenshots can show what Escape brings up.
/// </summary>
public sealed class AutoBack : IFrameSystem
{
    private readonly bool afterPlay;
    private int framesReady;
    private bool pressed;

    /// <summary>Creates the step; <paramref name="afterPlay"/> waits for the run to start first.</summary>
    public AutoBack(bool afterPlay) => this.afterPlay = afterPlay;

    /// <inheritdoc/>
    public void Step(Engine engine)
    {
        if (pressed || engine.Scenes.ActiveScene.buildIndex != GameSetup.GameScene || !ServiceLocator.service.Contains<MainMenu>()) return;
        MainMenu menu = ServiceLocator.service.Get<MainMenu>();
        if (menu.current is null || menu.current != (afterPlay ? menu.play : menu.menu)) return;
        // The run starts under the weapon choice, which is modal and keeps the back key away: wait until it is taken.
        if (afterPlay && engine.FindObjectOfType<GunSelectionManager>(false) is { IsOpen: true })
        {
            framesReady = 0;
            return;
        }
        if (++framesReady < 30) return;
        pressed = true;
        if (ServiceLocator.service.Get<IDevice>() is DeviceModule device) device.BackPressed();
    }
}
