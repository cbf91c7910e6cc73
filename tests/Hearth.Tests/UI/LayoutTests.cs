/*
 * Checks where the canvas scaler, stretching, the layout groups and the content fitter place
 * elements. Each test builds a small tree under the fixture's canvas, calls UpdateLayout to apply
 * sizes and positions without stepping a frame, and then reads the result. Screen corners are
 * window pixels with y down, whereas rect and anchored offsets are canvas units with y up. A
 * change to a group's settings needs another UpdateLayout before corners are read again.
 */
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
    [InlineData(1920, 1080, 1.125f, 1920f - 110f * 1.125f, 10f * 1.125f)] // landscape: height limits, width gets room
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
}
