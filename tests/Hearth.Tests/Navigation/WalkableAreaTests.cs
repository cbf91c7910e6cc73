using System;
using System.Numerics;
using Hearth.Navigation;

namespace Hearth.Tests.Navigation;

public sealed class WalkableAreaTests
{
    // An L: the square 0..4 x 0..4 without its upper right quarter 2..4 x 2..4.
    private static readonly WalkableArea L = new(new[]
    {
        new Vector2(0, 0), new Vector2(4, 0), new Vector2(4, 2), new Vector2(2, 2), new Vector2(2, 4), new Vector2(0, 4),
    });

    [Theory]
    // x, z, inside, distance to the nearest walkable point
    [InlineData(1f, 1f, true, 0f)]
    [InlineData(3f, 1f, true, 0f)]
    [InlineData(1f, 3f, true, 0f)]
    [InlineData(4f, 1f, true, 0f)]       // on the edge
    [InlineData(3f, 3f, false, 1f)]      // in the notch, 1 from its floor and its wall
    [InlineData(3f, 2.5f, false, 0.5f)]
    [InlineData(-1f, -1f, false, 1.41421f)]
    [InlineData(6f, 1f, false, 2f)]
    public void Contains_and_closest_point_on_a_concave_area(float x, float z, bool inside, float distance)
    {
        Vector2 p = new(x, z);
        Assert.Equal(inside, L.Contains(p));
        Vector2 q = L.ClosestPoint(p);
        Assert.True(L.Contains(q));
        Assert.Equal(distance, Vector2.Distance(p, q), 4);
    }

    [Fact]
    public void Bad_corners_are_refused_with_a_reason()
    {
        ArgumentException few = Assert.Throws<ArgumentException>(() => new WalkableArea(new[] { Vector2.Zero, Vector2.One }));
        Assert.Contains("at least 3", few.Message, StringComparison.Ordinal);
        Assert.Throws<ArgumentException>(() => new WalkableArea(new[] { Vector2.Zero, Vector2.One, new Vector2(float.NaN, 0) }));
    }
}
