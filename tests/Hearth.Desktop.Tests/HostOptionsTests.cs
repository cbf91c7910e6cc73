/*
 * Covers the desktop host's command line: every option's value, the defaults, the help text and
 * the messages for bad input. Parse turns the arguments into a HostOptions or throws a
 * HostOptionsException whose message names the problem. Most tests work on argument arrays alone;
 * the one for data folders also needs a real file on disk.
 */
using System.IO;
using Hearth.Desktop;

namespace Hearth.Desktop.Tests;

public sealed class HostOptionsTests
{
    [Fact]
    public void Every_option_is_read()
    {
        // -42 is taken as the seed's value despite its leading dash, whereas an option name in a
        // value's place is refused. --screenshot is accepted here because --smoke is given too.
        HostOptions o = HostOptions.Parse(new[] { "--data-dir", "some/dir", "--seed", "-42", "--smoke", "30", "--screenshot", "out/shot.png", "--fullscreen", "--verbose", "--size", "1280x720", "--frame-stats", "--uncapped", "--no-overlap" });
        // Relative paths come back absolute, resolved against the working directory.
        Assert.Equal(Path.GetFullPath("some/dir"), o.DataDir);
        Assert.Equal((1280, 720), o.WindowSize);
        Assert.Equal(-42, o.Seed);
        Assert.Equal(30, o.SmokeFrames);
        Assert.Equal(Path.GetFullPath("out/shot.png"), o.ScreenshotPath);
        Assert.True(o.Fullscreen);
        Assert.True(o.Verbose);
        Assert.True(o.FrameStats);
        Assert.True(o.Uncapped);
        Assert.True(o.NoOverlap);
        Assert.False(o.ShowHelp);
    }

    [Fact]
    public void No_options_run_the_game_normally_and_help_is_recognised()
    {
        HostOptions none = HostOptions.Parse(System.Array.Empty<string>());
        Assert.Null(none.DataDir);
        // Null means the option was not given, which keeps it apart from a seed of 0.
        Assert.Null(none.Seed);
        Assert.Null(none.SmokeFrames);
        Assert.False(none.Fullscreen);
        Assert.False(none.Verbose);
        Assert.Equal((540, 960), none.WindowSize);
        Assert.False(none.FrameStats);
        Assert.False(none.Uncapped);
        Assert.False(none.NoOverlap);
        Assert.True(HostOptions.Parse(new[] { "--help" }).ShowHelp);
        string usage = HostOptions.Usage(new AppIdentity("Demo") { CommandName = "demo-cmd", ExtraUsage = "  --cheat   wins at once\n" });
        // Extend this list with each new option, so that one missing from the help text fails the
        // test.
        foreach (string option in new[] { "--data-dir", "--seed", "--smoke", "--screenshot", "--fullscreen", "--size", "--verbose", "--frame-stats", "--uncapped", "--no-overlap", "--help" })
            Assert.Contains(option, usage);
        Assert.StartsWith("Usage: demo-cmd [options]\n", usage);
        // The game's extra lines come last and unchanged, after the host's own options.
        Assert.EndsWith("  --cheat   wins at once\n", usage);
    }

    // arguments, a piece of the message that says what is wrong
    [Theory]
    [InlineData(new[] { "--bogus" }, "Unknown option '--bogus'")]
    [InlineData(new[] { "--seed" }, "--seed needs a value")]
    [InlineData(new[] { "--seed", "abc" }, "'abc' is not one")]
    [InlineData(new[] { "--seed", "99999999999" }, "is not one")]
    [InlineData(new[] { "--smoke", "0" }, "--smoke must be at least 1")]
    [InlineData(new[] { "--smoke", "--fullscreen" }, "--smoke needs a value")]
    [InlineData(new[] { "--data-dir", " " }, "--data-dir needs a folder")]
    [InlineData(new[] { "--smoke", "5", "--screenshot", "shot.jpg" }, "does not end in .png")]
    [InlineData(new[] { "--screenshot", "shot.png" }, "--screenshot needs --smoke")]
    [InlineData(new[] { "--size", "1280" }, "needs a size like 1280x720")]
    [InlineData(new[] { "--size", "x720" }, "needs a size like 1280x720")]
    [InlineData(new[] { "--size", "-5x720" }, "needs a size like 1280x720")]
    [InlineData(new[] { "--size", "100x100" }, "must be between 270x480")]
    public void Bad_command_lines_say_what_is_wrong(string[] args, string message)
    {
        // Assert.Throws wants this exact type, so a FormatException or OverflowException leaking
        // from number parsing fails the test. 99999999999, for one, is above int.MaxValue
        // (2147483647) and must still end in the friendly message.
        HostOptionsException e = Assert.Throws<HostOptionsException>(() => HostOptions.Parse(args));
        Assert.Contains(message, e.Message);
    }

    [Fact]
    public void A_data_dir_that_is_a_file_or_lies_under_one_is_refused()
    {
        // Creates the empty file as well as naming it, so the path really is a file.
        string file = Path.GetTempFileName();
        try
        {
            var e = Assert.Throws<HostOptionsException>(() => HostOptions.Parse(new[] { "--data-dir", file }));
            Assert.Equal($"--data-dir needs a folder; '{file}' is a file.", e.Message);
            // Neither deeper nor data exists, so the check has to climb to the nearest existing
            // parent, the file, and name it in the message.
            string under = Path.Combine(file, "deeper", "data");
            e = Assert.Throws<HostOptionsException>(() => HostOptions.Parse(new[] { "--data-dir", under }));
            Assert.Equal($"--data-dir needs a folder; '{under}' lies under '{file}', which is a file.", e.Message);
            // A folder that does not exist yet under a real folder is fine: the game makes it.
            string fresh = Path.Combine(Path.GetDirectoryName(file)!, "railguard-" + Path.GetFileName(file), "data");
            Assert.Equal(fresh, HostOptions.Parse(new[] { "--data-dir", fresh }).DataDir);
        }
        finally
        {
            // Runs even when an assertion above fails, so no temporary file is left behind.
            File.Delete(file);
        }
    }
}
