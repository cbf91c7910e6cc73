/*
 * Starts the built game with short command lines and judges it from outside, by exit code, output,
 * log and saved screenshots. The first tests cover starts that end without a window: a bad option,
 * no display, and the help text. The later ones let it run for a set number of frames and check
 * the version line in the log or the pictures saved at the end. Files go under a folder of the
 * test's own, which Dispose deletes.
 */
using System;
using System.IO;

namespace Railguard.Desktop.Tests;

public sealed class SmokeRunTests : IDisposable
{
    private readonly string folder = Path.Combine(Hearth.Testing.HeadlessEngine.NewFolder("smoke"), "data");

    public void Dispose()
    {
        try { Directory.Delete(folder, true); } catch (IOException) { }
    }

    [Fact]
    public void A_bad_command_line_exits_with_2_and_says_why_before_any_window_opens()
    {
        (int code, string output) = GameProcess.Run(false, "--smoke", "soon");
        Assert.Equal(2, code);
        Assert.Contains("--smoke needs a whole number; 'soon' is not one.", output);
        Assert.Contains("Run Railguard.Desktop --help to see every option.", output);
    }

    [Fact]
    public void Without_a_display_the_game_says_so_and_exits_1_instead_of_crashing()
    {
        (int code, string output) = GameProcess.RunWithoutDisplay("--smoke", "5", "--data-dir", folder);
        Assert.Equal(1, code);
        Assert.Contains("Could not open a window: no display is set", output);
    }

    [Fact]
    public void Help_lists_the_options_and_exits_0()
    {
        (int code, string output) = GameProcess.Run(false, "--help");
        Assert.Equal(0, code);
        Assert.Contains("--data-dir DIR", output);
        Assert.Contains("--screenshot PATH", output);

        // Every option the README's table lists is in the usage text too.
        string? dir = AppContext.BaseDirectory;
        while (dir is not null && !File.Exists(Path.Combine(dir, "README.md"))) dir = Path.GetDirectoryName(dir);
        // The search climbs from the test binaries towards the root and ends with null if no
        // parent holds README.md.
        Assert.NotNull(dir);
        // Takes the option that opens a table row: a row starting "| `--smoke N`" yields
        // "--smoke". Options named later in a row are not picked up.
        var listed = System.Text.RegularExpressions.Regex.Matches(File.ReadAllText(Path.Combine(dir, "README.md")), @"^\| `(--[a-z-]+)", System.Text.RegularExpressions.RegexOptions.Multiline);
        // An empty list would let the loop below pass without checking anything.
        Assert.NotEmpty(listed);
        // The added space stops a longer name from standing in for a shorter one: "--data" would
        // not be satisfied by "--data-dir".
        foreach (System.Text.RegularExpressions.Match option in listed) Assert.Contains(option.Groups[1].Value + " ", output);
    }

    [DisplayFact]
    public void Version_names_the_build_and_the_log_of_every_start_opens_with_the_same_line()
    {
        (int code, string output) = GameProcess.Run(false, "--version");
        Assert.Equal(0, code);
        string line = output.Trim();
        // Hashes the Content folder beside the tests; the program must print the same value, so
        // both have to hold identical content.
        string content = Railguard.GameContent.HashOf(Path.Combine(AppContext.BaseDirectory, "Content"));
        Assert.Matches($@"^Railguard \d+\.\d+\.\d+ \(commit ([0-9a-f]{{12}}|unknown), content {content}\)$", line);

        (int smoke, string log) = GameProcess.Run(true, "--data-dir", folder, "--smoke", "2");
        Assert.True(smoke == 0, log);
        // Only the end of the log's first line is compared, which leaves room for whatever stands
        // before the level.
        Assert.EndsWith("[info] " + line, System.Linq.Enumerable.First(File.ReadLines(Path.Combine(folder, "logs", "railguard.log"))));
    }

    [DisplayFact]
    public void The_boot_and_game_scenes_come_out_on_screen_and_differ()
    {
        string data = Path.Combine(folder, "data");
        string bootPng = Path.Combine(folder, "boot.png");
        // The test never creates the shots folder, so the picture can be loaded later only if the
        // program made that folder.
        string gamePng = Path.Combine(folder, "shots", "game.png");

        // Ten frames in, the loading bar is on its way; after 150 frames (2.5 s) the game scene shows.
        (int bootCode, string bootLog) = GameProcess.Run(true, "--data-dir", data, "--seed", "1", "--smoke", "10", "--screenshot", bootPng, "--verbose");
        Assert.True(bootCode == 0, bootLog);
        Assert.Contains("Screenshot saved to", bootLog);
        (int gameCode, string gameLog) = GameProcess.Run(true, "--data-dir", data, "--seed", "1", "--smoke", "150", "--screenshot", gamePng);
        Assert.True(gameCode == 0, gameLog);

        Screenshot boot = Screenshot.Load(bootPng), game = Screenshot.Load(gamePng);
        foreach ((string name, Screenshot shot) in new[] { ("boot", boot), ("game", game) })
        {
            Assert.Equal((540, 960), (shot.Width, shot.Height));
            (int colours, double commonest) = shot.Variety();
            // A blank frame has one colour with a share of 1. At 540x960 Variety samples 259,200
            // pixels, so more than 1,296 of them must differ from the commonest colour.
            Assert.True(colours >= 8 && commonest < 0.995, $"the {name} shot looks blank: {colours} colours, the commonest covers {commonest:P1}");
        }
        double difference = boot.DifferenceFrom(game);
        // Half a percent of 518,400 pixels is 2,592; a pixel counts only when a colour channel
        // differs by more than 24, so slight shading changes do not add up to a pass.
        Assert.True(difference > 0.005, $"the boot and game shots are nearly the same ({difference:P2} of pixels differ)");
        Assert.True(Directory.Exists(Path.Combine(data, "logs")), "--data-dir must hold the logs");
    }

    [DisplayFact]
    public void A_staged_ride_runs_in_the_window_through_its_input_and_ends_on_a_picture_of_the_run()
    {
        string shot = Path.Combine(folder, "ride.png");
        (int code, string log) = GameProcess.Run(true, "--data-dir", Path.Combine(folder, "ride"), "--seed", "1", "--play", "--pick", "ar", "--ride", "--smoke", "300", "--screenshot", shot, "--verbose");
        Assert.True(code == 0, log);
        // This relies on the log text being the program's terminal output, where errors show with
        // or without --verbose.
        Assert.DoesNotContain("[error]", log);
        Assert.Contains("Screenshot saved to", log);
        (int colours, double commonest) = Screenshot.Load(shot).Variety();
        Assert.True(colours >= 8 && commonest < 0.995, $"the ride shot looks blank: {colours} colours, the commonest covers {commonest:P1}");
    }
}
