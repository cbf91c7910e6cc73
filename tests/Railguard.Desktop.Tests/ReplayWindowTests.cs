using System.IO;
using System.Linq;
using Forgekit;
using Hearth;
using Hearth.Testing;
using Railguard.Bots;

namespace Railguard.Desktop.Tests;

/// <summary>A replay recorded headless by a bot plays the same run in the real window, uncapped.</summary>
public sealed class ReplayWindowTests
{
    // A bot's whole first level, recorded headless; the replay file's path.
    private static string RecordBotLevel(string folder)
    {
        using Engine engine = HeadlessEngine.Create(out ScriptedInput input, folder, 4242);
        GameSetup.Configure(engine);
        engine.Scenes.LoadNow(GameSetup.GameScene);
        engine.StepFrames(3);
        new BotPlayer(engine, input, new StayByTrainBot()).PlayRun();
        RunSummary run = ServiceLocator.service.Get<RunHistory>().data.runs.Last();
        Assert.NotEqual("", run.replay);
        return Path.Combine(RunReplays.Folder(ServiceLocator.service.Get<JsonDataManager>()), run.replay);
    }

    [DisplayFact]
    public void A_bots_level_recorded_headless_plays_back_in_the_window_uncapped_and_matches()
    {
        string folder = HeadlessEngine.NewFolder("replay-window");
        string file = RecordBotLevel(folder);

        (int code, string output) = GameProcess.Run(true, "--replay", file, "--uncapped", "--replay-speed", "4", "--data-dir", Path.Combine(folder, "window"));

        Assert.True(code == 0, output);
        Assert.Matches(@"Replay finished: win, checksum ([0-9a-f]{8}), recorded \1: match", output);
    }

    [Fact]
    public void A_damaged_replay_file_is_refused_with_its_message_and_exit_1_before_a_window_opens()
    {
        string folder = HeadlessEngine.NewFolder("replay-window");
        string file = Path.Combine(folder, "broken.replay");
        File.WriteAllText(file, "not a replay");

        (int code, string output) = GameProcess.RunWithoutDisplay("--replay", file, "--data-dir", Path.Combine(folder, "window"));

        Assert.True(code == 1, output);
        Assert.Contains($"The replay file {file} is damaged (it is not a replay).", output);
    }
}
