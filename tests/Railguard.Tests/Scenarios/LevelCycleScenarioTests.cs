/*
 * Plays runs in the headless game and checks which level definition the level manager loads and
 * what the finish line in the log reports. One test has a bot win run after run in a single
 * session, so the progress of each win carries into the next run; the other starts from a written
 * save and loses by direct damage. The expected levels are read from the level provider's theme
 * lists, not from fixed names.
 */
using System.Collections.Generic;
using Forgekit;
using Hearth;
using Railguard.Bots;

namespace Railguard.Tests.Scenarios;

using Train = Railguard.Train;

/// <summary>Which level definition each run plays, and the level number its end report carries.</summary>
public class LevelCycleScenarioTests
{
    [Fact]
    public void Over_won_levels_every_level_of_every_theme_is_played_once_per_cycle_with_its_bonus_room_and_bug()
    {
        using GameDriver game = GameDriver.Start(content: WholeRunScenarioTests.ContentWith(100000, bossHealth: 5));
        var player = new BotPlayer(game.Engine, game.Input, new StayByTrainBot());
        LevelProvider provider = game.Get<LevelProvider>();
        var expected = new List<string>();
        int perTheme = provider.themes[0].levels.Count;
        // Themes take turns at each level index: two themes A and B with two levels each give A0,
        // B0, A1, B1. The count comes from the first theme, so the others need at least as many
        // levels.
        for (int i = 0; i < perTheme; i++)
        {
            foreach (ThemeData theme in provider.themes) expected.Add(theme.levels[i].name);
        }
        // One run past the full cycle, which must wrap round to the first level.
        expected.Add(provider.themes[0].levels[0].name);

        var played = new List<string>();
        int bonusRooms = 0, bugsOut = 0;
        player.AfterFrame += () =>
        {
            if (EngineObject.FindObjectOfType<GoldenBug>(true) is { IsOut: true }) bugsOut++;
        };
        for (int run = 0; run < expected.Count; run++)
        {
            BotRunResult result = player.PlayRun();
            Assert.True(result.Won, $"run {run + 1}: {result}");
            LevelManager level = game.Get<LevelManager>();
            played.Add(level.CurrentLevelSO!.name);
            foreach (RoomData room in level.CurrentLevelSO.roomList) bonusRooms += room.roomType == Rooms.Bonus ? 1 : 0;
            // The win report carries the level just played, and the gems the win credits.
            string report = $"Brightsail : OnGameFinished (completed: True,score: {game.Get<EconomyManager>().winGems},levelNumber: {result.LevelNumber})";
            // The log still holds the earlier runs' lines, so the level number is what tells this
            // report from another with the same score.
            Assert.Equal(1, game.Log.Count(LogLevel.Info, report));
            player.Continue();
        }

        Assert.Equal(expected, played);
        Assert.True(bonusRooms > 0, "no bonus room was played");
        Assert.True(bugsOut > 0, "the golden bug never came out");
    }

    [Fact]
    public void A_run_of_a_saved_level_4_reports_level_4_when_the_train_is_wrecked()
    {
        // Index and number differ so a mix-up shows: index 1 picks the second definition, while
        // the report must carry 4.
        string folder = GameDriver.FolderWith(("levelData.json", "{ \"levelIndex\": 1, \"levelNumber\": 4, \"themeCycle\": 0 }"));
        using GameDriver game = GameDriver.Start(folder);
        game.PressPlay();
        // The saved level index picks the theme's level definition.
        Assert.Same(game.Get<LevelProvider>().themes[0].levels[1], game.Get<LevelManager>().CurrentLevelSO);
        Train train = game.Get<Train>();
        // A hit of exactly the health left wrecks the train.
        train.TakeDamage(train.data.currentHealth);
        Assert.Equal(1, game.Log.Count(LogLevel.Info, $"Brightsail : OnGameFinished (completed: False,score: {game.Get<EconomyManager>().loseGems},levelNumber: 4)"));
    }
}
