/*
 * Starts the built game as a separate process under bad conditions and judges it from outside, by
 * its exit code, its console output, its log file and, in one test, a screenshot. GameProcess
 * starts and watches the process, and each test gives it a data folder under its own work folder,
 * where the log is then read. Faults that prevent a window must end with code 1 and a plain
 * message, while a signal, a read-only folder or an oversized window must still end with code 0.
 */
using System;
using System.IO;
using Hearth.Testing;

namespace Railguard.Desktop.Tests;

/// <summary>The built program on a machine that lets it down: no graphics library, a display that does not answer, a signal, a read-only folder, a window too big.</summary>
public sealed class MachineFaultTests
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so NewFolder is called afresh for each one.
    /// </summary>
    private readonly string folder = HeadlessEngine.NewFolder("machine");

    public sealed class ReadOnlyDisplayFactAttribute : FactAttribute
    {
        public ReadOnlyDisplayFactAttribute()
        {
            // The display is checked first, so its reason is the one shown when both are lacking.
            // The test runs only if Skip stays null.
            if (!GameProcess.DisplayAvailable) Skip = GameProcess.NoDisplayReason;
            else if (ReadOnlyFolder.WhyNotSupported is { } why) Skip = "No read-only folder can be made here: " + why;
        }
    }

    [Fact]
    public void Without_its_graphics_library_the_game_names_it_logs_it_and_exits_1()
    {
        // A copy of the program with the library taken out, as a player who copied the wrong files would have.
        string copy = Path.Combine(folder, "game");
        // The library is deleted from a copy because the other tests run the game from the base
        // directory itself.
        CopyFolder(AppContext.BaseDirectory, copy);
        // Subfolders are searched too, since a native library can lie in a folder for its
        // platform.
        foreach (string lib in Directory.GetFiles(copy, "*raylib*", SearchOption.AllDirectories)) File.Delete(lib);
        string data = Path.Combine(folder, "data");

        (int code, string output) = GameProcess.RunOn(":0", Path.Combine(copy, "Railguard.Desktop.dll"), "--smoke", "5", "--data-dir", data);

        // Assert.True with the output as its message shows what the game printed when the code is
        // wrong.
        Assert.True(code == 1, output);
        Assert.Contains("Could not open a window: the graphics library libraylib.so is missing.", output);
        Assert.DoesNotContain("DllNotFoundException", output);
        Assert.Contains("the graphics library libraylib.so is missing", File.ReadAllText(Path.Combine(data, "logs", "railguard.log")));
    }

    [Fact]
    public void A_display_that_does_not_answer_is_told_like_a_missing_one_not_a_crash()
    {
        // A number with neither lock file nor socket has no server behind it, so the game has a
        // DISPLAY set but nothing to connect to.
        string display = ":" + FreeDisplayNumber();
        string data = Path.Combine(folder, "data");

        (int code, string output) = GameProcess.RunOn(display, Path.Combine(AppContext.BaseDirectory, "Railguard.Desktop.dll"), "--smoke", "5", "--data-dir", data);

        Assert.True(code == 1, output);
        Assert.Contains($"Could not open a window: the display {display} does not answer", output);
        Assert.Contains("does not answer", File.ReadAllText(Path.Combine(data, "logs", "railguard.log")));
    }

    // The signal's number -> its name in the closing line.
    [DisplayTheory]
    [InlineData(2, "SIGINT")]
    [InlineData(15, "SIGTERM")]
    public void A_signal_mid_run_closes_as_the_close_button_does_saving_and_logging_the_close(int signal, string name)
    {
        string data = Path.Combine(folder, name);
        using GameProcess.Running game = GameProcess.StartInWindow("--data-dir", data, "--smoke", "100000", "--verbose");
        // The signal has to arrive while the menu is up, so both lines are awaited in turn.
        // WaitFor also gives false if the game ends early, and the large --smoke count keeps the
        // run from finishing by itself before the signal.
        Assert.True(game.WaitFor("First frame after", 60_000), game.Output);
        Assert.True(game.WaitFor("Game state: Menu", 30_000), game.Output);

        game.Signal(signal);

        Assert.True(game.Process.WaitForExit(30_000), game.Output);
        // The wait with a time limit can return before the redirected output is fully read; this
        // one without a limit also waits for that.
        game.Process.WaitForExit();
        Assert.True(game.Process.ExitCode == 0, game.Output);
        string log = File.ReadAllText(Path.Combine(data, "logs", "railguard.log"));
        int closing = log.IndexOf($"Closing on {name}, as if the window's close button was pressed.", StringComparison.Ordinal);
        Assert.True(closing >= 0, log);
        // The search starts at the closing line, so a mention of the settings file from earlier in
        // the run cannot pass for the save on exit.
        Assert.True(log.IndexOf("GameSettings.json", closing, StringComparison.Ordinal) > closing, "the settings are saved on the way out:\n" + log);
        Assert.Contains("Closing after ", log[closing..]);
    }

    [ReadOnlyDisplayFact]
    public void On_a_read_only_data_folder_the_game_plays_on_and_its_screen_says_progress_cannot_be_saved()
    {
        string data = Path.Combine(folder, "read-only");
        Directory.CreateDirectory(data);
        // The screenshot goes beside the data folder, not into it, as nothing can be written there
        // during the run.
        string shot = Path.Combine(folder, "notice.png");
        (int code, string output) result;
        // The folder must exist before it is made read-only, and it is held that way only while
        // the game runs.
        using (new ReadOnlyFolder(data))
            // The notice stays 15 real seconds: on a busy machine that can be fewer than 240 frames, so the shot is
            // taken as soon as the notice is told, and the run still goes on to its last frame.
            result = GameProcess.Run(true, "--data-dir", data, "--smoke", "240", "--screenshot", shot, "--shot-after", "Told the player: Progress can't be saved", "--verbose");

        (int code, string output) = result;
        Assert.True(code == 0, output);
        Assert.Contains("Told the player: Progress can't be saved: the folder can't be written to. Free some space or choose another folder (--data-dir). The log can't be written either: the folder can't be written to.", output);
        Assert.DoesNotContain("--shot-after: no log line", output);
        // The banner (dark red) across the top of the menu.
        var frame = Screenshot.Load(shot);
        // Either of two heights in the middle column may match; the colour is 90, 30, 30 in
        // decimal.
        Assert.True(frame.IsNear(frame.Width / 2, 40, 0x5A, 0x1E, 0x1E, 30) || frame.IsNear(frame.Width / 2, 30, 0x5A, 0x1E, 0x1E, 30), "no notice banner at the top of the screenshot " + shot);
    }

    [DisplayFact]
    public void A_window_larger_than_the_screen_is_cut_down_to_it_and_the_console_says_so()
    {
        (int code, string output) = GameProcess.Run(true, "--data-dir", Path.Combine(folder, "big"), "--smoke", "10", "--size", "16384x16384");

        Assert.True(code == 0, output);
        // The real sizes depend on the machine's display, so only the form of the message is
        // checked. On the shared virtual display the screen is 1280x1024.
        Assert.Matches(@"The window size 16384x16384 does not fit the (screen|monitor) \(\d+x\d+\); it opens at \d+x\d+\.", output);
    }

    private static int FreeDisplayNumber()
    {
        // Numbers 400 to 499 stay clear of the 600 to 699 that GameProcess uses for its shared
        // display, so the two cannot pick the same one.
        for (int n = 400; n < 500; n++)
        {
            if (!File.Exists($"/tmp/.X{n}-lock") && !File.Exists($"/tmp/.X11-unix/X{n}")) return n;
        }
        throw new InvalidOperationException("No free display number between 400 and 500.");
    }

    private static void CopyFolder(string from, string to)
    {
        // Folders are made first because File.Copy does not create them. Relative paths keep the
        // layout: from/a/b.dll becomes to/a/b.dll. File.Copy throws if the target file exists, so
        // the destination should be new.
        foreach (string dir in Directory.GetDirectories(from, "*", SearchOption.AllDirectories))
            Directory.CreateDirectory(Path.Combine(to, Path.GetRelativePath(from, dir)));
        Directory.CreateDirectory(to);
        foreach (string file in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
            File.Copy(file, Path.Combine(to, Path.GetRelativePath(from, file)));
    }
}
