/*
 * Checks how an OptionTable reads a command line, words its refusals and prints its help. Most
 * tests build a table, parse an argument array and compare either the values read or the message
 * of the OptionException. Faults in the arguments raise OptionException, while faults in the
 * table's own definition raise ArgumentException as soon as the option is made or added. The
 * messages are compared word for word, so rewording one means changing the expected text here.
 */
using System;
using System.IO;

namespace Hearth.Tests.CommandLine;

public class OptionTableTests
{
    /// <summary>
    /// One option of each kind, so the cases below can reach each parser. "Fast" has a capital to
    /// show that a value typed in any case reads back in its declared spelling. The rule looks
    /// across options: --speed alone is refused, which is why the out-of-range and NaN cases for
    /// --speed also give a --mode.
    /// </summary>
    private static OptionTable Table() => new OptionTable("demo")
        .Add(CommandOption.Flag("--quiet", "say less") with { Aliases = new[] { "-q" } })
        .Add(CommandOption.Whole("--count", "N", "how many", least: 1, most: 10))
        .Add(CommandOption.Number("--speed", "X", "how fast", least: 0.5, most: 4))
        .Add(CommandOption.Choice("--mode", "M", "which way", new[] { "Fast", "slow" }))
        .Add(CommandOption.Text("--name", "NAME", "what to call it") with { Section = "Extras" })
        .AddRule(static o => o.Has("--speed") && !o.Has("--mode") ? "--speed needs --mode." : null);

    // arguments -> what each option reads as ("" for a fault, with its message after a bar)
    [Theory]
    [InlineData("--count 3", "count=3")]
    [InlineData("--count=3 --count 7", "count=7")] // the last one counts
    [InlineData("--count -1", "|--count -1 is out of range (least 1).")]
    [InlineData("--count 99999999999999999999", "|--count 99999999999999999999 is out of range (most 10).")]
    [InlineData("--count 2.5", "|--count needs a whole number; '2.5' is not one.")]
    [InlineData("--speed 1.5 --mode SLOW", "speed=1.5 mode=slow")]
    [InlineData("--speed 9 --mode fast", "|--speed 9 is out of range (most 4).")]
    [InlineData("--speed NaN --mode fast", "|--speed needs a number; 'NaN' is not one.")]
    [InlineData("--speed 1", "|--speed needs --mode.")]
    [InlineData("--mode fAST", "mode=Fast")]
    [InlineData("--mode sideways", "|--mode takes Fast or slow, not 'sideways'.")]
    [InlineData("-q --name=--odd", "quiet name=--odd")] // after '=' anything is the value
    [InlineData("--name --quiet", "|--name needs a value.")]
    [InlineData("--quiet=yes", "|--quiet takes no value.")]
    [InlineData("--loud", "|Unknown option '--loud'. Try --help.")]
    [InlineData("stray", "|Unknown option 'stray'. Try --help.")]
    public void A_command_line_reads_as_its_options_or_says_what_is_wrong(string line, string expected)
    {
        // Splitting at single spaces means no value in the cases can itself contain a space.
        string[] args = line.Split(' ');
        string got;
        try
        {
            ParsedOptions o = Table().Parse(args);
            // Given yields main names, so -q arrives here as --quiet, and an option given twice is
            // listed once: "--count=3 --count 7" reads as just count=7.
            got = string.Join(" ", System.Linq.Enumerable.Select(o.Given, name => name switch
            {
                "--quiet" => "quiet",
                "--count" => "count=" + o.Get("--count", 0),
                "--speed" => "speed=" + o.Get("--speed", 0.0).ToString(System.Globalization.CultureInfo.InvariantCulture),
                "--mode" => "mode=" + o.Text("--mode"),
                _ => "name=" + o.Text("--name"),
            }));
        }
        catch (OptionException e)
        {
            got = "|" + e.Message;
        }
        Assert.Equal(expected, got);
    }

    [Fact]
    public void The_help_lists_each_section_under_its_heading_with_help_closing_the_first_and_long_lines_indented()
    {
        // Added after --name but in the same section, so it must join Extras, and --help must
        // still close Options.
        OptionTable table = Table().Add(CommandOption.Flag("--wrap", "first line\nsecond line") with { Section = "Extras" });
        string usage = table.Usage();
        // Help texts start after 22 characters: two spaces, then the name and value padded to 20.
        // The second line of --wrap is indented by the same 22.
        Assert.Equal(
            "Usage: demo [options]\n\n" +
            "Options:\n" +
            "  --quiet             say less\n" +
            "  --count N           how many\n" +
            "  --speed X           how fast\n" +
            "  --mode M            which way\n" +
            "  --help              show this text\n\n" +
            "Extras:\n" +
            "  --name NAME         what to call it\n" +
            "  --wrap              first line\n" +
            "                      second line\n", usage);

        var output = new StringWriter();
        var error = new StringWriter();
        // A count of 0 is below the least of 1 and would be refused by itself. Null tells the
        // caller to stop, and the code says with which exit status.
        Assert.Null(table.ParseOrStop(new[] { "--count", "0", "--help" }, output, error, out int code));
        Assert.Equal(0, code); // asking for help wins over a bad value beside it
        Assert.Equal(usage, output.ToString());
    }

    [Fact]
    public void An_argument_is_one_of_its_choices_in_any_case_and_must_be_given()
    {
        OptionTable table = new OptionTable("bench").TakeArgument("BENCHMARK", "what to run", new[] { "tweens", "render" });
        Assert.Equal("render", table.Parse(new[] { "RENDER" }).Argument);
        Assert.Equal("Say which BENCHMARK: tweens or render.", Assert.Throws<OptionException>(() => table.Parse(Array.Empty<string>())).Message);
        Assert.Equal("Unknown BENCHMARK 'fonts': choose tweens or render.", Assert.Throws<OptionException>(() => table.Parse(new[] { "fonts" })).Message);
        Assert.StartsWith("Only one BENCHMARK at a time", Assert.Throws<OptionException>(() => table.Parse(new[] { "tweens", "render" })).Message);
        // Asking for help lifts the demand for an argument, which an empty command line fails on
        // above.
        Assert.True(table.Parse(new[] { "-h" }).HelpAsked);
    }

    // A choice known by other names too: what each value reads as ("" for a fault, with its message after a bar).
    [Theory]
    [InlineData("weapons", "Weapons")]
    [InlineData("GUNS", "Weapons")]
    [InlineData("guns", "Weapons")]
    [InlineData("Rifles", "Weapons")]
    [InlineData("home", "Home")]
    [InlineData("Foo", "|--tab takes Weapons (GUNS, RIFLES), Home or Armor, not 'Foo'.")]
    public void A_choice_is_read_by_its_other_names_too_and_a_refusal_lists_them_beside_it(string value, string expected)
    {
        // Other names are matched in any case, so "GUNS" and "guns" are one name and the refusal
        // lists it once. WEAPONS and HOME differ from their own choice only by case and are left
        // out of that list.
        OptionTable table = new OptionTable("demo").Add(CommandOption.Choice("--tab", "NAME", "which page", new[] { "Weapons", "Home", "Armor" },
            new[] { ("WEAPONS", "Weapons"), ("GUNS", "Weapons"), ("RIFLES", "Weapons"), ("guns", "Weapons"), ("HOME", "Home") }));
        string got;
        try
        {
            got = table.Parse(new[] { "--tab", value }).Text("--tab")!;
        }
        catch (OptionException e)
        {
            got = "|" + e.Message;
        }
        Assert.Equal(expected, got);
        // Another name must lead to one of the choices; "Weapons" is not among them here, so the
        // option cannot even be made.
        Assert.Throws<ArgumentException>(() => CommandOption.Choice("--tab", "NAME", "x", new[] { "Home" }, new[] { ("GUNS", "Weapons") }));
    }

    [Fact]
    public void An_option_is_in_a_table_once()
    {
        Assert.Throws<ArgumentException>(() => Table().Add(CommandOption.Flag("--count", "again")));
        // The name is new, but its alias -q already belongs to --quiet: names and aliases share
        // one space.
        Assert.Throws<ArgumentException>(() => Table().Add(CommandOption.Flag("--other", "x") with { Aliases = new[] { "-q" } }));
        // The table answers --help itself, so the name is taken without ever having been added.
        Assert.Throws<ArgumentException>(() => Table().Add(CommandOption.Flag("--help", "mine")));
        Assert.Throws<ArgumentException>(() => CommandOption.Flag("count", "no dashes"));
    }
}
