using System.Numerics;
using Forgekit;
using Hearth;
using Hearth.UI;
using Railguard.Art;

namespace Railguard.Scenes;

/// <summary>
/// The boss room's interface: the boss bar (the boss's name over its health) under the run's bars, hidden
/// until a boss room begins, and the alert banner across the middle of the screen, see-through until it plays.
/// </summary>
public static class BossHudBuilder
{
    /// <summary>Name under which the bar's panel, its fill bar and its name label are shared.</summary>
    public const string HeaderName = "BossHeader";

    /// <summary>Colours of the boss bar's fill, the banner's band and its trim.</summary>
    public static readonly Color BarFill = Color.FromHex("#E0533D"), Band = Color.FromHex("#7A1020E6"), Trim = Color.FromHex("#FFD23F");

    /// <summary>Adds the bar and the banner to the in-run interface (under the pause panel) and shares them.</summary>
    public static void Build(GameSceneContext game)
    {
        TextsContent texts = game.Content.Get<TextsContent>();
        // The full width of the top of the screen: the run's other top bars step down under it while it shows
        // (see BossHudLayout, which also moves it to the foot of the screen while the boss is under it).
        RectTransform header = UIBuild.Element(game.Run, HeaderName, Vector2.Zero)
            .Set(new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(0f, -6f), new Vector2(-24f, 76f), new Vector2(0.5f, 1f));
        UIBuild.Image(header, UiPalette.BarBack, Sprite.Icon(VectorPicture.RoundedRectangle)).raycastTarget = false;
        TextLabel name = UIBuild.Label(UIBuild.Element(header.transform, "BossName", Vector2.Zero)
            .Set(new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(0f, -4f), new Vector2(-24f, 30f), new Vector2(0.5f, 1f)), string.Empty, 24f, Trim);
        name.bold = true;
        name.raycastTarget = false;
        RectTransform bar = UIBuild.Element(header.transform, "BossBar", Vector2.Zero)
            .Set(new Vector2(0f, 0f), new Vector2(1f, 0f), new Vector2(22f, 8f), new Vector2(-68f, 30f), new Vector2(0.5f, 0f));
        UIBuild.Image(bar, UiPalette.BarBack, Sprite.Icon(VectorPicture.RoundedRectangle)).raycastTarget = false;
        Image fill = UIBuild.Image(UIBuild.Element(bar.transform, "Fill", Vector2.Zero).Stretch(3f), BarFill, Sprite.Icon(VectorPicture.RoundedRectangle));
        fill.fillMethod = FillMethod.Horizontal;
        fill.raycastTarget = false;
        TextLabel value = UIBuild.ChildLabel(bar, "Value", string.Empty, 20f, UiPalette.Text);
        value.raycastTarget = false;
        RectTransform skull = UIBuild.Anchored(bar.transform, "Icon", new Vector2(0f, 0.5f), new Vector2(-20f, 0f), new Vector2(40f, 40f), new Vector2(0.5f, 0.5f));
        UIBuild.Image(skull, Trim, Sprite.Icon(Icons.Skull)).raycastTarget = false;
        FillValueBar valueBar = header.gameObject.AddComponent<FillValueBar>();
        valueBar.fillImage = fill;
        valueBar.valueTMP = value;
        header.gameObject.SetActive(false);
        game.Share(header.gameObject, HeaderName);
        game.Share(valueBar, HeaderName);
        game.Share(name, HeaderName);

        RectTransform banner = UIBuild.Anchored(game.Run, "BossAlert", new Vector2(0.5f, 0.62f), Vector2.Zero, new Vector2(540f, 150f));
        UIBuild.Image(banner, Band).raycastTarget = false;
        banner.keepsInView = true; // a band across the window, narrowed when a large interface scale leaves less room
        banner.keepInViewMargin = 0f;
        UIBuild.Image(UIBuild.Anchored(banner.transform, "TopTrim", new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(540f, 6f)), Trim).raycastTarget = false;
        UIBuild.Image(UIBuild.Anchored(banner.transform, "BottomTrim", new Vector2(0.5f, 0f), Vector2.Zero, new Vector2(540f, 6f)), Trim).raycastTarget = false;
        UIBuild.Image(UIBuild.Anchored(banner.transform, "Skull", new Vector2(0.5f, 1f), new Vector2(0f, -10f), new Vector2(40f, 40f)), Trim, Sprite.Icon(Icons.Skull)).raycastTarget = false;
        TextLabel warning = UIBuild.Label(UIBuild.Anchored(banner.transform, "Warning", new Vector2(0.5f, 1f), new Vector2(0f, -52f), new Vector2(520f, 28f)), texts.hud.bossIncoming, 24f, Trim);
        warning.raycastTarget = false;
        TextLabel bossName = UIBuild.Label(UIBuild.Anchored(banner.transform, "Name", new Vector2(0.5f, 0f), new Vector2(0f, 16f), new Vector2(520f, 50f)), string.Empty, 42f, UiPalette.Text);
        bossName.raycastTarget = false;
        CanvasGroup group = banner.gameObject.AddComponent<CanvasGroup>();
        group.alpha = 0f;
        group.blocksRaycasts = false;
        group.interactable = false;
        BossAlertView alert = banner.gameObject.AddComponent<BossAlertView>();
        alert.canvasGroup = group;
        alert.nameTMP = bossName;
        alert.alertClip = BossSounds.Alert;
        game.Share(alert);
    }
}
