using System.Numerics;
using Hearth.UI;

namespace Hearth.Tests.UI;

public class ScrollRectTests
{
    // A 200×300 view in the middle of the screen over a column of ten 100-unit rows (1000 tall).
    private static (UiFixture, ScrollRect, RectTransform, Button) Make()
    {
        var f = new UiFixture();
        // On screen the view covers x 170 to 370 and y 330 to 630.
        RectTransform view = f.Box("View", Vector2.Zero, new Vector2(270f, 480f), new Vector2(200f, 300f));
        UIBuild.Image(view, Color.gray);
        view.gameObject.AddComponent<RectMask>();
        // Anchored along the view's top edge with its pivot at its own top, so growing the content
        // extends it downwards and a positive Y moves it up. The height of 0 is replaced by the
        // fitter.
        RectTransform content = UIBuild.Element(view.transform, "Content", new Vector2(200f, 0f))
            .Set(new Vector2(0f, 1f), new Vector2(1f, 1f), Vector2.Zero, Vector2.Zero, new Vector2(0.5f, 1f));
        content.gameObject.AddComponent<VerticalLayoutGroup>().childControlWidth = true;
        content.gameObject.AddComponent<ContentSizeFitter>();
        Button first = null!;
        for (int i = 0; i < 10; i++)
        {
            Button b = UIBuild.Button(UIBuild.Element(content.transform, "Row" + i, new Vector2(200f, 100f)), Color.white);
            first ??= b;
        }
        // The ScrollRect goes on the view, and content must be assigned before the frame below
        // runs.
        ScrollRect s = view.gameObject.AddComponent<ScrollRect>();
        s.content = content;
        f.Frame();
        return (f, s, content, first);
    }

    // The clip of the view and the focus mark's box, left and right, as drawn.
    private static (float MaskLeft, float MaskRight, float MaskTop, float MaskBottom, float MarkLeft, float MarkRight) Clip(UiFixture f)
    {
        UIDrawCommand? mask = null, mark = null;
        foreach (UIDrawCommand c in f.UI.DrawList.AsSpan())
        {
            if (c.Kind == UIDrawKind.BeginMask) mask = c;
            if (c.Kind == UIDrawKind.FocusMark) mark = c;
        }
        Assert.True(mask is not null && mark is not null, "no mask or no focus mark drawn");
        return (mask!.Value.TopLeft.X, mask.Value.BottomRight.X, mask.Value.TopLeft.Y, mask.Value.BottomRight.Y, mark!.Value.TopLeft.X, mark.Value.BottomRight.X);
    }

    [Fact]
    public void A_view_scrolling_one_way_clips_the_other_way_only_past_the_reach_of_a_focused_rows_mark()
    {
        (UiFixture f, ScrollRect s, _, Button row) = Make();
        using (f)
        {
            s.gameObject.AddComponent<FocusScope>().firstSelected = row;
            f.Frame();
            // The view is 170..370 across and 330..630 down; the focused first row, as wide as the view, grows past its sides.
            var clip = Clip(f);
            Assert.True(clip.MarkLeft < 170f && clip.MarkRight > 370f, $"the mark does not grow past the view: {clip}");
            Assert.True(clip.MaskLeft <= clip.MarkLeft - FocusNavigator.MarkOutlineReach && clip.MaskRight >= clip.MarkRight + FocusNavigator.MarkOutlineReach, $"the mark's outline is cut at the view's sides: {clip}");
            Assert.Equal((330f, 630f), (clip.MaskTop, clip.MaskBottom));

            // Scrolling both ways, the view clips to itself.
            s.horizontal = true;
            f.Frame();
            clip = Clip(f);
            Assert.Equal((170f, 370f, 330f, 630f), (clip.MaskLeft, clip.MaskRight, clip.MaskTop, clip.MaskBottom));
        }
    }

    [Fact]
    public void Dragging_moves_the_content_clamped_and_cancels_the_click()
    {
        (UiFixture f, ScrollRect s, RectTransform content, Button row) = Make();
        using (f)
        {
            int clicks = 0;
            row.onClick.AddListener(() => clicks++);
            // The normalised position runs the other way from anchored Y: 1 is the top, 0 the
            // bottom.
            Assert.Equal(1f, s.verticalNormalizedPosition);

            f.Input.TouchDown(new Vector2(270f, 380f)); // on the first row
            f.Frame();
            // The finger ends above the view's top edge at 330, yet the drag goes on, because it
            // began inside.
            f.Input.TouchMove(new Vector2(270f, 300f)); // drag up 80 px: content moves up
            f.Frame();
            f.Input.TouchUp();
            f.Frame();
            Assert.Equal(0, clicks);
            Assert.Equal(80f, content.anchoredPosition.Y, 2);

            // Dragging far down stops at the top; far up stops at the bottom (1000 - 300 = 700).
            f.Input.TouchDown(new Vector2(270f, 400f));
            f.Frame();
            // 500 px down from an offset of 80 would give -420, which is held at 0.
            f.Input.TouchMove(new Vector2(270f, 900f));
            f.Frame();
            Assert.Equal(0f, content.anchoredPosition.Y, 2);
            // The finger is now 2400 px above where it went down, far more than the 700 units of
            // travel.
            f.Input.TouchMove(new Vector2(270f, -2000f));
            f.Frame();
            Assert.Equal(700f, content.anchoredPosition.Y, 2);
            Assert.Equal(0f, s.verticalNormalizedPosition, 3);
            f.Input.TouchUp();
            f.Frame();
        }
    }

    [Fact]
    public void A_tap_still_clicks_a_row_and_the_wheel_scrolls()
    {
        (UiFixture f, ScrollRect s, RectTransform content, Button row) = Make();
        using (f)
        {
            int clicks = 0;
            row.onClick.AddListener(() => clicks++);
            // The finger does not move between press and release, so no drag starts and the click
            // survives.
            f.Tap(new Vector2(270f, 380f));
            Assert.Equal(1, clicks);

            f.Input.MousePosition = new Vector2(270f, 480f);
            f.Input.Scroll = -1f; // towards the user: shows what is below
            f.Frame();
            // The content started at 0, so one wheel unit moves it by exactly scrollSensitivity.
            Assert.Equal(s.scrollSensitivity, content.anchoredPosition.Y, 2);
            // Setting the position moves the content at once, with no frame in between: (1 - 0.5)
            // × 700 = 350.
            s.verticalNormalizedPosition = 0.5f;
            Assert.Equal(350f, content.anchoredPosition.Y, 2);
        }
    }

    [Fact]
    public void Scrolling_a_row_into_view_moves_the_least_and_leaves_the_margin_where_the_content_allows()
    {
        (UiFixture f, ScrollRect s, RectTransform content, _) = Make();
        using (f)
        {
            RectTransform row5 = content.transform.Find("Row5")!.gameObject.GetComponent<RectTransform>()!;
            RectTransform row0 = content.transform.Find("Row0")!.gameObject.GetComponent<RectTransform>()!;
            // Table: margin, row -> how far the content is scrolled down (row 5 spans 500-600 under the content's top; the view is 300 tall)
            foreach ((float margin, RectTransform row, float scrolled) in new[] { (0f, row5, 300f), (0f, row0, 0f), (24f, row5, 324f), (24f, row0, 0f) })
            {
                s.scrollMargin = margin;
                s.ScrollIntoView(row);
                f.Frame();
                Assert.Equal(scrolled, content.anchoredPosition.Y, 2);
            }
        }
    }

    [Fact]
    public void Scrolling_a_focused_row_into_view_brings_in_the_room_its_focus_mark_takes()
    {
        (UiFixture f, ScrollRect s, RectTransform content, _) = Make();
        using (f)
        {
            RectTransform row5 = content.transform.Find("Row5")!.gameObject.GetComponent<RectTransform>()!;
            RectTransform row2 = content.transform.Find("Row2")!.gameObject.GetComponent<RectTransform>()!;
            // Row 5 (500-600) at the foot of the 300-tall view, with the mark's growth (3 % of 100 a side) and its outline's reach past it.
            float reach = FocusNavigator.MarkOutlineReach / content.canvasScale;
            s.ScrollIntoView(row5, withFocusMark: true);
            f.Frame();
            Assert.Equal(300f + 3f + reach, content.anchoredPosition.Y, 2);
            // Back up to row 2 (200-300): its mark's top edge comes into view too, not just the row.
            s.ScrollIntoView(row2, withFocusMark: true);
            f.Frame();
            Assert.Equal(200f - 3f - reach, content.anchoredPosition.Y, 2);
        }
    }

    [Fact]
    public void A_row_scrolled_into_view_while_its_page_pops_in_is_in_view_once_it_settles_until_the_wheel_turns()
    {
        (UiFixture f, ScrollRect s, RectTransform content, _) = Make();
        using (f)
        {
            RectTransform row9 = content.transform.Find("Row9")!.gameObject.GetComponent<RectTransform>()!;
            // The view pops in from half its size: the row looks nearer than it will be.
            s.transform.localScale = new Vector3(0.5f, 0.5f, 1f);
            f.Frame();
            s.ScrollIntoView(row9);
            s.transform.localScale = Vector3.One;
            f.Frame();
            f.Frame();
            Assert.Equal(700f, content.anchoredPosition.Y, 2); // row 9 (900-1000) at the foot of the 300-tall view

            // The player's wheel wins from then on.
            f.Input.MousePosition = new Vector2(270f, 480f);
            f.Input.Scroll = 1f;
            f.Frame();
            f.Input.Scroll = 0f;
            f.Frame();
            Assert.Equal(700f - s.scrollSensitivity, content.anchoredPosition.Y, 2);
        }
    }
}
