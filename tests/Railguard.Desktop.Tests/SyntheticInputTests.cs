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
        string log = Path.Combine(folder, "logs", "railguard.log");
        // Raylib misses a button pressed and released within one frame, so every press is held 150 ms.
        // F12 saves the frame beside the log.
        string script = string.Join("; ",
            "w=$(xdotool search --sync --name Railguard | head -n 1)",
            "click() { xdotool mousemove --window $w $1 $2; sleep 0.1; xdotool mousedown 1; sleep 0.15; xdotool mouseup 1; }",
            "press() { xdotool keydown $1; sleep 0.15; xdotool keyup $1; }",
            MenuShows(log), "sleep 1; press F12; sleep 0.5",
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
        string[] before = Directory.GetFiles(Environment.CurrentDirectory, "screenshot*.png");
        (int code, string output) = GameProcess.RunWithKeys(script, "--data-dir", folder, "--seed", "7", "--smoke", "2400", "--verbose");
        // F12 leaves nothing in the folder the game was started from (Raylib's own copy goes beside the log too).
        Assert.Equal(before, Directory.GetFiles(Environment.CurrentDirectory, "screenshot*.png"));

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

    // Waits (up to ten seconds) for a line in the game's log file, for a script that must follow the game.
    // The first keys wait for the menu's state line, not a fixed time: on a busy machine the window can take
    // several seconds to show the menu, and a press on the loading screen is lost.
    private static string MenuShows(string log) =>
        $"for i in $(seq 1 150); do grep -q 'Game state: Menu' {log} 2>/dev/null && break; sleep 0.2; done; sleep 0.5";

    private static string WaitFor(string log, string text) =>
        $"for i in $(seq 1 50); do grep -q '{text}' {log} 2>/dev/null && break; sleep 0.2; done";

    [KeysFact]
    public void Keys_alone_start_a_run_take_a_weapon_and_a_card_and_pause_and_resume_it()
    {
        ScreenPoints at = ScreenPoints.Read();
        string log = Path.Combine(folder, "logs", "railguard.log");
        // No pointer at all: the window gets the keyboard focus from xdotool, then only keys are pressed.
        string script = string.Join("; ",
            "w=$(xdotool search --sync --name Railguard | head -n 1)",
            "press() { xdotool keydown $1; sleep 0.15; xdotool keyup $1; sleep 0.3; }",
            MenuShows(log), "xdotool windowfocus $w; sleep 1",
            "press Return", WaitFor(log, "Game state: Play"), "sleep 1.5",
            "press Right; press Return", WaitFor(log, "Card offer:"), "sleep 1.5",
            "press 2", WaitFor(log, "Card taken:"), "sleep 0.5",
            "press Escape", WaitFor(log, "Paused"), "sleep 0.3",
            "press Return", WaitFor(log, "Resumed"), "sleep 0.5",
            "kill -TERM $game"); // all seen: close as a launcher would rather than wait out the frames
        (int code, string output) = GameProcess.RunWithKeys(script, "--data-dir", folder, "--seed", "7", "--cards", "--smoke", "1800", "--verbose");

        Assert.True(code == 0, output);
        Assert.DoesNotContain("[error]", output);
        Assert.DoesNotContain("Input device: mouse", output);
        int play = output.IndexOf("Game state: Play", StringComparison.Ordinal);
        Match weapon = Regex.Match(output, "Weapon chosen: (\\w+)");
        int offer = output.IndexOf("Card offer:", StringComparison.Ordinal);
        int card = output.IndexOf("Card taken:", StringComparison.Ordinal);
        int paused = output.IndexOf("[info] Paused", card < 0 ? 0 : card, StringComparison.Ordinal);
        int resumed = output.IndexOf("[info] Resumed", paused < 0 ? 0 : paused, StringComparison.Ordinal);
        Assert.True(play >= 0 && weapon.Success && weapon.Index > play && offer > weapon.Index && card > offer && paused > card && resumed > paused,
            "the log does not show Play, the weapon, the card offer and the card taken, then the pause and the resume, all by keys:\n" + output);
        Assert.NotEqual(at.FirstWeaponKind.ToString(), weapon.Groups[1].Value); // the right arrow moved to the second card
    }

    [KeysFact(Needs = "xeyes")]
    public void A_run_pauses_when_another_window_takes_the_focus_and_stays_paused_when_it_comes_back()
    {
        string log = Path.Combine(folder, "logs", "railguard.log");
        string script = string.Join("; ",
            "w=$(xdotool search --sync --name Railguard | head -n 1)",
            "press() { xdotool keydown $1; sleep 0.15; xdotool keyup $1; sleep 0.3; }",
            MenuShows(log), "xdotool windowfocus $w; sleep 1",
            "press Return", WaitFor(log, "Game state: Play"), "sleep 1.5",
            "press Return", WaitFor(log, "Weapon chosen:"), "sleep 1",
            "xeyes & eyes=$!; e=$(xdotool search --sync --class xeyes | head -n 1); xdotool windowfocus $e", WaitFor(log, "Window focus: lost"), "sleep 1",
            "xdotool windowfocus $w", WaitFor(log, "Window focus: gained"), "sleep 1.5",
            "kill $eyes; sleep 1",
            "kill -TERM $game"); // all seen: close as a launcher would rather than wait out the frames
        (int code, string output) = GameProcess.RunWithKeys(script, "--data-dir", folder, "--seed", "7", "--smoke", "1500", "--verbose");

        Assert.True(code == 0, output);
        Assert.DoesNotContain("[error]", output);
        int weapon = output.IndexOf("Weapon chosen:", StringComparison.Ordinal);
        int lost = output.IndexOf("Window focus: lost", weapon < 0 ? 0 : weapon, StringComparison.Ordinal);
        int paused = output.IndexOf("Run paused: the window lost the focus", lost < 0 ? 0 : lost, StringComparison.Ordinal);
        int gained = output.IndexOf("Window focus: gained", paused < 0 ? 0 : paused, StringComparison.Ordinal);
        Assert.True(weapon >= 0 && lost > weapon && paused > lost && gained > paused, "the log does not show the focus lost, the run paused and the focus back:\n" + output);
        Assert.DoesNotContain("[info] Resumed", output.Substring(paused)); // back in front, the run waits for the player
    }

    // What a window manager sends when the window's close button is pressed (there is none under Xvfb).
    private const string CloseMessage = """
        import sys
        from Xlib import display, X, protocol
        d = display.Display()
        w = d.create_resource_object('window', int(sys.argv[1]))
        ev = protocol.event.ClientMessage(window=w, client_type=d.intern_atom('WM_PROTOCOLS'), data=(32, [d.intern_atom('WM_DELETE_WINDOW'), X.CurrentTime, 0, 0, 0]))
        w.send_event(ev, event_mask=X.NoEventMask)
        d.flush()
        """;

    private const string IconQuery = """
        import sys
        from Xlib import display
        d = display.Display()
        w = d.create_resource_object('window', int(sys.argv[1]))
        p = w.get_full_property(d.intern_atom('_NET_WM_ICON'), 0)
        if p is None or len(p.value) < 3:
            print('window icon: none')
        else:
            width, height = p.value[0], p.value[1]
            pixels = p.value[2:2 + width * height]
            print('window icon: %dx%d, %d colours' % (width, height, len(set(pixels))))
        """;

    [KeysFact(Needs = GameProcess.PythonXlib)]
    public void The_window_shows_the_games_own_icon()
    {
        Directory.CreateDirectory(folder);
        string query = Path.Combine(folder, "icon.py");
        File.WriteAllText(query, IconQuery);
        string script = string.Join("; ",
            "w=$(xdotool search --sync --name Railguard | head -n 1)",
            "sleep 1", $"/usr/bin/python3 {query} $w");
        (int code, string output) = GameProcess.RunWithKeys(script, "--data-dir", folder, "--smoke", "150");

        Assert.True(code == 0, output);
        var shown = System.Text.RegularExpressions.Regex.Match(output, @"window icon: (\d+)x(\d+), (\d+) colours");
        Assert.True(shown.Success, output);
        Assert.Equal("64", shown.Groups[1].Value);
        // The game's picture, not a blank or one-colour square.
        Assert.True(int.Parse(shown.Groups[3].Value, CultureInfo.InvariantCulture) > 20, output);
    }

    [KeysFact(Needs = GameProcess.PythonXlib)]
    public void Closing_the_window_during_a_run_asks_first_no_keeps_it_and_yes_closes_the_game()
    {
        Directory.CreateDirectory(folder);
        string close = Path.Combine(folder, "close.py");
        File.WriteAllText(close, CloseMessage);
        string log = Path.Combine(folder, "logs", "railguard.log");
        string script = string.Join("; ",
            "w=$(xdotool search --sync --name Railguard | head -n 1)",
            "press() { xdotool keydown $1; sleep 0.15; xdotool keyup $1; sleep 0.3; }",
            MenuShows(log), "xdotool windowfocus $w; sleep 1",
            "press Return", WaitFor(log, "Game state: Play"), "sleep 1.5",
            "press Return", WaitFor(log, "Weapon chosen:"), "sleep 1",
            $"/usr/bin/python3 {close} $w", WaitFor(log, "Window close: held"), "sleep 0.5",
            "press Return", "sleep 1", // No: the run stays
            $"/usr/bin/python3 {close} $w", "sleep 1",
            "press Left; press Return"); // Yes: the game closes
        (int code, string output) = GameProcess.RunWithKeys(script, "--data-dir", folder, "--seed", "7", "--smoke", "3000", "--verbose");

        Assert.True(code == 0, output);
        Assert.DoesNotContain("[error]", output);
        int weapon = output.IndexOf("Weapon chosen:", StringComparison.Ordinal);
        int first = output.IndexOf("Window close: held", weapon < 0 ? 0 : weapon, StringComparison.Ordinal);
        int second = output.IndexOf("Window close: held", first < 0 ? 0 : first + 1, StringComparison.Ordinal);
        int quit = output.IndexOf("Quit requested.", second < 0 ? 0 : second, StringComparison.Ordinal);
        Assert.True(weapon >= 0 && first > weapon && second > first && quit > second,
            "the log does not show the close held twice (No kept the run) and then the game quitting on Yes:\n" + output);
        Assert.Equal(2, Regex.Matches(output, "Window close: held").Count); // No answered the question: it did not come back on its own
        Assert.DoesNotContain("Closing after 3000 frames", output); // it closed on Yes, before the smoke run's end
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
