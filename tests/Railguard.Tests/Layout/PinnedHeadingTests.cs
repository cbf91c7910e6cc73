/*
 * Checks the win screen at two interface scales, driving the whole game through GameDriver. Each
 * pass sets the scale, opens the win state, lets it settle and compares the screen positions of
 * the button and the pinned title. It then goes back to the menu, so the next pass opens the
 * screen afresh at its own scale.
 */
using System.Numerics;
using Hearth;
using Hearth.UI;
using Railguard.Tests.Scenarios;

namespace Railguard.Tests.Layout;

public class PinnedHeadingTests
{
    [Fact]
    public void A_result_screen_too_tall_for_the_window_opens_on_its_focused_button_with_its_title_pinned_over_the_top()
    {
        using GameDriver game = GameDriver.Start();
        // Table: interface scale -> whether the box has to scroll (and the title is pinned)
        foreach ((int scale, bool scrolls) in new[] { (100, false), (200, true), (100, false) })
        {
            game.Get<SettingsManager>().Change(s => s.interfaceScale = scale);
            game.Menu.ChangeStateTo(game.Menu.win!);
            game.StepSeconds(1f);
            GameObject win = game.Menu.menuData.w_layout!;
            GameObject banner = win.transform.Find("PinnedTitle")!.gameObject;
            Assert.Equal(scrolls, banner.activeSelf);
            Assert.Equal("LEVEL COMPLETE!", banner.transform.Find("Title")!.gameObject.GetComponent<TextLabel>()!.text);
            // The focused button is wholly in the window, and not under the pinned title.
            RectTransform button = game.Menu.menuData.win_b!.GetComponent<RectTransform>()!;
            button.GetScreenCorners(out Vector2 tl, out _, out Vector2 br, out _);
            // The upper limit for the button: the window's top edge, or the banner's lower edge
            // when it is shown. Screen Y grows downwards, so the button must lie at or beyond this
            // value.
            float below = 0f;
            if (banner.activeSelf)
            {
                banner.GetComponent<RectTransform>()!.GetScreenCorners(out _, out _, out Vector2 bannerFoot, out _);
                below = bannerFoot.Y;
            }
            Assert.InRange(tl.Y, below, game.Engine.Screen.height);
            Assert.InRange(br.Y, below, game.Engine.Screen.height);
            game.Menu.ChangeStateTo(game.Menu.menu!);
            game.StepSeconds(0.5f);
        }
    }
}
