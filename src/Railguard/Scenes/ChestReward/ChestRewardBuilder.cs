using System.Numerics;
using Hearth;
using Hearth.UI;
using Railguard.Art;

namespace Railguard.Scenes;

/// <summary>The menu's chest reward: a chest button on the menu and its panel, where the claim button opens the chest.</summary>
public static class ChestRewardBuilder
{
    /// <summary>The chest's gold.</summary>
    public static readonly Color ChestColor = Color.FromHex("#E0A040");

    /// <summary>
    /// Adds the button to the menu's home page, left of Play and clear of the level strip (the other pages
    /// have their own content where it would sit), and the panel over the screens.
    /// </summary>
    public static void Build(GameSceneContext game)
    {
        TextsContent texts = game.Content.Get<TextsContent>();
        RectTransform home = game.Get<RectTransform>(MenuBuilder.HomePage);
        RectTransform openRt = UIBuild.Anchored(home.transform, "ChestRewardButton", new Vector2(0.5f, 1f), new Vector2(-MenuPages.ContentWidth / 2f + 4f, MenuBuilder.PlayTop - 56f), new Vector2(84f, 84f), new Vector2(0f, 0.5f));
        // Beside the Play button, which rises in landscape.
        MenuBuilder.Rises(openRt, MenuBuilder.PlayTopInLandscape - 56f);
        Button open = UIBuild.Button(openRt, UiPalette.Panel);
        UIBuild.Image(UIBuild.Element(openRt.transform, "Icon", new Vector2(64f, 64f)), ChestColor, Sprite.Icon(Icons.Chest)).raycastTarget = false;

        ModalPanel panel = ModalPanel.Build(game.Screens, "ChestRewardPanel", texts.chest.title, new Vector2(440f, 520f), closeButton: true);
        RectTransform pictureRt = UIBuild.Anchored(panel.Box.transform, texts.chest.title, new Vector2(0.5f, 0.5f), new Vector2(0f, 30f), new Vector2(240f, 240f));
        Image picture = UIBuild.Image(pictureRt, ChestColor);
        picture.raycastTarget = false;
        RectTransform claimRt = UIBuild.Anchored(panel.Box.transform, "ClaimButton", new Vector2(0.5f, 0f), new Vector2(0f, 44f), new Vector2(240f, 76f), new Vector2(0.5f, 0f));
        Button claim = UIBuild.Button(claimRt, UiPalette.Button, texts.chest.claim, 34f);
        TextLabel reward = UIBuild.Label(UIBuild.Anchored(panel.Box.transform, "Reward", new Vector2(0.5f, 0f), new Vector2(0f, 128f), new Vector2(400f, 40f), new Vector2(0.5f, 0f)), "", 24f, Color.white);

        var root = new GameObject("ChestReward");
        ChestRewardView view = root.AddComponent<ChestRewardView>();
        view.claimB = claim;
        view.chestImage = picture;
        ChestRewardManager manager = root.AddComponent<ChestRewardManager>();
        manager.rewardPanelObj = panel.Root;
        manager.openRewardPanel = open;
        manager.closeRewardPanel = panel.Close;
        manager.chestRewardView = view;
        manager.rewardTMP = reward;
        manager.chestGold = game.Content.Get<EconomyContent>().chestGold;
        manager.chestStates.Add(Sprite.Icon(Icons.Chest));
        manager.chestStates.Add(Sprite.Icon(RunPictures.ChestOpen));
    }
}
