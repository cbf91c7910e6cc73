using System.Numerics;
using Forgekit;
using Hearth;
using Hearth.UI;
using Railguard.Art;

namespace Railguard.Scenes;

/// <summary>
/// The card offer: a modal card area over the game (so nothing behind it, the pause button included, can
/// be touched while cards are dealt), the row of cards, the reroll button with its price, and the kill bar
/// in the in-run interface.
/// </summary>
public static class RoguelikeBuilder
{
    /// <summary>Card size in canvas units.</summary>
    public static readonly Vector2 CardSize = new(160f, 250f);

    /// <summary>Face of a card.</summary>
    public static readonly Color CardFace = Color.FromHex("#2E3F5C");

    /// <summary>Back of a card.</summary>
    public static readonly Color CardBack = Color.FromHex("#18202E");

    /// <summary>A level star.</summary>
    public static readonly Color StarColor = Color.FromHex("#FFD447");

    /// <summary>Stars a card can show.</summary>
    public const int StarCount = 5;

    /// <summary>Adds the card manager, its card area over the game and the kill bar in the in-run interface.</summary>
    public static RoguelikeManager Build(GameSceneContext game, FillValueBar killBar)
    {
        CardsContent cards = game.Content.Get<CardsContent>();
        TextsContent texts = game.Content.Get<TextsContent>();
        ModalPanel panel = ModalPanel.Build(game.Screens, "CardArea", texts.cards.title, new Vector2(536f, 520f), 34f).LargerInLandscape(1.2f);
        RectTransform box = panel.Box;

        RectTransform row = UIBuild.Anchored(box.transform, "Cards", new Vector2(0.5f, 0.5f), new Vector2(0f, -6f), new Vector2(520f, CardSize.Y));
        HorizontalLayoutGroup layout = row.gameObject.AddComponent<HorizontalLayoutGroup>();
        layout.spacing = 12f;
        // Laid from the left of a row sized for the cards being dealt (the manager sizes it), so a card
        // keeps its place while the next ones come.
        layout.childAlignment = TextAnchor.MiddleLeft;

        RectTransform rollRt = UIBuild.Anchored(box.transform, "RollButton", new Vector2(0.5f, 0f), new Vector2(0f, 26f), new Vector2(300f, 76f), new Vector2(0.5f, 0f));
        // A white face tinted by the button's state, so it turns plainly grey while the wallet cannot pay.
        Button roll = UIBuild.Button(rollRt, Color.white);
        roll.normalColor = UiPalette.Button;
        roll.highlightedColor = UiPalette.Button * new Color(0.92f, 0.92f, 0.92f);
        roll.pressedColor = UiPalette.Button * new Color(0.75f, 0.75f, 0.75f);
        roll.disabledColor = new Color(0.42f, 0.44f, 0.48f, 1f);
        RectTransform rollIcon = UIBuild.Anchored(rollRt.transform, "Icon", new Vector2(0f, 0.5f), new Vector2(16f, 0f), new Vector2(42f, 42f), new Vector2(0f, 0.5f));
        UIBuild.Image(rollIcon, Color.white, Sprite.Icon(Icons.Refresh)).raycastTarget = false;
        UIBuild.Label(UIBuild.Anchored(rollRt.transform, "Label", new Vector2(0f, 0.5f), new Vector2(68f, 0f), new Vector2(124f, 60f), new Vector2(0f, 0.5f)),
            texts.cards.reroll, 28f, UiPalette.Text, TextAnchor.MiddleLeft).bold = true;
        RectTransform coin = UIBuild.Anchored(rollRt.transform, "Coin", new Vector2(1f, 0.5f), new Vector2(-70f, 0f), new Vector2(30f, 30f), new Vector2(1f, 0.5f));
        UIBuild.Image(coin, Color.FromHex("#F5C542"), Sprite.Icon(Icons.Coin)).raycastTarget = false;
        PaletteTint.On(coin.gameObject, PaletteRole.Coin);
        TextLabel price = UIBuild.Label(UIBuild.Anchored(rollRt.transform, "Price", new Vector2(1f, 0.5f), new Vector2(-14f, 0f), new Vector2(52f, 60f), new Vector2(1f, 0.5f)),
            cards.rollCost.ToString(System.Globalization.CultureInfo.InvariantCulture), 28f, UiPalette.Text, TextAnchor.MiddleRight);
        price.bold = true;

        var go = new GameObject("RoguelikeManager");
        go.SetActive(false);
        RoguelikeManager manager = go.AddComponent<RoguelikeManager>();
        manager.cardSOs.AddRange(cards.Cards());
        manager.cardNumbers = new CardNumbers(cards, game.Content.Get<EnemyContent>(), texts);
        manager.cardViewPrefab = CardTemplate;
        manager.parent = row;
        manager.cardArea = panel.Root;
        manager.roll_b = roll;
        manager.rollButtonCostTMP = price;
        manager.rollCost = cards.rollCost;
        manager.rollIncremet = cards.rollIncrement;
        manager.killCountCURMAX = (0, cards.killTarget);
        manager.roomKillTarget = cards.roomKillTarget;
        manager.killCountIncrement = cards.killTargetIncrement;
        manager.killBar = killBar;
        KillBarPulse pulse = go.AddComponent<KillBarPulse>();
        pulse.bar = killBar.transform;
        pulse.warnSeconds = cards.killBarWarnSeconds;
        manager.dealClip = CardSounds.Deal;
        manager.flipClip = CardSounds.Flip;
        manager.pickClip = CardSounds.Pick;
        manager.rollClip = CardSounds.Roll;
        go.SetActive(true);
        // The offer only hears of the level flow's room ends (the kill bar starts again); the level flow opens
        // the room's offer itself, after telling every listener.
        game.Get<LevelManager>().OnRoomChanged += manager.OnRoomChanged;
        game.Share(manager);
        return manager;
    }

    /// <summary>The kill bar: kills against the target, under the room counter.</summary>
    public static FillValueBar KillBar(Transform run)
    {
        RectTransform bar = UIBuild.Anchored(run, "KillBar", new Vector2(0.5f, 1f), new Vector2(14f, -164f), new Vector2(200f, 24f));
        UIBuild.Image(bar, UiPalette.BarBack, Sprite.Icon(VectorPicture.RoundedRectangle)).raycastTarget = false;
        Image fill = UIBuild.Image(UIBuild.Element(bar.transform, "Fill", Vector2.Zero).Stretch(3f), Color.FromHex("#E5484D"), Sprite.Icon(VectorPicture.RoundedRectangle));
        fill.fillMethod = FillMethod.Horizontal;
        fill.fillAmount = 0f;
        PaletteTint.On(fill.gameObject, PaletteRole.KillBar);
        fill.raycastTarget = false;
        TextLabel label = UIBuild.ChildLabel(bar, "Value", string.Empty, 18f, UiPalette.Text); // the manager writes kills / target on start
        RectTransform icon = UIBuild.Anchored(bar.transform, "Icon", new Vector2(0f, 0.5f), new Vector2(-18f, 0f), new Vector2(32f, 32f), new Vector2(0.5f, 0.5f));
        UIBuild.Image(icon, Color.FromHex("#E8E8E8"), Sprite.Icon(Icons.Skull)).raycastTarget = false;
        FillValueBar valueBar = bar.gameObject.AddComponent<FillValueBar>();
        valueBar.fillImage = fill;
        valueBar.valueTMP = label;
        return valueBar;
    }

    /// <summary>A power-up card: face with icon, title, description, level and stars, and a back that covers it until it flips.</summary>
    public static readonly Template CardTemplate = new("Card", root =>
    {
        RectTransform rt = root.AddComponent<RectTransform>();
        rt.sizeDelta = CardSize;
        Button button = UIBuild.Button(rt, CardFace);
        CardView view = root.AddComponent<CardView>();
        view.button = button;
        view.bagroundImage = root.GetComponent<Image>();

        RectTransform iconBack = UIBuild.Anchored(rt.transform, "IconBack", new Vector2(0.5f, 1f), new Vector2(0f, -16f), new Vector2(92f, 92f), new Vector2(0.5f, 1f));
        UIBuild.Image(iconBack, Color.FromHex("#1E2A3E"), Sprite.Icon(VectorPicture.Circle)).raycastTarget = false;
        RectTransform icon = UIBuild.Element(iconBack.transform, "Icon", Vector2.Zero).Stretch(14f);
        view.icon = UIBuild.Image(icon, Color.white);
        view.icon.raycastTarget = false;

        view.titleTMP = UIBuild.Label(UIBuild.Anchored(rt.transform, "Title", new Vector2(0.5f, 1f), new Vector2(0f, -114f), new Vector2(150f, 32f), new Vector2(0.5f, 1f)),
            string.Empty, 24f, UiPalette.Text);
        view.titleTMP.bold = true;
        view.descriptionTMP = UIBuild.Label(UIBuild.Anchored(rt.transform, "Description", new Vector2(0.5f, 1f), new Vector2(0f, -146f), new Vector2(144f, 66f), new Vector2(0.5f, 1f)),
            string.Empty, 16f, Color.FromHex("#C9D3E3"));

        RectTransform badge = UIBuild.Anchored(rt.transform, "Level", new Vector2(1f, 1f), new Vector2(-8f, -8f), new Vector2(34f, 34f), new Vector2(1f, 1f));
        UIBuild.Image(badge, Color.FromHex("#1E2A3E"), Sprite.Icon(VectorPicture.Circle)).raycastTarget = false;
        view.valueTMP = UIBuild.ChildLabel(badge, "Value", "0", 20f, StarColor);
        view.valueTMP.bold = true;

        RectTransform stars = UIBuild.Anchored(rt.transform, "Stars", new Vector2(0.5f, 0f), new Vector2(0f, 10f), new Vector2(140f, 24f), new Vector2(0.5f, 0f));
        HorizontalLayoutGroup starRow = stars.gameObject.AddComponent<HorizontalLayoutGroup>();
        starRow.spacing = 4f;
        starRow.childAlignment = TextAnchor.MiddleCenter;
        for (int i = 0; i < StarCount; i++)
        {
            RectTransform star = UIBuild.Element(stars.transform, "Star" + i, new Vector2(22f, 22f));
            UIBuild.Image(star, StarColor, Sprite.Icon(Icons.Star)).raycastTarget = false;
            star.gameObject.SetActive(false);
            view.stars.Add(star.gameObject);
        }

        CardSpinFX fx = CardFlipBuilder.Add(rt.transform, CardBack, Icons.Star, Color.FromHex("#3A4E72"), 80f);
        fx.hiddenWhileTurning.Add(view.titleTMP.gameObject);
        fx.hiddenWhileTurning.Add(view.descriptionTMP.gameObject);
        fx.hiddenWhileTurning.Add(badge.gameObject);
        view.cardSpinFX = fx;
    });
}
