/*
 * Checks the tab bar: which panel shows, how it pops in, how badges switch and what happens when
 * the start tab does not exist. Bar builds a LayoutManager with a panel, button and badge per tab,
 * and the first engine frame makes it choose the start tab. Tests then press buttons or set alerts
 * and read the panels' active flags and scales. The last test covers the menu builder, which
 * rejects a short bar before it ever runs.
 */
using System.Collections.Generic;
using System.Numerics;
using Hearth;
using Hearth.Testing;
using Hearth.UI;

namespace Railguard.Tests.Layout;

public class LayoutManagerTests
{
    /// <summary>
    /// Returns before a frame has run, so callers must step the engine once before they look at the
    /// panels. The start index counts from zero, so the default 2 is the third tab.
    /// </summary>
    private static (LayoutManager tabs, List<GameObject> panels) Bar(int count, int start = 2)
    {
        var panels = new List<GameObject>();
        LayoutManager tabs = new GameObject("Tabs").AddComponent<LayoutManager>();
        tabs.startLayout = start;
        for (int i = 0; i < count; i++)
        {
            var panel = new GameObject("Panel" + i);
            panel.AddComponent<RectTransform>();
            panel.AddComponent<PanelScaleFX>();
            panels.Add(panel);
            var button = new GameObject("Button" + i).AddComponent<Button>();
            var badge = new GameObject("Badge" + i).AddComponent<Image>();
            // Badges start hidden, so one that is seen active was switched on by SetAlert.
            badge.gameObject.SetActive(false);
            tabs.layoutDatas.Add(new LayoutData { panelObj = panel, button = button, alertImage = badge });
        }
        return (tabs, panels);
    }

    /// <summary>
    /// Keeps the tab order, so the result can be compared with one expected flag per tab.
    /// </summary>
    private static bool[] Shown(List<GameObject> panels) => panels.ConvertAll(p => p.activeSelf).ToArray();

    [Fact]
    public void The_third_tab_shows_first_alone_and_a_tab_press_shows_only_its_panel_popping_in_while_paused()
    {
        using Engine engine = TestGame.WithRegistry();
        (LayoutManager tabs, List<GameObject> panels) = Bar(4);
        engine.StepFrames(1);
        Assert.Equal(new[] { false, false, true, false }, Shown(panels));
        Assert.Same(tabs.layoutDatas[2], tabs.currentLayout);
        Assert.Equal(Vector3.One, panels[2].transform.localScale); // in place at once as the scene opens

        // With game time stopped, the pop-in below can move forward on real time alone.
        engine.Time.timeScale = 0f;
        tabs.layoutDatas[0].button!.Press();
        Assert.Equal(new[] { true, false, false, false }, Shown(panels));
        Assert.Equal(0f, panels[0].transform.localScale.X, 3);
        // Half of the 0.25 second pop-in: the scale has to be on its way, neither at 0 nor at its
        // end.
        engine.StepSeconds(0.125f);
        Assert.InRange(panels[0].transform.localScale.X, 0.5f, 0.95f);
        engine.StepSeconds(0.125f);
        Assert.Equal(1f, panels[0].transform.localScale.X, 3);
        // The check before allows for rounding to three places; one more frame brings the scale to
        // exactly one.
        engine.StepFrames(1);
        Assert.Equal(Vector3.One, panels[0].transform.localScale);

        // The current tab again replays its pop-in; hiding a panel mid-way stops it, showing it again restarts it.
        tabs.layoutDatas[0].button!.Press();
        engine.StepSeconds(0.1f);
        // The panel was at full scale before the press, so a value below 0.9 proves that the
        // pop-in began again.
        Assert.InRange(panels[0].transform.localScale.X, 0.1f, 0.9f);
        tabs.layoutDatas[3].button!.Press();
        Assert.Equal(new[] { false, false, false, true }, Shown(panels));
        PanelScaleFX fx = panels[0].GetComponent<PanelScaleFX>()!;
        // The switch came 0.1 seconds into the pop-in, so a cleared sequence means that hiding the
        // panel stopped it.
        Assert.Null(fx.scaleSequence);
    }

    [Fact]
    public void A_badge_shows_on_its_tab_and_goes_when_cleared()
    {
        using Engine engine = TestGame.WithRegistry();
        (LayoutManager tabs, _) = Bar(3);
        engine.StepFrames(1);
        tabs.SetAlert(tabs.layoutDatas[1]);
        Assert.True(tabs.layoutDatas[1].alertImage!.gameObject.activeSelf);
        // A neighbour's badge stays hidden, so the alert belongs to the tab passed in and not to
        // the bar.
        Assert.False(tabs.layoutDatas[0].alertImage!.gameObject.activeSelf);
        tabs.ClearAlert(tabs.layoutDatas[1]);
        Assert.False(tabs.layoutDatas[1].alertImage!.gameObject.activeSelf);
    }

    [Fact]
    public void A_start_tab_outside_the_bar_is_an_error_and_the_first_tab_shows()
    {
        using Engine engine = TestGame.WithRegistry();
        using LogCapture cap = engine.Log.StartCapture();
        (LayoutManager tabs, List<GameObject> panels) = Bar(2);
        // The valid indexes for two tabs are 0 and 1, so the default start of 2 is reported in
        // this frame and the bar falls back to tab 0.
        engine.StepFrames(1);
        Assert.True(cap.HasPrefix(LogLevel.Error, "The tab bar's start tab 2 is not one of its 2 tabs"));
        Assert.Equal(new[] { true, false }, Shown(panels));
    }

    [Fact]
    public void A_tab_bar_built_with_fewer_tabs_than_its_start_tab_needs_is_refused_when_the_scene_is_built()
    {
        using Engine engine = TestGame.WithRegistry();
        var menu = new GameObject("Menu");
        menu.AddComponent<RectTransform>();
        var tabs = new List<Railguard.Scenes.MenuTabsBuilder.Tab>
        {
            new("One", VectorPicture.Circle, UIBuild.Element(menu.transform, "P1", Vector2.Zero)),
            new("Two", VectorPicture.Circle, UIBuild.Element(menu.transform, "P2", Vector2.Zero)),
        };
        // No frame is stepped here: Build itself throws. Index 2 needs 2 + 1 = 3 tabs, which is
        // the number named in the message.
        var e = Assert.Throws<System.InvalidOperationException>(() => Railguard.Scenes.MenuTabsBuilder.Build(menu.transform, tabs, 2));
        Assert.Equal("The menu's tab bar starts on tab 2 but has 2 tabs; it needs at least 3.", e.Message);
    }
}
