using System.IO;

namespace Railguard.Desktop.Tests;

/// <summary>Key presses timed against the frames: they run alone, with the synthetic input test, as a busy machine would upset them.</summary>
[Collection(nameof(SyntheticInputTests))]
public sealed class KeyTimingTests
{
    private readonly string folder = Hearth.Testing.HeadlessEngine.NewFolder("keys");

    [KeysFact]
    public void Two_instant_escape_taps_in_the_menu_quit_though_neither_lasts_a_frame()
    {
        // xdotool's key is a press and a release sent at once: the key is never down when the window looks.
        (int code, string output) = GameProcess.RunWithKeys("xdotool search --sync --name Railguard >/dev/null; sleep 1.5; xdotool key Escape; sleep 0.4; xdotool key Escape",
            "--data-dir", Path.Combine(folder, "keys"), "--smoke", "1200", "--verbose");
        Assert.True(code == 0, output);
        Assert.Contains("[info] Quit requested.", output);
        Assert.DoesNotContain("Closing after 1200 frames.", output);
    }
}
