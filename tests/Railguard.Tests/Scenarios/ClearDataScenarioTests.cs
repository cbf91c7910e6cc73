/*
 * Checks what the clear-data question does with a saves folder: refuse it, clear it, or stop part
 * way. Saves fills a folder before the game or engine starts on it, and the tests then press the
 * real buttons or ask AppPaths.IsClearable directly. Whether the scene was rebuilt is seen by
 * comparing the MainMenu held from before with the one registered after: the same object means no
 * reload, another one means a reload.
 */
using System.IO;
using Forgekit;
using Hearth;
using Hearth.Testing;
using Hearth.UI;
using Railguard.Scenes;

namespace Railguard.Tests.Scenarios;

public class ClearDataScenarioTests
{
    /// <summary>
    /// Creates the persistent data folder under the given root and writes "{}" into each named
    /// file. It must run before the game starts, so that the game finds the folder already there,
    /// and it returns the path for later checks.
    /// </summary>
    private static string Saves(string folder, params string[] files)
    {
        string saves = AppPaths.UnderFolder(folder).PersistentDataPath;
        Directory.CreateDirectory(saves);
        foreach (string f in files) File.WriteAllText(Path.Combine(saves, f), "{}");
        return saves;
    }

    [Fact]
    public void A_refused_clear_says_why_on_the_question_and_a_new_question_starts_with_the_warning_again()
    {
        string folder = HeadlessEngine.NewFolder("clear-refused");
        string saves = Saves(folder, "notes.txt"); // someone else's file: the folder is not the game's
        using GameDriver game = GameDriver.Start(folder);
        game.ExpectError("Error deleting data: refusing to clear");
        MainMenu menu = game.Menu;

        game.Tap("ClearDataButton");
        game.Tap("ConfirmClearButton");

        // The label is kept and read again after the question is reopened, so both texts are
        // checked on the same object.
        TextLabel message = GameObject.Find("ClearDataConfirm")!.transform.Find("Box")!.Find("Warning")!.gameObject.GetComponent<TextLabel>()!;
        Assert.StartsWith("Nothing was cleared: ", message.text);
        Assert.Contains("was not created by the game for its saves", message.text);
        Assert.True(File.Exists(Path.Combine(saves, "notes.txt")));
        Assert.Same(menu, ServiceLocator.service.Get<MainMenu>()); // no reload

        game.Tap("KeepDataButton");
        game.Tap("ClearDataButton");
        Assert.Equal(new TextsContent().home.clearDataWarning, message.text);
    }

    [Fact]
    public void A_saves_folder_holding_only_the_games_own_files_is_taken_as_the_games_and_clears()
    {
        string folder = HeadlessEngine.NewFolder("clear-own");
        // One record, one backup and one damaged copy: three kinds of name that the game counts as
        // its own.
        string saves = Saves(folder, "Currencies.json", "levelData.json.bak", "TrainData.json.damaged-20240506-070809");
        using GameDriver game = GameDriver.Start(folder);
        game.ExpectError("Error loading data"); // the wallet file holds {}
        MainMenu menu = game.Menu;
        Assert.True(AppPaths.IsClearable(saves, game.Engine.App, out string reason), reason);

        game.Tap("ClearDataButton");
        game.Tap("ConfirmClearButton");

        Assert.NotSame(menu, ServiceLocator.service.Get<MainMenu>()); // cleared and reloaded
        Assert.False(File.Exists(Path.Combine(saves, "TrainData.json.damaged-20240506-070809")));
        Assert.False(File.Exists(Path.Combine(saves, "levelData.json.bak")));
    }

    [SaveNoticeScenarioTests.ReadOnlyFolderFact]
    public void A_clear_that_stops_part_way_says_so_without_a_path_and_reloads_so_the_game_holds_what_the_files_hold()
    {
        using GameDriver game = GameDriver.Start();
        game.ExpectError("Error deleting data: ");
        var wallet = game.Get<EconomyManager>();
        // Read before the gems are added, so it is the amount that a reset wallet must show again.
        int newPlayer = wallet.GetGemCount;
        wallet.AddGem(40);
        string locked = Path.Combine(game.Saves, "replays");
        Directory.CreateDirectory(locked);
        File.WriteAllText(Path.Combine(locked, "run.bin"), "x");
        MainMenu menu = game.Menu;

        // The clear and the reload both run while the folder is read-only. The lock ends with the
        // block, before the later save is checked.
        using (new ReadOnlyFolder(locked))
        {
            game.Tap("ClearDataButton");
            game.Tap("ConfirmClearButton");
            game.StepFrames(3);
        }

        Assert.NotSame(menu, ServiceLocator.service.Get<MainMenu>()); // rebuilt from the files left
        Assert.Equal(newPlayer, game.Get<EconomyManager>().GetGemCount);
        Assert.Equal(JsonManager.PartlyClearedText, GameObject.Find("SaveNoticeCanvas")!.GetComponent<SaveNotice>()!.Shown);
        game.Get<EconomyManager>().AddGem(1); // a later save writes the reset wallet, not the 40 gems held before
        // Had the old wallet survived the reload, the file would hold newPlayer + 41 here.
        Assert.Contains($"\"Amount\": {newPlayer + 1}", game.ReadSave("Currencies"));
    }

    // file names in a saves folder without the marker -> whether the game takes the folder as its own
    [Theory]
    [InlineData(new[] { "a.json", "a.json.bak", "a.json.tmp", "a.json.damaged-20240506-070809", "a.json.bak.damaged-20240506-070809-1" }, true)]
    [InlineData(new[] { "a.json", "readme.txt" }, false)]
    [InlineData(new[] { ".json" }, false)]
    [InlineData(new[] { "a.jsonx" }, false)]
    public void Only_record_files_and_their_copies_count_as_the_games_own(string[] files, bool taken)
    {
        string folder = HeadlessEngine.NewFolder("own-files");
        string saves = Saves(folder, files);
        using Engine engine = HeadlessEngine.Create(out _, folder);
        // One foreign name is enough to refuse the whole folder: "readme.txt" spoils "a.json". A
        // bare ".json" has no name before its extension, and "a.jsonx" only begins like a record.
        Assert.Equal(taken, AppPaths.IsClearable(saves, engine.App, out _));
    }
}
