/*
 * Starts the game through GameDriver and follows a chosen difficulty from its content file to the
 * places that use it. One test compares the three files with each other, and another checks when a
 * changed setting takes effect. The last goes the whole way: menu button, setting, wallet rewards,
 * the first enemy's health and damage, the finished run's summary and the saved history. Each test
 * starts and disposes its own game.
 */
using System.Collections.Generic;
using Forgekit;
using Hearth;

namespace Railguard.Tests.Scenarios;

using Train = Railguard.Train;

/// <summary>The run's difficulty: its multipliers from the content, chosen on the menu, recorded with the run.</summary>
public class DifficultyScenarioTests
{
    [Fact]
    public void The_three_difficulties_load_from_their_files_and_relaxed_earns_fewer_gems_than_normal_and_hard_more()
    {
        using GameDriver game = GameDriver.Start();
        GameContent content = game.Get<GameContent>();
        DifficultyFile relaxed = DifficultyContent.Of(content, Difficulty.Relaxed);
        DifficultyFile normal = DifficultyContent.Of(content, Difficulty.Normal);
        DifficultyFile hard = DifficultyContent.Of(content, Difficulty.Hard);
        Assert.Equal(3, content.GetAll<DifficultyFile>().Count);
        int win = content.Get<EconomyContent>().winGems;
        // The same base reward goes through all three, so only the difficulty can make the results
        // differ; the comparisons are strict, so two equal difficulties fail too.
        Assert.True(relaxed.Gems(win) < normal.Gems(win) && normal.Gems(win) < hard.Gems(win), "gems do not rise with the difficulty");
        Assert.True(relaxed.enemyHealth < normal.enemyHealth && normal.enemyHealth < hard.enemyHealth);
        Assert.True(relaxed.enemyDamage < normal.enemyDamage && normal.enemyDamage < hard.enemyDamage);
        // Normal is the game's own numbers.
        Assert.Equal((1f, 1f, 1f, 1f, 1f), (normal.enemyHealth, normal.enemyDamage, normal.batchSize, normal.gold, normal.gems));
    }

    [Fact]
    public void A_difficulty_chosen_in_the_settings_on_the_menu_builds_the_menu_anew_and_one_chosen_in_a_run_waits_for_its_end()
    {
        using GameDriver game = GameDriver.Start();
        game.Get<SettingsManager>().Change(s => s.difficulty = Difficulty.Relaxed);
        game.StepFrames(5);
        // RunDifficulty is fetched again after the change, because a rebuilt menu brings a new one
        // and a reference taken earlier would be stale.
        Assert.Equal(Difficulty.Relaxed, game.Get<RunDifficulty>().difficulty);
        Assert.Same(game.Menu.menu, game.Menu.current);

        game.PressPlay();
        // Held across the change so that Assert.Same can show the run keeps this very object, not
        // just an equal value.
        RunDifficulty during = game.Get<RunDifficulty>();
        game.Get<SettingsManager>().Change(s => s.difficulty = Difficulty.Hard);
        game.StepFrames(5);
        Assert.Same(during, game.Get<RunDifficulty>());
        Assert.Equal(Difficulty.Relaxed, during.difficulty);
        Assert.Same(game.Menu.play, game.Menu.current);
    }

    [Fact]
    public void The_menus_button_moves_to_the_next_difficulty_which_the_next_run_plays_and_records()
    {
        using GameDriver game = GameDriver.Start();
        Assert.Equal(Difficulty.Normal, game.Get<RunDifficulty>().difficulty);
        Assert.Equal("NORMAL", game.Get<RunDifficulty>().labelTMP!.text);

        game.Tap("DifficultyButton");
        game.StepFrames(5);
        RunDifficulty now = game.Get<RunDifficulty>();
        Assert.Equal(Difficulty.Hard, now.difficulty);
        Assert.Equal(Difficulty.Hard, game.Get<SettingsManager>().Current.difficulty);
        Assert.Equal("HARD", now.labelTMP!.text);

        // The wallet credits the difficulty's gems, the enemies come with its health and damage.
        GameContent content = game.Get<GameContent>();
        DifficultyFile hard = DifficultyContent.Of(content, Difficulty.Hard);
        EconomyManager wallet = game.Get<EconomyManager>();
        Assert.Equal(hard.Gems(content.Get<EconomyContent>().winGems), wallet.winGems);
        Assert.Equal(hard.Gems(content.Get<EconomyContent>().loseGems), wallet.loseGems);
        game.PressPlay();
        var enemies = new List<EnemyBase>();
        // Waits at most 600 frames and stops at the first enemy; if none comes, enemies[0] below
        // throws and the test fails.
        for (int i = 0; i < 600 && enemies.Count == 0; i++)
        {
            game.StepFrames(1);
            game.Engine.FindObjectsOfType(enemies);
        }
        EnemyDamageProvider records = game.Get<EnemyDamageProvider>();
        EnemyBase enemy = Assert.IsAssignableFrom<EnemyBase>(enemies[0]);
        // Elites and minions grow from separate base records, so the expected values depend on
        // which kind came first.
        EnemyData expected = enemy.isElite ? records.eliteData : records.minionData;
        Assert.Equal(expected.maxHealth * hard.enemyHealth, enemy.GetMaxHealth, 3);
        Assert.Equal(expected.maxDamage * hard.enemyDamage, enemy.enemyData!.maxDamage, 3);

        // The run's summary says what it was played at.
        RunSummary? finished = null;
        // Subscribed before the fatal hit: the summary is read straight after TakeDamage with no
        // frame stepped, so the event has to fire inside that call.
        game.Get<RunStats>().OnRunFinishedEVENT += run => finished = run;
        Train train = game.Get<Train>();
        // Damage equal to all remaining health loses the run, which is why the gems are compared
        // with loseGems.
        train.TakeDamage(train.data.currentHealth);
        Assert.Equal("Hard", finished!.difficulty);
        Assert.Equal(wallet.loseGems, finished.gems);
        // The result screen says so, and the history keeps it.
        game.StepSeconds(1f);
        // This matches raw JSON text, so the space after the colon counts too.
        Assert.Contains("\"difficulty\": \"Hard\"", game.ReadSave("RunHistory"));
    }
}
