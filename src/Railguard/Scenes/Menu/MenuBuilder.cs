using System;
using System.Numerics;
using Forgekit;
using Hearth;
using Hearth.UI;
using Railguard.Art;

namespace Railguard.Scenes;

/// <summary>
/// The menu screen: the gem count, the title, the level strip's row, the play button, the sound, music
/// and vibration toggles and the clear-all-data button with its question. It sits on the screens canvas
/// above the in-run interface, so it takes every touch while shown.
/// </summary>
public static class MenuBuilder
{
    /// <summary>Name under which the level strip's row is shared.</summary>
    public const string LevelStrip = "LevelStrip";

    /// <summary>Name under which the home page (title, levels, Play) is shared, for the tab bar.</summary>
    public const string HomePage = "HomePage";

    /// <summary>Name under which the clear-data question's message label is shared.</summary>
    public const string ClearDataMessage = "ClearDataMessage";

    /// <summary>Adds the menu screen; shares the strip's row, the home page, the clear-data message and the three toggles (under their settings keys).</summary>
    public static void Build(GameSceneContext game)
    {
        MainMenu.MenuData data = game.StateMachine.menuData;
        RectTransform strip = BuildMenuScreen(game.Screens, data, game.Content.Get<TextsContent>(), out RectTransform home, out PresistantButton sound, out PresistantButton music, out PresistantButton vibration, out TextLabel clearDataMessage);
        game.Share(strip, LevelStrip);
        game.Share(home, HomePage);
        game.Share(home.transform.Find(TogglesRow)!.GetComponent<RectTransform>()!, TogglesRow);
        game.Share(clearDataMessage, ClearDataMessage);
        game.Share(sound, PresistantButton.SoundKey);
        game.Share(music, PresistantButton.MusicKey);
        game.Share(vibration, PresistantButton.VibrationKey);
    }

    private static RectTransform BuildMenuScreen(Transform canvas, MainMenu.MenuData data, TextsContent texts, out RectTransform home, out PresistantButton sound, out PresistantButton music, out PresistantButton vibration, out TextLabel clearDataMessage)
    {
        RectTransform layout = UIBuild.Element(canvas, "MenuLayout", Vector2.Zero).Stretch();
        UIBuild.Image(layout, Color.FromHex("#1B2432B8")); // the parked train shows through // also keeps touches off the joystick below
        data.m_layout = layout.gameObject;

        // The pages of the tab bar go first, so the gem counter and the clear-data question draw over them.
        RectTransform pages = UIBuild.Element(layout.transform, "Pages", Vector2.Zero).Stretch();

        RectTransform gems = UIBuild.Anchored(layout.transform, "Gems", new Vector2(1f, 1f), new Vector2(-16f, -16f), new Vector2(156f, 64f));
        UIBuild.Image(gems, UiPalette.Panel, Sprite.Icon(VectorPicture.RoundedRectangle)).raycastTarget = false;
        RectTransform gemIcon = UIBuild.Anchored(gems.transform, "Icon", new Vector2(0f, 0.5f), new Vector2(10f, 0f), new Vector2(44f, 44f), new Vector2(0f, 0.5f));
        UIBuild.Image(gemIcon, Color.FromHex("#4FC3F7"), Sprite.Icon(Icons.Gem)).raycastTarget = false;
        PaletteTint.On(gemIcon.gameObject, PaletteRole.Gem);
        RectTransform gemText = UIBuild.Anchored(gems.transform, "Count", new Vector2(1f, 0.5f), new Vector2(-12f, 0f), new Vector2(90f, 56f), new Vector2(1f, 0.5f));
        data.m_GemTMP = UIBuild.Label(gemText, "0", 36f, UiPalette.Text, TextAnchor.MiddleRight);
        data.m_GemTMP.bold = true;

        // The home tab: the menu's tab bar (added by the tab builder) shows it first and keeps the
        // bottom strip of the screen for itself.
        home = MenuPanel(pages.transform, "HomePanel");
        Transform page = home.transform;

        // In landscape the column rises: the tab bar moves to the side and the screen is shorter.
        TextLabel title = UIBuild.Label(Rises(UIBuild.Anchored(page, "Title", new Vector2(0.5f, 1f), new Vector2(0f, -170f), new Vector2(520f, 100f)), -40f), texts.home.title, 68f, UiPalette.Text);
        title.bold = true;
        UIBuild.Label(Rises(UIBuild.Anchored(page, "Tagline", new Vector2(0.5f, 1f), new Vector2(0f, -240f), new Vector2(520f, 44f)), -130f), texts.home.tagline, 26f, Color.FromHex("#B8C4D6"));

        UIBuild.Label(Rises(UIBuild.Anchored(page, "LevelsCaption", new Vector2(0.5f, 1f), new Vector2(0f, -305f), new Vector2(300f, 44f)), -185f), texts.home.levelCaption, 30f, Color.FromHex("#B8C4D6")).bold = true;
        RectTransform strip = Rises(UIBuild.Anchored(page, "LevelStrip", new Vector2(0.5f, 1f), new Vector2(0f, -370f), new Vector2(520f, 72f)), -228f);
        HorizontalLayoutGroup row = strip.gameObject.AddComponent<HorizontalLayoutGroup>();
        row.spacing = 5f;
        row.childAlignment = TextAnchor.MiddleCenter;

        RectTransform playRt = Rises(UIBuild.Anchored(page, "PlayButton", new Vector2(0.5f, 1f), new Vector2(0f, PlayTop), new Vector2(320f, 112f)), PlayTopInLandscape);
        data.play_b = UIBuild.Button(playRt, UiPalette.BarFill, texts.home.play, 54f);

        // Room for four: the settings page's gear joins the three toggles.
        RectTransform toggles = UIBuild.Anchored(page, TogglesRow, new Vector2(0.5f, 0f), new Vector2(0f, 112f), new Vector2(428f, 84f), new Vector2(0.5f, 0f));
        HorizontalLayoutGroup toggleRow = toggles.gameObject.AddComponent<HorizontalLayoutGroup>();
        toggleRow.spacing = 24f;
        toggleRow.childAlignment = TextAnchor.MiddleCenter;
        sound = Toggle(toggles.transform, "SoundToggle", PresistantButton.SoundKey, Icons.SoundOn, Icons.SoundOff);
        music = Toggle(toggles.transform, "MusicToggle", PresistantButton.MusicKey, Icons.MusicOn, Icons.MusicOff);
        vibration = Toggle(toggles.transform, "VibrationToggle", PresistantButton.VibrationKey, Icons.VibrationOn, Icons.VibrationOff);

        RectTransform clearRt = UIBuild.Anchored(page, "ClearDataButton", new Vector2(0.5f, 0f), new Vector2(0f, 28f), new Vector2(280f, 68f), new Vector2(0.5f, 0f));
        Button askClear = UIBuild.Button(clearRt, UiPalette.ButtonAlt, texts.home.clearData, 28f);
        data.clearAllData_b = ClearDataConfirm(layout.transform, askClear, texts, out clearDataMessage);
        return strip;
    }

    /// <summary>The home page's row of sound, music and vibration toggles (shared under this name).</summary>
    public const string TogglesRow = "Toggles";

    /// <summary>Height of the menu's tab bar at the bottom of the screen, canvas units.</summary>
    public const float TabBarHeight = 112f;

    /// <summary>Width of the menu's tab bar down the left side of a landscape screen, canvas units.</summary>
    public const float SideBarWidth = 140f;

    /// <summary>Where the Play button's top sits in portrait, canvas units below the page's top; the buttons beside and under it follow it.</summary>
    public const float PlayTop = -460f;

    /// <summary>Where the Play button's top sits in landscape, canvas units below the page's top.</summary>
    public const float PlayTopInLandscape = -330f;

    /// <summary>
    /// Puts everything on the home page into a column that scrolls where the window has less room than the
    /// reference (a larger interface scale), the buttons beside Play kept clear of it in a narrower portrait page.
    /// Runs once every builder has added to the page.
    /// </summary>
    public static void ScrollHome(RectTransform home)
    {
        RectTransform column = ScrollPage(home, "HomeScroll");
        // Play narrows with the page, the daily run and the chest keep to the page's sides beside it.
        if (column.transform.Find("PlayButton")?.gameObject.GetComponent<RectTransform>() is { } play) PortraitFromSides(play, stretch: true);
        if (column.transform.Find("DailyButton")?.gameObject.GetComponent<RectTransform>() is { } daily) PortraitFromSides(daily, stretch: false);
        if (column.transform.Find("ChestRewardButton")?.gameObject.GetComponent<RectTransform>() is { } chest) PortraitFromSides(chest, stretch: false);
        foreach (string name in new[] { "Title", "Tagline", "LevelsCaption", "LevelStrip", TogglesRow })
        {
            if (column.transform.Find(name)?.gameObject.GetComponent<RectTransform>() is { } rt) rt.narrowsToFit = true;
        }
        if (column.transform.Find("LevelStrip")?.gameObject.GetComponent<HorizontalLayoutGroup>() is { } strip)
        {
            strip.childControlWidth = true;
            strip.childShrinkToFit = true;
        }
    }

    /// <summary>
    /// Moves everything on a menu page laid out for the reference height into a column that fills the page and
    /// scrolls where the window has less room (a larger interface scale); returns the column.
    /// </summary>
    public static RectTransform ScrollPage(RectTransform page, string name)
    {
        ArgumentNullException.ThrowIfNull(page);
        var children = new System.Collections.Generic.List<Transform>();
        for (int i = 0; i < page.transform.childCount; i++) children.Add(page.transform.GetChild(i));
        RectTransform column = MenuPages.FillingScroll(page.transform, name, ReferenceHeight - TabBarHeight, LandscapeReferenceHeight);
        foreach (Transform child in children) child.SetParent(column.transform, false);
        return column;
    }

    // The portrait page's reference size (the canvas's) and the landscape one's height.
    private const float ReferenceWidth = 540f, ReferenceHeight = 960f, LandscapeReferenceHeight = 720f;

    // Re-anchors a portrait placement made from the page's middle to the page's nearer side (or, stretched, to both
    // sides), so it sits where it did at the reference width and moves in with the side on a narrower page.
    private static void PortraitFromSides(RectTransform rt, bool stretch)
    {
        LayoutSwitch sw = rt.gameObject.GetComponent<LayoutSwitch>() ?? UIBuild.Landscape(rt, Placement.Of(rt));
        Placement p = sw.portrait ?? Placement.Of(rt);
        sw.landscape ??= Placement.Of(rt);
        if (stretch)
        {
            p = new Placement(new Vector2(0f, p.anchorMin.Y), new Vector2(1f, p.anchorMax.Y), p.pivot, p.anchoredPosition, p.sizeDelta - new Vector2(ReferenceWidth, 0f));
        }
        else
        {
            float side = p.anchoredPosition.X < 0f ? 0f : 1f;
            p = new Placement(new Vector2(side, p.anchorMin.Y), new Vector2(side, p.anchorMax.Y), p.pivot, p.anchoredPosition + new Vector2((0.5f - side) * ReferenceWidth, 0f), p.sizeDelta);
        }
        sw.portrait = p;
        sw.Invalidate();
    }

    /// <summary>An element of the home column moved to <paramref name="landscapeY"/> (its offset from the page's top) in landscape.</summary>
    public static RectTransform Rises(RectTransform rt, float landscapeY)
    {
        UIBuild.Landscape(rt, new Placement(rt.anchorMin, rt.anchorMax, rt.pivot, new Vector2(rt.anchoredPosition.X, landscapeY), rt.sizeDelta));
        return rt;
    }

    /// <summary>
    /// Places a page of the menu: the whole screen above the tab bar in portrait, beside it in landscape.
    /// </summary>
    public static RectTransform PagePlacement(RectTransform page)
    {
        page.Set(Vector2.Zero, Vector2.One, new Vector2(0f, TabBarHeight / 2f), new Vector2(0f, -TabBarHeight));
        UIBuild.Landscape(page, Placement.Span(Vector2.Zero, Vector2.One, new Vector2(SideBarWidth / 2f, 0f), new Vector2(-SideBarWidth, 0f)));
        return page;
    }
    /// <summary>
    /// A page of the menu: the whole screen above the tab bar, popping in each time it is shown. The
    /// gem counter stays over every page, in the top-right corner.
    /// </summary>
    public static RectTransform MenuPanel(Transform menu, string name)
    {
        RectTransform panel = PagePlacement(UIBuild.Element(menu, name, Vector2.Zero));
        panel.gameObject.AddComponent<PanelScaleFX>();
        return panel;
    }

    // Clearing wipes every gem and level for good, so one stray tap must not do it: the menu's button
    // only asks, and the wallet and level records go when the player confirms.
    private static Button ClearDataConfirm(Transform menu, Button ask, TextsContent texts, out TextLabel message)
    {
        ModalPanel panel = ModalPanel.Build(menu, "ClearDataConfirm", texts.home.clearDataQuestion, new Vector2(440f, 330f), 36f);
        RectTransform box = panel.Box;
        // The warning, or why nothing was cleared when the save folder was refused.
        TextLabel warning = UIBuild.Label(UIBuild.Anchored(box.transform, "Warning", new Vector2(0.5f, 1f), new Vector2(0f, -128f), new Vector2(380f, 80f)),
            texts.home.clearDataWarning, 24f, ClearDataWarningColor);
        message = warning;
        Button confirm = UIBuild.Button(UIBuild.Anchored(box.transform, "ConfirmClearButton", new Vector2(0.5f, 0f), new Vector2(-100f, 40f), new Vector2(180f, 72f), new Vector2(0.5f, 0f)),
            UiPalette.ButtonAlt, texts.home.clear, 30f);
        Button keep = UIBuild.Button(UIBuild.Anchored(box.transform, "KeepDataButton", new Vector2(0.5f, 0f), new Vector2(100f, 40f), new Vector2(180f, 72f), new Vector2(0.5f, 0f)),
            UiPalette.Button, texts.home.keep, 30f);
        GameObject shown = panel.Root;
        ask.onClick.AddListener(() =>
        {
            warning.text = texts.home.clearDataWarning;
            warning.fontSize = 24f;
            warning.color = ClearDataWarningColor;
            shown.SetActive(true);
        });
        keep.onClick.AddListener(() => shown.SetActive(false));
        // Keeping is the safe answer: it has the focus, and back means it.
        panel.Scope.layer = FocusLayers.Question;
        panel.Scope.firstSelected = keep;
        panel.Scope.onBack = () =>
        {
            keep.Press();
            return true;
        };
        return confirm;
    }

    private static Color ClearDataWarningColor => Color.FromHex("#B8C4D6");

    private static PresistantButton Toggle(Transform parent, string name, string key, VectorPicture onIcon, VectorPicture offIcon)
    {
        RectTransform rt = UIBuild.Element(parent, name, new Vector2(84f, 84f));
        Button button = UIBuild.Button(rt, UiPalette.Button);
        RectTransform iconRt = UIBuild.Element(rt.transform, "Icon", Vector2.Zero).Stretch(16f);
        Image icon = UIBuild.Image(iconRt, Color.white);
        icon.raycastTarget = false;

        // Fields first, then the component: the toggle reads its key and wires its button on wake.
        var holder = new GameObject(name + "State");
        holder.SetActive(false);
        holder.transform.SetParent(rt.transform, false);
        PresistantButton toggle = holder.AddComponent<PresistantButton>();
        toggle.Key = key;
        toggle.on = Sprite.Icon(onIcon);
        toggle.off = Sprite.Icon(offIcon);
        toggle.image = icon;
        toggle.button = button;
        holder.SetActive(true);
        return toggle;
    }
}
