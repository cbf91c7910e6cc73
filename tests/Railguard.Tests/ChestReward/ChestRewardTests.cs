/*
 * Plays the menu's chest reward in a started game: opening the panel, claiming the gold, closing
 * it, and where the chest button shows. The tests tap named buttons through GameDriver, then read
 * the ChestRewardManager's panel and picture, the wallet and the layout boxes.
 */
using Forgekit;
using Hearth;
using Hearth.UI;
using Railguard.Scenes;
using Railguard.Tests.Scenarios;
using static Railguard.Tests.Scenes.ScreenBoxes;

namespace Railguard.Tests.ChestReward;

public class ChestRewardTests
{
    [Fact]
    public void The_menus_chest_opens_on_claim_gives_its_gold_once_for_the_coming_run_and_its_panel_closes()
    {
        using GameDriver game = GameDriver.Start();
        ChestRewardManager manager = EngineObject.FindObjectOfType<ChestRewardManager>()!;
        EconomyManager wallet = game.Get<EconomyManager>();
        int gems = wallet.GetGemCount;
        int chestGold = game.Get<GameContent>().Get<EconomyContent>().chestGold;
        // With a chest worth 0, the gold checks below would pass even if the claim did nothing.
        Assert.True(chestGold > 0);

        game.Tap("ChestRewardButton");
        Assert.True(manager.rewardPanelObj!.activeSelf);
        Image picture = manager.chestRewardView!.chestImage!;
        Assert.Same(manager.chestStates[0], picture.sprite);
        game.Tap("ClaimButton");
        Assert.Same(manager.chestStates[1], picture.sprite);
        Assert.Equal(gems, wallet.GetGemCount);
        // Equality with the chest's gold also requires that the wallet held none before the claim.
        Assert.Equal(chestGold, wallet.GetGoldCount);
        Assert.Contains(chestGold.ToString(System.Globalization.CultureInfo.InvariantCulture), manager.rewardTMP!.text);
        // Once per visit: the button greys and a second claim gives nothing.
        Assert.False(manager.chestRewardView.claimB!.interactable);
        // Calls the handler directly, past the greyed button, so the manager itself has to refuse
        // the second claim.
        manager.OnClaimButtonPressed();
        Assert.Equal(chestGold, wallet.GetGoldCount);

        game.Tap(manager.closeRewardPanel!);
        Assert.False(manager.rewardPanelObj.activeSelf);
        Assert.Same(game.Menu.menu, game.Menu.current);

        // The gold is still there when the run starts: it pays for a reroll.
        game.PressPlay();
        Assert.Equal(chestGold, wallet.GetGoldCount);
    }

    [Fact]
    public void The_chest_button_sits_on_the_home_page_alone_clear_of_the_level_strip_and_play()
    {
        using GameDriver game = GameDriver.Start();
        GameObject chest = game.Find("ChestRewardButton");
        Assert.False(Overlap(chest, game.Find("LevelStrip")));
        Assert.False(Overlap(chest, game.Find("PlayButton")));

        foreach (string tab in new[] { "WeaponsTab", "ArmorTab", "SkillsTab", "GiftsTab", "RanksTab" })
        {
            game.Tap(tab);
            // Gives the page change time to finish before the button is looked at.
            game.StepSeconds(0.3f);
            // activeInHierarchy is also false when only a parent is hidden, so it does not matter
            // which object the menu switches off.
            Assert.False(chest.activeInHierarchy, $"the chest button shows over the page of {tab}");
        }
        game.Tap("HomeTab");
        game.StepSeconds(0.3f);
        // Coming home must show the button again; otherwise a button hidden for good would pass
        // the loop.
        Assert.True(chest.activeInHierarchy);
    }
}
