/*
 * Drives the UI's focus with simulated keys, stick and mouse and checks which button ends up
 * focused. Many tests start from Grid, which returns a fixture with nine buttons in one FocusScope
 * and the middle one focused; the test then owns that fixture and disposes it. Input set on the
 * fixture takes effect when frames are stepped, so each key, mouse move or scope change is
 * followed by at least one frame before the navigator is asked. Scopes decide which buttons can be
 * reached, and the newest one open on top takes over until it closes.
 */
using System;
using System.Numerics;
using Hearth.Testing;
using Hearth.UI;

namespace Hearth.Tests.UI;

public class FocusNavigatorTests
{
    // A 3×3 grid of buttons 150 px apart around the window's centre, in one scope that opens on the middle one.
    private static (UiFixture F, FocusScope Scope, Button[] Grid) Grid()
    {
        var f = new UiFixture();
        RectTransform screen = UIBuild.Element(f.Canvas.transform, "Screen", Vector2.Zero).Stretch();
        var grid = new Button[9];
        for (int i = 0; i < 9; i++)
        {
            // Window pixels from the top left, with i % 3 as the column and i / 3 as the row: B0
            // is at (120, 330), B5 at (420, 480) and B8 at (420, 630).
            var centre = new Vector2(120f + 150f * (i % 3), 330f + 150f * (i / 3));
            grid[i] = f.Button("B" + i, centre, new Vector2(100f, 100f), screen.transform);
        }
        FocusScope scope = screen.gameObject.AddComponent<FocusScope>();
        scope.firstSelected = grid[4];
        // The navigator picks up the new scope during a frame; without this one, tests would begin
        // with nothing focused.
        f.Frame();
        return (f, scope, grid);
    }

    /// <summary>
    /// Runs a second frame after the one that takes the tap, so the key is done with before the
    /// test looks or presses again.
    /// </summary>
    private static void Press(UiFixture f, KeyCode key)
    {
        f.Input.Tap(key);
        f.Frame();
        f.Frame();
    }

    [Fact]
    public void Directions_move_to_the_nearest_button_that_way_and_stop_at_the_edge()
    {
        (UiFixture f, _, Button[] g) = Grid();
        using (f)
        {
            FocusNavigator nav = f.UI.Focus;
            Assert.Same(g[4], nav.focused);
            // (key, the button focused after it): arrows, WASD and the d-pad alike; the last ones find nothing further.
            (KeyCode Key, int Expected)[] steps =
            {
                (KeyCode.RightArrow, 5), (KeyCode.UpArrow, 2), (KeyCode.A, 1), (KeyCode.JoystickDpadLeft, 0),
                (KeyCode.S, 3), (KeyCode.JoystickDpadDown, 6), (KeyCode.DownArrow, 6), (KeyCode.LeftArrow, 6),
            };
            // The steps form one walk, each starting where the last one ended: 4, 5, 2, 1, 0, 3,
            // 6. The last two presses leave B6, the bottom left corner, focused, so reordering the
            // rows changes what they expect.
            foreach ((KeyCode key, int expected) in steps)
            {
                Press(f, key);
                Assert.Same(g[expected], nav.focused);
            }
        }
    }

    [Fact]
    public void Tab_goes_in_reading_order_round_the_end_and_shift_tab_goes_back()
    {
        (UiFixture f, _, Button[] g) = Grid();
        using (f)
        {
            FocusNavigator nav = f.UI.Focus;
            // Starts one short of the end, so the first Tab shows a plain step and the second the
            // wrap from B8 to B0.
            nav.Focus(g[7]);
            Press(f, KeyCode.Tab);
            Assert.Same(g[8], nav.focused);
            Press(f, KeyCode.Tab);
            Assert.Same(g[0], nav.focused);
            // Shift stays held during the Tab, which takes the wrap the other way, from B0 back to
            // B8.
            f.Input.Hold(KeyCode.LeftShift);
            Press(f, KeyCode.Tab);
            Assert.Same(g[8], nav.focused);
        }
    }

    [Fact]
    public void A_held_direction_or_stick_repeats_after_a_delay_in_real_time_even_while_the_game_is_paused()
    {
        var f = new UiFixture();
        using (f)
        {
            RectTransform screen = UIBuild.Element(f.Canvas.transform, "List", Vector2.Zero).Stretch();
            var rows = new Button[8];
            for (int i = 0; i < rows.Length; i++) rows[i] = f.Button("R" + i, new Vector2(270f, 100f + 110f * i), new Vector2(300f, 90f), screen.transform);
            screen.gameObject.AddComponent<FocusScope>();
            // Game time stands still from here on, so a repeat that counted in game time would
            // never come.
            f.Engine.Time.timeScale = 0f;
            f.Frame();
            FocusNavigator nav = f.UI.Focus;
            Assert.Same(rows[0], nav.focused); // no chosen control: the first in reading order

            f.Input.Hold(KeyCode.DownArrow);
            // The first move comes with the press itself, with no delay.
            f.Frame();
            Assert.Same(rows[1], nav.focused);
            // Just short of the delay: no repeat may have come yet.
            f.Engine.StepSeconds(FocusNavigator.RepeatDelay - 0.05f);
            Assert.Same(rows[1], nav.focused);
            // Crosses the delay and goes two and a half intervals beyond it. Repeats fall at the
            // delay and after one and two intervals, three moves in all, from row 1 to row 4; the
            // half interval keeps the check away from a repeat's edge.
            f.Engine.StepSeconds(0.05f + FocusNavigator.RepeatInterval * 2.5f);
            Assert.Same(rows[4], nav.focused);
            f.Input.Release(KeyCode.DownArrow);
            f.Frame();

            f.Input.Stick(0.1f, 0.3f); // under the threshold
            f.Engine.StepSeconds(0.2f);
            Assert.Same(rows[4], nav.focused);
            // Both axes are off centre, and the stronger one decides: 0.9 on y moves one row up.
            f.Input.Stick(0.2f, 0.9f); // up
            f.Frame();
            Assert.Same(rows[3], nav.focused);
        }
    }

    [Fact]
    public void Activate_presses_the_focused_button_with_the_pressed_look_and_skips_buttons_that_take_no_clicks()
    {
        (UiFixture f, _, Button[] g) = Grid();
        using (f)
        {
            int clicks = 0;
            g[4].onClick.AddListener(() => clicks++);
            g[5].interactable = false;
            foreach (KeyCode key in new[] { KeyCode.Return, KeyCode.Space, KeyCode.JoystickButton0 })
            {
                f.Input.Tap(key);
                f.Frame();
                Assert.True(g[4].IsPressed);
                // Waits a little longer than the flash, so that the look has ended and the next
                // key starts from an unpressed button.
                f.Engine.StepSeconds(Button.PressFlashSeconds + 0.05f);
                Assert.False(g[4].IsPressed);
            }
            Assert.Equal(3, clicks);
            Press(f, KeyCode.RightArrow);
            // With B5 passed over, B2 and B8 are left on the right, equally far from B4, so either
            // one is accepted.
            Assert.Contains(f.UI.Focus.focused, new[] { g[2], g[8] }); // the one that takes no clicks is passed over
        }
    }

    [Fact]
    public void A_panel_opened_on_top_takes_the_focus_back_closes_it_and_the_focus_returns_where_it_was()
    {
        (UiFixture f, FocusScope home, Button[] g) = Grid();
        using (f)
        {
            FocusNavigator nav = f.UI.Focus;
            // Moves off the scope's first choice, so the return to B5 later shows a remembered
            // focus and not a fresh start at B4.
            Press(f, KeyCode.RightArrow);
            Assert.Same(g[5], nav.focused);
            Assert.False(nav.Back()); // the home screen leaves back to its caller

            RectTransform backdrop = UIBuild.Element(f.Canvas.transform, "Question", Vector2.Zero).Stretch();
            Button yes = f.Button("Yes", new Vector2(170f, 800f), new Vector2(140f, 80f), backdrop.transform);
            Button no = f.Button("No", new Vector2(370f, 800f), new Vector2(140f, 80f), backdrop.transform);
            FocusScope question = backdrop.gameObject.AddComponent<FocusScope>();
            question.firstSelected = no;
            question.closeOnBack = true;
            // The scope on top changes during a frame, so Top and focused are read after it.
            f.Frame();
            Assert.Same(question, nav.Top);
            Assert.Same(no, nav.focused);
            // The grid's buttons lie above these two, yet Up finds nothing, as the search stays
            // within the top scope.
            Press(f, KeyCode.UpArrow);
            Assert.Same(no, nav.focused); // the screen under the question is out of reach
            Press(f, KeyCode.LeftArrow);
            Assert.Same(yes, nav.focused);

            // With closeOnBack, Back deals with the request itself by deactivating the scope's
            // object, and returns true.
            Assert.True(nav.Back());
            Assert.False(backdrop.gameObject.activeSelf);
            f.Frame();
            Assert.Same(home, nav.Top);
            Assert.Same(g[5], nav.focused);

            int asked = 0;
            // A scope's own handler decides what Back returns: true here means handled, where the
            // same scope without a handler gave false.
            home.onBack = () => { asked++; return true; };
            Assert.True(nav.Back());
            Assert.Equal(1, asked);
        }
    }

    [Fact]
    public void The_mark_grows_the_focused_control_hides_while_the_mouse_is_used_and_a_click_moves_the_focus()
    {
        (UiFixture f, _, Button[] g) = Grid();
        using (f)
        {
            // Finds the drawn width of the button at the given grid index by counting the quads
            // and sprites in the draw list and skipping other commands, such as the mark. It
            // throws when there are too few, so a wrong index cannot pass unnoticed.
            float Width(int index)
            {
                // Each button is one quad, drawn in grid order; the mark follows the focused one.
                int quads = 0;
                foreach (UIDrawCommand c in f.UI.DrawList.AsSpan())
                {
                    if (c.Kind is not (UIDrawKind.Quad or UIDrawKind.Sprite)) continue;
                    if (quads++ == index) return c.TopRight.X - c.TopLeft.X;
                }
                throw new InvalidOperationException("no such quad");
            }
            int Marks()
            {
                int n = 0;
                foreach (UIDrawCommand c in f.UI.DrawList.AsSpan()) n += c.Kind == UIDrawKind.FocusMark ? 1 : 0;
                return n;
            }
            Assert.Equal(1, Marks());
            // The focused button is drawn larger by MarkScale, while its neighbour keeps its 100
            // pixels.
            Assert.Equal(100f * FocusNavigator.MarkScale, Width(4), 2);
            Assert.Equal(100f, Width(3), 2);

            f.Input.MousePosition = new Vector2(10f, 10f);
            // Lets the mouse settle at its first position, so that the move after it counts as the
            // mouse being used.
            f.Engine.StepFrames(InputState.MouseSettleFrames);
            f.Input.MousePosition = new Vector2(60f, 40f);
            f.Frame();
            Assert.Equal(0, Marks());
            Assert.Equal(100f, Width(4), 2);

            // A click moves the focus but keeps the mark hidden, since the mouse is still what is
            // in use.
            f.Tap(new Vector2(420f, 630f)); // B8
            Assert.Same(g[8], f.UI.Focus.focused);
            Assert.Equal(0, Marks());
            // A key brings the mark back, and the move starts from the clicked B8, one row up to
            // B5.
            Press(f, KeyCode.UpArrow);
            Assert.Same(g[5], f.UI.Focus.focused);
            Assert.Equal(1, Marks());
        }
    }

    [Fact]
    public void Steady_frames_with_the_mark_shown_and_a_direction_held_against_the_edge_allocate_nothing()
    {
        (UiFixture f, _, Button[] g) = Grid();
        using (f)
        {
            f.Input.Hold(KeyCode.RightArrow);
            // Also serves as the warm-up: the move to B5 and the first repeats happen before
            // allocations are counted.
            f.Engine.StepSeconds(1f); // at the right edge, the repeats keep looking further
            Assert.Same(g[5], f.UI.Focus.focused);
            long before = GC.GetAllocatedBytesForCurrentThread();
            f.Engine.StepSeconds(2f);
            Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
            // Makes sure the mark was still being drawn; had it been hidden, the zero above would
            // say nothing about it.
            Assert.True(f.UI.Focus.markVisible);
        }
    }

    [Fact]
    public void A_screen_that_is_played_rather_than_navigated_focuses_nothing()
    {
        (UiFixture f, FocusScope scope, _) = Grid();
        using (f)
        {
            // Switched off while B4 is focused, so the next frame has to take an existing focus
            // away, and Return must not bring one back.
            scope.navigable = false;
            f.Frame();
            Assert.Null(f.UI.Focus.focused);
            Press(f, KeyCode.Return);
            Assert.Null(f.UI.Focus.focused);
        }
    }

    [Fact]
    public void Focus_moved_down_a_scrolling_list_keeps_the_focused_row_in_view()
    {
        var f = new UiFixture();
        using (f)
        {
            RectTransform view = f.Box("View", Vector2.Zero, new Vector2(270f, 480f), new Vector2(200f, 300f));
            UIBuild.Image(view, Color.gray);
            view.gameObject.AddComponent<RectMask>();
            // Anchored and pivoted at the view's top edge, so the list grows downwards. Its height
            // of 0 is replaced by the fitter: ten rows of 100 make 1000, in a view of 300.
            RectTransform content = UIBuild.Element(view.transform, "Content", new Vector2(200f, 0f))
                .Set(new Vector2(0f, 1f), new Vector2(1f, 1f), Vector2.Zero, Vector2.Zero, new Vector2(0.5f, 1f));
            content.gameObject.AddComponent<VerticalLayoutGroup>().childControlWidth = true;
            content.gameObject.AddComponent<ContentSizeFitter>();
            for (int i = 0; i < 10; i++) UIBuild.Button(UIBuild.Element(content.transform, "Row" + i, new Vector2(200f, 100f)), Color.white);
            view.gameObject.AddComponent<ScrollRect>().content = content;
            view.gameObject.AddComponent<FocusScope>();
            f.Frame();
            RectTransform viewRt = view;
            // Nine moves from Row0 reach Row9, whose top would lie 900 pixels below the view's top
            // if the list did not scroll.
            for (int i = 0; i < 9; i++) Press(f, KeyCode.DownArrow);
            Button row = f.UI.Focus.focused!;
            Assert.Equal("Row9", row.gameObject.name);
            viewRt.GetScreenCorners(out Vector2 vtl, out _, out Vector2 vbr, out _);
            row.GetComponent<RectTransform>()!.GetScreenCorners(out Vector2 tl, out _, out Vector2 br, out _);
            // Both edges of the row must lie within the view, with half a pixel allowed for
            // rounding.
            Assert.InRange(tl.Y, vtl.Y - 0.5f, vbr.Y + 0.5f);
            Assert.InRange(br.Y, vtl.Y - 0.5f, vbr.Y + 0.5f);
            Press(f, KeyCode.Tab); // round to the top: the list scrolls back
            row = f.UI.Focus.focused!;
            Assert.Equal("Row0", row.gameObject.name);
            row.GetComponent<RectTransform>()!.GetScreenCorners(out tl, out _, out _, out _);
            // Row0 lines up with the view's top edge, so the list has scrolled all the way back.
            Assert.Equal(vtl.Y, tl.Y, 1);
        }
    }
}
