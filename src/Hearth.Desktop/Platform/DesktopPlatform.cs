using System;
using System.ComponentModel;
using System.Diagnostics;
using System.Globalization;
using System.IO;

namespace Hearth.Desktop;

/// <summary>
/// Platform facts and actions on a desktop: the system's name, the battery charge from
/// /sys/class/power_supply (re-read at most every 30 seconds), the local clock, and opening web
/// addresses in the user's browser.
/// </summary>
public sealed class DesktopPlatform : IPlatform
{
    private const double BatteryRefreshSeconds = 30;
    private readonly string powerSupplyFolder;
    private readonly Stopwatch sinceBatteryRead = new();
    private float battery = -1f;

    /// <summary>Creates the platform; <paramref name="powerSupplyFolder"/> is for tests.</summary>
    public DesktopPlatform(string powerSupplyFolder = "/sys/class/power_supply")
    {
        this.powerSupplyFolder = powerSupplyFolder;
    }

    /// <summary>The log that errors go to; set once the engine exists.</summary>
    public Logger? Log { get; set; }

    /// <inheritdoc/>
    public string PlatformName =>
        OperatingSystem.IsLinux() ? "Linux" : OperatingSystem.IsWindows() ? "Windows" : OperatingSystem.IsMacOS() ? "macOS" : "Desktop";

    /// <inheritdoc/>
    public float BatteryLevel
    {
        get
        {
            if (!sinceBatteryRead.IsRunning || sinceBatteryRead.Elapsed.TotalSeconds >= BatteryRefreshSeconds)
            {
                battery = ReadBattery(powerSupplyFolder);
                sinceBatteryRead.Restart();
            }
            return battery;
        }
    }

    /// <inheritdoc/>
    public DateTime LocalNow => DateTime.Now;

    /// <inheritdoc/>
    public DateTime UtcNow => DateTime.UtcNow;

    /// <summary>
    /// Opens an http or https address with the desktop's opener (xdg-open on Linux). Anything else is
    /// refused and logged; the opener is started directly, never through a shell, and failures are logged.
    /// </summary>
    public void OpenUrl(string url)
    {
        if (!WebAddress.IsWebAddress(url, out Uri? uri) || uri is null)
        {
            Warn($"Refused to open '{url}': only http and https addresses are opened.");
            return;
        }
        var psi = new ProcessStartInfo { UseShellExecute = false, CreateNoWindow = true };
        if (OperatingSystem.IsWindows())
        {
            psi.FileName = "rundll32";
            psi.ArgumentList.Add("url.dll,FileProtocolHandler");
        }
        else
        {
            psi.FileName = OperatingSystem.IsMacOS() ? "open" : "xdg-open";
        }
        psi.ArgumentList.Add(uri.AbsoluteUri);
        try
        {
            using Process? p = Process.Start(psi);
            if (p is null) Warn($"Could not open {uri.AbsoluteUri}: {psi.FileName} did not start.");
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or IOException)
        {
            Warn($"Could not open {uri.AbsoluteUri} with {psi.FileName}: {e.Message}");
        }
    }

    /// <summary>The charge of the first battery under <paramref name="folder"/> in [0, 1], or -1 when there is none.</summary>
    public static float ReadBattery(string folder)
    {
        try
        {
            if (!Directory.Exists(folder)) return -1f;
            string[] supplies = Directory.GetDirectories(folder);
            Array.Sort(supplies, StringComparer.Ordinal);
            foreach (string dir in supplies)
            {
                string typeFile = Path.Combine(dir, "type");
                if (File.Exists(typeFile) && !string.Equals(File.ReadAllText(typeFile).Trim(), "Battery", StringComparison.OrdinalIgnoreCase)) continue;
                string capacityFile = Path.Combine(dir, "capacity");
                if (!File.Exists(capacityFile)) continue;
                if (int.TryParse(File.ReadAllText(capacityFile).Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out int percent))
                    return Math.Clamp(percent, 0, 100) / 100f;
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return -1f;
        }
        return -1f;
    }

    private void Warn(string message)
    {
        if (Log is not null) Log.Warning(message);
        else Console.Error.WriteLine(message);
    }
}
