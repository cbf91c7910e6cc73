using Hearth;

namespace Railguard.Scenes;

/// <summary>The wallet (with its numbers from the content), the clear-all-data wiring and the publisher reports.</summary>
public static class EconomyBuilder
{
    /// <summary>Adds the components.</summary>
    public static void Build(GameSceneContext game)
    {
        var services = new GameObject("RunServices");
        EconomyManager wallet = services.AddComponent<EconomyManager>();
        EconomyContent economy = game.Content.Get<EconomyContent>();
        wallet.initalGems = economy.initalGems;
        wallet.winGems = game.Difficulty.Gems(economy.winGems);
        wallet.loseGems = game.Difficulty.Gems(economy.loseGems);
        wallet.goldScale = game.Difficulty.gold;
        services.AddComponent<JsonManager>().clearDataMessageTMP = game.Get<Hearth.UI.TextLabel>(MenuBuilder.ClearDataMessage);
        game.Share(services.AddComponent<PublisherEvents>());
    }
}
