/*
 * Checks how HostOptions turns command-line arguments into settings: the values read, the
 * defaults, the help text and the errors. Most tests call HostOptions.Parse directly, while the
 * help test adds the host's options to an OptionTable along with one of its own, as a program
 * would. Bad input must surface as a HostOptionsException whose message names the problem.
 */
using System.IO;
using Hearth.Desktop;

namespace Hearth.Desktop.Tests;

public sealed class HostOptionsTests
{
    [Fact]
    public void Every_option_is_read()
    {
        // Two cases hide in this list: "-42" is accepted as a value although it starts with a
        // dash, and "NEVER" shows that the overlap names ignore case. Relative paths come back as
        // full paths, resolved against the current directory.
        HostOptions o = HostOptions.Parse(new[] { "--data-dir", "some/dir", "--seed", "-42", "--smoke", "30", "--screenshot", "out/shot.png", "--fullscreen", "--verbose", "--size", "1280x720", "--frame-stats", "--uncapped", "--overlap", "NEVER" });
        Assert.Equal(Path.GetFullPath("some/dir"), o.DataDir);
        Assert.Equal((1280, 720), o.WindowSize);
        Assert.Equal(-42, o.Seed);
        Assert.Equal(30, o.SmokeFrames);
        Assert.Equal(Path.GetFullPath("out/shot.png"), o.ScreenshotPath);
        Assert.True(o.Fullscreen);
        Assert.True(o.Verbose);
        Assert.True(o.FrameStats);
        Assert.True(o.Uncapped);
        Assert.Equal(FrameOverlap.Never, o.Overlap);
        Assert.False(o.ShowHelp);
    }

    [Fact]
    public void No_options_run_the_game_normally_and_help_is_recognised()
    {
        HostOptions none = HostOptions.Parse(System.Array.Empty<string>());
        // Null means the option was not given, which keeps an absent seed distinct from a seed of
        // 0.
        Assert.Null(none.DataDir);
        Assert.Null(none.Seed);
        Assert.Null(none.SmokeFrames);
        Assert.False(none.Fullscreen);
        Assert.False(none.Verbose);
        Assert.Equal((540, 960), none.WindowSize);
        Assert.False(none.FrameStats);
        Assert.False(none.Uncapped);
        Assert.Equal(FrameOverlap.WhenBehind, none.Overlap);
        Assert.True(HostOptions.Parse(new[] { "--help" }).ShowHelp);
    }

    [Fact]
    public void The_help_lists_the_players_options_first_then_measuring_then_the_programs_own_sections()
    {
        var table = new OptionTable("demo-cmd");
        HostOptions.AddTo(table);
        // The section name on the option is what creates the extra heading, and it follows the
        // host's own sections.
        table.Add(CommandOption.Flag("--cheat", "wins at once") with { Section = "Cheats" });
        string usage = table.Usage();
        Assert.StartsWith("Usage: demo-cmd [options]\n", usage);
        // The newlines around each heading make the search match a whole line, not the same word
        // inside a description.
        int player = usage.IndexOf("\nOptions:\n", System.StringComparison.Ordinal);
        int testing = usage.IndexOf("\n" + HostOptions.TestingSection + ":\n", System.StringComparison.Ordinal);
        int cheats = usage.IndexOf("\nCheats:\n", System.StringComparison.Ordinal);
        Assert.True(player > 0 && player < testing && testing < cheats, usage);
        // Each name is searched with its indent and a trailing space, so a mention inside other
        // text is unlikely to match. Its position must fall between the two headings that bound
        // its section; a missing option gives -1 and fails the range.
        foreach (string option in new[] { "--data-dir", "--seed", "--fullscreen", "--size", "--verbose", "--help" })
            Assert.InRange(usage.IndexOf("  " + option + " ", System.StringComparison.Ordinal), player, testing);
        foreach (string option in new[] { "--smoke", "--screenshot", "--frame-stats", "--uncapped", "--overlap" })
            Assert.InRange(usage.IndexOf("  " + option + " ", System.StringComparison.Ordinal), testing, cheats);
        // The exact ending pins the column where descriptions start as well as the place of the
        // last section.
        Assert.EndsWith("  --cheat             wins at once\n", usage);
    }

    // arguments, a piece of the message that says what is wrong
    [Theory]
    [InlineData(new[] { "--bogus" }, "Unknown option '--bogus'")]
    [InlineData(new[] { "--seed" }, "--seed needs a value")]
    [InlineData(new[] { "--seed", "abc" }, "'abc' is not one")]
    [InlineData(new[] { "--seed", "99999999999" }, "--seed 99999999999 is out of range (most 2147483647)")]
    [InlineData(new[] { "--seed", "-99999999999" }, "--seed -99999999999 is out of range (least -2147483648)")]
    [InlineData(new[] { "--smoke", "99999999999" }, "--smoke 99999999999 is out of range (most 2147483647)")]
    [InlineData(new[] { "--smoke", "0" }, "--smoke 0 is out of range (least 1)")]
    [InlineData(new[] { "--smoke", "1.5" }, "--smoke needs a whole number; '1.5' is not one")]
    [InlineData(new[] { "--smoke", "--fullscreen" }, "--smoke needs a value")]
    [InlineData(new[] { "--data-dir", " " }, "--data-dir needs a folder")]
    [InlineData(new[] { "--smoke", "5", "--screenshot", "shot.jpg" }, "does not end in .png")]
    [InlineData(new[] { "--screenshot", "shot.png" }, "--screenshot needs --smoke")]
    [InlineData(new[] { "--size", "1280" }, "needs a size like 1280x720")]
    [InlineData(new[] { "--size", "x720" }, "needs a size like 1280x720")]
    [InlineData(new[] { "--size", "-5x720" }, "needs a size like 1280x720")]
    [InlineData(new[] { "--size", "100x100" }, "must be between 270x480")]
    [InlineData(new[] { "--overlap", "sometimes" }, "--overlap takes auto, always or never, not 'sometimes'")]
    [InlineData(new[] { "--fullscreen=yes" }, "--fullscreen takes no value")]
    public void Bad_command_lines_say_what_is_wrong(string[] args, string message)
    {
        // Throws accepts only this exact exception type, so a stray FormatException or
        // OverflowException from number parsing would fail. For example, 99999999999 exceeds an
        // int but must be reported as out of range, not as something that is no number. Only a
        // fragment of the message is compared, so the wording around it may change.
        HostOptionsException e = Assert.Throws<HostOptionsException>(() => HostOptions.Parse(args));
        Assert.Contains(message, e.Message);
    }

    [Fact]
    public void A_data_dir_that_is_a_file_or_lies_under_one_is_refused()
    {
        // GetTempFileName also creates the file, so the path is already taken by a file when Parse
        // looks at it.
        string file = Path.GetTempFileName();
        try
        {
            var e = Assert.Throws<HostOptionsException>(() => HostOptions.Parse(new[] { "--data-dir", file }));
            Assert.Equal($"--data-dir needs a folder; '{file}' is a file.", e.Message);
            // Neither "deeper" nor "data" exists, so the check has to climb the parents until it
            // meets the file, and the message names both paths.
            string under = Path.Combine(file, "deeper", "data");
            e = Assert.Throws<HostOptionsException>(() => HostOptions.Parse(new[] { "--data-dir", under }));
            Assert.Equal($"--data-dir needs a folder; '{under}' lies under '{file}', which is a file.", e.Message);
            // A folder that does not exist yet under a real folder is fine: the game makes it.
            string fresh = Path.Combine(Path.GetDirectoryName(file)!, "railguard-" + Path.GetFileName(file), "data");
            // The temp file's unique name is part of this folder's name, which makes it unlikely
            // to exist already.
            Assert.Equal(fresh, HostOptions.Parse(new[] { "--data-dir", fresh }).DataDir);
        }
        finally
        {
            File.Delete(file);
        }
    }
}
