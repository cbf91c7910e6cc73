using System;
using System.Globalization;
using System.IO;
using System.Numerics;
using System.Text.RegularExpressions;

namespace Railguard.Desktop.Tests;

/// <summary>
/// The built program in a real window, played with synthetic X input (xdotool's pointer and keys, as a
/// person's mouse and keyboard would): Play, a weapon card, a drag on the joystick, Escape and resume.
/// </summary>
/// <remarks>It runs alone: a second game drawing meanwhile slows the window enough to upset timed key tests.</remarks>
[Collection(nameof(SyntheticInputTests))]
public partial class SyntheticInputTests : IDisposable
{
    [CollectionDefinition(nameof(SyntheticInputTests), DisableParallelization = true)]
    public sealed class RunsAlone;

    private readonly string folder = Path.Combine(Hearth.Testing.HeadlessEngine.NewFolder("input"), "data");

    public void Dispose()
    {
        try
        {
            if (Environment.GetEnvironmentVariable("RAILGUARD_KEEP_TEST_FILES") is null) Directory.Delete(folder, true);
        }
        catch (DirectoryNotFoundException)
        {
        }
    }

    private static string Xy(Vector2 p) => string.Create(CultureInfo.InvariantCulture, $"{(int)MathF.Round(p.X)} {(int)MathF.Round(p.Y)}");

    [KeysFact]
    public void Play_a_weapon_card_the_joystick_and_the_pause_panel_answer_the_real_mouse_and_keys()
    {
        ScreenPoints at = ScreenPoints.Read();
        // Raylib misses a button pressed and released within one frame, so every press is held 150 ms.
        // F12 saves the frame beside the log.
        string script = string.Join("; ",
            "w=$(xdotool search --sync --name Railguard | head -n 1)",
            "click() { xdotool mousemove --window $w $1 $2; sleep 0.1; xdotool mousedown 1; sleep 0.15; xdotool mouseup 1; }",
            "press() { xdotool keydown $1; sleep 0.15; xdotool keyup $1; }",
            "sleep 3; press F12; sleep 0.5",
            $"click {Xy(at.Play)}; sleep 1.5; press F12; sleep 0.5",
            $"click {Xy(at.FirstWeapon)}; sleep 1",
            // The joystick: a finger down in open ground, pushed up and to the right for three seconds.
            "xdotool mousemove --window $w 270 760; xdotool mousedown 1",
            "for i in $(seq 1 30); do xdotool mousemove --window $w $((270 + i * 2)) $((760 - i * 3)); sleep 0.1; done",
            "press F12; sleep 0.3; xdotool mouseup 1; sleep 0.5",
            "press Escape; sleep 0.8; press F12; sleep 0.5",
            $"click {Xy(at.Resume)}; sleep 1.5; press F12; sleep 0.5",
            // The last screenshot is taken: close the game as a launcher would, instead of waiting out the frames.
            "kill -TERM $game");
        (int code, string output) = GameProcess.RunWithKeys(script, "--data-dir", folder, "--seed", "7", "--smoke", "2400", "--verbose");

        Assert.True(code == 0, output);
        Assert.Contains("Closing on SIGTERM", output);
        int menu = output.IndexOf("Game state: Menu", StringComparison.Ordinal);
        int play = output.IndexOf("Game state: Play", StringComparison.Ordinal);
        int weapon = output.IndexOf("Weapon chosen: " + at.FirstWeaponKind.ToString(), StringComparison.Ordinal);
        int enemies = output.IndexOf("Enemies spawned in room 1, batch 1:", StringComparison.Ordinal);
        Assert.True(menu >= 0 && play > menu && weapon > play && enemies > weapon, "the log does not show the menu, then Play, the weapon and the first batch:\n" + output);
        Assert.DoesNotContain("[error]", output);

        string[] shots = ShotPaths(output);
        Assert.True(shots.Length == 5, $"expected five F12 screenshots, got {shots.Length}:\n{output}");
        var frames = Array.ConvertAll(shots, Screenshot.Load);
        foreach (Screenshot f in frames)
        {
            (int colours, double commonest) = f.Variety();
            Assert.True(colours > 50 && commonest < 0.9, $"a blank-looking screenshot: {colours} colours, the commonest covers {commonest:P0}");
        }
        // menu → weapon choice → run after the drag → pause panel → run again: each shows something new.
        for (int i = 1; i < frames.Length; i++)
        {
            double changed = frames[i].DifferenceFrom(frames[i - 1]);
            Assert.True(changed > 0.02, $"screenshot {i + 1} barely differs from screenshot {i} ({changed:P1} of the pixels)");
        }
    }

    private static string[] ShotPaths(string output)
    {
        MatchCollection found = ShotLine().Matches(output);
        var paths = new string[found.Count];
        for (int i = 0; i < found.Count; i++) paths[i] = found[i].Groups[1].Value;
        return paths;
    }

    [GeneratedRegex(@"Screenshot saved to (.+\.png)\.")]
    private static partial Regex ShotLine();
}
