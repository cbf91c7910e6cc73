using System;
using System.Collections.Generic;
using System.Numerics;
using Hearth;
using Hearth.UI;
using Railguard.Art;

namespace Railguard.Scenes;

/// <summary>
/// The menu's tab bar along the bottom of the screen: one button per page, the home page (Play) in the
/// middle and shown first, the selected tab lifted and lit.
/// </summary>
public static class MenuTabsBuilder
{
    /// <summary>One tab to build: its name (also its button's caption), its icon and its page.</summary>
    public readonly record struct Tab(string Name, VectorPicture Icon, RectTransform Page);

    /// <summary>The tabs' names in bar order (each its button's caption; a tab's button is named with <see cref="TabSuffix"/>).</summary>
    public static readonly IReadOnlyList<string> TabNames = new[] { "Weapons", "Armor", "Home", "Skills", "Gifts", "Ranks", "Runs" };

    /// <summary>Width of the row of tab buttons; wider windows get the bar's background only.</summary>
    public const float BarWidth = 540f;

    // The landscape reference's height, which the side bar's tabs share.
    private const float LandscapeHeight = 720f;

    private static readonly Color Idle = Color.FromHex("#8FA3BF");
    private static readonly Color Lit = Color.FromHex("#F2C94C");

    /// <summary>
    /// Adds the tab bar over the menu's pages, in bar order: the pages other features shared (skills,
    /// daily gifts, leaderboard, and the weapon and armor screens once they are in), the home page third.
    /// </summary>
    public static void Build(GameSceneContext game)
    {
        RectTransform home = game.Get<RectTransform>(MenuBuilder.HomePage);
        MenuBuilder.ScrollHome(home);
        var tabs = new List<Tab>
        {
            new("Weapons", Icons.Gun, Hosted(game, WeaponUpgradeBuilder.Page, home)),
            new("Armor", Icons.Shield, Hosted(game, AvatarBuilder.Page, home)),
            new("Home", Icons.Home, home),
            new("Skills", MenuArt.SkillsTab, game.Get<RectTransform>(SkillTreeBuilder.Page)),
            new("Gifts", MenuArt.Gift, game.Get<RectTransform>(DailyRewardsBuilder.Page)),
            new("Ranks", Icons.Trophy, game.Get<RectTransform>(LeaderboardBuilder.Page)),
            new("Runs", Art.RunArt.RunsTab, game.Get<RectTransform>(RunsPageBuilder.Page)),
        };
        LayoutManager manager = Build(game.StateMachine.menuData.m_layout!.transform, tabs, HomeTab, game.Content.Get<TextsContent>());
        game.Share(manager);

        // The gifts tab wears a badge while a day waits to be claimed.
        LayoutData gifts = manager.layoutDatas[tabs.FindIndex(t => t.Name == "Gifts")];
        game.Get<DailyRewardManager>().OnClaimableChangedEVENT += any =>
        {
            if (any) manager.SetAlert(gifts);
            else manager.ClearAlert(gifts);
        };
    }

    // A page another feature built on the menu screen: it joins the other pages (under the gem counter and
    // the bar), fills the space above the bar, and pops in like them.
    private static RectTransform Hosted(GameSceneContext game, string name, RectTransform home)
    {
        RectTransform page = game.Get<RectTransform>(name);
        page.transform.SetParent(home.transform.parent, false);
        // Shown while the scene wakes, like the other pages, so its pop-in plays from its first showing on;
        // the tab bar hides it as the scene starts.
        page.gameObject.SetActive(true);
        MenuBuilder.PagePlacement(page);
        if (page.GetComponent<PanelScaleFX>() is null) page.gameObject.AddComponent<PanelScaleFX>();
        MenuBuilder.ScrollPage(page, name + "Scroll");
        return page;
    }

    /// <summary>The end of a tab button's name ("HomeTab").</summary>
    public const string TabSuffix = "Tab";

    /// <summary>The home page's place in the bar (the third tab).</summary>
    public const int HomeTab = 2;

    /// <summary>
    /// Adds the bar to the menu screen <paramref name="menu"/> with <paramref name="tabs"/> in order, and
    /// the tab manager that shows tab <paramref name="startTab"/> first, captioned from <paramref name="texts"/> (the game's
    /// own when none). Fails when the start tab is not one of the tabs.
    /// </summary>
    public static LayoutManager Build(Transform menu, IReadOnlyList<Tab> tabs, int startTab, TextsContent? texts = null)
    {
        texts ??= new TextsContent();
        if (startTab < 0 || startTab >= tabs.Count)
            throw new InvalidOperationException($"The menu's tab bar starts on tab {startTab} but has {tabs.Count} tabs; it needs at least {startTab + 1}.");

        RectTransform bar = UIBuild.Element(menu, "TabBar", Vector2.Zero);
        bar.Set(new Vector2(0f, 0f), new Vector2(1f, 0f), new Vector2(0f, MenuBuilder.TabBarHeight / 2f), new Vector2(0f, MenuBuilder.TabBarHeight));
        UIBuild.Image(bar, Color.FromHex("#141C28F0")); // takes the touches between the buttons
        RectTransform row = UIBuild.Anchored(bar.transform, "Tabs", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(BarWidth, MenuBuilder.TabBarHeight));
        HorizontalLayoutGroup layout = row.gameObject.AddComponent<HorizontalLayoutGroup>();
        layout.childAlignment = TextAnchor.MiddleCenter;
        layout.childControlWidth = true;
        layout.childControlHeight = true;
        layout.childForceExpandWidth = true;
        layout.padding = new RectOffset(4f, 4f, 6f, 6f);
        layout.spacing = 4f;
        // A canvas narrower than the bar (a larger interface scale) narrows the tabs with it.
        row.narrowsToFit = true;
        row.keepInViewMargin = 0f;
        layout.childShrinkToFit = true;

        // In landscape the bar runs down the left side, the tabs in a column in the same order.
        VerticalLayoutGroup column = row.gameObject.AddComponent<VerticalLayoutGroup>();
        column.childAlignment = TextAnchor.MiddleCenter;
        column.childControlWidth = true;
        column.spacing = 6f;
        column.childControlHeight = true;
        column.childShrinkToFit = true;
        // Room at the sides for the focused tab's outline.
        column.padding = new RectOffset(14f, 14f, 8f, 8f);
        column.enabled = false;
        float side = MenuBuilder.SideBarWidth;
        UIBuild.Landscape(bar, Placement.Span(Vector2.Zero, new Vector2(0f, 1f), new Vector2(side / 2f, 0f), new Vector2(side, 0f)));
        // Down the side the tabs share the landscape screen's height, however many there are.
        float sideHeight = MathF.Min(100f, (LandscapeHeight - 16f - 6f * (tabs.Count - 1)) / tabs.Count);
        float width = (BarWidth - 8f - 4f * (tabs.Count - 1)) / tabs.Count;
        UIBuild.Landscape(row, Placement.Span(Vector2.Zero, Vector2.One), l =>
        {
            layout.enabled = l == UILayout.Portrait;
            column.enabled = l == UILayout.Landscape;
            for (int i = 0; i < row.transform.childCount; i++)
            {
                if (row.transform.GetChild(i).gameObject.GetComponent<RectTransform>() is { } tab) tab.sizeDelta = l == UILayout.Landscape ? new Vector2(side - 28f, sideHeight) : new Vector2(width, 100f);
            }
        });

        LayoutManager manager = new GameObject("LayoutManager").AddComponent<LayoutManager>();
        manager.startLayout = startTab;
        manager.switchClip = MenuArt.TabSwitch;
        foreach (Tab tab in tabs) manager.layoutDatas.Add(TabButton(row.transform, tab, width, sideHeight, texts));
        return manager;
    }

    // A tab's caption, and the one of a narrow tab of a portrait screen (where the whole name does not fit at a readable size).
    private static (string Caption, string Narrow) CaptionsOf(string tabName, TextsContent texts) => tabName switch
    {
        "Weapons" => (texts.tabs.weapons, texts.tabs.weaponsShort),
        "Armor" => (texts.tabs.armor, texts.tabs.armor),
        "Home" => (texts.tabs.home, texts.tabs.home),
        "Skills" => (texts.tabs.skills, texts.tabs.skills),
        "Gifts" => (texts.tabs.gifts, texts.tabs.gifts),
        "Ranks" => (texts.tabs.ranks, texts.tabs.ranks),
        "Runs" => (texts.tabs.runs, texts.tabs.runs),
        _ => (tabName.ToUpperInvariant(), tabName.ToUpperInvariant()),
    };

    // The room over a tab's caption that its icon (size units square, top units under the tab's top) shrinks into
    // when the side bar's tabs are shorter than sideHeight, their height at the reference (a larger interface scale).
    private static Transform IconRoom(RectTransform tab, float top, float size, float sideHeight)
    {
        float bottom = sideHeight - top - size;
        RectTransform room = UIBuild.Element(tab.transform, "IconRoom", Vector2.Zero)
            .Set(Vector2.Zero, Vector2.One, new Vector2(0f, (bottom - top) / 2f), new Vector2(0f, -top - bottom));
        return room.transform;
    }

    private static void FitsRoom(RectTransform icon)
    {
        icon.keepsInView = true;
        icon.keepInViewMargin = 0f;
    }

    // A caption as wide as its tab, whatever the bar makes of the tab's width.
    private static void Across(RectTransform caption)
    {
        caption.anchorMin = new Vector2(0f, caption.anchorMin.Y);
        caption.anchorMax = new Vector2(1f, caption.anchorMax.Y);
        caption.sizeDelta = new Vector2(0f, caption.sizeDelta.Y);
    }

    /// <summary>What the button of the tab <paramref name="tabName"/> can read: its name in capitals, and a narrow tab's short caption.</summary>
    public static IReadOnlyList<string> Captions(string tabName)
    {
        ArgumentNullException.ThrowIfNull(tabName);
        // The game's own captions: the command line is read before any content.
        (string caption, string narrow) = CaptionsOf(tabName, new TextsContent());
        return narrow != caption ? new[] { caption, narrow } : new[] { caption };
    }

    private static LayoutData TabButton(Transform row, Tab tab, float width, float sideHeight, TextsContent texts)
    {
        RectTransform rt = UIBuild.Element(row, tab.Name + TabSuffix, new Vector2(width, 100f));
        Button button = UIBuild.Button(rt, Color.FromHex("#00000001"));
        (string caption, string narrow) = CaptionsOf(tab.Name, texts);
        // A narrow tab (the bar along the bottom of a portrait screen holds seven) shows a short caption;
        // the side bar of a landscape screen has room for the whole name.
        string narrowCaption = width < 80f ? narrow : caption;
        FitsRoom(MenuPages.Picture(IconRoom(rt, 12f, 46f, sideHeight), "Icon", new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(46f, 46f), Sprite.Icon(tab.Icon), Idle).rectTransform);
        float captionSize = width < 80f ? 16f : 17f;
        TextLabel idleCaption = MenuPages.Text(rt.transform, "Caption", new Vector2(0.5f, 0f), new Vector2(0f, 12f), new Vector2(width, 26f), caption, captionSize, Idle);
        idleCaption.bold = true;
        Across(idleCaption.rectTransform);

        // The selected look covers the idle one: a lit tile, a bigger gold icon and an underline.
        RectTransform lit = UIBuild.Element(rt.transform, "Selected", Vector2.Zero).Stretch();
        UIBuild.Image(lit, Color.FromHex("#2F4463"), Sprite.Icon(VectorPicture.RoundedRectangle)).raycastTarget = false;
        FitsRoom(MenuPages.Picture(IconRoom(lit, 8f, 52f, sideHeight), "Icon", new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(52f, 52f), Sprite.Icon(tab.Icon), Lit).rectTransform);
        TextLabel litCaption = MenuPages.Text(lit.transform, "Caption", new Vector2(0.5f, 0f), new Vector2(0f, 12f), new Vector2(width, 26f), caption, captionSize, Lit);
        litCaption.bold = true;
        Across(litCaption.rectTransform);
        UIBuild.OnLayout(rt, l => idleCaption.text = litCaption.text = l == UILayout.Landscape ? caption : narrowCaption);
        RectTransform underline = UIBuild.Anchored(lit.transform, "Underline", new Vector2(0.5f, 0f), new Vector2(0f, 4f), new Vector2(44f, 6f), new Vector2(0.5f, 0f));
        UIBuild.Image(underline, Lit, Sprite.Icon(VectorPicture.RoundedRectangle)).raycastTarget = false;

        RectTransform badgeRt = UIBuild.Anchored(rt.transform, "Alert", new Vector2(0.5f, 1f), new Vector2(24f, -6f), new Vector2(20f, 20f));
        Image badge = UIBuild.Image(badgeRt, Color.FromHex("#E5484D"), Sprite.Icon(VectorPicture.Circle));
        badge.raycastTarget = false;
        badgeRt.gameObject.SetActive(false);

        return new LayoutData { panelObj = tab.Page.gameObject, button = button, alertImage = badge, selectedObj = lit.gameObject };
    }
}
