using System;
using System.IO;
using System.Linq;
using Forgekit;
using Hearth;
using Hearth.Testing;
using Railguard.Bots;

namespace Railguard.Desktop.Tests;

/// <summary>A replay recorded headless by a bot plays the same run in the real window, uncapped.</summary>
public sealed class ReplayWindowTests
{
    // A bot's whole first level, recorded headless; the replay file's path.
    private static string RecordBotLevel(string folder)
    {
        using Engine engine = HeadlessEngine.Create(out ScriptedInput input, folder, 4242);
        GameSetup.Configure(engine);
        engine.Scenes.LoadNow(GameSetup.GameScene);
        engine.StepFrames(3);
        new BotPlayer(engine, input, new StayByTrainBot()).PlayRun();
        RunSummary run = ServiceLocator.service.Get<RunHistory>().data.runs.Last();
        Assert.NotEqual("", run.replay);
        return Path.Combine(RunReplays.Folder(ServiceLocator.service.Get<JsonDataManager>()), run.replay);
    }

    [DisplayFact]
    public void A_bots_level_recorded_headless_plays_back_in_the_window_uncapped_and_matches()
    {
        string folder = HeadlessEngine.NewFolder("replay-window");
        string file = RecordBotLevel(folder);

        (int code, string output) = GameProcess.Run(true, "--replay", file, "--uncapped", "--replay-speed", "4", "--data-dir", Path.Combine(folder, "window"));

        Assert.True(code == 0, output);
        Assert.Matches(@"Replay finished: win, checksum ([0-9a-f]{8}), recorded \1: match", output);
    }

    // One bot level, recorded once for the tests that only watch it.
    private static readonly Lazy<string> Recorded = new(() => RecordBotLevel(HeadlessEngine.NewFolder("replay-window")));

    // A pixel that is not the letterbox's black.
    private static bool Lit(Screenshot shot, int x, int y) => !shot.IsNear(x, y, 0, 0, 0, tolerance: 10);

    // The window, and the share of its width and height the replay's picture should take (its recorded 540x960 fitted whole).
    [DisplayTheory]
    [InlineData(1280, 720)]
    [InlineData(420, 960)]
    public void A_replay_watched_in_a_window_of_another_shape_keeps_its_recorded_shape_between_black_bars(int width, int height)
    {
        string folder = HeadlessEngine.NewFolder("replay-window");
        string shotPath = Path.Combine(folder, "replay.png");

        (int code, string output) = GameProcess.Run(true, "--replay", Recorded.Value, "--size", $"{width}x{height}", "--smoke", "90",
            "--screenshot", shotPath, "--data-dir", Path.Combine(folder, "window"));

        Assert.True(File.Exists(shotPath), output);
        Screenshot shot = Screenshot.Load(shotPath);
        Assert.Equal((width, height), (shot.Width, shot.Height));
        // The picture's edges: along the middle row, and down the middle column below the replay's strip.
        int strip = 40, midY = height / 2, midX = width / 2;
        int left = 0, right = width - 1, top = strip, bottom = height - 1;
        while (left < midX && !Lit(shot, left, midY)) left++;
        while (right > midX && !Lit(shot, right, midY)) right--;
        while (top < midY && !Lit(shot, midX, top)) top++;
        while (bottom > midY && !Lit(shot, midX, bottom)) bottom--;
        int boxWidth = right - left + 1;
        int boxHeight = bottom - (top > strip ? top : 0) + 1;
        // Bars where the shapes differ, none where they meet; the picture is as large as fits, at 540:960.
        if (width * 960 > height * 540)
        {
            Assert.True(left > 10 && right < width - 10 && boxHeight == height, $"expected bars at the sides: picture at x {left}..{right}, {boxHeight} high\n{output}");
            Assert.InRange(boxWidth, height * 540 / 960 - 3, height * 540 / 960 + 3);
        }
        else
        {
            Assert.True(top > strip && bottom < height - 10 && boxWidth == width, $"expected bars above and below: picture at y {top}..{bottom}, {boxWidth} wide\n{output}");
            Assert.InRange(boxHeight, width * 960 / 540 - 3, width * 960 / 540 + 3);
            // Centred.
            Assert.InRange(top - (height - bottom - 1), -3, 3);
        }
    }

    [KeysFact]
    public void A_click_on_the_replays_leave_button_leaves_it_in_a_letterboxed_window()
    {
        string folder = HeadlessEngine.NewFolder("replay-window");
        // The leave button ends the strip along the top of the window, whatever the picture's place below it.
        // Clicked again every half second until the game has gone (a busy machine may be slow to show the
        // strip), within a smoke run long enough for a slow start.
        string script = string.Join("; ",
            "w=$(xdotool search --sync --name Railguard | head -n 1)",
            "sleep 1",
            "for i in $(seq 60); do kill -0 $game 2>/dev/null || break; xdotool mousemove --window $w 1245 18; sleep 0.1; xdotool mousedown 1; sleep 0.15; xdotool mouseup 1; sleep 0.5; done");

        (int code, string output) = GameProcess.RunWithKeys(script, "--replay", Recorded.Value, "--size", "1280x720", "--smoke", "4000", "--data-dir", Path.Combine(folder, "window"));

        Assert.True(code == 1, output);
        Assert.Contains("Replay left before its end.", output);
    }

    [Fact]
    public void A_damaged_replay_file_is_refused_with_its_message_and_exit_1_before_a_window_opens()
    {
        string folder = HeadlessEngine.NewFolder("replay-window");
        string file = Path.Combine(folder, "broken.replay");
        File.WriteAllText(file, "not a replay");

        (int code, string output) = GameProcess.RunWithoutDisplay("--replay", file, "--data-dir", Path.Combine(folder, "window"));

        Assert.True(code == 1, output);
        Assert.Contains($"The replay file {file} is damaged (it is not a replay).", output);
    }
}
