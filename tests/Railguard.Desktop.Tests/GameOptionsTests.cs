/*
 * Runs argument lists through the game's option table inside the test process, so no game or
 * window is started. The Parse helper builds a new table and two writers for each call and hands
 * back the exit code, both texts and the parsed options, which are null when the program is to
 * stop. A bad command line must give code 2, and --help code 0. The tests share no state, so their
 * order does not matter.
 */
using System;
using System.IO;
using Hearth;

namespace Railguard.Desktop.Tests;

public sealed class GameOptionsTests
{
    private static (int Code, string Output, string Error, ParsedOptions? Parsed) Parse(params string[] args)
    {
        var output = new StringWriter();
        var error = new StringWriter();
        ParsedOptions? parsed = GameOptions.Table("Railguard.Desktop").ParseOrStop(args, output, error, out int code);
        return (code, output.ToString(), error.ToString(), parsed);
    }

    // A bad value of each of the game's options, and the start of what the player is told.
    [Theory]
    [InlineData("--data-dir", " ", "--data-dir needs a folder name.")]
    [InlineData("--seed", "12x", "--seed needs a whole number; '12x' is not one.")]
    [InlineData("--seed", "4294967296", "--seed 4294967296 is out of range (most 2147483647).")]
    [InlineData("--smoke", "-3", "--smoke -3 is out of range (least 1).")]
    [InlineData("--size", "wide", "--size needs a size like 1280x720; 'wide' is not one.")]
    [InlineData("--screenshot", "shot.bmp", "--screenshot writes a PNG file;")]
    [InlineData("--overlap", "often", "--overlap takes auto, always or never, not 'often'.")]
    [InlineData("--tab", "Foo", "--tab takes Weapons (GUNS), Armor, Home, Skills, Gifts, Ranks, Runs or Settings, not 'Foo'.")]
    [InlineData("--pick", "7", "--pick takes Pistol, Shotgun or AR, not '7'.")]
    [InlineData("--enemies", "horde", "--enemies takes wave, status, snail or crowd, not 'horde'.")]
    [InlineData("--show", "victory", "--show takes win, lose, clear, leave or settings, not 'victory'.")]
    [InlineData("--play", "=now", "--play takes no value.")]
    public void Every_bad_value_stops_with_exit_code_2_and_says_what_is_wrong(string option, string value, string message)
    {
        (int code, string output, string error, ParsedOptions? parsed) = value.StartsWith('=') ? Parse(option + value) : Parse(option, value);
        // A value that starts with '=' was joined to its option, so "=now" went in as the single
        // argument --play=now. 4294967296 is a whole number above 2147483647, so it must be
        // refused for its range, while 12x is refused for its form.
        Assert.Equal(2, code);
        Assert.Null(parsed);
        Assert.StartsWith(message, error);
        // Line ends are evened out first, so the check also holds where a new line is written as
        // \r\n.
        Assert.EndsWith("Run Railguard.Desktop --help to see every option.\n", error.Replace("\r\n", "\n"));
        Assert.Equal("", output);
    }

    [Fact]
    public void A_staged_screen_that_the_other_stagings_never_reach_is_refused_and_one_they_reach_is_taken()
    {
        (int code, _, string error, ParsedOptions? parsed) = Parse("--play", "--show", "clear");
        // The choice clear is taken when given alone, so this refusal comes from joining it with
        // --play.
        Assert.Equal(2, code);
        Assert.Null(parsed);
        Assert.StartsWith("--show clear brings up the menu's clear-data question, which --play leaves at once", error);
        // The settings page opens over the run from the pause panel.
        Assert.NotNull(Parse("--play", "--show", "settings").Parsed);
    }

    [Fact]
    public void Every_option_that_takes_a_value_says_so_when_it_has_none_and_every_choice_is_taken_in_any_case()
    {
        OptionTable table = GameOptions.Table("Railguard.Desktop");
        foreach (CommandOption option in table.Options)
        {
            // A flag has no value to leave out. Walking the table brings a newly added option
            // under this test with no change here.
            if (!option.TakesValue) continue;
            (int code, _, string error, _) = Parse(option.Name);
            Assert.Equal(2, code);
            Assert.StartsWith($"{option.Name} needs a value.", error);
            foreach (string choice in option.Choices)
            {
                ParsedOptions? parsed = Parse(option.Name, choice.ToUpperInvariant()).Parsed;
                // The answer must be in the table's own spelling: ALWAYS has to come back as
                // always. A refused choice leaves parsed null and fails here.
                Assert.Equal(choice, parsed?.Text(option.Name));
            }
        }
    }

    [Fact]
    public void The_help_puts_the_players_options_first_and_the_staging_under_its_own_heading_last()
    {
        (int code, string help, string error, ParsedOptions? parsed) = Parse("--help");
        Assert.Equal(0, code);
        Assert.Null(parsed);
        Assert.Equal("", error);
        int player = help.IndexOf("\nOptions:\n", StringComparison.Ordinal);
        int testing = help.IndexOf("\nMeasuring and testing:\n", StringComparison.Ordinal);
        int staging = help.IndexOf("\nStaging (", StringComparison.Ordinal);
        // IndexOf gives -1 for a missing heading, which breaks this chain too, so it proves
        // presence as well as order.
        Assert.True(player > 0 && player < testing && testing < staging, help);
        Assert.InRange(help.IndexOf("  --fullscreen ", StringComparison.Ordinal), player, testing);
        Assert.InRange(help.IndexOf("  --smoke N ", StringComparison.Ordinal), testing, staging);
        foreach (string staged in new[] { "--play", "--pick KIND", "--tab NAME", "--ride", "--hit", "--show SCREEN", "--boss", "--bonus", "--cards", "--powerups", "--enemies SCENE", "--back" })
            Assert.True(help.IndexOf("  " + staged + " ", StringComparison.Ordinal) > staging, staged);
    }
}
