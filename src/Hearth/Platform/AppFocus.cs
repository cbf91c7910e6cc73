using System;

namespace Hearth;

/// <summary>
/// Whether the program's window has the input focus and whether a gamepad is connected, as the host
/// reports them each frame (through its input backend). Components listen to the events, subscribing on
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
