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
        // The taps wait for the menu (its state line in the log), not for a fixed time: on a busy machine the
        // window can take seconds to show it, and an Escape on the loading screen is not the menu's.
        string data = Path.Combine(folder, "keys");
        string log = Path.Combine(data, "logs", "railguard.log");
        (int code, string output) = GameProcess.RunWithKeys(
            $"xdotool search --sync --name Railguard >/dev/null; until grep -q 'Game state: Menu' '{log}' 2>/dev/null; do sleep 0.1; done; sleep 0.5; xdotool key Escape; sleep 0.4; xdotool key Escape",
            "--data-dir", data, "--smoke", "1200", "--verbose");
        Assert.True(code == 0, output);
        Assert.Contains("[info] Quit requested.", output);
        Assert.DoesNotContain("Closing after 1200 frames.", output);
    }
}
