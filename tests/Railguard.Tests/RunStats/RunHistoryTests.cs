/*
 * Checks how finished runs are stored, ranked and shown: the capped history file and its recovery
 * from damage, the records worked out from it, the buttons that lead from a result screen into
 * another run, and the Runs page. The record rules are tested on summaries built by the Run
 * helper, without a game. The other tests drive a game and, where the disk matters, dispose it and
 * start a second one on the same folder. Retry and next level build the scene anew, so services
 * are fetched again after them.
 */
using System.IO;
using System.Linq;
using Forgekit;
using Hearth;
using Railguard.Tests.Scenarios;

namespace Railguard.Tests.RunStatsTests;

using Train = Railguard.Train;

/// <summary>The saved run history, its records, and the result screens' second button.</summary>
public class RunHistoryTests
{
    /// <summary>
    /// Builds a summary with only the fields that the records read. Rooms default to 3 of 3 even
    /// for a loss, so a test that cares about rooms must pass them.
    /// </summary>
    private static RunSummary Run(int level, bool won, float seconds = 60f, int kills = 0, bool daily = false, string date = "2026-12-31", int seed = 0, int rooms = 3)
    {
        var run = new RunSummary { level = level, result = won ? RunSummary.Win : RunSummary.Lose, seconds = seconds, daily = daily, date = date, seed = seed, roomsCleared = rooms, roomsTotal = 3 };
        // All kills go under one kind, and zero leaves the list empty instead of adding an entry
        // of 0.
        if (kills > 0) run.kills.Add(new KindCount("Snail", kills));
        return run;
    }

    [Fact]
    public void The_history_keeps_the_last_100_runs_on_disk_and_reads_them_back()
    {
        string folder;
        // The block disposes the first game before the second one opens the same folder, so the
        // runs below are read from disk and not from memory.
        using (GameDriver game = GameDriver.Start())
        {
            folder = game.Folder;
            RunHistory history = game.Get<RunHistory>();
            // Seeds count up from 1 and five runs too many go in, so seeds 1 to 5 drop off the
            // front and 6 becomes the oldest kept.
            for (int i = 1; i <= RunHistory.MaxRuns + 5; i++) history.Keep(Run(1, won: false, seed: i));
            Assert.Equal(RunHistory.MaxRuns, history.data.runs.Count);
            Assert.Equal(6, history.data.runs[0].seed);
            Assert.Equal(RunHistory.MaxRuns + 5, history.NewestFirst.First().seed);
        }
        using GameDriver again = GameDriver.Start(folder);
        RunHistory read = again.Get<RunHistory>();
        Assert.Equal(RunHistory.MaxRuns, read.data.runs.Count);
        Assert.Equal(Enumerable.Range(6, RunHistory.MaxRuns), read.data.runs.Select(r => r.seed));
    }

    /// <summary>
    /// The second case is valid JSON, yet a null run list is treated as damage just like unreadable
    /// text.
    /// </summary>
    [Theory]
    [InlineData("not a record", true, 1)]      // the last good copy is used
    [InlineData("""{ "runs": null }""", true, 1)]
    [InlineData("not a record", false, 0)]     // nothing usable: an empty history, with a warning
    public void A_damaged_history_is_set_aside_and_the_last_good_copy_or_an_empty_one_used(string bad, bool withCopy, int runs)
    {
        // Even the good copy is incomplete: its kill list is null and it has two damage numbers,
        // which loading must bring up to six.
        string good = """{ "runs": [ { "level": 4, "result": "win", "seed": 9, "kills": null, "damage": [1, 2] } ] }""";
        string folder = withCopy
            ? GameDriver.FolderWith(("RunHistory.json", bad), ("RunHistory.json.bak", good))
            : GameDriver.FolderWith(("RunHistory.json", bad));
        using GameDriver game = GameDriver.Start(folder);
        game.ExpectError("Error loading data");
        RunHistory history = game.Get<RunHistory>();
        Assert.Equal(runs, history.data.runs.Count);
        // The bad file is kept under a new name, exactly once, whether or not a copy could take
        // its place.
        Assert.Single(Directory.GetFiles(game.Saves, "RunHistory.json.damaged-*"));
        if (runs > 0)
        {
            RunSummary r = history.data.runs[0];
            Assert.Equal(4, r.level);
            Assert.Empty(r.kills); // a missing list is repaired, not left null
            Assert.Equal(6, r.damage.Length);
        }
        else
        {
            Assert.True(game.Log.HasPrefix(LogLevel.Warning, "The run history "));
        }
        history.Keep(Run(2, won: true)); // and it goes on keeping runs
        Assert.Contains("\"level\": 2", game.ReadSave("RunHistory"));
    }

    [Fact]
    public void Records_over_the_history_and_what_a_new_run_beats()
    {
        RunSummary[] runs =
        {
            Run(1, won: true, seconds: 90f, kills: 20),
            Run(2, won: true, seconds: 100f, kills: 30),
            Run(3, won: false, kills: 10),
            Run(3, won: true, seconds: 120f, kills: 25),
            Run(1, won: true, seconds: 70f, kills: 5, daily: true, date: "2026-12-30", rooms: 3),
            Run(1, won: false, kills: 50, daily: true, date: "2026-12-30", rooms: 1),
        };
        PersonalRecords r = PersonalRecords.Of(runs);
        Assert.Equal(3, r.HighestLevel);
        // 90 and not 70 seconds: the faster level 1 win was a daily run, which does not count for
        // the fastest win of a level.
        Assert.Equal(90f, r.FastestWin[1]);
        Assert.Equal(120f, r.FastestWin[3]);
        // The 50 kills come from a lost daily run, so this record takes in losses and daily runs
        // alike.
        Assert.Equal(50, r.MostKills);
        Assert.Equal(2, r.LongestStreak); // the loss at level 3 broke the first streak; daily runs are not in it
        // Only the level 3 win follows the loss; the daily loss at the end of the list does not
        // reset the streak.
        Assert.Equal(1, r.CurrentStreak);
        Assert.Equal(RunSummary.Win, r.BestDaily["2026-12-30"].result); // a win beats a loss of more kills

        // (run, records it sets): header is what is beaten
        (RunSummary Run, string[] Beaten)[] cases =
        {
            (Run(4, won: true, seconds: 200f, kills: 51), new[] { "highest level 4", "fastest level 4 3:20", "most kills 51" }),
            (Run(1, won: false, kills: 3), new string[0]),
            (Run(1, won: true, seconds: 80f, kills: 3), new[] { "fastest level 1 1:20" }),
            (Run(1, won: true, seconds: 10f, daily: true, date: "2026-12-30"), new[] { "best daily of 2026-12-30" }),
            (Run(1, won: false, kills: 90, daily: true, date: "2026-12-30"), new[] { "most kills 90" }),
        };
        // Each case is measured against the same six runs and is not added to them. A first win at
        // level 4 counts as its fastest, 200 seconds being written 3:20, while a daily win in 10
        // seconds beats only the daily record. A daily loss with 90 kills beats the 50 but not
        // that day's win.
        foreach ((RunSummary run, string[] beaten) in cases) Assert.Equal(beaten, r.Beaten(run, new TextsContent()));
        Assert.Empty(PersonalRecords.Of(new RunSummary[0]).Beaten(Run(1, won: true, kills: 9), new TextsContent())); // a first run has nothing to beat
    }

    [Fact]
    public void A_new_record_is_announced_on_the_result_screen()
    {
        using GameDriver game = GameDriver.Start();
        // The history's best is one kill at level 1: this run plays level 1 and loses, so only the kills can beat it.
        game.Get<RunHistory>().Keep(Run(1, won: false, kills: 1));
        game.PressPlay();
        game.StepSeconds(3.5f);
        var enemies = new System.Collections.Generic.List<EnemyBase>();
        game.Engine.FindObjectsOfType(enemies);
        // Time is held once the enemies are found, so that the script's two kills are the ones
        // that land from here on.
        game.Get<IGameTime>().Pause();
        enemies[0].TakeDamage(1e9f);
        enemies[1].TakeDamage(1e9f);
        Train train = game.Get<Train>();
        // One point more than the health left is enough to lose the run.
        train.TakeDamage(train.data.currentHealth + 1f);
        game.StepFrames(2);
        RunSummaryView view = game.Menu.menuData.l_layout.GetComponentInChildren<RunSummaryView>()!;
        Assert.StartsWith("NEW RECORD: ", view.recordTMP.text);
        // Two kills beat the stored one. The level is no higher and a loss sets no fastest time,
        // so no other record is named.
        Assert.Equal("NEW RECORD: most kills 2", view.recordTMP.text);
        Assert.True(game.Log.HasPrefix(LogLevel.Info, "New record: "));
    }

    // On the lose screen CONTINUE has the focus; right moves it to RETRY and activate presses it, by keys or by the pad.
    [Theory]
    [InlineData(KeyCode.RightArrow, KeyCode.Return)]
    [InlineData(KeyCode.JoystickDpadRight, KeyCode.JoystickButton0)]
    public void Retry_is_reached_and_pressed_with_the_keys_and_the_pad(KeyCode right, KeyCode activate)
    {
        using GameDriver game = GameDriver.Start();
        game.PressPlay();
        game.StepSeconds(1f);
        game.Get<Train>().TakeDamage(1e9f);
        game.StepFrames(3);
        // Kept from before the key presses, so that a different launcher afterwards proves the
        // scene was rebuilt.
        RunLauncher launcher = game.Get<RunLauncher>();
        game.Press(right);
        game.Press(activate);
        game.StepFrames(5);
        Assert.NotSame(launcher, game.Get<RunLauncher>());
        Assert.Same(game.Menu.play, game.Menu.current);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Retry_and_next_level_credit_the_gems_and_go_straight_to_the_weapon_choice(bool win)
    {
        using GameDriver game = GameDriver.Start();
        EconomyManager wallet = game.Get<EconomyManager>();
        int gems = wallet.GetGemCount;
        game.PressPlay();
        game.StepSeconds(1f);
        // The win is reached by switching the menu's state directly, the loss by wrecking the
        // train; both must lead to the same credit and restart.
        if (win) game.Menu.ChangeStateTo(game.Menu.win!);
        else game.Get<Train>().TakeDamage(1e9f);
        game.StepFrames(2);
        RunLauncher launcher = game.Get<RunLauncher>();
        game.Tap(win ? launcher.next_b : launcher.retry_b);
        game.StepFrames(5);

        // The balance is read from the new scene's manager, while the old one only supplies the
        // size of the reward.
        Assert.Equal(gems + (win ? wallet.winGems : wallet.loseGems), game.Get<EconomyManager>().GetGemCount);
        Assert.NotSame(launcher, game.Get<RunLauncher>()); // the scene was built anew
        Assert.Same(game.Menu.play, game.Menu.current);
        GunSelectionManager choice = EngineObject.FindObjectOfType<GunSelectionManager>()!;
        Assert.True(choice.IsOpen);
        game.PickWeapon(GunType.Shotgun);
        Assert.True(game.Get<RunStats>().running);
    }
}

/// <summary>The menu's Runs page.</summary>
public class RunsPageTests
{
    [Fact]
    public void The_page_lists_runs_newest_first_with_the_records_and_a_run_opens_its_story()
    {
        using GameDriver game = GameDriver.Start();
        RunHistory history = game.Get<RunHistory>();
        // No seed is given, so this run keeps 0, which tells it from 42 in the order check below.
        history.Keep(new RunSummary { level = 1, result = RunSummary.Win, seconds = 95f, date = "2026-12-30", clock = "10:00", roomsTotal = 3, roomsCleared = 3 });
        history.Keep(new RunSummary { level = 2, result = RunSummary.Lose, cause = "a wasp", causeRoom = 2, roomsTotal = 3, date = "2026-12-31", clock = "11:00", seed = 42 });
        RunsPage page = game.Get<RunsPage>();
        page.Refresh();

        Assert.Equal(new[] { 42, 0 }, page.rows.Select(r => r.run!.seed));
        Assert.Equal("12-31 11:00  Level 2 Forest", page.rows[0].whatTMP.text);
        Assert.Equal("LOST 2/3  0 kills", page.rows[0].howTMP.text);
        Assert.Equal("WIN 1:35  0 kills", page.rows[1].howTMP.text);
        // The highest level is 2 although that run was lost, so reaching a level is enough; the
        // fastest wins list only level 1.
        Assert.StartsWith("Highest level 2   Most kills 0   Best streak 1\nFastest wins: L1 1:35", page.recordsTMP.text);

        page.rows[0].button.onClick.Invoke();
        Assert.True(page.detailPanel.activeSelf);
        Assert.Equal("Wrecked by a wasp in room 2 of 3", page.detailView.causeTMP.text);
        // Neither summary names a replay, so the button is off and the note gives the reason.
        Assert.False(page.watch_b.interactable);
        Assert.Equal("No replay was recorded for this run.", page.watchNoteTMP.text);
    }

    [Fact]
    public void A_run_played_below_full_speed_is_kept_with_its_assist_and_the_page_marks_it_while_an_older_history_reads_unassisted()
    {
        // A history written before the game speed setting: no "gameSpeed" field.
        string old = """{ "runs": [ { "level": 4, "result": "win", "seconds": 80, "roomsTotal": 3, "roomsCleared": 3, "seed": 9 } ] }""";
        string folder = GameDriver.FolderWith(("RunHistory.json", old));
        using (GameDriver game = GameDriver.Start(folder))
        {
            RunSummary kept = Assert.Single(game.Get<RunHistory>().data.runs);
            Assert.False(kept.Assisted);

            // Set before PLAY is pressed, so the run starts at the reduced speed.
            game.Get<SettingsManager>().Change(s => s.gameSpeed = 70);
            game.PressPlay();
            game.StepFrames(2);
            game.Menu.ChangeStateTo(game.Menu.lose!);
            game.StepFrames(2);
        }

        using GameDriver again = GameDriver.Start(folder);
        RunSummary assisted = again.Get<RunHistory>().NewestFirst.First();
        Assert.Equal(70, assisted.gameSpeed);
        RunsPage page = again.Get<RunsPage>();
        page.Refresh();
        Assert.EndsWith("\nASSIST 70 %", page.rows[0].howTMP.text);
        // The old run shows its 80 seconds as 1:20 with no assist line, though it shares the page
        // with an assisted one.
        Assert.Equal("WIN 1:20  0 kills", page.rows[1].howTMP.text);
        page.rows[0].button.onClick.Invoke();
        Assert.EndsWith(" · Assist 70 %", page.detailView.headingTMP.text);
        // The same detail view is filled a second time, so the assist text of the first run must
        // not linger in the heading.
        page.rows[1].button.onClick.Invoke();
        Assert.DoesNotContain("Assist", page.detailView.headingTMP.text);
    }
}
