/*
 * Records runs played by a bot, plays them back in a separate session and checks that the outcome
 * matches, that unusable files are refused and that the Runs page tells which runs can be watched.
 * RecordBotRun supplies the replay path and the run's summary to three of the tests, which then
 * play, alter or damage that file, or ask the page to show it. The engines of the game and of a
 * replay live side by side, so code that goes through the static service locator depends on which
 * engine is current.
 */
using System;
using System.IO;
using System.Linq;
using System.Numerics;
using Hearth;
using Hearth.Replay;
using Railguard.Bots;
using Railguard.Tests.Scenarios;

namespace Railguard.Tests.RunStatsTests;

/// <summary>Replays: a bot's run recorded and played back headless, and the files a replay refuses.</summary>
public class ReplayTests
{
    // A bot plays a whole level (after one run before it, so the recorded run starts mid-session); the replay file of that run.
    private static (string File, RunSummary Run) RecordBotRun(GameDriver game)
    {
        var player = new BotPlayer(game.Engine, game.Input, new StayByTrainBot());
        player.PlayRun();
        player.Continue();
        game.StepFrames(3);
        BotRunResult second = player.PlayRun();
        RunSummary run = game.Get<RunHistory>().data.runs.Last();
        // Checked before the path is built: with an empty name, Path.Combine would return the
        // folder itself.
        Assert.True(run.replay.Length > 0, "the run kept no replay");
        Assert.Equal(second.Won ? RunSummary.Win : RunSummary.Lose, run.result);
        return (Path.Combine(RunReplays.Folder(game.Get<Forgekit.JsonDataManager>()), run.replay), run);
    }

    [Fact]
    public void A_bots_level_recorded_and_played_back_headless_matches_and_one_changed_input_does_not()
    {
        using GameDriver game = GameDriver.Start();
        (string path, RunSummary run) = RecordBotRun(game);

        ReplayFile file = ReplaySession.Check(path);
        Assert.Equal(run.seed, file.Seed);
        Assert.Equal(run.result, file.Result);
        // The block closes this session before the changed file is opened in another one.
        using (ReplaySession replay = ReplaySession.Open(path))
        {
            bool match = replay.PlayToEnd();
            Assert.True(match, replay.Player.EndLine());
            // The group catches the replayed checksum and \1 demands the same eight digits as the
            // recorded one, so the line cannot pass with two different checksums.
            Assert.Matches($"^Replay finished: {run.result}, checksum ([0-9a-f]{{8}}), recorded \\1: match$", replay.Player.EndLine());
            Assert.Equal(run.Kills, ReplayedKills(replay)); // the same enemies fell
        }

        // The stick pushed hard left for one frame a third of the way in: the same file, one input changed.
        ReplayFile changed = ReplayFile.Load(path);
        // Integer division picks the frame: of 900 frames, number 300. That leaves two thirds of
        // the run for the changed input to take effect.
        ReplayFrame f = changed.Frames[changed.Frames.Count / 3];
        f.Stick = new Vector2(-1f, 0f);
        f.Held.Add(KeyCode.A);
        string changedPath = path + ".changed" + ReplayFile.Extension;
        // Saving through ReplayFile gives a file that still opens, so the mismatch below comes
        // from playing it and not from a refusal.
        changed.Save(changedPath);
        using ReplaySession other = ReplaySession.Open(changedPath);
        Assert.False(other.PlayToEnd());
        Assert.EndsWith(": mismatch", other.Player.EndLine());
    }

    private static int ReplayedKills(ReplaySession replay)
    {
        // The locator is static, so the replay's engine must be current before its RunStats are
        // asked for; otherwise the kills could be read from the recording game.
        replay.Engine.MakeCurrent();
        return Forgekit.ServiceLocator.service.Get<RunStats>().current.Kills;
    }

    [Fact]
    public void Damaged_other_version_and_other_content_files_are_refused_with_their_messages()
    {
        using GameDriver game = GameDriver.Start();
        (string path, _) = RecordBotRun(game);
        string dir = Path.GetDirectoryName(path)!;
        byte[] bytes = File.ReadAllBytes(path);

        string flipped = Path.Combine(dir, "flipped.replay");
        byte[] copy = (byte[])bytes.Clone();
        // Flips a single bit and keeps the length, so the file fails on its hash and not on its
        // size.
        copy[copy.Length / 2] ^= 0x40;
        File.WriteAllBytes(flipped, copy);
        string cut = Path.Combine(dir, "cut.replay");
        // Drops the last 100 bytes and leaves the start whole, so the file is still known as a
        // replay but is too short.
        File.WriteAllBytes(cut, bytes.AsSpan(0, bytes.Length - 100).ToArray());
        string text = Path.Combine(dir, "text.replay");
        File.WriteAllText(text, "not a replay at all");

        ReplayFile older = ReplayFile.Load(path);
        // Changing the loaded object and saving it again keeps the file intact, so the version is
        // what gets it refused; the content hash below is handled the same way.
        older.GameVersion = "0.0.1";
        string version = Path.Combine(dir, "version.replay");
        older.Save(version);
        ReplayFile otherContent = ReplayFile.Load(path);
        otherContent.ContentHash = "0123456789abcdef";
        string content = Path.Combine(dir, "content.replay");
        otherContent.Save(content);

        // (file, what the message says)
        (string File, string Says)[] cases =
        {
            (flipped, "is damaged (its contents do not match their hash)"),
            (cut, "is damaged (it is cut short or has bytes added)"),
            (text, "is damaged (it is not a replay)"),
            (version, "was made by version 0.0.1 of the game"),
            (content, "was made with other content files"),
            (Path.Combine(dir, "missing.replay"), "could not be read"),
        };
        foreach ((string file, string says) in cases)
        {
            // The refusal has to come from Open itself, before any frame is played.
            ReplayFileException e = Assert.Throws<ReplayFileException>(() => ReplaySession.Open(file));
            Assert.Contains(says, e.Message);
            Assert.Contains(file, e.Message);
        }
        // Makes the recording game's engine current again before the game is disposed at the end
        // of the method.
        game.Engine.MakeCurrent();
    }

    /// <summary>
    /// Takes the place of the registered watcher, so pressing the button only notes the path and
    /// plays nothing.
    /// </summary>
    private sealed class FakeWatcher : IReplayWatcher
    {
        /// <summary>
        /// Stays null until Watch is called, so a button that does not reach the watcher fails the
        /// path comparison.
        /// </summary>
        public string? Asked;

        public string? Watch(string path)
        {
            Asked = path;
            return null;
        }
    }

    [Fact]
    public void Watch_on_the_runs_page_plays_the_runs_replay_and_a_staged_run_keeps_none_and_says_so()
    {
        using GameDriver game = GameDriver.Start();
        (string path, RunSummary run) = RecordBotRun(game);
        var watcher = new FakeWatcher();
        Forgekit.ServiceLocator.service.Register<IReplayWatcher>(watcher);
        RunsPage page = game.Get<RunsPage>();
        page.Open(run);
        Assert.True(page.watch_b.interactable);
        page.watch_b.onClick.Invoke();
        Assert.Equal(path, watcher.Asked);
        page.detailPanel.SetActive(false);

        // The next run is staged outside the input: no replay, and the story says so.
        Hearth.Replay.ReplayRecorder.Of(game.Engine)!.NotReplayable = "staged for a test.";
        var bot = new BotPlayer(game.Engine, game.Input, new StayByTrainBot());
        bot.Continue();
        game.StepFrames(3);
        // Counted once the recorded run's file is on disk; the same count after the staged run
        // shows that no stray file was written, beyond the empty name in its summary.
        int replays = Directory.GetFiles(Path.GetDirectoryName(path)!).Length;
        bot.PlayRun();
        RunSummary staged = game.Get<RunHistory>().data.runs.Last();
        Assert.False(staged.replayable);
        Assert.Equal("", staged.replay);
        Assert.Equal(replays, Directory.GetFiles(Path.GetDirectoryName(path)!).Length);
        page.Open(staged);
        Assert.False(page.watch_b.interactable);
        Assert.Equal("Staged run: it cannot be played back.", page.watchNoteTMP.text);
        Assert.EndsWith("(staged: not replayable)", page.detailView.seedTMP.text);
    }

    [Fact]
    public void With_recording_off_in_the_settings_a_run_keeps_no_replay_and_its_story_says_so()
    {
        using GameDriver game = GameDriver.Start();
        game.Get<SettingsManager>().Change(s => s.recordReplays = false);
        var bot = new BotPlayer(game.Engine, game.Input, new StayByTrainBot());
        // This run's replay is not checked: it is played to reach Continue, and the run after that
        // is the one under test.
        bot.PlayRun();
        bot.Continue(); // the scene built on the changed setting
        game.StepFrames(3);
        bot.PlayRun();
        RunSummary run = game.Get<RunHistory>().data.runs.Last();
        Assert.Equal("", run.replay);
        // Unlike a staged run, this one stays replayable, and that selects the "No replay was
        // recorded" note over the "Staged run" one.
        Assert.True(run.replayable);
        RunsPage page = game.Get<RunsPage>();
        page.Open(run);
        Assert.Equal("No replay was recorded for this run.", page.watchNoteTMP.text);
    }
}
