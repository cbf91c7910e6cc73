using System;

namespace Hearth;

/// <summary>
/// Whether the program's window has the input focus and whether a gamepad is connected, as the host
/// reports them each frame (through its input backend), and whether the window may close when asked. Components listen to the events, subscribing on
/// enable and removing themselves on disable; tests change both through the scripted input.
/// </summary>
public sealed class AppFocus
{
    private bool started;

    /// <summary>Whether the window has the focus (true until a host says otherwise).</summary>
    public bool hasFocus { get; private set; } = true;

    /// <summary>Whether a gamepad is connected.</summary>
    public bool gamepadConnected { get; private set; }

    /// <summary>Raised when the window loses (false) or gets back (true) the focus.</summary>
    public event Action<bool>? focusChanged;

    /// <summary>Raised when a gamepad is connected (true) or unplugged (false).</summary>
    public event Action<bool>? gamepadChanged;

    /// <summary>
    /// Asked when the player closes the window (its close button, the system's close key): false keeps the
    /// program running, as when the game asks first whether to leave a run. None: the window closes.
    /// </summary>
    public Func<bool>? wantsToClose { get; set; }

    /// <summary>The host's question when the window is being closed: true when it may close now.</summary>
    public bool RequestClose()
    {
        if (wantsToClose is null) return true;
        bool close = wantsToClose();
        if (!close) Engine.CurrentOrNull?.Log.Info("Window close: held (the game asks first)");
        return close;
    }

    /// <summary>Takes this frame's facts; the first report only sets them (a pad present at start was never "plugged in").</summary>
    internal void Report(bool focused, bool padConnected)
    {
        if (!started)
        {
            started = true;
            hasFocus = focused;
            gamepadConnected = padConnected;
            return;
        }
        if (focused != hasFocus)
        {
            hasFocus = focused;
            Engine.CurrentOrNull?.Log.Info(focused ? "Window focus: gained" : "Window focus: lost");
            focusChanged?.Invoke(focused);
        }
        if (padConnected != gamepadConnected)
        {
            gamepadConnected = padConnected;
            Engine.CurrentOrNull?.Log.Info(padConnected ? "Gamepad: connected" : "Gamepad: disconnected");
            gamepadChanged?.Invoke(padConnected);
        }
    }
}
