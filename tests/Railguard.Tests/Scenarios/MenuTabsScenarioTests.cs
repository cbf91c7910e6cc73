/*
 * Drives the menu's tab bar, its leaderboard page and its link buttons by touch, then reads the
 * resulting state from the scene objects, the audio play count and the platform's list of opened
 * links. Page names, tab names and the bar's own entries share one index order, which the tab test
 * relies on throughout. After a tab tap the tests step 0.3 seconds before they look at the page.
 */
using Forgekit;
using Hearth;
using Hearth.Audio;
using Hearth.UI;

namespace Railguard.Tests.Scenarios;

public class MenuTabsScenarioTests
{
    private static readonly string[] Pages = { "WeaponsPanel", "ArmorPanel", "HomePanel", "SkillsPanel", "RewardsPanel", "LeaderboardPanel", "RunsPanel" };
    /// <summary>
    /// Paired with Pages by index, not by name: GiftsTab at index 4 opens RewardsPanel, and
    /// RanksTab at 5 opens LeaderboardPanel.
    /// </summary>
    private static readonly string[] Tabs = { "WeaponsTab", "ArmorTab", "HomeTab", "SkillsTab", "GiftsTab", "RanksTab", "RunsTab" };

    /// <summary>
    /// One flag per bar entry, in bar order. It reads each panel's own active flag, so a hidden
    /// parent would not change the result.
    /// </summary>
    private static bool[] Shown(LayoutManager bar) => bar.layoutDatas.ConvertAll(t => t.panelObj!.activeSelf).ToArray();

    private static bool[] Lit(LayoutManager bar) => bar.layoutDatas.ConvertAll(t => t.selectedObj!.activeSelf).ToArray();

    [Fact]
    public void The_menu_opens_on_home_and_each_tab_shows_its_page_alone_with_its_tab_lit()
    {
        using GameDriver game = GameDriver.Start();
        LayoutManager bar = game.Get<LayoutManager>();
        // Pins the bar's order to Pages first, since the flag arrays below mean nothing unless
        // index 2 is home.
        Assert.Equal(Pages, bar.layoutDatas.ConvertAll(t => t.panelObj!.name));
        Assert.Equal(new[] { false, false, true, false, false, false, false }, Shown(bar));
        Assert.Equal(new[] { false, false, true, false, false, false, false }, Lit(bar));

        for (int i = 0; i < Tabs.Length; i++)
        {
            game.Tap(Tabs[i]);
            game.StepSeconds(0.3f);
            var expected = new bool[Tabs.Length];
            expected[i] = true;
            Assert.Equal(expected, Shown(bar));
            Assert.Equal(expected, Lit(bar));
            Assert.Equal(System.Numerics.Vector3.One, bar.layoutDatas[i].panelObj!.transform.localScale); // popped in
        }
        // The loop starts from home and never taps the page already open, so each tap is a real
        // switch with one sound. The count is read before the Home tap below adds another switch.
        Assert.Equal(Tabs.Length, AudioSystem.Of(game.Engine).Headless.PlayCount(Railguard.Art.MenuArt.TabSwitch.name));

        // Play from the home page leaves the menu with its pages.
        game.Tap("HomeTab");
        game.StepSeconds(0.3f);
        game.PressPlay();
        Assert.Same(game.Menu.play, game.Menu.current);
        Assert.False(game.Menu.menuData.m_layout.activeInHierarchy);
    }

    [Fact]
    public void The_leaderboard_lists_its_rows_with_the_players_own_and_the_link_buttons_open_the_games_pages()
    {
        using GameDriver game = GameDriver.Start();
        Leaderboard board = EngineObject.FindObjectOfType<Leaderboard>()!;
        Assert.Equal(20, board.views.Count);
        LeadrboardView you = board.views.Find(v => v.nameTMP!.text == Leaderboard.PlayerRowName)!;
        Assert.Equal(you.highlightColor, you.background!.color);
        Assert.Equal(you.highlightTextColor, you.nameTMP!.color);

        // Opening the page scrolls the player's own row into the middle of the list.
        game.Tap("RanksTab");
        game.StepSeconds(0.3f);
        RectTransform list = board.scrollRect!.GetComponent<RectTransform>()!;
        list.GetScreenCorners(out System.Numerics.Vector2 top, out _, out System.Numerics.Vector2 bottom, out _);
        System.Numerics.Vector2 row = you.GetComponent<RectTransform>()!.screenPosition;
        // Screen y grows downward, so the list's top edge is the lower bound of the range.
        Assert.InRange(row.Y, top.Y, bottom.Y);

        game.Tap("HomeTab");
        game.StepSeconds(0.3f);
        SocialKit links = EngineObject.FindObjectOfType<SocialKit>()!;
        var buttons = links.GetComponentsInChildren<SocialDataView>();
        Assert.Equal(3, buttons.Count);
        // The opened links are compared as an ordered list, so the buttons' order counts and a
        // link opened twice would fail.
        foreach (SocialDataView view in buttons) game.Tap(view.button!);
        Assert.Equal(new[] { "https://railguard.example/", "https://railguard.example/news", "https://community.railguard.example/" }, game.Platform.OpenedUrls);
    }
}
