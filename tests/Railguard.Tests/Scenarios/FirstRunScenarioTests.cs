/*
 * Plays a new player's first session, and a lost run followed by a restart, in the real game
 * scene, comparing the menu, the labels and the save files. The first test goes from the fresh
 * menu into play, back, and through clearing all data; the second earns gold, loses, collects gems
 * and starts again on the same folder. Clearing the data and leaving the result screen both
 * replace the scene's services. After either step a test must therefore ask ServiceLocator.service
 * again, and it keeps the old references only to prove that new objects took over.
 */
using System.Collections.Generic;
using System.IO;
using System.Numerics;
using Forgekit;
using Hearth;
using Hearth.Testing;
using Hearth.UI;
using Railguard;

namespace Railguard.Tests.Scenarios;

public class FirstRunScenarioTests
{

    /// <summary>
    /// Collects the level labels in the order of spawnedViews, skipping entries whose object no
    /// longer exists. An existing item without a LevelViewItem or a label makes the test throw.
    /// </summary>
    private static List<string> StripNumbers(LevelView view)
    {
        var numbers = new List<string>();
        foreach (GameObject item in view.spawnedViews)
        {
            if (item.Exists()) numbers.Add(item.GetComponent<LevelViewItem>()!.levelNumberTMP!.text);
        }
        return numbers;
    }

    [Fact]
    public void A_new_player_sees_the_menu_presses_play_and_clearing_all_data_starts_over()
    {
        // An empty folder makes this a first launch: the records read below can only be the
        // defaults the game writes by itself within the first frames.
        string folder = HeadlessEngine.NewFolder("first-run");
        using GameDriver game = GameDriver.Start(folder);
        Engine engine = game.Engine;
        LogCapture cap = game.Log;
        {
            string saves = engine.Paths.PersistentDataPath;
            string wallet = File.ReadAllText(Path.Combine(saves, "Currencies.json"));
            Assert.Contains("\"Name\": \"gem\"", wallet);
            Assert.Contains("\"Amount\": 10", wallet);
            string level = File.ReadAllText(Path.Combine(saves, "levelData.json"));
            // The index counts from 0 and the shown number from 1, so the first level is saved as
            // 0 and 1.
            Assert.Contains("\"levelIndex\": 0", level);
            Assert.Contains("\"levelNumber\": 1", level);
            Assert.Contains("\"themeCycle\": 0", level);

            MainMenu menu = ServiceLocator.service.Get<MainMenu>();
            LevelProvider provider = ServiceLocator.service.Get<LevelProvider>();
            LevelView strip = ServiceLocator.service.Get<LevelView>();
            Assert.Same(menu.menu, menu.current);
            Assert.True(menu.menuData.m_layout!.activeInHierarchy);
            Assert.False(menu.menuData.p_layout!.activeInHierarchy);
            Assert.False(menu.menuData.w_layout!.activeInHierarchy);
            Assert.False(menu.menuData.l_layout!.activeInHierarchy);
            Assert.Equal("10", menu.menuData.m_GemTMP!.text);
            Assert.Equal(new[] { "1", "2", "3", "4", "5", "6", "7", "8", "9", "10" }, StripNumbers(strip));
            LevelViewItem first = strip.spawnedViews[0].GetComponent<LevelViewItem>()!;
            LevelViewItem second = strip.spawnedViews[1].GetComponent<LevelViewItem>()!;
            Assert.True(first.selectionOBJ!.activeSelf);
            Assert.False(second.selectionOBJ!.activeSelf);
            // The current level is marked twice, by its selection object and by a frame enlarged
            // to 1.25; its neighbour must have neither.
            Assert.Equal(1.25f, first.frameOBJ!.transform.localScale.X, 3);
            Assert.Equal(1f, second.frameOBJ!.transform.localScale.X, 3);
            Assert.Equal(Themes.Forest, provider.currentThemeData!.theme);
            Assert.Equal(1f, engine.Time.timeScale); // menu paused, the play state built after it resumed
            Assert.Empty(cap.Messages(LogLevel.Error));

            // Subscribed only now, so the change into the first menu state is not counted.
            // PressPlay also picks a weapon, and the expected 1 shows that the pick is no state
            // change of its own.
            int changes = 0;
            menu.OnStateChangedEVENT += () => changes++;
            game.PressPlay();

            Assert.Same(menu.play, menu.current);
            Assert.Equal(1, changes);
            Assert.False(menu.menuData.m_layout.activeInHierarchy);
            Assert.True(menu.menuData.p_layout.activeInHierarchy);
            Assert.Equal("1", menu.menuData.p_LevelNumberTMP!.text);
            Assert.Equal("0", menu.menuData.p_CoinsTMP!.text);
            Assert.Equal(1f, engine.Time.timeScale);

            // Back to a fresh menu: clear all data from the menu screen.
            menu.ChangeStateTo(menu.menu!);
            engine.StepSeconds(0.3f); // the home page pops in again
            // Raises the wallet from 10 to 17 gems, so the 10 read after clearing proves a reset
            // and not an untouched wallet.
            ServiceLocator.service.Get<EconomyManager>().AddGem(7);
            // A file that is no record of the game: its removal shows that clearing empties the
            // save folder instead of deleting known keys only.
            File.WriteAllText(Path.Combine(saves, "stray.txt"), "x");
            // The menu's button only asks; keeping the data closes the question and loses nothing.
            Button ask = GameObject.Find("ClearDataButton")!.GetComponent<Button>()!;
            game.Tap(ask);
            game.Tap("KeepDataButton");
            // Find returns active objects only, so null means that the question is no longer on
            // screen.
            Assert.Null(GameObject.Find("ClearDataConfirm"));
            Assert.True(File.Exists(Path.Combine(saves, "stray.txt")));
            game.Tap(ask);
            game.Tap(menu.menuData.clearAllData_b);

            Assert.True(cap.Has(LogLevel.Info, "All data deleted successfully."));
            Assert.False(File.Exists(Path.Combine(saves, "stray.txt")));
            // Fetched anew, since the variable menu still points to the state machine from before
            // the clearing.
            MainMenu fresh = ServiceLocator.service.Get<MainMenu>();
            Assert.NotSame(menu, fresh);
            Assert.Same(fresh.menu, fresh.current);
            Assert.Equal("10", fresh.menuData.m_GemTMP!.text);
            // The records exist again because the reloaded game has written its defaults into the
            // emptied folder.
            Assert.Contains("\"Amount\": 10", File.ReadAllText(Path.Combine(saves, "Currencies.json")));
            Assert.Contains("\"levelNumber\": 1", File.ReadAllText(Path.Combine(saves, "levelData.json")));
            Assert.Equal(new[] { "1", "2", "3", "4", "5", "6", "7", "8", "9", "10" }, StripNumbers(ServiceLocator.service.Get<LevelView>()));
        }
    }

    [Fact]
    public void A_restart_keeps_the_gems_and_resets_the_gold_and_a_result_button_credits_gems_and_reloads()
    {
        string folder = HeadlessEngine.NewFolder("restart");
        using (GameDriver game = GameDriver.Start(folder))
        {
            Engine first = game.Engine;
            MainMenu menu = ServiceLocator.service.Get<MainMenu>();
            // Kept past the reload on purpose: the end of this block checks that this old wallet
            // no longer counts coins.
            EconomyManager wallet = ServiceLocator.service.Get<EconomyManager>();
            game.PressPlay();

            // Three coins reach the player: three gold on the in-run label.
            CoinManager coins = ServiceLocator.service.Get<CoinManager>();
            var player = new GameObject("Player");
            coins.playerTarget = player.transform;
            // Enter is called by hand on each coin; two frames are then enough for the wallet, the
            // label and the coin list to agree.
            for (int i = 0; i < 3; i++) coins.CreateCoin(new Vector3(0.2f * i, 0f, 0.5f)).coin!.Enter();
            first.StepFrames(2);
            Assert.Equal(3, wallet.GetGoldCount);
            Assert.Equal("3", menu.menuData.p_CoinsTMP!.text);
            Assert.Empty(coins.coinList);

            // The run is lost: pause, the fail clip, and the continue button credits 5 gems and reloads.
            menu.ChangeStateTo(menu.lose!);
            // Game time stands still on the result screen, so its button has to work at a time
            // scale of 0.
            Assert.Equal(0f, first.Time.timeScale);
            // The reload is complete when Tap returns, which is why the new wallet can be fetched
            // on the next line.
            game.Tap(menu.menuData.lose_b);
            EconomyManager reloaded = ServiceLocator.service.Get<EconomyManager>();
            Assert.NotSame(wallet, reloaded);
            // The 10 starting gems plus 5 for the result button; the 3 gold of the lost run are
            // not carried over.
            Assert.Equal(15, reloaded.GetGemCount);
            Assert.Equal(0, reloaded.GetGoldCount);
            Assert.Equal("15", ServiceLocator.service.Get<MainMenu>().menuData.m_GemTMP!.text);

            // A coin after the reload is counted once, by the new wallet only.
            CoinManager newCoins = ServiceLocator.service.Get<CoinManager>();
            // The reloaded scene has its own CoinManager, so the target set on the earlier one
            // does not apply to it.
            newCoins.playerTarget = new GameObject("Player").transform;
            newCoins.CreateCoin(Vector3.Zero).coin!.Enter();
            first.StepFrames(2);
            Assert.Equal(1, reloaded.GetGoldCount);
            // Had the old wallet still been listening to coins, it would read 4 here.
            Assert.Equal(3, wallet.GetGoldCount);
        }

        using GameDriver again = GameDriver.Start(folder);
        LogCapture cap2 = again.Log;
        {
            EconomyManager wallet = ServiceLocator.service.Get<EconomyManager>();
            // These 15 gems can only come from the save file. The gold was 1 when the first game
            // ended and is 0 now, so it does not outlive a start.
            Assert.Equal(15, wallet.GetGemCount);
            Assert.Equal(0, wallet.GetGoldCount);
            Assert.Equal("15", ServiceLocator.service.Get<MainMenu>().menuData.m_GemTMP!.text);
            // A lost run does not advance the level.
            Assert.Equal(1, ServiceLocator.service.Get<LevelProvider>().data.levelNumber);
            Assert.Empty(cap2.Messages(LogLevel.Error));
        }
    }
}
