using Forgekit;
using Hearth;
using Hearth.UI;
using Railguard.Scenes;
using Railguard.Tests.Scenarios;

namespace Railguard.Tests.ChestReward;

public class ChestRewardTests
{
    [Fact]
    public void The_menus_chest_opens_on_claim_grants_nothing_and_its_panel_closes()
    {
        using GameDriver game = GameDriver.Start();
        ChestRewardManager manager = EngineObject.FindObjectOfType<ChestRewardManager>()!;
        int gems = game.Get<EconomyManager>().GetGemCount;

        game.Tap("ChestRewardButton");
        Assert.True(manager.rewardPanelObj!.activeSelf);
        Image picture = manager.chestRewardView!.chestImage!;
        Assert.Same(manager.chestStates[0], picture.sprite);
        game.Tap("ClaimButton");
        Assert.Same(manager.chestStates[1], picture.sprite);
        Assert.Equal(gems, game.Get<EconomyManager>().GetGemCount);

        game.Tap(manager.closeRewardPanel!);
        Assert.False(manager.rewardPanelObj.activeSelf);
        Assert.Same(game.Menu.menu, game.Menu.current);
    }
}
