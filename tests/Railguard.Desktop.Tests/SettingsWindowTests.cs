/*
 * Checks that settings written to disk before a start shape the real window, and that a size given
 * on the command line does not replace the remembered one. The single test writes
 * GameSettings.json, runs the game twice on the same folder, and reads the log after the first run
 * and the settings file after the second.
 */
using System;
using System.IO;

namespace Railguard.Desktop.Tests;

// The player's settings reach the real window before its first frame, and the window's size comes back next start.
public sealed class SettingsWindowTests : IDisposable
{
    private readonly string folder = Path.Combine(Hearth.Testing.HeadlessEngine.NewFolder("settings-window"), "data");

    public void Dispose()
    {
        try { Directory.Delete(folder, true); } catch (IOException) { }
    }

    private string SettingsFile => Path.Combine(folder, "config", "GameSettings.json");

    /// <summary>
    /// Read afresh at each use, so it shows the file as the latest run left it.
    /// </summary>
    private string Log => File.ReadAllText(Path.Combine(folder, "logs", "railguard.log"));

    [DisplayFact]
    public void The_saved_window_vsync_and_frame_cap_reach_the_host_and_size_is_remembered_but_not_a_size_given_on_the_command_line()
    {
        // Nothing has created the config folder yet, and WriteAllText does not make missing
        // folders.
        Directory.CreateDirectory(Path.GetDirectoryName(SettingsFile)!);
        File.WriteAllText(SettingsFile, """{ "vsync": false, "frameCap": 30, "windowWidth": 600, "windowHeight": 800 }""");
        (int code, string output) = GameProcess.Run(true, "--data-dir", folder, "--smoke", "20", "--verbose");
        Assert.True(code == 0, output);
        Assert.Contains("Desktop host: window windowed at 600x800, vsync off, frame cap 30.", Log);
        Assert.Contains("Desktop host: 600x800 pixels", Log);

        // --size wins for its start only: the remembered size stays.
        (code, output) = GameProcess.Run(true, "--data-dir", folder, "--smoke", "5", "--size", "700x700");
        Assert.True(code == 0, output);
        string saved = File.ReadAllText(SettingsFile);
        Assert.Contains("\"windowWidth\": 600,", saved);
        Assert.Contains("\"windowHeight\": 800,", saved);
        // The file written above has no such entry, so finding it proves the program saved the
        // file itself; the sizes are not just the test's own text left untouched.
        Assert.Contains("\"windowPlaced\": true,", saved);
        Assert.Contains("\"frameCap\": 30,", saved);
    }
}
