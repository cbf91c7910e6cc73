using Forgekit;
using Hearth;

namespace Railguard.Bots.Staging;

/// <summary>
/// For the <c>--back</c> option: presses the back key once, half a second after the game scene is up (and,
/// with <c>--play</c>, after the run has started and its weapon is taken), so screenshots can show what Escape brings up.
/// </summary>
public sealed class AutoBack : IStaging
{
    private readonly bool afterPlay;
    private int framesReady;
    private bool pressed;

    /// <summary>Creates the step; <paramref name="afterPlay"/> waits for the run to start first.</summary>
    public AutoBack(bool afterPlay) => this.afterPlay = afterPlay;

    /// <inheritdoc/>
    public bool ThroughInput => false;

    /// <inheritdoc/>
    public void Step(Engine engine)
    {
        if (pressed || !(afterPlay ? GameMoment.InRun(engine) : GameMoment.OnMenu(engine))) return;
        // The run starts under the weapon choice, which is modal and keeps the back key away: wait until it is taken.
        if (afterPlay && GameMoment.ChoosingWeapon(engine))
        {
            framesReady = 0;
            return;
        }
        if (++framesReady < 30) return;
        pressed = true;
        GameMoment.Staged(engine, "pressed the back key.");
        if (ServiceLocator.service.Get<IDevice>() is DeviceModule device) device.BackPressed();
    }
}
