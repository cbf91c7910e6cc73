using System.Numerics;
using Hearth.UI;

namespace Hearth.Tests.UI;

public class LayoutTests
{
    /// <summary>
    /// Keeps two opposite corners of the four, which is enough to check position and size for these
    /// unrotated boxes.
    /// </summary>
    private static void Corners(RectTransform rt, out Vector2 tl, out Vector2 br)
        => rt.GetScreenCorners(out tl, out _, out br, out _);

    [Theory]
    // window -> scale, and where a 100×100 box anchored at the top-right with offset (-60, -60) lands (top-left corner)
    [InlineData(540, 960, 1f, 430f, 10f)]
    [InlineData(1080, 1920, 2f, 860f, 20f)]
    [InlineData(1920, 1080, 1.5f, 1920f - 110f * 1.5f, 10f * 1.5f)] // landscape: the 1280×720 reference, scaled to fit
    [InlineData(2560, 1080, 1.5f, 2560f - 110f * 1.5f, 10f * 1.5f)] // wider than the reference: height limits, width gets room
    public void The_canvas_scales_by_the_smaller_ratio_and_anchors_follow_the_window(int w, int h, float scale, float x, float y)
    {
        // The scale is the smaller of w / 540 and h / 960. For 1920×1080 these are 3.56 and 1.125,
        // so the canvas is 960 units high and wider than 540.
        using var f = new UiFixture(w, h);
        // The pivot is the centre, so the left edge lies 60 + 50 = 110 units from the right of the
        // canvas and the top edge 60 - 50 = 10 units below its top. At scale 1 that gives x = 540
        // - 110 = 430.
        RectTransform box = f.Box("Box", new Vector2(1f, 1f), new Vector2(-60f, -60f), new Vector2(100f, 100f));
        f.UI.UpdateLayout();
        Assert.Equal(scale, f.Canvas.scaleFactor, 4);
        Corners(box, out Vector2 tl, out Vector2 br);
        Assert.Equal(x, tl.X, 2);
        Assert.Equal(y, tl.Y, 2);
        Assert.Equal(100f * scale, br.X - tl.X, 2);
    }

    [Fact]
    public void Stretched_elements_fill_their_parent_minus_the_inset()
    {
        using var f = new UiFixture(1080, 1920);
        RectTransform panel = f.Box("Panel", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(200f, 100f));
        // Stretch replaces the zero size with the parent's size less 10 on each side: 200 - 20 by
        // 100 - 20.
        RectTransform inner = UIBuild.Element(panel.transform, "Inner", Vector2.Zero).Stretch(10f);
        f.UI.UpdateLayout();
        // rect is measured from the element's own pivot in canvas units, so a centred 180×80 box
        // starts at (-90, -40) and the window scale does not enter.
        Assert.Equal(new Rect(-90f, -40f, 180f, 80f), inner.rect);
        Corners(inner, out Vector2 tl, out _);
        // The panel is centred at (540, 960) px, and the half size of 90×40 units doubles to
        // 180×80 px.
        Assert.Equal(new Vector2(540f - 180f, 960f - 80f), tl);
    }

    [Fact]
    public void A_vertical_group_stacks_children_from_the_top_with_padding_and_spacing()
    {
        using var f = new UiFixture();
        RectTransform col = f.Box("Column", new Vector2(0f, 1f), Vector2.Zero, new Vector2(200f, 400f));
        col.pivot = new Vector2(0f, 1f); // top-left corner at the canvas's top-left
        VerticalLayoutGroup g = col.gameObject.AddComponent<VerticalLayoutGroup>();
        g.padding = new RectOffset(left: 10f, top: 20f);
        g.spacing = 5f;
        RectTransform a = UIBuild.Element(col.transform, "A", new Vector2(50f, 30f));
        RectTransform hidden = UIBuild.Element(col.transform, "Hidden", new Vector2(50f, 999f));
        // An inactive child must take neither height nor spacing. If it counted, B would start at
        // 55 + 999 + 5 = 1059 instead of 55.
        hidden.gameObject.SetActive(false);
        RectTransform b = UIBuild.Element(col.transform, "B", new Vector2(80f, 40f));
        f.UI.UpdateLayout();
        Corners(a, out Vector2 ta, out _);
        Corners(b, out Vector2 tb, out Vector2 bb);
        // A starts at the padding (10, 20) and ends at y 50; the spacing of 5 puts B at 55. B
        // keeps its own 80×40 size, so it ends at (90, 95).
        Assert.Equal(new Vector2(10f, 20f), ta);
        Assert.Equal(new Vector2(10f, 55f), tb);
        Assert.Equal(new Vector2(90f, 95f), bb);

        // Centred and width-controlled.
        g.childAlignment = TextAnchor.UpperCenter;
        // The group now sets the child's width to the room inside the padding, 200 - 10 = 190, so
        // A runs from x 10 to 200 whatever its own width of 50.
        g.childControlWidth = true;
        f.UI.UpdateLayout();
        Corners(a, out ta, out Vector2 ba);
        Assert.Equal(10f, ta.X, 3);
        Assert.Equal(200f, ba.X, 3);
    }

    [Fact]
    public void A_horizontal_group_packs_children_in_a_row_by_its_alignment()
    {
        using var f = new UiFixture();
        RectTransform row = f.Box("Row", Vector2.Zero, new Vector2(270f, 480f), new Vector2(300f, 100f));
        HorizontalLayoutGroup g = row.gameObject.AddComponent<HorizontalLayoutGroup>();
        g.spacing = 10f;
        g.childAlignment = TextAnchor.MiddleRight;
        RectTransform a = UIBuild.Element(row.transform, "A", new Vector2(50f, 20f));
        RectTransform b = UIBuild.Element(row.transform, "B", new Vector2(60f, 40f));
        f.UI.UpdateLayout();
        // Row spans x 120..420, y 430..530 on screen. Children take 120 px, right-aligned: 300..350, 360..420.
        Corners(a, out Vector2 ta, out _);
        Corners(b, out Vector2 tb, out Vector2 bb);
        // MiddleRight also centres each child by its own height around y 480: A is 20 high and
        // starts at 470, B is 40 high and starts at 460.
        Assert.Equal(new Vector2(300f, 470f), ta);
        Assert.Equal(new Vector2(360f, 460f), tb);
        Assert.Equal(420f, bb.X, 3);
    }

    [Fact]
    public void A_grid_fills_rows_of_fixed_cells_and_a_fitter_sizes_the_content_to_it()
    {
        using var f = new UiFixture();
        RectTransform grid = f.Box("Grid", new Vector2(0f, 1f), Vector2.Zero, new Vector2(330f, 10f));
        // With the pivot at the top-left, the fitter's change of height leaves the top edge where
        // it is.
        grid.pivot = new Vector2(0f, 1f);
        GridLayoutGroup g = grid.gameObject.AddComponent<GridLayoutGroup>();
        g.cellSize = new Vector2(100f, 50f);
        g.spacing = new Vector2(10f, 5f);
        grid.gameObject.AddComponent<ContentSizeFitter>();
        var cells = new RectTransform[5];
        for (int i = 0; i < cells.Length; i++) cells[i] = UIBuild.Element(grid.transform, "Cell" + i, Vector2.One);
        f.UI.UpdateLayout();
        // Three columns need 3 × 100 + 2 × 10 = 320 units, which fits in 330; a fourth would need
        // 430.
        Assert.Equal(3, g.ColumnsFor(5, 330f));
        Corners(cells[4], out Vector2 t4, out Vector2 b4);
        // Index 4 is the second cell of the second row: x = 100 + 10, y = 50 + 5.
        Assert.Equal(new Vector2(110f, 55f), t4);
        Assert.Equal(new Vector2(210f, 105f), b4);
        // The height of 10 given at creation is replaced by two rows and one gap, 50 + 5 + 50.
        Assert.Equal(105f, grid.rect.height, 3);

        g.constraint = GridConstraint.FixedColumnCount;
        // The fixed count overrides what the width allows. Index 4 then opens the third row, at y
        // = 2 × (50 + 5) = 110.
        g.constraintCount = 2;
        f.UI.UpdateLayout();
        Corners(cells[4], out t4, out _);
        Assert.Equal(new Vector2(0f, 110f), t4);
    }

    [Fact]
    public void A_switching_element_takes_the_placement_of_the_window_shape_and_switches_back_live()
    {
        using var f = new UiFixture(540, 960);
        RectTransform bar = f.Box("Bar", new Vector2(0.5f, 0f), new Vector2(0f, 40f), new Vector2(540f, 80f));
        LayoutSwitch sw = bar.gameObject.AddComponent<LayoutSwitch>();
        sw.portrait = Placement.Of(bar);
        sw.landscape = Placement.At(new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(120f, 720f));
        var seen = new System.Collections.Generic.List<UILayout>();
        sw.onLayout = seen.Add;

        // (window, layout, top-left corner, bottom-right corner)
        (int W, int H, UILayout Layout, Vector2 Tl, Vector2 Br)[] steps =
        {
            (540, 960, UILayout.Portrait, new Vector2(0f, 880f), new Vector2(540f, 960f)),     // along the bottom
            (1280, 720, UILayout.Landscape, new Vector2(0f, 0f), new Vector2(120f, 720f)),     // down the left side
            (1920, 1080, UILayout.Landscape, new Vector2(0f, 0f), new Vector2(180f, 1080f)),   // the same, scaled
            (540, 960, UILayout.Portrait, new Vector2(0f, 880f), new Vector2(540f, 960f)),     // and back
        };
        foreach ((int w, int h, UILayout layout, Vector2 tl, Vector2 br) in steps)
        {
            f.Engine.Screen.width = w;
            f.Engine.Screen.height = h;
            f.UI.UpdateLayout();
            Assert.Equal(layout, f.Canvas.layout);
            Corners(bar, out Vector2 a, out Vector2 b);
            Assert.Equal(tl, a);
            Assert.Equal(br, b);
        }
        // Called once per change of shape, not on every pass or every resize.
        Assert.Equal(new[] { UILayout.Portrait, UILayout.Landscape, UILayout.Portrait }, seen);
    }

    [Fact]
    public void A_switching_element_under_a_hidden_parent_is_laid_out_for_the_current_shape_when_it_shows()
    {
        using var f = new UiFixture(1280, 720);
        RectTransform panel = f.Box("Panel", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(400f, 400f));
        panel.gameObject.SetActive(false);
        RectTransform child = f.Box("Child", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(100f, 100f), panel.transform);
        LayoutSwitch sw = child.gameObject.AddComponent<LayoutSwitch>();
        sw.portrait = Placement.Of(child);
        sw.landscape = Placement.At(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(300f, 50f));
        f.UI.UpdateLayout();
        Assert.Null(sw.applied);
        panel.gameObject.SetActive(true);
        f.UI.UpdateLayout();
        Assert.Equal(new Vector2(300f, 50f), child.rect.size);
    }

    [Theory]
    // window, interface scale -> canvas scale (and so the canvas's size in units)
    [InlineData(1280, 720, 1f, 1f)]
    [InlineData(1280, 720, 1.25f, 1.25f)]
    [InlineData(540, 960, 1.5f, 1.5f)]
    [InlineData(540, 960, 2f, 2f)]
    [InlineData(540, 960, 9f, 2f)]         // held to the largest
    [InlineData(540, 960, 0.1f, 0.75f)]    // and the smallest
    public void The_interface_scale_multiplies_the_fit(int w, int h, float interfaceScale, float scale)
    {
        using var f = new UiFixture(w, h);
        f.UI.InterfaceScale = interfaceScale;
        Canvas kept = UIBuild.Canvas("Screens");
        kept.keepsReferenceInView = true;
        f.UI.UpdateLayout();
        Assert.Equal(scale, f.Canvas.scaleFactor, 4);
        Assert.Equal(w / scale, f.Canvas.rectTransform.rect.width, 2);
        // A canvas that keeps its whole reference in view grows no further than the fit, but shrinks.
        float fit = f.Canvas.ScaleFor(w, h);
        Assert.Equal(scale > fit ? fit : scale, kept.scaleFactor, 4);
    }

    [Theory]
    // window, interface scale, the canvas's least room in units (landscape) -> canvas scale
    [InlineData(1280, 720, 2f, 700f, 440f, 720f / 440f)] // the height bounds it
    [InlineData(1280, 720, 2f, 800f, 300f, 1.6f)]        // the width does
    [InlineData(1280, 720, 1.25f, 700f, 440f, 1.25f)]    // room for the whole scale
    [InlineData(1280, 720, 2f, 0f, 440f, 720f / 440f)]   // a zero axis sets no bound
    [InlineData(1280, 720, 2f, 1600f, 900f, 1f)]         // never below the fit
    [InlineData(1280, 720, 0.75f, 1600f, 900f, 0.75f)]   // a smaller scale always applies
    [InlineData(2560, 1440, 2f, 700f, 440f, 1440f / 440f)]
    public void A_canvas_grows_with_the_interface_scale_only_while_its_least_room_still_fits(int w, int h, float interfaceScale, float leastW, float leastH, float scale)
    {
        using var f = new UiFixture(w, h);
        f.UI.InterfaceScale = interfaceScale;
        f.Canvas.landscapeMinimumSize = new Vector2(leastW, leastH);
        f.Canvas.minimumSize = new Vector2(5000f, 5000f); // the portrait bound, not used in a landscape window
        f.UI.UpdateLayout();
        Assert.Equal(scale, f.Canvas.scaleFactor, 4);
        Assert.Equal(h / scale, f.Canvas.rectTransform.rect.height, 2);
    }

    [Fact]
    public void An_element_kept_in_view_shrinks_and_moves_to_stay_whole_and_the_others_are_placed_as_laid_out()
    {
        using var f = new UiFixture(540, 960);
        f.UI.InterfaceScale = 2f; // the canvas is 270x480 units
        RectTransform panel = f.Box("Panel", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(400f, 300f));
        UIBuild.Image(panel, Color.white);
        panel.keepsInView = true;
        RectTransform low = UIBuild.Anchored(f.Canvas.transform, "Low", new Vector2(0.5f, 0f), new Vector2(0f, -50f), new Vector2(200f, 100f), new Vector2(0.5f, 0f));
        low.keepsInView = true;
        RectTransform plain = UIBuild.Anchored(f.Canvas.transform, "Plain", new Vector2(0.5f, 0f), new Vector2(0f, -50f), new Vector2(200f, 100f), new Vector2(0.5f, 0f));
        RectTransform fits = f.Box("Fits", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(100f, 100f));
        fits.keepsInView = true;
        f.UI.UpdateLayout();

        // Shrunk by the width it lacks (270 less two 8-unit margins, over 400), about its middle.
        Corners(panel, out Vector2 tl, out Vector2 br);
        Assert.Equal(8f * 2f, tl.X, 2);
        Assert.Equal(540f - 8f * 2f, br.X, 2);
        Assert.Equal(300f * (254f / 400f) * 2f, br.Y - tl.Y, 2);
        Assert.Equal(480f, (tl.Y + br.Y) * 0.5f, 2);
        // Moved up from below the bottom edge to the margin, its size kept.
        Corners(low, out tl, out br);
        Assert.Equal(960f - 8f * 2f, br.Y, 2);
        Assert.Equal(200f, br.Y - tl.Y, 2);
        // Elements that fit, and those not kept in view, stay as laid out.
        Corners(plain, out _, out br);
        Assert.Equal(960f + 100f, br.Y, 2);
        Corners(fits, out tl, out br);
        Assert.Equal(200f, br.X - tl.X, 2);
        // Touches follow the shrunk placement.
        Assert.Same(panel.gameObject, f.UI.Raycast(new Vector2(20f, 480f)));
        Assert.Null(f.UI.Raycast(new Vector2(10f, 480f)));
    }

    [Fact]
    public void A_panel_that_grows_with_the_interface_takes_on_the_scale_its_canvas_held_back_as_far_as_it_fits()
    {
        using var f = new UiFixture(540, 960);
        f.Canvas.keepsReferenceInView = true; // the 540x960 reference just fits: the canvas stays at 1
        RectTransform small = f.Box("Small", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(100f, 100f));
        small.growsWithInterface = true;
        RectTransform wide = f.Box("Wide", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(400f, 100f));
        wide.growsWithInterface = true;
        RectTransform plain = f.Box("Plain", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(100f, 100f));

        // Table: interface scale -> canvas scale, held back, the small and the wide box's drawn widths
        foreach ((float chosen, float held, float smallWidth, float wideWidth) in new[] { (1f, 1f, 100f, 400f), (0.75f, 1f, 75f, 300f), (1.5f, 1.5f, 150f, 524f), (2f, 2f, 200f, 524f) })
        {
            f.UI.InterfaceScale = chosen;
            f.UI.UpdateLayout();
            Assert.Equal(System.MathF.Min(chosen, 1f), f.Canvas.scaleFactor, 4);
            Assert.Equal(held, f.Canvas.scaleHeldBack, 4);
            Corners(small, out Vector2 tl, out Vector2 br);
            Assert.Equal(smallWidth, br.X - tl.X, 2);
            Corners(wide, out tl, out br);
            Assert.Equal(wideWidth, br.X - tl.X, 2); // grown to the window less its margins, no further
            Corners(plain, out tl, out br);
            Assert.Equal(100f * f.Canvas.scaleFactor, br.X - tl.X, 2);
        }
    }

    [Fact]
    public void A_larger_interface_scale_narrows_rows_and_boxes_and_wraps_grids_while_the_reference_width_keeps_them_as_set()
    {
        using var f = new UiFixture(540, 960);
        // A box and a row of seven 73-wide tabs made for the 540 reference, a grid of 162-wide cells three to a row,
        // a box inside the width, and one past the right edge only.
        RectTransform box = f.Box("Box", new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(520f, 50f));
        box.narrowsToFit = true;
        RectTransform row = f.Box("Row", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(540f, 100f));
        row.narrowsToFit = true;
        row.keepInViewMargin = 0f;
        HorizontalLayoutGroup tabs = row.gameObject.AddComponent<HorizontalLayoutGroup>();
        tabs.childControlWidth = true;
        tabs.childShrinkToFit = true;
        tabs.spacing = 4f;
        var tab = new RectTransform[7];
        for (int i = 0; i < tab.Length; i++) tab[i] = UIBuild.Element(row.transform, "Tab" + i, new Vector2((540f - 24f) / 7f, 100f));
        RectTransform gridRt = f.Box("Grid", new Vector2(0.5f, 0f), Vector2.Zero, new Vector2(520f, 300f));
        gridRt.narrowsToFit = true;
        GridLayoutGroup grid = gridRt.gameObject.AddComponent<GridLayoutGroup>();
        grid.cellSize = new Vector2(162f, 100f);
        grid.spacing = new Vector2(10f, 10f);
        grid.constraint = GridConstraint.FixedColumnCount;
        grid.constraintCount = 3;
        grid.wrapsWhenNarrow = true;
        for (int i = 0; i < 3; i++) UIBuild.Element(gridRt.transform, "Cell" + i, Vector2.Zero);
        RectTransform inside = UIBuild.Anchored(f.Canvas.transform, "Inside", new Vector2(0f, 0.5f), new Vector2(20f, 0f), new Vector2(100f, 40f), new Vector2(0f, 0.5f));
        inside.narrowsToFit = true;
        RectTransform right = UIBuild.Anchored(f.Canvas.transform, "Right", new Vector2(1f, 0.5f), new Vector2(50f, 0f), new Vector2(200f, 40f), new Vector2(1f, 0.5f));
        right.narrowsToFit = true;

        // Table: interface scale -> the canvas's width, the box's width, a tab's width, the grid's columns, the right box's left edge and width
        foreach ((float scale, float canvas, float boxWidth, float tabWidth, int columns, float rightLeft, float rightWidth) in new[]
        {
            (1f, 540f, 520f, (540f - 24f) / 7f, 3, 540f + 50f - 200f, 540f - 8f - (540f + 50f - 200f)),
            (1.25f, 432f, 432f - 16f, (432f - 24f) / 7f, 2, 432f + 50f - 200f, 432f - 8f - (432f + 50f - 200f)),
        })
        {
            f.UI.InterfaceScale = scale;
            f.UI.UpdateLayout();
            Assert.Equal(canvas, f.Canvas.rectTransform.rect.width, 2);
            Assert.Equal(boxWidth, box.rect.width, 2);
            Assert.Equal(boxWidth / 2f, box.rect.xMax, 2); // still about its middle
            Assert.Equal(tabWidth, tab[3].rect.width, 2);
            Assert.Equal(columns, grid.ColumnsFor(3, gridRt.rect.width));
            Assert.Equal(new Rect(0f, -20f, 100f, 40f), inside.rect); // inside the width: as set
            Corners(right, out Vector2 tl, out Vector2 br);
            Assert.Equal(rightLeft * scale, tl.X, 2);
            Assert.Equal(rightWidth * scale, br.X - tl.X, 2);
        }
    }

    [Fact]
    public void An_element_with_a_least_height_grows_about_its_pivot_where_its_parent_is_shorter()
    {
        using var f = new UiFixture(540, 960);
        RectTransform parent = f.Box("Parent", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(200f, 300f));
        RectTransform content = UIBuild.Element(parent.transform, "Content", Vector2.Zero).Stretch();
        content.pivot = new Vector2(0.5f, 1f);
        content.minimumHeight = 500f;
        f.UI.UpdateLayout();
        // Its top stays on the parent's top, the rest hangs below.
        Assert.Equal(new Rect(-100f, -500f, 200f, 500f), content.rect);
        Corners(content, out Vector2 tl, out _);
        Assert.Equal(480f - 150f, tl.Y, 2);
        parent.sizeDelta = new Vector2(200f, 700f);
        f.UI.UpdateLayout();
        Assert.Equal(700f, content.rect.height, 2);
    }

    [Fact]
    public void A_narrow_placement_applies_in_portrait_while_the_parent_is_narrower_and_the_usual_one_comes_back()
    {
        using var f = new UiFixture(540, 960);
        RectTransform title = f.Box("Title", new Vector2(0.5f, 1f), new Vector2(0f, -60f), new Vector2(520f, 70f));
        UIBuild.Narrow(title, new Placement(new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(0f, 1f), new Vector2(16f, -18f), new Vector2(-200f, 64f)), 540f);
        // Table: window, interface scale -> the title's width (the usual 520, or the narrow canvas less 200)
        foreach ((int w, int h, float scale, float width) in new[] { (540, 960, 1f, 520f), (540, 960, 1.25f, 432f - 200f), (540, 960, 1f, 520f), (1280, 720, 1.25f, 520f) })
        {
            f.Engine.Screen.width = w;
            f.Engine.Screen.height = h;
            f.UI.InterfaceScale = scale;
            f.UI.UpdateLayout();
            f.UI.UpdateLayout(); // a switch applies before its element is placed: once more settles a changed parent
            Assert.Equal(width, title.rect.width, 2);
        }
    }
}
