using System.Numerics;
using Hearth;
using Hearth.Tweening;
using Hearth.UI;
using Railguard.Art;

namespace Railguard.Scenes;

/// <summary>The menu's daily reward page: one card per day of the calendar, today's glowing and claimable.</summary>
public static class DailyRewardsBuilder
{
    /// <summary>Name under which the daily gift page is shared, for the tab bar.</summary>
    public const string Page = "GiftsPage";

    /// <summary>Adds the daily gift page beside the menu's home page and the calendar behind it; shares the page.</summary>
    public static void Build(GameSceneContext game)
    {
        TextsContent texts = game.Content.Get<TextsContent>();
        RewardContent content = game.Content.Get<RewardContent>();
        RectTransform page = MenuPages.NewPage(game, "RewardsPanel", texts.gifts.title, texts.gifts.subtitle, out RectTransform list);
        MenuPages.Column(list, 14f);

        DailyRewardManager manager = new GameObject("DailyRewardManager").AddComponent<DailyRewardManager>();
        manager.itemPrefab = DayTemplate;
        manager.parent = list.transform;
        manager.counters = new System.Collections.Generic.List<int>(content.counters);
        manager.claimClip = Sounds.Gem;
        game.Share(page, Page);
        game.Share(manager);
    }

    /// <summary>One day: its label, the gem reward, and the claim button (ticked once claimed).</summary>
    public static readonly Template DayTemplate = new("RewardView", root =>
    {
        RectTransform rt = root.AddComponent<RectTransform>();
        rt.sizeDelta = new Vector2(MenuPages.ContentWidth, 112f);

        // The glow: a gold frame behind today's card, breathing on real time.
        RectTransform glowRt = UIBuild.Element(root.transform, "Glow", Vector2.Zero).Stretch(-5f);
        Image glow = UIBuild.Image(glowRt, Color.FromHex("#F2C94C"), Sprite.Icon(VectorPicture.RoundedRectangle));
        glow.raycastTarget = false;
        glow.TweenFade(0.35f, 0.8f).SetLoops(-1, LoopType.Yoyo).SetUpdate(true).SetLink(glowRt.gameObject);

        RectTransform card = UIBuild.Element(root.transform, "Card", Vector2.Zero).Stretch();
        UIBuild.Image(card, UiPalette.Panel, Sprite.Icon(VectorPicture.RoundedRectangle)).raycastTarget = false;
        TextLabel day = MenuPages.Text(card.transform, "Day", new Vector2(0f, 0.5f), new Vector2(24f, 0f), new Vector2(130f, 60f), "DAY 1", 30f, UiPalette.Text, TextAnchor.MiddleLeft);
        day.bold = true;
        day.rectTransform.pivot = new Vector2(0f, 0.5f);
        Image icon = MenuPages.Picture(card.transform, "Icon", new Vector2(0.5f, 0.5f), new Vector2(-50f, 0f), new Vector2(56f, 56f), Sprite.Icon(Icons.Gem), Color.FromHex("#4FC3F7"));
        TextLabel counter = MenuPages.Text(card.transform, "Counter", new Vector2(0.5f, 0.5f), new Vector2(30f, 0f), new Vector2(90f, 56f), "x2", 34f, UiPalette.Text, TextAnchor.MiddleLeft);
        counter.bold = true;

        RectTransform claimRt = UIBuild.Anchored(card.transform, "ClaimButton", new Vector2(1f, 0.5f), new Vector2(-16f, 0f), new Vector2(150f, 70f), new Vector2(1f, 0.5f));
        Button claim = UIBuild.Button(claimRt, UiPalette.BarFill);
        // A template builds each copy anew, from the content loaded by then.
        TextsContent texts = TextsContent.Loaded();
        TextLabel claimText = UIBuild.ChildLabel(claimRt, "Label", texts.gifts.claim, 28f, Color.white);
        claimText.bold = true;
        Image tick = MenuPages.Picture(card.transform, "Claimed", new Vector2(1f, 0.5f), new Vector2(-176f, 0f), new Vector2(48f, 48f), Sprite.Icon(Icons.Check), UiPalette.BarFill);

        RewardView view = root.AddComponent<RewardView>();
        view.icon = icon;
        view.claim_b = claim;
        view.dayTMP = day;
        view.counterTMP = counter;
        view.claimTMP = claimText;
        view.glowObj = glowRt.gameObject;
        view.claimedObj = tick.gameObject;
    });
}
