using Hearth;

namespace Forgekit;

/// <summary>The device service over the engine's platform facts and input.</summary>
public sealed class DeviceModule : IDevice
{
    /// <summary>Back-key presses counted so far.</summary>
    public int click;

    /// <inheritdoc/>
    public bool IsAndroid => string.Equals(Application.platform, "Android", System.StringComparison.Ordinal);

    /// <inheritdoc/>
    public float GetBatteryPercentage => Engine.Current.Platform.BatteryLevel;

    /// <inheritdoc/>
    public void QuitOnEscape()
    {
        if (!Input.GetKeyDown(KeyCode.Escape)) return;
        click += 1;
        if (click > 1)
        {
            Application.Quit();
            click = 0;
        }
    }
}
