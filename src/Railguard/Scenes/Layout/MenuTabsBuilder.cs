using System;
using System.Collections.Generic;
using System.Numerics;
using Hearth;
using Hearth.UI;

namespace Railguard.Scenes;

/// <summary>
/// The menu's tab bar along the bottom of the screen: one button per page, the home page (Play) in the
/// middle and shown first, the selected tab lifted and lit.
/// </summary>
public static class MenuTabsBuilder
{
    /// <summary>One tab to build: its name (also its button's caption), its icon and its page.</summary>
    public readonly record struct Tab(string Name, IconKind Icon, RectTransform Page);

    /// <summary>Width of the row of tab buttons; wider windows get the bar's background only.</summary>
    public const float BarWidth = 540f;

    private static readonly Color Idle = Color.FromHex("#8FA3BF");
    private static readonly Color Lit = Color.FromHex("#F2C94C");

    /// <summary>
    /// Builds the menu's pages beside the home page <paramref name="home"/> (skills, daily gifts,
    /// leaderboard), the link buttons on the home page, and the tab bar over them all.
    /// </summary>
    public static LayoutManager BuildMenuTabs(Transform menu, RectTransform home)
    {
        Transform pages = home.transform.parent!;
        SocialLinksBuilder.Build(home.transform, SocialLinksBuilder.Links(new SocialContent()));
        RectTransform skills = SkillTreeBuilder.Build(pages, SkillTreeBuilder.Skills(new SkillContent()), out _);
        RectTransform rewards = DailyRewardsBuilder.Build(pages, new RewardContent(), out _);
        RectTransform ranks = LeaderboardBuilder.Build(pages, new LeaderboardContent(), out _);
        var tabs = new List<Tab>
        {
            new("Skills", IconKind.Star, skills),
            new("Gifts", IconKind.Chest, rewards),
            new("Home", IconKind.Home, home),
            new("Ranks", IconKind.Trophy, ranks),
        };
        return Build(menu, tabs, HomeTab);
    }

    /// <summary>The end of a tab button's name ("HomeTab").</summary>
    public const string TabSuffix = "Tab";

    /// <summary>The home page's place in the bar (the third tab).</summary>
    public const int HomeTab = 2;

    /// <summary>
    /// Adds the bar to the menu screen <paramref name="menu"/> with <paramref name="tabs"/> in order, and
    /// the tab manager that shows tab <paramref name="startTab"/> first. Fails when the start tab is not one of the tabs.
    /// </summary>
    public static LayoutManager Build(Transform menu, IReadOnlyList<Tab> tabs, int startTab)
    {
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

        LayoutManager manager = new GameObject("LayoutManager").AddComponent<LayoutManager>();
        manager.startLayout = startTab;
        manager.switchClip = Hearth.Audio.AudioClips.Tap;
        float width = (BarWidth - 8f - 4f * (tabs.Count - 1)) / tabs.Count;
        foreach (Tab tab in tabs) manager.layoutDatas.Add(TabButton(row.transform, tab, width));
        return manager;
    }

    private static LayoutData TabButton(Transform row, Tab tab, float width)
    {
        RectTransform rt = UIBuild.Element(row, tab.Name + TabSuffix, new Vector2(width, 100f));
        Button button = UIBuild.Button(rt, Color.FromHex("#00000001"));
        string caption = tab.Name.ToUpperInvariant();
        MenuPages.Picture(rt.transform, "Icon", new Vector2(0.5f, 1f), new Vector2(0f, -12f), new Vector2(46f, 46f), Sprite.Icon(tab.Icon), Idle);
        MenuPages.Text(rt.transform, "Caption", new Vector2(0.5f, 0f), new Vector2(0f, 12f), new Vector2(width, 26f), caption, 17f, Idle).bold = true;

        // The selected look covers the idle one: a lit tile, a bigger gold icon and an underline.
        RectTransform lit = UIBuild.Element(rt.transform, "Selected", Vector2.Zero).Stretch();
        UIBuild.Image(lit, Color.FromHex("#2F4463"), Sprite.Icon(IconKind.RoundedRectangle)).raycastTarget = false;
        MenuPages.Picture(lit.transform, "Icon", new Vector2(0.5f, 1f), new Vector2(0f, -8f), new Vector2(52f, 52f), Sprite.Icon(tab.Icon), Lit);
        MenuPages.Text(lit.transform, "Caption", new Vector2(0.5f, 0f), new Vector2(0f, 12f), new Vector2(width, 26f), caption, 17f, Lit).bold = true;
        RectTransform underline = UIBuild.Anchored(lit.transform, "Underline", new Vector2(0.5f, 0f), new Vector2(0f, 4f), new Vector2(44f, 6f), new Vector2(0.5f, 0f));
        UIBuild.Image(underline, Lit, Sprite.Icon(IconKind.RoundedRectangle)).raycastTarget = false;

        RectTransform badgeRt = UIBuild.Anchored(rt.transform, "Alert", new Vector2(0.5f, 1f), new Vector2(24f, -6f), new Vector2(20f, 20f));
        Image badge = UIBuild.Image(badgeRt, Color.FromHex("#E5484D"), Sprite.Icon(IconKind.Circle));
        badge.raycastTarget = false;
        badgeRt.gameObject.SetActive(false);

        return new LayoutData { panelObj = tab.Page.gameObject, button = button, alertImage = badge, selectedObj = lit.gameObject };
    }
}
