/*
 * Runs the game on a folder of its own and checks the player's wallet in three places at once: the
 * counts in EconomyManager, the labels in the menu and the saved file. Gold lasts for one run and
 * is not written as it changes, while gems are saved and survive a restart or a scene reload. A
 * test that needs a particular wallet writes the file before GameDriver starts, because the wallet
 * is loaded during the start.
 */
using System.IO;
using Forgekit;
using Hearth;
using Hearth.Testing;
using Railguard;
using Railguard.Tests.Scenarios;

namespace Railguard.Tests.Services;

public class EconomyManagerTests
{

    /// <summary>
    /// Must match the path the game uses below its data folder, since the tests both seed this file
    /// and read it back.
    /// </summary>
    private static string WalletFile(string folder) => Path.Combine(folder, "saves", "Currencies.json");

    [Fact]
    public void Gems_floor_at_zero_and_save_gold_changes_only_the_label()
    {
        string folder = HeadlessEngine.NewFolder("wallet");
        using GameDriver game = GameDriver.Start(folder, frames: 2);
        Engine engine = game.Engine;
        LogCapture cap = game.Log;
        {
            EconomyManager wallet = ServiceLocator.service.Get<EconomyManager>();
            int events = 0;
            wallet.OnEconomyChangedEVENT += () => events++;
            string before = File.ReadAllText(WalletFile(folder));
            wallet.AddGold(1);
            wallet.AddGold(1);
            wallet.AddGold(1);
            wallet.SubGold(5);
            // Three minus five stops at 0, and the shortfall is not remembered: adding three next
            // gives 3, not 1.
            Assert.Equal(0, wallet.GetGoldCount);
            wallet.AddGold(3);
            Assert.Equal("3", ServiceLocator.service.Get<MainMenu>().menuData.p_CoinsTMP!.text);
            // Five gold calls have left the file as it was and raised no event, so a listener to
            // the event hears nothing of gold.
            Assert.Equal(before, File.ReadAllText(WalletFile(folder)));
            Assert.Equal(0, events);
            Assert.True(wallet.HasGold(3) && !wallet.HasGold(4));

            wallet.SubGem(7);
            wallet.SubGem(5);
            Assert.Equal(0, wallet.GetGemCount);
            Assert.Contains("\"Amount\": 0", File.ReadAllText(WalletFile(folder)));
            // One event for each SubGem call, none from the gold calls before them.
            Assert.Equal(2, events);
            // An empty wallet can still pay a price of zero.
            Assert.True(wallet.Has(0) && !wallet.Has(1));
        }
    }

    // Each row: what the wallet file holds at start, and the gems the player then has.
    [Theory]
    [InlineData("{ \"gold\": { \"Name\": \"goldCoin\", \"Amount\": 12 }, \"gems\": { \"Name\": \"gem\", \"Amount\": 37 } }", 37)]
    [InlineData("{ \"gold\": { \"Name\": \"goldCoin\", \"Amount\": 12 } }", 0)]
    [InlineData("{ this is not json", 0)]
    public void A_restart_keeps_saved_gems_drops_gold_and_never_credits_new_player_gems_over_a_damaged_file(string file, int gems)
    {
        string folder = HeadlessEngine.NewFolder("wallet-file");
        Directory.CreateDirectory(Path.Combine(folder, "saves"));
        File.WriteAllText(WalletFile(folder), file);
        using GameDriver game = GameDriver.Start(folder, frames: 2);
        Engine engine = game.Engine;
        LogCapture cap = game.Log;
        game.ExpectError("Error loading data"); // the damaged rows
        {
            EconomyManager wallet = ServiceLocator.service.Get<EconomyManager>();
            Assert.Equal(gems, wallet.GetGemCount);
            Assert.Equal(0, wallet.GetGoldCount);
            Assert.Equal(gems.ToString(), ServiceLocator.service.Get<MainMenu>().menuData.m_GemTMP!.text);
            // The warning is expected exactly in the rows that end with no gems, where the gem
            // record is missing or the file cannot be parsed. The intact row must stay silent.
            Assert.Equal(gems == 0, cap.HasPrefix(LogLevel.Warning, "The wallet file "));
            string saved = File.ReadAllText(WalletFile(folder));
            Assert.Contains("\"Name\": \"gem\"", saved);
            // The start has written the file anew with gold at 0, even where 12 was stored. Line
            // endings are evened out first because the expected text spans two lines.
            Assert.Contains("\"Name\": \"goldCoin\",\n    \"Amount\": 0", saved.Replace("\r\n", "\n"));
        }
    }

    // Each row: the result screen's continue button and the gems it credits before the scene reloads,
    // once, however many presses reach the buttons in that frame (two fingers, both screens' buttons).
    [Theory]
    [InlineData(true, 30)]
    [InlineData(false, 15)]
    public void A_result_button_credits_its_gems_once_saves_and_reloads_the_scene(bool won, int gems)
    {
        string folder = HeadlessEngine.NewFolder("result");
        using GameDriver game = GameDriver.Start(folder, frames: 2);
        Engine engine = game.Engine;
        LogCapture cap = game.Log;
        {
            MainMenu menu = ServiceLocator.service.Get<MainMenu>();
            EconomyManager wallet = ServiceLocator.service.Get<EconomyManager>();
            menu.ChangeStateTo(won ? menu.win! : menu.lose!);
            (won ? menu.menuData.win_b! : menu.menuData.lose_b!).onClick.Invoke();
            (won ? menu.menuData.win_b! : menu.menuData.lose_b!).onClick.Invoke();
            (won ? menu.menuData.lose_b! : menu.menuData.win_b!).onClick.Invoke();

            // Three presses reached the buttons, yet one credit counts. Without that guard a win
            // would give 30 + 30 + 15 = 75 and a loss 15 + 15 + 30 = 60.
            Assert.Equal(gems, wallet.GetGemCount);
            Assert.Contains($"\"Amount\": {gems}", File.ReadAllText(WalletFile(folder)));
            engine.StepFrames(2);
            EconomyManager reloaded = ServiceLocator.service.Get<EconomyManager>();
            // A different wallet object proves that the scene was rebuilt, so the balance checked
            // next was carried over and not read from the old instance.
            Assert.NotSame(wallet, reloaded);
            Assert.Equal(gems, reloaded.GetGemCount);
            Assert.Equal(gems.ToString(), ServiceLocator.service.Get<MainMenu>().menuData.m_GemTMP!.text);
        }
    }
}
