using System.Numerics;
using Hearth.Desktop;
using Hearth.UI;

namespace Hearth.Desktop.Tests;

public sealed class FocusMarkBoxTests
{
    // control's box (x0, y0, x1, y1) on a 540x960 window -> the box the outline goes round. The outline reaches
    // 3 × 6 = 18 px past it: a box nearer the edge is pulled in so the outline stays whole; one with room is left.
    [Theory]
    [InlineData(100f, 300f, 300f, 400f, 100f, 300f, 300f, 400f)]
    [InlineData(-10f, 500f, 550f, 600f, 18f, 500f, 522f, 600f)]
    [InlineData(5f, 2f, 200f, 102f, 18f, 18f, 200f, 102f)]
    public void The_outline_of_a_control_reaching_the_window_edge_closes_inside_it(float x0, float y0, float x1, float y1, float ex0, float ey0, float ex1, float ey1)
    {
        var cmd = new UIDrawCommand { TopLeft = new Vector2(x0, y0), TopRight = new Vector2(x1, y0), BottomRight = new Vector2(x1, y1), BottomLeft = new Vector2(x0, y1) };
        Assert.True(UIRenderer.FocusMarkBox(in cmd, 540, 960, out float minX, out float minY, out float w, out float h, out float thick));
        Assert.Equal(6f, thick);
        Assert.Equal((ex0, ey0, ex1, ey1), (minX, minY, minX + w, minY + h));
    }

    // Inside a list clipped to y 200-700 (x 0-540): a card scrolled half out at its top gets an outline closed 18 px inside the
    // list; one wholly above or below it gets none, though the window has room for it.
    [Theory]
    [InlineData(100f, 120f, 300f, 400f, true, 218f)]
    [InlineData(100f, 20f, 300f, 190f, false, 0f)]
    [InlineData(100f, 720f, 300f, 900f, false, 0f)]
    public void The_outline_of_a_control_in_a_list_is_cut_by_the_list(float x0, float y0, float x1, float y1, bool drawn, float eMinY)
    {
        var cmd = new UIDrawCommand { TopLeft = new Vector2(x0, y0), TopRight = new Vector2(x1, y0), BottomRight = new Vector2(x1, y1), BottomLeft = new Vector2(x0, y1) };
        var list = new Raylib_cs.Rectangle(0f, 200f, 540f, 500f);
        Assert.Equal(drawn, UIRenderer.FocusMarkBox(in cmd, list, out _, out float minY, out _, out float h, out _));
        if (drawn) Assert.Equal((eMinY, y1), (minY, minY + h));
    }
}
