/*
 * Checks how LevelProvider picks the level to play, moves on after a win and keeps its progress in
 * saves/levelData.json. MakeProvider builds a provider with three small themes, and the tests step
 * one frame before reading its state. Because IncrementLevel counts once per scene, a run of wins
 * is played as a series of engines sharing one save folder, each continuing from the file the last
 * one left.
 */
using System.IO;
using Forgekit;
using Hearth;
using Hearth.Testing;
using Hearth.UI;
using Railguard;

namespace Railguard.Tests.Level;

public class LevelProviderTests
{
    private static LevelProvider MakeProvider(int levelsPerTheme = 2)
    {
        var go = new GameObject("Provider");
        // Kept inactive until the themes and the view are in place, so the provider first becomes
        // active with its data complete.
        go.SetActive(false);
        LevelProvider provider = go.AddComponent<LevelProvider>();
        foreach (Themes t in new[] { Themes.Forest, Themes.Egypt, Themes.Dungeon })
        {
            var data = new ThemeData { theme = t };
            // Names join theme and position, such as "Egypt1", so a test can tell from the name
            // which level was chosen.
            for (int i = 0; i < levelsPerTheme; i++) data.levels.Add(new LevelSO { theme = t, name = $"{t}{i}" });
            provider.themes.Add(data);
        }
        LevelView view = go.AddComponent<LevelView>();
        view.count = 0;
        go.SetActive(true);
        return provider;
    }

    [Fact]
    public void Three_won_levels_rotate_forest_egypt_dungeon_and_come_back_to_forest()
    {
        string folder = HeadlessEngine.NewFolder("rotation");
        var seen = new System.Collections.Generic.List<Themes>();
        for (int run = 0; run < 4; run++)
        {
            using Engine engine = TestGame.WithRegistry(folder);
            LevelProvider provider = MakeProvider();
            engine.Step(1f / 60f);
            seen.Add(provider.currentThemeData!.theme);
            // The fourth run only reads: three wins from level 1 give number 4, and the theme
            // cycle has gone 0, 1, 2 and back to 0.
            if (run < 3) provider.IncrementLevel();
            else Assert.Equal(4, provider.data.levelNumber);
        }
        Assert.Equal(new[] { Themes.Forest, Themes.Egypt, Themes.Dungeon, Themes.Forest }, seen);
        string text = File.ReadAllText(Path.Combine(folder, "saves", "levelData.json"));
        Assert.Contains("\"themeCycle\": 0", text);
    }

    [Fact]
    public void A_second_increment_in_the_same_scene_changes_nothing_and_logs_nothing()
    {
        using Engine engine = TestGame.WithRegistry();
        LevelProvider provider = MakeProvider();
        engine.Step(1f / 60f);
        using LogCapture cap = engine.Log.StartCapture();

        provider.IncrementLevel();
        provider.IncrementLevel();

        Assert.Equal(1, cap.Count(LogLevel.Info, "Level Incremented!"));
        // One win moves the number from 1 to 2 and the theme cycle from 0 to 1. The level index
        // stays 0, because the other themes have yet to play their first level. A second counted
        // win would have given number 3 and cycle 2.
        Assert.Equal((0, 2, 1), (provider.data.levelIndex, provider.data.levelNumber, provider.data.themeCycle));
    }

    // Levels per theme in each row: over a full cycle of won levels every level of every theme is played
    // exactly once, each theme's first before any theme's second, and the next cycle starts again.
    [Theory]
    [InlineData(2)]
    [InlineData(3)]
    public void Won_levels_play_every_level_of_every_theme_once_per_cycle(int levelsPerTheme)
    {
        string folder = HeadlessEngine.NewFolder("cycle");
        var played = new System.Collections.Generic.List<string>();
        // One run more than a full cycle, to see it wrap. With 2 levels per theme that is 7 runs:
        // Forest0, Egypt0, Dungeon0, Forest1, Egypt1, Dungeon1, then Forest0 again.
        for (int win = 0; win < 3 * levelsPerTheme + 1; win++)
        {
            using Engine engine = TestGame.WithRegistry(folder, seed: win);
            using LogCapture cap = engine.Log.StartCapture();
            LevelProvider provider = MakeProvider(levelsPerTheme);
            engine.Step(1f / 60f);
            // Read before the win is counted, since IncrementLevel changes the record that the
            // index comes from.
            played.Add(provider.GetLevelSO(provider.data.levelIndex)!.name);
            provider.IncrementLevel();
            // GetLevelSO would also wrap an index that is too high, but with this warning. Its
            // absence shows that the saved index itself returned to 0 in time.
            Assert.False(cap.HasPrefix(LogLevel.Warning, "Level index"));
        }
        var expected = new System.Collections.Generic.List<string>();
        for (int i = 0; i < levelsPerTheme; i++)
        {
            foreach (Themes t in new[] { Themes.Forest, Themes.Egypt, Themes.Dungeon }) expected.Add($"{t}{i}");
        }
        expected.Add("Forest0");
        Assert.Equal(expected, played);
    }

    [Fact]
    public void Lookups_of_level_definitions_wave_texts_and_an_empty_theme()
    {
        using Engine engine = TestGame.WithRegistry();
        using LogCapture cap = engine.Log.StartCapture();
        LevelProvider provider = MakeProvider();
        provider.waveTMP = new GameObject("Wave").AddComponent<TextLabel>();
        engine.Step(1f / 60f);

        Assert.Equal("Forest0", provider.GetLevelSO(0)!.name);
        // A saved index past the theme's list (fewer levels in the files now) counts round the list.
        Assert.Equal("Forest1", provider.GetLevelSO(5)!.name);
        // The entry is the remainder: 5 divided by 2 levels leaves 1.
        Assert.True(cap.Has(LogLevel.Warning, "Level index 5 is past the 2 levels of Forest; playing entry 1."));
        Assert.Equal(2, provider.GetLevelSO(Themes.Dungeon).Count);
        // A provider without any themes answers with an empty list here and null below, so callers
        // of GetThemeData must allow for null.
        Assert.Empty(new LevelProvider().GetLevelSO(Themes.Egypt));
        Assert.Null(new LevelProvider().GetThemeData(Themes.Egypt));
        // The wave passed in counts from 0 and the label from 1, so wave 0 of 5 reads "1/5".
        provider.SetWaveTMP(0, 5);
        Assert.Equal("Wave: 1/5", provider.waveTMP.text);

        // The older readout: "LVL: " and the number, the wave with no offset.
        WaveView view = new GameObject("WaveView").AddComponent<WaveView>();
        view.levelNumbTMP = new GameObject("Lvl").AddComponent<TextLabel>();
        view.waveNumbTMP = new GameObject("Wv").AddComponent<TextLabel>();
        view.GetBuilder().SetLevelTMP(3).SetWaveTMP(0, 5);
        Assert.Equal(("LVL: 3", "0/5"), (view.levelNumbTMP.text, view.waveNumbTMP.text));

        // Empties the list of the theme in play. With no levels there is nothing to count round,
        // so the lookup must return null and warn.
        provider.currentThemeData!.levels.Clear();
        Assert.Null(provider.GetLevelSO(0));
        Assert.True(cap.Has(LogLevel.Warning, "No level data!"));
    }

    // Each row: what levelData.json holds at start, the level number and theme of the run, and whether it warns.
    [Theory]
    [InlineData("{ \"levelIndex\": 1, \"levelNumber\": 2, \"themeCycle\": 1 }", 2, Themes.Egypt, false)]
    [InlineData("{ \"levelIndex\": 0, \"levelNumber\": 7, \"themeCycle\": 5 }", 7, Themes.Dungeon, false)]
    [InlineData("{ this is not json", 1, Themes.Forest, true)]
    [InlineData("{ }", 1, Themes.Forest, true)]
    [InlineData("{ \"levelIndex\": 0, \"levelNumber\": 2147483647, \"themeCycle\": 0 }", 1, Themes.Forest, true)]
    [InlineData("{ \"levelIndex\": 0, \"levelNumber\": 100001, \"themeCycle\": 0 }", 1, Themes.Forest, true)]
    [InlineData("{ \"levelIndex\": -1, \"levelNumber\": 4, \"themeCycle\": 0 }", 1, Themes.Forest, true)]
    [InlineData("{ \"levelIndex\": 0, \"levelNumber\": 100000, \"themeCycle\": 0 }", 100000, Themes.Forest, false)]
    public void A_saved_record_sets_the_run_and_a_damaged_one_restarts_at_level_one_not_zero(string file, int number, Themes theme, bool warns)
    {
        string folder = HeadlessEngine.NewFolder("level-file");
        string path = Path.Combine(folder, "saves", "levelData.json");
        // The file has to exist before the engine and provider start, because the record is read
        // during start-up.
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, file);
        using Engine engine = TestGame.WithRegistry(folder);
        using LogCapture cap = engine.Log.StartCapture();
        LevelProvider provider = MakeProvider();
        engine.Step(1f / 60f);

        // A record is taken or refused as a whole: an index of -1 also costs the player the valid
        // number 4 beside it. The highest number accepted is 100000; 100001 already restarts at 1.
        Assert.Equal(number, provider.data.levelNumber);
        // A theme cycle beyond the three themes is not damage but counts round them: 5 leaves 2,
        // which is Dungeon.
        Assert.Equal(theme, provider.currentThemeData!.theme);
        Assert.Equal(warns, cap.HasPrefix(LogLevel.Warning, "The level file "));
        // The restart is also written to disk, so the damaged text does not survive to the next
        // start.
        if (warns) Assert.Contains("\"levelNumber\": 1", File.ReadAllText(path));
    }

    [Fact]
    public void The_level_number_stops_at_its_highest_so_the_record_stays_sound()
    {
        string folder = HeadlessEngine.NewFolder("level-top");
        Directory.CreateDirectory(Path.Combine(folder, "saves"));
        File.WriteAllText(Path.Combine(folder, "saves", "levelData.json"), "{ \"levelIndex\": 0, \"levelNumber\": 100000, \"themeCycle\": 0 }");
        // The block closes the first engine before a second one opens the same folder, so the
        // reload works from what was saved.
        using (Engine engine = TestGame.WithRegistry(folder))
        {
            LevelProvider provider = MakeProvider();
            engine.Step(1f / 60f);
            provider.IncrementLevel();
            Assert.Equal(LevelProvider.MaxLevelNumber, provider.data.levelNumber);
        }
        using Engine again = TestGame.WithRegistry(folder);
        using LogCapture cap = again.Log.StartCapture();
        LevelProvider reloaded = MakeProvider();
        again.Step(1f / 60f);
        // The win at the top still counted, as the theme cycle went from 0 to 1; the number alone
        // stood still. Had 100001 been saved, the reload would have refused the record and
        // restarted at level 1.
        Assert.Equal((LevelProvider.MaxLevelNumber, 1), (reloaded.data.levelNumber, reloaded.data.themeCycle));
        Assert.Empty(cap.Messages(LogLevel.Error));
    }
}
