using System.IO;
using Hearth;

namespace Railguard.Tests.Scenarios;

public class DamagedSaveScenarioTests
{
    private const string GoodWallet = """{ "gold": { "Name": "goldCoin", "Amount": 3 }, "gems": { "Name": "gem", "Amount": 37 } }""";
    private const string GoodLevel = """{ "levelIndex": 1, "levelNumber": 7, "themeCycle": 2 }""";

    // What the player sees of each record: the gems, or the level number.
    private static int Shown(GameDriver game, string key)
        => key == "Currencies" ? game.Get<EconomyManager>().GetGemCount : game.Get<LevelProvider>().data.levelNumber;

    // A record file that reads but cannot be used (or does not read), beside a good last copy: the copy
    // wins, is written back as the record file, and stays the last good copy.
    [Theory]
    [InlineData("Currencies", "{}", GoodWallet, 37)]
    [InlineData("Currencies", """{ "gold": null, "gems": null }""", GoodWallet, 37)]
    [InlineData("Currencies", """{ "gold": { "Name": "goldCoin", "Amount": 0 }, "gems": { "Name": "gem", "Amount": -4 } }""", GoodWallet, 37)]
    [InlineData("levelData", "{}", GoodLevel, 7)]
    [InlineData("levelData", """{ "levelIndex": 0, "levelNumber": 0, "themeCycle": 0 }""", GoodLevel, 7)]
    [InlineData("levelData", """{ "levelIndex": 0, "levelNumber": 2147483647, "themeCycle": 0 }""", GoodLevel, 7)]
    [InlineData("levelData", "not a record", GoodLevel, 7)]
    public void An_unusable_record_is_set_aside_and_its_last_good_copy_is_used_written_back_and_kept(string key, string bad, string good, int shown)
    {
        string folder = GameDriver.FolderWith((key + ".json", bad), (key + ".json.bak", good));
        using (GameDriver game = GameDriver.Start(folder))
        {
            game.ExpectError("Error loading data");
            Assert.Equal(shown, Shown(game, key));
            string saves = game.Saves;
            string aside = Assert.Single(Directory.GetFiles(saves, key + ".json.damaged-*"));
            Assert.Equal(bad, File.ReadAllText(aside));
            string? told = GameObject.Find("SaveNoticeCanvas")!.GetComponent<SaveNotice>()!.Shown;
            Assert.StartsWith("A damaged save (", told);
            Assert.EndsWith($"one save older. The damaged file was kept as {Path.GetFileName(aside)}.", told);
            Assert.Contains($": {shown}", File.ReadAllText(game.SavePath(key) + ".bak"));
            Assert.Contains($": {shown}", game.ReadSave(key));
        }

        // The next start finds a sound record file: nothing is missing, nothing is damaged.
        using GameDriver again = GameDriver.Start(folder);
        Assert.Equal(shown, Shown(again, key));
        Assert.DoesNotContain(again.Log.Messages(LogLevel.Warning), w => w.Contains(key + ".json", System.StringComparison.Ordinal) && !w.Contains("Data saved", System.StringComparison.Ordinal));
    }

    // Nothing usable at all: the wallet starts at 0 gems (not the new-player gems) and the level at 1,
    // each with a warning, and the damaged files are kept aside.
    [Theory]
    [InlineData("Currencies", "{}", "The wallet file ", 0)]
    [InlineData("levelData", """{ "levelIndex": 0, "levelNumber": 0, "themeCycle": 0 }""", "The level file ", 1)]
    public void Without_a_good_copy_the_record_starts_from_its_damaged_default_and_the_file_is_kept_aside(string key, string bad, string warning, int shown)
    {
        string folder = GameDriver.FolderWith((key + ".json", bad), (key + ".json.bak", bad));
        using GameDriver game = GameDriver.Start(folder);
        game.ExpectError("Error loading data");

        Assert.Equal(shown, Shown(game, key));
        Assert.True(game.Log.HasPrefix(LogLevel.Warning, warning));
        Assert.Equal(2, Directory.GetFiles(game.Saves, key + ".json*.damaged-*").Length);
        Assert.Contains($": {shown}", game.ReadSave(key));
    }
}
