using Hearth;

namespace Forgekit;

/// <summary>
/// The device service over the engine's platform facts and input. The back key goes to the scene's
/// handler first; a press it leaves counts toward quitting: the first one starts a two-second window
/// (while it runs, "press again to quit" can be shown), and a second press within it quits.
/// </summary>
public sealed class DeviceModule : IDevice
{
    /// <summary>How long, in real seconds, a first back press waits for the second.</summary>
    public const float QuitWindowSeconds = 2f;

    /// <summary>Back-key presses counted so far (0 or 1: the second quits).</summary>
    public int click;

    private float firstPressAt;

    /// <inheritdoc/>
    public bool IsAndroid => string.Equals(Application.platform, "Android", System.StringComparison.Ordinal);

    /// <inheritdoc/>
    public float GetBatteryPercentage => Engine.Current.Platform.BatteryLevel;

    /// <inheritdoc/>
    public string PlatformName => Application.platform;

    /// <inheritdoc/>
    public System.Func<bool>? BackHandler { get; set; }

    /// <inheritdoc/>
    public float QuitHintSeconds
    {
        get
        {
            if (click == 0) return 0f;
            float left = QuitWindowSeconds - (Time.unscaledTime - firstPressAt);
            return left > 0f ? left : 0f;
        }
    }

    /// <inheritdoc/>
    public void QuitOnEscape()
    {
        if (click > 0 && QuitHintSeconds <= 0f) click = 0; // the window closed unused
        if (Input.GetActionDown(InputAction.Back)) BackPressed(); // Escape, the pad's B, or what they were rebound to
    }

    /// <summary>One press of the back key: to the scene's handler, else a step toward quitting.</summary>
    public void BackPressed()
    {
        if (BackHandler is not null && BackHandler())
        {
            click = 0;
            return;
        }
        click += 1;
        if (click > 1)
        {
            Application.Quit();
            click = 0;
            return;
        }
        firstPressAt = Time.unscaledTime;
    }
}
