/*
 * Checks the menu's state changes, the frame rate it asks for, the gem label and the order in
 * which services start. Three tests play the whole game through the scenario driver; two of them
 * get it from Game() together with the menu and the headless audio that counts clips, and must
 * dispose the driver themselves. The last test builds a bare engine on its own folder, since it
 * has to choose the save file and the order in which components are made.
 */
using System.IO;
using Forgekit;
using Hearth;
using Hearth.Audio;
using Hearth.Testing;
using Hearth.UI;
using Railguard;
using Railguard.Scenes;
using Railguard.Art;
using Railguard.Tests.Scenarios;

namespace Railguard.Tests.Other;

public class MainMenuTests
{
    private static (GameDriver, MainMenu, HeadlessAudioBackend) Game()
    {
        GameDriver game = GameDriver.Start(frames: 2);
        return (game, game.Menu, AudioSystem.Of(game.Engine).Headless);
    }

    [Fact]
    public void The_menu_asks_the_window_for_its_rest_rate_and_a_run_draws_every_frame()
    {
        using GameDriver game = GameDriver.Start();
        Assert.Equal(Menu.RestFrameRate, game.Engine.Time.restFrameRate);
        game.PressPlay();
        Assert.Equal(0, game.Engine.Time.restFrameRate);
    }

    [Fact]
    public void Entering_a_state_again_hides_and_shows_its_screen_repeats_its_enter_and_raises_the_event()
    {
        (GameDriver game, MainMenu menu, HeadlessAudioBackend audio) = Game();
        using (game)
        {
            Engine engine = game.Engine;
            int changes = 0;
            // Added after the game has started, so start-up changes are not counted and two
            // entries of the win state give exactly 2.
            menu.OnStateChangedEVENT += () => changes++;
            menu.ChangeStateTo(menu.win!);
            Assert.Equal(0f, engine.Time.timeScale);
            Assert.True(menu.menuData.w_layout!.activeSelf);
            Assert.False(menu.menuData.m_layout!.activeSelf);
            int winClips = audio.PlayCount(Sounds.Win.name);
            Assert.Equal(1, winClips);

            // Time is set running by hand, so the 0 read after the second entry must come from the
            // state's enter running again and not be left over from the first.
            engine.Time.timeScale = 1f;
            menu.ChangeStateTo(menu.win!);
            Assert.True(menu.menuData.w_layout.activeSelf);
            Assert.Equal(0f, engine.Time.timeScale);
            Assert.Equal(2, audio.PlayCount(Sounds.Win.name));
            Assert.Equal(2, changes);

            menu.ChangeStateTo(menu.lose!);
            Assert.False(menu.menuData.w_layout.activeSelf);
            Assert.True(menu.menuData.l_layout!.activeSelf);
            Assert.Equal(1, audio.PlayCount(Sounds.Fail.name));
            Assert.Same(menu.lose, menu.current);
        }
    }

    [Fact]
    public void A_gem_change_in_the_menu_shows_at_once_and_a_silenced_game_plays_no_clip()
    {
        (GameDriver game, MainMenu menu, HeadlessAudioBackend audio) = Game();
        using (game)
        {
            Engine engine = game.Engine;
            EconomyManager wallet = ServiceLocator.service.Get<EconomyManager>();
            // 10 gems less 3 leave 7. No frame is stepped before the read, so the label must
            // change within the call.
            wallet.SubGem(3);
            Assert.Equal("7", menu.menuData.m_GemTMP!.text);

            ServiceLocator.service.Get<AudioManager>().audioButton!.SetIndex(1);
            ServiceLocator.service.Get<AudioManager>().UpdatedButton();
            menu.ChangeStateTo(menu.win!);
            Assert.Equal(0, audio.PlayCount(Sounds.Win.name));
            Assert.Equal(0f, engine.Time.timeScale);
        }
    }

    [Fact]
    public void The_level_provider_starts_before_the_wallet_even_when_made_after_it_so_play_shows_the_saved_level()
    {
        // The save is on disk before the engine is made on this folder, so it is there whenever
        // the provider reads it.
        string folder = HeadlessEngine.NewFolder("start-order");
        Directory.CreateDirectory(Path.Combine(folder, "saves"));
        File.WriteAllText(Path.Combine(folder, "saves", "levelData.json"), "{ \"levelIndex\": 0, \"levelNumber\": 4, \"themeCycle\": 0 }");
        using Engine engine = TestGame.WithRegistry(folder);

        // Made in the wrong order on purpose: the wallet (which builds the menu's states) first.
        var wallet = new GameObject("Wallet");
        wallet.AddComponent<EconomyManager>();
        MainMenu menu = wallet.AddComponent<MainMenu>();
        menu.menuData.p_LevelNumberTMP = new GameObject("Level").AddComponent<TextLabel>();
        new GameObject("Utility").AddComponent<UtilityManager>().enabled = false;
        new GameObject("Audio").AddComponent<AudioManager>().enabled = false;
        var run = new GameObject("Run");
        // Kept inactive while its parts are added, so LevelView has its count of 0 before the
        // object goes live.
        run.SetActive(false);
        run.AddComponent<LevelProvider>();
        run.AddComponent<LevelView>().count = 0;
        run.SetActive(true);
        engine.Step(1f / 60f);

        Assert.Same(menu.menu, menu.current);
        Assert.Equal("4", menu.menuData.p_LevelNumberTMP.text);
    }
}
