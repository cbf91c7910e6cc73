/*
 * Exercises level loading at two depths: ParseFile on JSON text held in memory, and LoadFolder on
 * a folder of files. ParseFile adds what it finds to a list the caller passes in, while the last
 * test reads the faults back from a capture of the engine's log. Together the tests fix how far
 * damage spreads: a wrong value drops its level, a tuning slip is only a warning, and a theme left
 * with no level gets a built-in one. LoadFolder therefore still returns three themes when files
 * are bad or absent.
 */
using System.Collections.Generic;
using System.IO;
using Hearth;
using Hearth.Testing;
using Railguard;

namespace Railguard.Tests.Content;

public class LevelContentTests
{
    /// <summary>
    /// A valid Egypt file with one level of three rooms, the boss last. The name E1 lets a test
    /// tell this level from a built-in one.
    /// </summary>
    private const string Good = """
        { "theme": "Egypt", "levels": [ { "name": "E1", "rooms": [
          { "roomType": "Theme", "elitePickFreq": 0.1 },
          { "roomType": "Bonus", "elitePickFreq": 0 },
          { "roomType": "Boss", "elitePickFreq": 0.2 } ] } ] }
        """;

    [Fact]
    public void The_shipped_files_give_every_theme_at_least_two_levels_of_three_to_five_rooms_ending_in_the_boss()
    {
        using Engine engine = HeadlessEngine.Create();
        using LogCapture cap = engine.Log.StartCapture();
        var faults = new List<ContentError>();
        List<ThemeData> themes = LevelContent.LoadFolder(LevelContent.DefaultFolder, engine.Log, faults);

        // A ContentError may be a warning as well as an error, so an empty list rules out both for
        // the shipped files.
        Assert.Empty(faults);
        // The order is checked too, because callers index the result: Forest is 0, Egypt 1 and
        // Dungeon 2.
        Assert.Equal(new[] { Themes.Forest, Themes.Egypt, Themes.Dungeon }, themes.ConvertAll(t => t.theme));
        foreach (ThemeData theme in themes)
        {
            Assert.True(theme.levels.Count >= 2, $"{theme.theme} has {theme.levels.Count} levels");
            foreach (LevelSO level in theme.levels)
            {
                // A level carries its own theme beside that of the ThemeData holding it, and the
                // two must agree.
                Assert.Equal(theme.theme, level.theme);
                // Both ends are allowed. Since this demands at least three rooms, reading the last
                // room below cannot run off an empty list.
                Assert.InRange(level.GetTotalRooms, 3, 5);
                Assert.Equal(Rooms.Boss, level.roomList[^1].roomType);
                Assert.All(level.roomList, r => Assert.InRange(r.elitePickFreq, 0f, 1f));
            }
        }
        // The very first level is gentle: no elites before the boss room's own chance.
        Assert.Equal(0f, themes[0].levels[0].roomList[0].elitePickFreq);
    }

    // Each row: a broken file, the field the message must name, and words of the fault.
    public static IEnumerable<object[]> Broken => new[]
    {
        new object[] { "{ \"theme\": \"Egypt\", \"levels\": [", "(file)", "is not valid JSON" },
        new object[] { "[1, 2]", "(root)", "must be an object" },
        new object[] { "{ \"levels\": [] }", "theme", "is missing" },
        new object[] { "{ \"theme\": \"Swamp\", \"levels\": [] }", "theme", "\"Swamp\" is not one of Forest, Egypt, Dungeon" },
        new object[] { "{ \"theme\": 1, \"levels\": [] }", "theme", "must be one of" },
        new object[] { "{ \"theme\": \"Egypt\", \"levels\": [] }", "levels", "must be a non-empty list" },
        new object[] { "{ \"theme\": \"Egypt\", \"levels\": [ { \"rooms\": [] } ] }", "levels[0].rooms", "must be a non-empty list" },
        new object[] { "{ \"theme\": \"Egypt\", \"levels\": [ { } ] }", "levels[0].rooms", "is missing" },
        new object[] { "{ \"theme\": \"Egypt\", \"levels\": [ { \"rooms\": [ { \"roomType\": \"Boss\", \"elitePickFreq\": 1.5 } ] } ] }", "levels[0].rooms[0].elitePickFreq", "must be between 0 and 1, found 1.5" },
        new object[] { "{ \"theme\": \"Egypt\", \"levels\": [ { \"rooms\": [ { \"roomType\": \"Boss\", \"elitePickFreq\": \"high\" } ] } ] }", "levels[0].rooms[0].elitePickFreq", "must be a number" },
        new object[] { "{ \"theme\": \"Egypt\", \"levels\": [ { \"rooms\": [ { \"roomType\": \"Boss\" } ] } ] }", "levels[0].rooms[0].elitePickFreq", "is missing" },
        new object[] { "{ \"theme\": \"Egypt\", \"levels\": [ { \"rooms\": [ { \"roomType\": \"Dragon\", \"elitePickFreq\": 0 } ] } ] }", "levels[0].rooms[0].roomType", "\"Dragon\" is not one of Theme, Bonus, Boss" },
    };

    /// <summary>
    /// Runs once per row of Broken. Fields are paths with indexes from zero, such as
    /// levels[0].rooms[0].roomType. Text that does not parse is blamed on "(file)", and JSON that
    /// parses but is not an object on "(root)".
    /// </summary>
    [Theory]
    [MemberData(nameof(Broken))]
    public void A_broken_file_names_the_file_the_field_and_the_fault(string text, string field, string fault)
    {
        var faults = new List<ContentError>();
        // The path is only a label for the messages: the test writes no such file, and the content
        // comes from the text argument.
        LevelContent.ParseFile("Content/Levels/bad.json", text, faults);

        // Exactly one error may come, though warnings beside it are let through. So one cause must
        // not set off a second error: with the theme missing and the list of levels empty, only
        // the theme is reported, and a file whose sole level was dropped gets no further error for
        // having none left.
        ContentError error = Assert.Single(faults, f => !f.IsWarning);
        Assert.Equal("Content/Levels/bad.json", error.File);
        Assert.Equal(field, error.Field);
        Assert.Contains(fault, error.Fault);
        Assert.StartsWith($"Content/Levels/bad.json: {field}: ", error.ToString());
    }

    [Fact]
    public void A_broken_level_is_dropped_and_the_file_keeps_its_good_levels()
    {
        // The first level fails on -0.1, which is below the allowed 0 to 1. The second has three
        // rooms and ends in its boss, so it gives no cause for a warning.
        string text = """
            { "theme": "Dungeon", "levels": [
              { "name": "bad", "rooms": [ { "roomType": "Theme", "elitePickFreq": -0.1 }, { "roomType": "Boss", "elitePickFreq": 0 } ] },
              { "name": "good", "rooms": [ { "roomType": "Theme", "elitePickFreq": 0 }, { "roomType": "Theme", "elitePickFreq": 0 }, { "roomType": "Boss", "elitePickFreq": 0 } ] } ] }
            """;
        var faults = new List<ContentError>();
        ThemeData? data = LevelContent.ParseFile("d.json", text, faults);

        Assert.NotNull(data);
        LevelSO kept = Assert.Single(data!.levels);
        Assert.Equal("good", kept.name);
        // No filter here, so warnings count as well. The dropped level has just two rooms, yet it
        // must not also earn the warning about room count that a kept level would get.
        Assert.Equal("levels[0].rooms[0].elitePickFreq", Assert.Single(faults).Field);
    }

    [Fact]
    public void Tuning_slips_and_unknown_fields_are_warnings_and_the_level_is_kept()
    {
        // Four slips in one level: a misspelt key, two rooms instead of at least three, a last
        // room that is not the boss, and a boss with a room after it. The correctly spelt
        // elitePickFreq stays beside the misspelt one, since leaving it out would be an error and
        // drop the level.
        string text = """
            { "theme": "Forest", "levels": [ { "rooms": [
              { "roomType": "Boss", "elitePickFreq": 0, "elitePickFrq": 1 },
              { "roomType": "Theme", "elitePickFreq": 0 } ] } ] }
            """;
        var faults = new List<ContentError>();
        ThemeData? data = LevelContent.ParseFile("f.json", text, faults);

        Assert.Single(data!.levels);
        // This passes on an empty list too, so the four checks below are what prove that the
        // warnings were raised.
        Assert.All(faults, f => Assert.True(f.IsWarning));
        Assert.Contains(faults, f => f.Field == "levels[0].rooms[0].elitePickFrq" && f.Fault.Contains("not a known field"));
        Assert.Contains(faults, f => f.Field == "levels[0].rooms" && f.Fault.Contains("has 2 rooms"));
        Assert.Contains(faults, f => f.Field == "levels[0].rooms" && f.Fault.Contains("should end in its boss room"));
        Assert.Contains(faults, f => f.Field == "levels[0].rooms[0].roomType" && f.Fault.Contains("ends the level early"));
    }

    [Fact]
    public void A_theme_left_without_levels_gets_the_built_in_level_and_an_error_in_the_log()
    {
        string folder = HeadlessEngine.NewFolder("levels");
        File.WriteAllText(Path.Combine(folder, "egypt.json"), Good);
        // Forest has a file, but its only level is unusable because rooms is a number. Dungeon
        // gets no file at all, so both ways of ending up without levels are covered.
        File.WriteAllText(Path.Combine(folder, "forest.json"), "{ \"theme\": \"Forest\", \"levels\": [ { \"rooms\": 3 } ] }");
        using Engine engine = HeadlessEngine.Create();
        using LogCapture cap = engine.Log.StartCapture();

        // Without a list of faults to fill, the log is where this test finds them.
        List<ThemeData> themes = LevelContent.LoadFolder(folder, engine.Log);

        Assert.Equal(3, themes.Count);
        // Egypt keeps the level from its file, so the fallback is decided theme by theme and not
        // for the whole folder.
        Assert.Equal("E1", Assert.Single(themes[1].levels).name);
        Assert.Equal("Forest (built-in)", Assert.Single(themes[0].levels).name);
        Assert.Equal("Dungeon (built-in)", Assert.Single(themes[2].levels).name);
        // The message gives the path as Content/Levels, although the test wrote the file into a
        // folder of its own. Forest logs two errors: this one for the bad field, and the next for
        // the theme left empty.
        Assert.True(cap.Has(LogLevel.Error, "Content/Levels/forest.json: levels[0].rooms: must be a non-empty list of rooms, found the number 3"));
        Assert.True(cap.Has(LogLevel.Error, "Content/Levels: Forest: no valid level for this theme; using the built-in level"));
        Assert.True(cap.HasPrefix(LogLevel.Error, "Content/Levels: Dungeon: no valid level for this theme"));
    }
}
