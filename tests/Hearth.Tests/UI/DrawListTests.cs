/*
 * Builds small UI trees in a UiFixture, runs a frame and checks the draw commands that result:
 * their order, colours, sizes and corners in window pixels. After a change to the tree, a test
 * runs another frame before it reads the draw list again. Touches are checked against the same
 * trees with Tap and Raycast. Expected numbers follow from the window size: a canvas unit is two
 * pixels in a 1080 by 1920 window and half a pixel at 270 by 480.
 */
using System;
using System.Numerics;
using Hearth.UI;

namespace Hearth.Tests.UI;

public class DrawListTests
{
    private static readonly VectorPicture Heart = new("heart", PictureShape.Circle(0.3f, 0.36f, 0.24f), PictureShape.Circle(0.7f, 0.36f, 0.24f));

    [Fact]
    public void Commands_come_back_to_front_with_group_alpha_fill_and_scaled_text()
    {
        using var f = new UiFixture(1080, 1920);
        RectTransform panel = f.Box("Panel", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(200f, 100f));
        UIBuild.Image(panel, new Color(1f, 0f, 0f, 0.8f));
        // The group's alpha multiplies into the panel's own image and its children: the red quad
        // gets 0.8 * 0.5 = 0.4 and the opaque bar 0.5.
        panel.gameObject.AddComponent<CanvasGroup>().alpha = 0.5f;
        Image bar = UIBuild.Image(UIBuild.Element(panel.transform, "Bar", Vector2.Zero).Stretch(), Color.green, Sprite.Icon(Heart));
        bar.fillMethod = FillMethod.Radial360;
        bar.fillAmount = 1.7f; // clamped
        UIBuild.ChildLabel(panel, "Label", "30 / 100", 20f, Color.white);
        UIBuild.Label(f.Box("Empty", Vector2.Zero, Vector2.Zero, Vector2.One), string.Empty, 20f, Color.white);
        f.Frame();

        UIDrawList list = f.UI.DrawList;
        Assert.Equal(3, list.Count); // an empty label draws nothing
        Assert.Equal(UIDrawKind.Quad, list[0].Kind);
        Assert.Equal(0.4f, list[0].Color.a, 4);
        Assert.Equal(UIDrawKind.Sprite, list[1].Kind);
        Assert.Same(Heart, list[1].Sprite!.Picture);
        Assert.Equal((FillMethod.Radial360, 1f), (list[1].Fill, list[1].FillAmount));
        Assert.Equal(0.5f, list[1].Color.a, 4);
        Assert.Equal(UIDrawKind.Text, list[2].Kind);
        Assert.Equal("30 / 100", list[2].Text.ToString());
        Assert.Equal(40f, list[2].FontSize, 3); // 20 canvas units at scale 2
        // At scale 2 the 200 by 100 panel is 400 by 200 pixels around (540, 960). The label fills
        // it, so its corner is (540 - 200, 960 - 100).
        Assert.Equal(new Vector2(340f, 860f), list[2].TopLeft);
    }

    [Fact]
    public void Text_is_never_drawn_below_the_minimum_size_but_an_element_scaling_in_still_grows()
    {
        using var f = new UiFixture(270, 480); // the smallest window: scale 0.5
        TextLabel small = UIBuild.Label(f.Box("Small", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(200f, 40f)), "gold", 16f, Color.white);
        TextLabel big = UIBuild.Label(f.Box("Big", new Vector2(0.5f, 0.2f), Vector2.Zero, new Vector2(200f, 80f)), "PLAY", 60f, Color.white);
        f.Frame();
        Assert.Equal(12f, f.UI.DrawList[0].FontSize, 3);  // 8 px held at the minimum
        Assert.Equal(30f, f.UI.DrawList[1].FontSize, 3);  // above it: as laid out
        Assert.Equal(12f, small.drawnSize, 3);

        small.transform.localScale = new Vector3(0.5f, 0.5f, 1f); // half-way through a pop
        f.Frame();
        // The element's own scale comes after the minimum: 12 * 0.5 = 6. With the minimum applied
        // last, the text would stay at 12 all through the pop.
        Assert.Equal(6f, f.UI.DrawList[0].FontSize, 3);
    }

    [Fact]
    public void A_card_turned_about_its_vertical_axis_narrows_and_a_scaled_one_grows_about_its_pivot()
    {
        using var f = new UiFixture();
        RectTransform card = f.Box("Card", Vector2.Zero, new Vector2(270f, 480f), new Vector2(100f, 160f));
        UIBuild.Image(card, Color.white);
        card.transform.localRotation = Quat.Euler(0f, 60f, 0f);
        f.Frame();
        UIDrawCommand c = f.UI.DrawList[0];
        Assert.Equal(50f, MathF.Abs(c.TopRight.X - c.TopLeft.X), 2); // cos 60° of 100
        Assert.Equal(160f, c.BottomLeft.Y - c.TopLeft.Y, 2);
        // The middle stays at x 270, so both sides move in evenly.
        Assert.Equal(270f, (c.TopLeft.X + c.TopRight.X) / 2f, 2);

        card.transform.localRotation = Quaternion.Identity;
        card.transform.localScale = new Vector3(2f, 2f, 1f);
        f.Frame();
        c = f.UI.DrawList[0];
        // Twice the size is 200 by 320 about the centre (270, 480), so the corner is (270 - 100,
        // 480 - 160).
        Assert.Equal(new Vector2(170f, 320f), c.TopLeft);
    }

    [Fact]
    public void Masks_wrap_their_children_and_an_inverted_mask_lets_touches_through_its_hole()
    {
        using var f = new UiFixture();
        RectTransform cover = UIBuild.Element(f.Canvas.transform, "Wipe", Vector2.Zero).Stretch();
        cover.gameObject.AddComponent<InvertedMask>();
        // A stretched element's size is its parent's plus sizeDelta: 540 - 340 and 960 - 760 both
        // give 200.
        cover.sizeDelta = new Vector2(-340f, -760f); // a 200×200 hole in the middle
        // Far larger than the window, so it covers everything around the hole.
        RectTransform dark = UIBuild.Element(cover.transform, "Cover", new Vector2(2000f, 2000f));
        UIBuild.Image(dark, Color.black);
        int clicks = 0;
        // Made after the cover, the button would lie on top of it. As first sibling it is drawn
        // first, which makes it list[0], and a touch gets to it through the hole.
        f.Button("Behind", new Vector2(270f, 480f), new Vector2(60f, 60f)).transform.SetAsFirstSibling();
        f.Canvas.transform.GetChild(0).GetComponent<Button>()!.onClick.AddListener(() => clicks++);
        f.Frame();

        UIDrawList list = f.UI.DrawList;
        Assert.Equal(UIDrawKind.BeginInvertedMask, list[1].Kind);
        Assert.Same(VectorPicture.Circle, list[1].Sprite!.Picture);
        Assert.Equal(UIDrawKind.Quad, list[2].Kind);
        Assert.Equal(UIDrawKind.EndMask, list[3].Kind);

        f.Tap(new Vector2(270f, 480f)); // inside the hole: reaches the button behind
        Assert.Equal(1, clicks);
        Assert.NotNull(f.UI.Raycast(new Vector2(20f, 20f))); // outside: the cover catches it
        Assert.Equal("Cover", f.UI.Raycast(new Vector2(20f, 20f))!.name);

        // A rectangular mask clips touches on its children too.
        RectTransform view = f.Box("View", Vector2.Zero, new Vector2(270f, 100f), new Vector2(100f, 100f));
        view.gameObject.AddComponent<RectMask>();
        UIBuild.Image(UIBuild.Element(view.transform, "Big", new Vector2(300f, 300f)), Color.red);
        f.UI.UpdateLayout();
        Assert.Equal("Big", f.UI.Raycast(new Vector2(270f, 860f))!.name);
        // The child is 300 high and reaches up to y 710, so 760 lies inside it but outside the
        // mask.
        Assert.NotEqual("Big", f.UI.Raycast(new Vector2(270f, 760f))?.name);
    }

    [Fact]
    public void Canvases_draw_in_sorting_order_and_steady_frames_allocate_nothing()
    {
        using var f = new UiFixture();
        Canvas top = UIBuild.Canvas("Top", sortingOrder: 5);
        UIBuild.Image(UIBuild.Element(top.transform, "OnTop", new Vector2(10f, 10f)), Color.red);
        f.Canvas.sortingOrder = 0;
        UIBuild.Image(UIBuild.Element(f.Canvas.transform, "Under", new Vector2(10f, 10f)), Color.blue);
        UIBuild.Label(UIBuild.Element(f.Canvas.transform, "Text", new Vector2(100f, 40f)), "steady", 20f, Color.white);
        f.Frame();
        UIDrawList list = f.UI.DrawList;
        Assert.Equal(Color.blue, list[0].Color);
        // The lower canvas fills the first two places with its image and its label, so the canvas
        // of order 5 begins at the third.
        Assert.Equal(Color.red, list[2].Color);
        Assert.Equal(1, list[2].CanvasIndex);

        UISystem ui = f.UI;
        // Steps a few times first, so that buffers which grow in early frames have done so before
        // the measurement.
        for (int i = 0; i < 3; i++) ui.Step(f.Engine);
        // Counts this thread's allocations alone, so tests running on other threads do not disturb
        // the expected zero.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 50; i++)
        {
            ui.UpdateLayout();
            ui.Step(f.Engine);
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
