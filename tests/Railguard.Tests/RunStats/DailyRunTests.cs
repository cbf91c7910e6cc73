/*
 * Plays the daily run in a driven game and checks which seed it uses and what it leaves behind.
 * Both tests fix the clock to a chosen day, press the daily button and compare the engine's seed
 * with DailyRun.SeedFor. DailyStart gives the first test a seed and a spawn line for each start.
 * The second test wins a run wave by wave, then checks the save, the history entry and the seed
 * after the return to the menu.
 */
using System;
using System.Linq;
using Forgekit;
using Hearth;
using Railguard.Tests.Scenarios;

namespace Railguard.Tests.RunStatsTests;

/// <summary>The daily run: a seed from the game's UTC date, the player's level, nothing of the progress moved.</summary>
public class DailyRunTests
{
    /// <summary>
    /// Half past nine leaves room to add 12 hours and stay on the date (21:30), while one more day
    /// crosses into the next year.
    /// </summary>
    private static readonly DateTime Day = new(2026, 12, 31, 9, 30, 0);

    // Starts the game on <paramref name="seed"/> at <paramref name="now"/>, presses DAILY and takes the pistol:
    // the engine's seed and the first batch's line of the log.
    private static (int Seed, string FirstBatch) DailyStart(int seed, DateTime now)
    {
        using GameDriver game = GameDriver.Start(seed: seed, now: now);
        game.Tap(game.Get<RunLauncher>().daily_b);
        game.StepFrames(5);
        Assert.Same(game.Menu.play, game.Menu.current);
        Assert.True(game.Get<RunStats>().daily);
        game.PickWeapon(GunType.Pistol);
        game.StepSeconds(4f);
        // First throws if the batch was not logged within the four seconds, so a missing spawn
        // fails here and not in a later comparison.
        string batch = game.Log.Messages(LogLevel.Info).First(m => m.StartsWith("Enemies spawned in room 1, batch 1", StringComparison.Ordinal));
#pragma warning disable RS0030 // the test reads the seed the run is on
        return (game.Engine.Random.Seed, batch);
#pragma warning restore RS0030
    }

    [Fact]
    public void Two_starts_on_one_date_get_the_same_seed_and_batch_and_the_next_date_another_seed()
    {
        (int seedA, string batchA) = DailyStart(12345, Day);
        (int seedB, string batchB) = DailyStart(777, Day.AddHours(12)); // another session, later the same day
        (int seedC, _) = DailyStart(12345, Day.AddDays(1));

        Assert.Equal(DailyRun.SeedFor(Day), seedA);
        Assert.Equal(seedA, seedB);
        Assert.Equal(batchA, batchB);
        // Starts A and C share the session seed 12345, so only the date can part them.
        Assert.NotEqual(seedA, seedC);
    }

    [Fact]
    public void A_won_daily_run_keeps_the_saved_level_and_is_kept_marked_daily_then_play_goes_back_to_the_session_seeds()
    {
        using GameDriver game = GameDriver.Start(now: Day);
        string levelBefore = game.ReadSave("levelData");
        game.Tap(game.Get<RunLauncher>().daily_b);
        game.StepFrames(5);
        game.PickWeapon(GunType.Pistol);
        string elitesBefore = game.ReadSave("EliteKey");
        LevelManager level = game.Get<LevelManager>();
        RoguelikeManager cards = game.Get<RoguelikeManager>();
        // The limit of ten rooms ends the loop when the level never completes; the win screen
        // check below then fails.
        for (int room = 0; room < 10 && !level.IsLevelComplete; room++)
        {
            level.IncrementWave();
            if (level.IsLevelComplete) break;
            // Waits at most 300 frames for the card offer; if none came, taking card 0 below would
            // throw.
            for (int i = 0; i < 300 && cards.spawnedCards.Count == 0; i++) game.StepFrames(1);
            game.StepSeconds(1.5f);
            game.Tap(cards.spawnedCards[0].GetComponent<CardView>()!.button);
        }
        game.StepFrames(2);

        Assert.Same(game.Menu.win, game.Menu.current);
        Assert.Equal(levelBefore, game.ReadSave("levelData"));
        Assert.Equal(elitesBefore, game.ReadSave("EliteKey"));
        RunSummary run = game.Get<RunHistory>().data.runs.Last();
        Assert.True(run.daily);
        Assert.Equal("2026-12-31", run.date);
        Assert.Equal(DailyRun.SeedFor(Day), run.seed);
        Assert.Equal(run, game.Get<RunHistory>().Records.BestDaily["2026-12-31"]);

        game.Tap(game.Menu.menuData.win_b);
        game.StepFrames(3);
#pragma warning disable RS0030 // the test reads the seed the session is on
        Assert.NotEqual(DailyRun.SeedFor(Day), game.Engine.Random.Seed); // the next scene is on the session's seeds again
#pragma warning restore RS0030
        Assert.Same(game.Menu.menu, game.Menu.current);
        Assert.False(game.Get<RunStats>().daily);
    }
}
