/*
 * Checks the chest on the menu's home page by tapping through a running game: the panel opens,
 * claiming swaps the picture but leaves the gems alone, and closing hides the panel. A second test
 * checks the button's place and that the other pages hide it.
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
    public void The_menus_chest_opens_on_claim_grants_nothing_and_its_panel_closes()
    {
        using GameDriver game = GameDriver.Start();
        ChestRewardManager manager = EngineObject.FindObjectOfType<ChestRewardManager>()!;
        // Taken before the first tap, so that any gem credited by opening or claiming would show.
        int gems = game.Get<EconomyManager>().GetGemCount;

        game.Tap("ChestRewardButton");
        Assert.True(manager.rewardPanelObj!.activeSelf);
        Image picture = manager.chestRewardView!.chestImage!;
        // The picture shows state 0 until the claim and state 1 after it.
        Assert.Same(manager.chestStates[0], picture.sprite);
        game.Tap("ClaimButton");
        Assert.Same(manager.chestStates[1], picture.sprite);
        Assert.Equal(gems, game.Get<EconomyManager>().GetGemCount);

        game.Tap(manager.closeRewardPanel!);
        Assert.False(manager.rewardPanelObj.activeSelf);
        // The panel opens and closes over the menu without changing the menu's current state.
        Assert.Same(game.Menu.menu, game.Menu.current);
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
            // Gives the change of page time to finish before visibility is read.
            game.StepSeconds(0.3f);
            Assert.False(chest.activeInHierarchy, $"the chest button shows over the page of {tab}");
        }
        game.Tap("HomeTab");
        game.StepSeconds(0.3f);
        Assert.True(chest.activeInHierarchy);
    }
}
