/*
 * Checks how the game's JSON content is loaded, validated and replaced by built-in values when a
 * file is broken or missing. Tests that need a fault copy the shipped folder with ContentWith,
 * change one or more files in the copy, and load it either with GameContent.Load or by starting a
 * whole game on it. They then compare the collected faults, the log and the records the content
 * hands out. Errors make a source fall back to its built-in values, while warnings leave the
 * file's values in use. Later tests cover references between records, requests outside the
 * catalogue and the content hash.
 */
using System;
using System.Collections.Generic;
using System.IO;
using System.Text.Json;
using Hearth;
using Hearth.Testing;
using Railguard.Tests.Scenarios;

namespace Railguard.Tests.Content;

public class GameContentTests
{
    /// <summary>
    /// A level without errors, for rows of Broken in which the theme is what is wrong. A mistake in
    /// here would add faults of its own to those rows.
    /// </summary>
    private const string EgyptLevel = """{ "name": "E1", "rooms": [ { "roomType": "Theme", "elitePickFreq": 0.1 }, { "roomType": "Theme", "elitePickFreq": 0 }, { "roomType": "Boss", "elitePickFreq": 0.2 } ] }""";

    // A copy of the shipped content in which one file is replaced (or removed, for none).
    internal static string ContentWith(string file, string? text)
    {
        // Works on a fresh folder, so the shipped files stay untouched. The file is named relative
        // to the content folder, and a name that is not shipped, such as "pick.json", is simply
        // added to the copy.
        string folder = HeadlessEngine.NewFolder("content");
        foreach (string source in Directory.GetFiles(GameContent.DefaultFolder, "*.json", SearchOption.AllDirectories))
        {
            string target = Path.Combine(folder, Path.GetRelativePath(GameContent.DefaultFolder, source));
            // File.Copy does not create the target's directory, so subfolders such as Levels have
            // to exist first.
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(source, target);
        }
        string broken = Path.Combine(folder, file);
        if (text is null) File.Delete(broken);
        else File.WriteAllText(broken, text);
        return folder;
    }

    /// <summary>
    /// Turns a record into text so that two can be compared by value. System.Text.Json skips public
    /// fields unless IncludeFields is set; records that keep their values in fields would then all
    /// come out as {} and compare equal whatever they held.
    /// </summary>
    private static string Json(object record) => JsonSerializer.Serialize(record, new JsonSerializerOptions { IncludeFields = true });

    [Fact]
    public void The_shipped_content_loads_without_a_fault_and_equals_the_built_in_values_where_they_exist()
    {
        using Engine engine = HeadlessEngine.Create();
        GameContent content = GameContent.Load(GameContent.DefaultFolder, engine.Log);

        Assert.Empty(content.Faults);
        // Ties the shipped files to the defaults in code: a value tuned in economy.json has to be
        // changed in EconomyContent as well, and likewise for the train, coins and enemies.
        Assert.Equal(Json(new EconomyContent()), Json(content.Get<EconomyContent>()));
        Assert.Equal(Json(new TrainContent()), Json(content.Get<TrainContent>()));
        Assert.Equal(Json(new CoinContent()), Json(content.Get<CoinContent>()));
        Assert.Equal(Json(new EnemyContent()), Json(content.Get<EnemyContent>()));
        List<ThemeData> themes = LevelContent.Themes(content);
        // Fixes the order of the themes too. Other tests here rely on it when they take index 1
        // for Egypt and 2 for Dungeon.
        Assert.Equal(new[] { Themes.Forest, Themes.Egypt, Themes.Dungeon }, themes.ConvertAll(t => t.theme));
        foreach (ThemeData theme in themes)
        {
            Assert.True(theme.levels.Count >= 2, $"{theme.theme} has {theme.levels.Count} levels");
            foreach (LevelSO level in theme.levels)
            {
                // Both ends count: three, four or five rooms pass.
                Assert.InRange(level.GetTotalRooms, 3, 5);
                Assert.Equal(Rooms.Boss, level.roomList[^1].roomType);
            }
        }
        // The very first level is gentle: no elites before the boss room's own chance.
        Assert.Equal(0f, themes[0].levels[0].roomList[0].elitePickFreq);
    }

    [Fact]
    public void The_built_in_values_pass_their_own_rules()
    {
        // The checks share one list, and the short names only label the faults in it.
        var faults = new List<ContentError>();
        new EconomyContent().Validate(new ContentCheck("e", faults));
        new TrainContent().Validate(new ContentCheck("t", faults));
        new CoinContent().Validate(new ContentCheck("c", faults));
        new EnemyContent().Validate(new ContentCheck("n", faults));
        // Goes through the enum itself, so a theme added later is checked without a change here.
        foreach (Themes theme in Enum.GetValues<Themes>()) LevelContent.BuiltIn(theme).Validate(new ContentCheck("l", faults));
        // Warnings are let through; only errors would make the built-in values unfit to fall back
        // on.
        Assert.DoesNotContain(faults, f => !f.IsWarning);
    }

    // Each row: the file replaced, its text (none: removed), the file and field the fault names, words of the fault.
    public static TheoryData<string, string?, string, string, string> Broken => new()
    {
        { "Economy/economy.json", """{ "initalGems": 99, "winGems": 10""", "Content/Economy/economy.json", "(file)", "is not valid JSON" },
        { "Economy/economy.json", "[99]", "Content/Economy/economy.json", "(root)", "must be an object, found a list" },
        { "Economy/economy.json", null, "Content/Economy/economy.json", "(file)", "is missing" },
        { "Economy/economy.json", """{ "initalGems": 99, "loseGems": 5 }""", "Content/Economy/economy.json", "winGems", "is missing" },
        { "Economy/economy.json", """{ "initalGems": 99, "winGems": -1, "loseGems": 5 }""", "Content/Economy/economy.json", "winGems", "must be between 0 and 100000, found -1" },
        { "Economy/economy.json", """{ "initalGems": 99, "winGems": 1.5, "loseGems": 5 }""", "Content/Economy/economy.json", "winGems", "must be a whole number, found the number 1.5" },
        { "Train/train.json", """{ "cruisingSpeed": "fast", "followDistance": 0.1 }""", "Content/Train/train.json", "cruisingSpeed", "must be a number, found the text \"fast\"" },
        { "Train/train.json", """{ "cruisingSpeed": 1e40, "followDistance": 0.1 }""", "Content/Train/train.json", "cruisingSpeed", "is out of range (most 3.4028235E+38), found the number 1e40" },
        { "Economy/economy.json", """{ "initalGems": 99, "winGems": 99999999999, "loseGems": 5 }""", "Content/Economy/economy.json", "winGems", "is out of range (most 2147483647), found the number 99999999999" },
        { "Economy/economy.json", """{ "initalGems": 99, "winGems": -3e10, "loseGems": 5 }""", "Content/Economy/economy.json", "winGems", "is out of range (least -2147483648), found the number -3e10" },
        { "Coins/coins.json", """{ "coinSpeed": 0 }""", "Content/Coins/coins.json", "coinSpeed", "must be between 0.1 and 100, found 0" },
        { "Levels/egypt.json", "{ \"theme\": \"Swamp\", \"levels\": [ " + EgyptLevel + " ] }", "Content/Levels/egypt.json", "theme", "\"Swamp\" is not one of Forest, Egypt, Dungeon" },
        { "Levels/egypt.json", "{ \"theme\": 1, \"levels\": [ " + EgyptLevel + " ] }", "Content/Levels/egypt.json", "theme", "must be one of Forest, Egypt, Dungeon, found the number 1" },
        { "Levels/egypt.json", """{ "theme": "Egypt", "levels": [] }""", "Content/Levels/egypt.json", "levels", "must be a non-empty list" },
        { "Levels/egypt.json", """{ "theme": "Egypt", "levels": [ { "rooms": [] } ] }""", "Content/Levels/egypt.json", "levels[0].rooms", "must be a non-empty list" },
        { "Levels/egypt.json", """{ "theme": "Egypt", "levels": [ { "rooms": 3 } ] }""", "Content/Levels/egypt.json", "levels[0].rooms", "must be a list, found the number 3" },
        { "Levels/egypt.json", """{ "theme": "Egypt", "levels": [ { "rooms": [ { "roomType": "Boss" } ] } ] }""", "Content/Levels/egypt.json", "levels[0].rooms[0].elitePickFreq", "is missing" },
        { "Levels/egypt.json", """{ "theme": "Egypt", "levels": [ { "rooms": [ { "roomType": "Boss", "elitePickFreq": 1.5 } ] } ] }""", "Content/Levels/egypt.json", "levels[0].rooms[0].elitePickFreq", "must be between 0 and 1, found 1.5" },
        { "Levels/egypt.json", """{ "theme": "Egypt", "levels": [ { "rooms": [ { "roomType": "Dragon", "elitePickFreq": 0 } ] } ] }""", "Content/Levels/egypt.json", "levels[0].rooms[0].roomType", "\"Dragon\" is not one of Theme, Bonus, Boss" },
        { "Levels/egypt.json", "{ \"theme\": \"Forest\", \"levels\": [ " + EgyptLevel + " ] }", "Content/Levels", "theme", "has 2 entries for Forest; exactly one is allowed" },
        { "Levels/egypt.json", null, "Content/Levels", "theme", "has no entry for Egypt" },
        { "Levels/egypt.json", """{ "theme": "Egypt", "levels": [ { "enemyGroup": "swamp", "rooms": [ { "roomType": "Boss", "elitePickFreq": 0 } ] } ] }""", "Content/Levels/egypt.json", "levels[0].enemyGroup", "\"swamp\" names no enemy group (known: forest, egypt, dungeon)" },
        { "Enemies/enemies.json", EnemyFile("\"weight\": 3", "\"weight\": 0"), "Content/Enemies/enemies.json", "groups[0].minions[0].weight", "must be between 1 and 1000, found 0" },
        { "Enemies/enemies.json", EnemyFile("\"attackInterval\": 3", "\"attackInterval\": 0"), "Content/Enemies/enemies.json", "minion.attackInterval", "must be between 0.05 and 60, found 0" },
        { "Enemies/enemies.json", EnemyFile("\"kind\": \"MWasp\"", "\"kind\": \"MLadybug\""), "Content/Enemies/enemies.json", "kinds", "has no entry for MWasp" },
        { "Enemies/enemies.json", EnemyFile("\"elites\": [", "\"elites\": [ ], \"old\": ["), "Content/Enemies/enemies.json", "groups[0].elites", "must be a non-empty list" },
    };

    // The shipped enemies' file with one piece of text replaced (the first occurrence).
    private static string EnemyFile(string from, string to)
    {
        // Finds the exact text, spacing included. If it is no longer in the file, the index is -1
        // and the slice below throws, so a row cannot quietly test an unchanged file. A
        // replacement can also keep the JSON valid while emptying a list: turning "elites": [ into
        // "elites": [ ], "old": [ leaves elites empty and moves its entries to another field.
        string text = File.ReadAllText(Path.Combine(GameContent.DefaultFolder, "Enemies", "enemies.json"));
        int at = text.IndexOf(from, StringComparison.Ordinal);
        return text[..at] + to + text[(at + from.Length)..];
    }

    [Theory]
    [MemberData(nameof(Broken))]
    public void A_broken_file_logs_file_field_and_fault_and_runs_on_its_built_in_values(string replaced, string? text, string file, string field, string fault)
    {
        using Engine engine = HeadlessEngine.Create();
        using LogCapture cap = engine.Log.StartCapture();
        // The source's faults are gathered and the load carries on, so the content can still be
        // asked for its records afterwards.
        GameContent content = GameContent.Load(ContentWith(replaced, text), engine.Log);

        // Exactly one error must match file, field and words. Others may stand beside it: a level
        // file that cannot be used also leaves its theme without an entry, which is reported
        // against Content/Levels.
        ContentError error = Assert.Single(content.Faults, f => !f.IsWarning && f.File == file && f.Field == field && f.Fault.Contains(fault, StringComparison.Ordinal));
        Assert.True(cap.Has(LogLevel.Error, error.ToString()));
        // Whatever the file held, none of it is used: the record is the built-in one (99 gems never show).
        Assert.Equal(Json(new EconomyContent()), Json(content.Get<EconomyContent>()));
        // Compared in all rows, so a fault in one file must not disturb the records of the others
        // either.
        Assert.Equal(Json(new TrainContent()), Json(content.Get<TrainContent>()));
        Assert.Equal(Json(new CoinContent()), Json(content.Get<CoinContent>()));
        List<ThemeData> themes = LevelContent.Themes(content);
        Assert.Equal(new[] { Themes.Forest, Themes.Egypt, Themes.Dungeon }, themes.ConvertAll(t => t.theme));
        if (replaced.StartsWith("Levels/", StringComparison.Ordinal))
        {
            // Index 1 is Egypt. A broken file is replaced by a single built-in level, and the name
            // tells it apart from a level read from a file, such as "Egypt 1".
            Assert.Equal("Egypt (built-in)", Assert.Single(themes[1].levels).name);
            Assert.True(themes[2].levels.Count >= 2, "the dungeon file is still read");
        }
    }

    [Fact]
    public void The_game_starts_and_plays_on_built_in_values_when_content_files_are_broken_or_missing()
    {
        // Three kinds of damage at once: a value out of range here, then a file that is not valid
        // JSON, then a missing one.
        string folder = ContentWith("Economy/economy.json", """{ "initalGems": 99, "winGems": -1, "loseGems": 5 }""");
        File.WriteAllText(Path.Combine(folder, "Levels", "forest.json"), "{");
        File.Delete(Path.Combine(folder, "Train", "train.json"));
        using GameDriver game = GameDriver.Start(content: folder);
        // The errors this test provokes contain this text, since their messages begin with the
        // content path.
        game.ExpectError("Content/");

        // A message reads "file: field: fault", and keeping the first two parts leaves the wording
        // free to change. The forest file gives two errors, one for its text and one for the theme
        // that is now missing. The order is part of the check: levels come before economy and
        // train.
        Assert.Equal(new[] { "Content/Levels/forest.json: (file)", "Content/Levels: theme", "Content/Economy/economy.json: winGems", "Content/Train/train.json: (file)" },
            game.Log.Messages(LogLevel.Error).ConvertAll(m => string.Join(": ", m.Split(": ")[..2])));
        // The file's 99 was a valid number on its own, but the bad winGems drops the whole record,
        // so the built-in 10 shows.
        Assert.Equal("10", game.Menu.menuData.m_GemTMP.text);
        // The built-in reward for a win, again in place of the file's value.
        Assert.Equal("+20", game.Menu.menuData.w_layout.transform.Find("Scroll")!.Find("Content")!.Find("Box")!.Find("Reward")!.Find("Amount")!.GetComponent<Hearth.UI.TextLabel>()!.text);
        Assert.Equal("Forest (built-in)", game.Get<LevelProvider>().currentThemeData!.levels[0].name);
        game.PressPlay();
        game.StepSeconds(1f);
        Railguard.Train train = game.Get<Railguard.Train>();
        // train.json was deleted, so the speed has to be the default of TrainContent.
        Assert.Equal(new TrainContent().cruisingSpeed, train.mySpline.startSpeed);
        Assert.True(train.mySpline.distanceAlongSpline > 0f, "the train rides");
    }

    [Fact]
    public void The_rewards_the_result_screens_show_and_credit_come_from_the_content()
    {
        // Three different numbers, none equal to the built-in 10 or 20, so a screen that showed
        // the wrong field or the default would be caught.
        string folder = ContentWith("Economy/economy.json", """{ "initalGems": 3, "winGems": 12, "loseGems": 4 }""");
        using GameDriver game = GameDriver.Start(content: folder);
        Assert.Equal("3", game.Menu.menuData.m_GemTMP.text);
        Assert.Equal("+12", game.Menu.menuData.w_layout.transform.Find("Scroll")!.Find("Content")!.Find("Box")!.Find("Reward")!.Find("Amount")!.GetComponent<Hearth.UI.TextLabel>()!.text);
        Assert.Equal("+4", game.Menu.menuData.l_layout.transform.Find("Scroll")!.Find("Content")!.Find("Box")!.Find("Reward")!.Find("Amount")!.GetComponent<Hearth.UI.TextLabel>()!.text);
        // Goes straight to the lose screen, so that no run has to be played and lost.
        game.Menu.ChangeStateTo(game.Menu.lose!);
        game.Tap(game.Menu.menuData.lose_b);
        // The 3 gems at the start plus the 4 for losing.
        Assert.Equal(7, game.Get<EconomyManager>().GetGemCount);
    }

    [Fact]
    public void Tuning_slips_and_unknown_fields_are_warnings_and_the_level_is_kept()
    {
        // Holds three slips: a misspelt field, only two rooms, and a last room that is not the
        // boss. The correctly spelt elitePickFreq is there as well, since leaving it out would be
        // an error and not a warning.
        string text = """
            { "theme": "Egypt", "levels": [ { "rooms": [
              { "roomType": "Theme", "elitePickFreq": 0, "elitePickFrq": 1 },
              { "roomType": "Bonus", "elitePickFreq": 0 } ] } ] }
            """;
        using Engine engine = HeadlessEngine.Create();
        GameContent content = GameContent.Load(ContentWith("Levels/egypt.json", text), engine.Log);

        // Assert.All also passes on an empty list; the three checks after it prove that the
        // warnings are there.
        Assert.All(content.Faults, f => Assert.True(f.IsWarning, f.ToString()));
        Assert.Contains(content.Faults, f => f.Field == "levels[0].rooms[0].elitePickFrq" && f.Fault.Contains("not a known field"));
        Assert.Contains(content.Faults, f => f.Field == "levels[0].rooms" && f.Fault.Contains("has 2 rooms"));
        Assert.Contains(content.Faults, f => f.Field == "levels[0].rooms" && f.Fault.Contains("should end in its boss room"));
        // The level in the text has no name, so it is called after its theme and its place in the
        // list. That name also shows that the file's level was kept.
        Assert.Equal("Egypt 1", Assert.Single(LevelContent.Themes(content)[1].levels).name);
    }

    [Fact]
    public void A_boss_room_before_the_last_room_is_a_fault_and_the_theme_plays_its_built_in_level()
    {
        // Rooms 1 and 3, counted from 0, are boss rooms, and only the earlier one breaks the rule.
        string text = """
            { "theme": "Egypt", "levels": [ { "rooms": [
              { "roomType": "Theme", "elitePickFreq": 0 },
              { "roomType": "Boss", "elitePickFreq": 0 },
              { "roomType": "Theme", "elitePickFreq": 0 },
              { "roomType": "Boss", "elitePickFreq": 0 } ] } ] }
            """;
        using Engine engine = HeadlessEngine.Create();
        GameContent content = GameContent.Load(ContentWith("Levels/egypt.json", text), engine.Log);

        ContentError fault = Assert.Single(content.Faults, f => !f.IsWarning && f.Field == "levels[0].rooms[1].roomType");
        Assert.Contains("must be the last room", fault.Fault);
        // The boss room at the end must not be blamed along with the early one.
        Assert.DoesNotContain(content.Faults, f => f.Field == "levels[0].rooms[3].roomType");
        // Unlike the slips above, this is an error, so the file's level is dropped altogether.
        Assert.Equal("Egypt (built-in)", Assert.Single(LevelContent.Themes(content)[1].levels).name);
    }

    // A record that names entries of content loaded before it, as card or boss files will.
    public sealed class LevelPick : IContentRecord
    {
        /// <summary>
        /// The empty default is what Get returns once a faulty file has been discarded.
        /// </summary>
        public string level = string.Empty;

        /// <summary>
        /// Collects the names of all levels loaded so far and lets the check report a name that is
        /// not among them. It reads check.Content, so the levels have to come before this record in
        /// the list of sources.
        /// </summary>
        public void Validate(ContentCheck check)
        {
            var names = new List<string>();
            foreach (ThemeData theme in LevelContent.Themes(check.Content!))
            {
                foreach (LevelSO l in theme.levels) names.Add(l.name);
            }
            check.Reference(nameof(level), level, names, "level");
        }
    }

    [Fact]
    public void A_reference_to_content_that_does_not_exist_is_a_fault_and_one_that_exists_is_not()
    {
        // pick.json is not a shipped file, so it is added to the copy. good.json lies beside it,
        // and each load below lists just one of the two.
        string folder = ContentWith("pick.json", """{ "level": "Forest 9" }""");
        File.WriteAllText(Path.Combine(folder, "good.json"), """{ "level": "Forest 2" }""");
        using Engine engine = HeadlessEngine.Create();
        // The order matters: the level folder comes first, so its names are known when the pick is
        // validated.
        var sources = new ContentSource[] { LevelContent.Folder, new ContentFile<LevelPick>("pick.json") };

        GameContent content = GameContent.Load(folder, engine.Log, sources);
        ContentError error = Assert.Single(content.Faults);
        Assert.Equal(("Content/pick.json", "level"), (error.File, error.Field));
        // The expected text stops in the middle of the list, so levels may be added after Egypt 1
        // without breaking the test.
        Assert.StartsWith("\"Forest 9\" names no level (known: Forest 1, Forest 2, Egypt 1", error.Fault);
        // The unknown name is not kept: the record goes back to its default.
        Assert.Equal(string.Empty, content.Get<LevelPick>().level);

        GameContent good = GameContent.Load(folder, engine.Log, new ContentSource[] { LevelContent.Folder, new ContentFile<LevelPick>("good.json") });
        Assert.Empty(good.Faults);
        Assert.Equal("Forest 2", good.Get<LevelPick>().level);
    }

    [Fact]
    public void Asking_for_content_that_is_not_in_the_catalogue_is_a_programming_error()
    {
        // Needs no folder and no engine, because the built-in content reads no files.
        GameContent content = GameContent.BuiltIn();
        // LevelPick belongs to this test and is not in the game's catalogue.
        Assert.Throws<InvalidOperationException>(() => content.Get<LevelPick>());
        // EconomyContent is in the catalogue, but as a single record and not as a folder of them,
        // so asking for a list of it must throw as well.
        Assert.Throws<InvalidOperationException>(() => content.GetAll<EconomyContent>());
    }

    [Fact]
    public void The_content_hash_follows_every_file_and_byte()
    {
        string shipped = GameContent.HashOf(GameContent.DefaultFolder);
        // Sixteen lowercase hexadecimal digits and nothing else.
        Assert.Matches("^[0-9a-f]{16}$", shipped);
        // A copy of the same files is the same content, wherever it lies.
        Assert.Equal(shipped, GameContent.HashOf(ContentWith("Economy/economy.json", File.ReadAllText(Path.Combine(GameContent.DefaultFolder, "Economy/economy.json")))));

        string economy = File.ReadAllText(Path.Combine(GameContent.DefaultFolder, "Economy/economy.json"));
        // A trailing space changes no value in the JSON, yet it must change the hash, which goes
        // by the bytes and not by their meaning.
        Assert.NotEqual(shipped, GameContent.HashOf(ContentWith("Economy/economy.json", economy + " ")));
        // Removing a file counts as a change too, even when the game would run on equal built-in
        // values without it.
        Assert.NotEqual(shipped, GameContent.HashOf(ContentWith("Economy/economy.json", null)));
        // "missing" is never created inside the new folder. A folder that does not exist gives
        // this fixed word in place of a hash.
        Assert.Equal("built-in", GameContent.HashOf(Path.Combine(HeadlessEngine.NewFolder("content"), "missing")));
    }
}
