/*
 * Runs the game as a separate process and checks how it treats its data folder: one already in
 * use, a path that cannot be a folder, and which lines reach the terminal and which the log. xUnit
 * builds a new instance of the class for each test, so the constructor makes a folder on disk and
 * Dispose removes it afterwards. The tests pass the program paths in that folder, then compare its
 * exit code and output with the files left behind.
 */
using System;
using System.IO;
using System.Text.RegularExpressions;

namespace Railguard.Desktop.Tests;

public sealed class ProgramTests : IDisposable
{
    private readonly string folder = Path.Combine(Hearth.Testing.HeadlessEngine.NewFolder("program"), "data");

    /// <summary>
    /// The field only works out a path. The folder has to exist before a test body runs, because
    /// notes.txt is written straight into it.
    /// </summary>
    public ProgramTests() => Directory.CreateDirectory(folder);

    public void Dispose()
    {
        // A folder that is already gone or still held open raises an IOException, which is
        // swallowed so that cleanup cannot fail a test that passed. Other exceptions still
        // surface.
        try { Directory.Delete(folder, true); } catch (IOException) { }
    }

    [DisplayFact]
    public void A_second_copy_on_the_same_folder_says_so_on_the_terminal_only_and_exits_1_while_the_first_runs_on_and_keeps_its_log_whole()
    {
        string data = Path.Combine(folder, "data");
        // Ten seconds of frames: time enough for the second copy to come and go.
        using GameProcess.Running first = GameProcess.StartInWindow("--data-dir", data, "--smoke", "600", "--verbose");
        // The second copy may start only once the first has drawn a frame; started earlier, the
        // two would race for the folder and either could be the one refused.
        Assert.True(first.WaitFor("First frame after", 60_000), first.Output);

        (int code, string output) = GameProcess.Run(false, "--data-dir", data, "--smoke", "5");
        Assert.Equal(1, code);
        Assert.Contains("Railguard is already running with this data folder.", output);
        Assert.False(first.Process.HasExited, "the first copy must keep running");

        Assert.True(first.Process.WaitForExit(60_000), first.Output);
        // The wait with a timeout can return before redirected output read through events has all
        // arrived. The overload without one also waits for the end of that output, which the
        // line-by-line comparison below relies on.
        first.Process.WaitForExit();
        Assert.Equal(0, first.Process.ExitCode);

        // Every line the first copy printed is in the log, whole; the second copy wrote nothing there, nor rotated it.
        string log = File.ReadAllText(Path.Combine(data, "logs", "railguard.log"));
        Assert.DoesNotContain("already running", log);
        Assert.False(File.Exists(Path.Combine(data, "logs", "railguard.log.1")));
        int checkedLines = 0;
        foreach (string line in first.Output.Split('\n'))
        {
            // Splits a terminal line into level and text, so "[info] Paused" gives "info" and
            // "Paused". Lines without a level are skipped, as they have no counterpart to look
            // for.
            Match m = Regex.Match(line.TrimEnd('\r'), @"^\[(info|warning|error)\] (.+)$");
            if (!m.Success) continue;
            Assert.Contains($"[{m.Groups[1].Value}] {m.Groups[2].Value}", log);
            checkedLines++;
        }
        // Without this the loop would pass even if no line had matched; at least six must have
        // been compared.
        Assert.True(checkedLines > 5, first.Output);
        // No line was spliced into another: a time stamp only ever starts a line.
        Assert.DoesNotMatch(@"(?m)(?<!^)\d{4}-\d\d-\d\d \d\d:\d\d:\d\d\.\d{3} \[", log);

        // Once the first copy has closed, the folder is free again.
        (int again, string againOutput) = GameProcess.Run(true, "--data-dir", data, "--smoke", "2");
        Assert.True(again == 0, againOutput);
    }

    [Fact]
    public void A_data_dir_under_a_file_is_refused_like_a_file_with_exit_code_2()
    {
        string file = Path.Combine(folder, "notes.txt");
        File.WriteAllText(file, "x");
        // Two cases: the path is itself a file, or it has a file as its parent. Both must give the
        // same refusal.
        foreach (string dir in new[] { file, Path.Combine(file, "data") })
        {
            (int code, string output) = GameProcess.Run(false, "--data-dir", dir, "--smoke", "1");
            Assert.Equal(2, code);
            Assert.Contains("--data-dir needs a folder;", output);
        }
        Assert.Equal("x", File.ReadAllText(file));
    }

    [DisplayFact]
    public void The_console_shows_errors_only_unless_verbose_while_the_log_file_keeps_every_line()
    {
        string quiet = Path.Combine(folder, "quiet"), loud = Path.Combine(folder, "loud");
        (int code, string output) = GameProcess.Run(true, "--data-dir", quiet, "--smoke", "150");
        Assert.True(code == 0, output);
        Assert.DoesNotContain("[info]", output);
        Assert.DoesNotContain("[warning]", output);
        string log = File.ReadAllText(Path.Combine(quiet, "logs", "railguard.log"));
        // The same line that the quiet run kept off the terminal must be in its log, which shows
        // it was filtered there and not lost.
        Assert.Contains("[info] Data saved successfully to: ", log);

        (int loudCode, string loudOutput) = GameProcess.Run(true, "--data-dir", loud, "--smoke", "150", "--verbose");
        Assert.True(loudCode == 0, loudOutput);
        Assert.Contains("[info] Data saved successfully to: ", loudOutput);
    }
}
