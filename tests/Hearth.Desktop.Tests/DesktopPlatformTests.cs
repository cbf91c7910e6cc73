/*
 * Checks DesktopPlatform's battery reading and its refusal of unsuitable addresses. Supply writes
 * a fake power-supply tree under a temporary root, which the platform reads in place of the
 * system's own, and Dispose deletes it after each test.
 */
using System;
using System.IO;
using Hearth.Desktop;

namespace Hearth.Desktop.Tests;

public sealed class DesktopPlatformTests : IDisposable
{
    private readonly string root = Hearth.Testing.HeadlessEngine.NewFolder("desktop-platform");

    public void Dispose()
    {
        try { Directory.Delete(root, true); } catch (IOException) { }
    }

    /// <summary>
    /// Writes one supply's folder with trailing newlines that the reader has to cope with. A null
    /// capacity leaves that file out, as for mains power.
    /// </summary>
    private void Supply(string name, string type, string? capacity)
    {
        string dir = Path.Combine(root, name);
        Directory.CreateDirectory(dir);
        File.WriteAllText(Path.Combine(dir, "type"), type + "\n");
        if (capacity is not null) File.WriteAllText(Path.Combine(dir, "capacity"), capacity + "\n");
    }

    [Fact]
    public void The_battery_charge_comes_from_the_first_battery_and_mains_power_is_skipped()
    {
        Supply("AC", "Mains", null);
        Supply("BAT0", "Battery", "57");
        Supply("BAT1", "Battery", "12");
        // A capacity of 57 becomes 0.57; taking BAT1 instead would give 0.12.
        Assert.Equal(0.57f, DesktopPlatform.ReadBattery(root), 3);
        Assert.Equal(0.57f, new DesktopPlatform(root).BatteryLevel, 3);
    }

    [Fact]
    public void Without_a_battery_the_charge_is_unknown()
    {
        Assert.Equal(-1f, DesktopPlatform.ReadBattery(root));
        Supply("AC", "Mains", null);
        // A battery whose capacity is not a number counts as unknown too, giving -1.
        Supply("BAT0", "Battery", "full");
        Assert.Equal(-1f, DesktopPlatform.ReadBattery(root));
    }

    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("https://example.com/a b")]
    [InlineData("--help")]
    [InlineData("")]
    public void Only_web_addresses_are_opened_the_rest_is_logged_and_refused(string url)
    {
        string folder = Path.Combine(root, "engine");
        using var engine = new Engine(new EngineOptions { Paths = AppPaths.UnderFolder(folder), FileLog = false });
        // Log is set before OpenUrl because the refusal is observed only through the captured
        // warning.
        var platform = new DesktopPlatform(root) { Log = engine.Log };
        using LogCapture cap = engine.Log.StartCapture();
        platform.OpenUrl(url);
        Assert.Contains(cap.Messages(LogLevel.Warning), m => m == $"Refused to open '{url}': only http and https addresses are opened.");
    }
}
