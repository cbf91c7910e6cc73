/*
 * Checks splines and the container that places them in the world. NewContainer puts a spline on an
 * object in the test engine, and the tests evaluate positions, tangents and lengths through the
 * container or on the spline itself. They cover even speed along the curve, empty and single-knot
 * splines, edits after measuring, and closed splines under scale and rotation.
 */
using System;
using System.Numerics;
using Hearth.Splines;

namespace Hearth.Tests.Splines;

public class SplineContainerTests : IDisposable
{
    private readonly MotionTestEngine host = new();

    public void Dispose() => host.Dispose();

    private SplineContainer NewContainer(Spline? spline, Vector3 position = default)
    {
        // The engine is passed explicitly, so the object belongs to this test's host.
        var go = new GameObject(host.Engine, "track");
        go.transform.position = position;
        SplineContainer c = go.AddComponent<SplineContainer>();
        c.Spline = spline;
        return c;
    }

    /// <summary>
    /// Compares by distance, as curve points carry small rounding errors, and shows both points
    /// when it fails.
    /// </summary>
    private static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-3f)
        => Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");

    // (t, expected world x) on a straight spline from local x 0 to 10 under a container at x 5; t is held outside [0, 1].
    [Theory]
    [InlineData(0f, 5f)]
    [InlineData(0.25f, 7.5f)]
    [InlineData(0.5f, 10f)]
    [InlineData(1f, 15f)]
    [InlineData(1.7f, 15f)]
    [InlineData(-0.3f, 5f)]
    [InlineData(float.NaN, 5f)]
    public void A_straight_two_knot_spline_maps_t_to_distance_in_world_space(float t, float x)
    {
        SplineContainer c = NewContainer(new Spline(new[] { Vector3.Zero, new Vector3(10f, 0f, 0f) }), new Vector3(5f, 0f, 0f));
        // For t = 0.25 the local x is 2.5, and the container adds 5 to give 7.5. Values beyond the
        // ends stop at the end knots, and NaN counts as 0.
        Near(new Vector3(x, 0f, 0f), c.EvaluatePosition(t));
        // The tangent must keep a direction even at the held ends, or normalising it would give
        // NaN.
        Assert.Equal(1f, Vector3.Normalize(c.EvaluateTangent(t)).X, 4);
        Assert.Equal(10f, c.CalculateLength(), 3);
    }

    [Fact]
    public void Equal_steps_of_t_are_near_equal_distances_on_an_uneven_curve()
    {
        // A short hop then a long bend: a per-knot parameter would rush through the long part.
        var spline = new Spline(new[] { Vector3.Zero, new Vector3(1f, 0f, 0f), new Vector3(4f, 0f, 9f) });
        SplineContainer c = NewContainer(spline);
        // Each step is measured in 25 pieces, because a single straight chord would come out too
        // short where the curve bends.
        const int steps = 40, fine = 25;
        float min = float.MaxValue, max = 0f, sum = 0f;
        for (int i = 0; i < steps; i++)
        {
            // The way travelled during one step of t, measured along the curve in small pieces.
            float d = 0f;
            Vector3 previous = c.EvaluatePosition(i / (float)steps);
            for (int j = 1; j <= fine; j++)
            {
                // At j = 25 this is (i + 1) / 40, exactly where the next step begins, so the
                // pieces cover the curve without gaps.
                Vector3 p = c.EvaluatePosition((i + j / (float)fine) / steps);
                d += Vector3.Distance(previous, p);
                previous = p;
            }
            min = MathF.Min(min, d);
            max = MathF.Max(max, d);
            sum += d;
        }
        // The longest step may exceed the shortest by at most 1%, though one leg is about nine
        // times as long as the other.
        Assert.True(max / min < 1.01f, $"steps between {min} and {max}");
        Assert.Equal(spline.GetLength(), sum, 1);
        Near(new Vector3(4f, 0f, 9f), c.EvaluatePosition(1f));
        // A smooth curve through the knots is never shorter than the straight legs between them.
        Assert.True(spline.GetLength() >= 1f + MathF.Sqrt(90f) - 0.01f);
    }

    [Fact]
    public void A_container_without_a_spline_or_knots_is_representable_and_evaluates_without_failing()
    {
        SplineContainer none = NewContainer(null, new Vector3(2f, 0f, 0f));
        Assert.Null(none.Spline);
        // Without a spline the container's own position stands in for the curve.
        Assert.Equal(new Vector3(2f, 0f, 0f), none.EvaluatePosition(0.5f));
        Assert.Equal(Vector3.Zero, none.EvaluateTangent(0.5f));
        Assert.Equal(0f, none.CalculateLength());

        var empty = new Spline();
        SplineContainer c = NewContainer(empty);
        Assert.Equal(0, c.Spline!.Count);
        Assert.Equal(Vector3.Zero, c.EvaluatePosition(1f));
        Assert.Equal(0f, empty.GetLength());

        // The knot is added to the spline after the container received it, so the container must
        // work on this same object. With one knot, each t gives that point and there is no
        // direction.
        empty.Add(new Vector3(3f, 1f, 0f));
        Assert.Equal(new Vector3(3f, 1f, 0f), c.EvaluatePosition(0.7f));
        Assert.Equal(Vector3.Zero, c.EvaluateTangent(0.7f));
    }

    [Fact]
    public void Changing_knots_rebuilds_the_length_table()
    {
        var spline = new Spline(new[] { Vector3.Zero, new Vector3(10f, 0f, 0f) });
        // Measuring first builds the table, so the later checks fail if an edit leaves the old one
        // in use.
        Assert.Equal(10f, spline.GetLength(), 3);
        spline.Add(new Vector3(10f, 0f, 10f));
        // The straight legs are 10 + 10 = 20, and a stale table would still say 10.
        Assert.True(spline.GetLength() > 19f);
        spline[1] = new SplineKnot(new Vector3(10f, 0f, 0f), Vector3.Zero, Vector3.Zero);
        spline.RemoveAt(2);
        // Replacing knot 1 and removing knot 2 leaves the straight line from 0 to 10, whose middle
        // is x = 5.
        Near(new Vector3(5f, 0f, 0f), spline.EvaluatePosition(0.5f));
    }

    [Fact]
    public void Knots_on_top_of_each_other_give_a_zero_tangent()
    {
        SplineContainer c = NewContainer(new Spline(new[] { Vector3.One, Vector3.One, Vector3.One }));
        // There is no length to divide by here, so a NaN from such a division would fail this
        // comparison.
        Assert.True(c.EvaluateTangent(0.4f).LengthSquared() < 1e-10f);
        Assert.Equal(Vector3.One, c.EvaluatePosition(0.4f));
    }

    [Fact]
    public void A_closed_spline_returns_to_its_first_knot_and_world_length_follows_scale()
    {
        var square = new Spline(new[] { Vector3.Zero, new Vector3(4f, 0f, 0f), new Vector3(4f, 0f, 4f), new Vector3(0f, 0f, 4f) }, closed: true);
        SplineContainer c = NewContainer(square);
        Near(Vector3.Zero, c.EvaluatePosition(1f));
        float open = new Spline(new[] { Vector3.Zero, new Vector3(4f, 0f, 0f), new Vector3(4f, 0f, 4f), new Vector3(0f, 0f, 4f) }).GetLength();
        // The closing side is at least 4 long, so 3 is a safe lower bound for what closing adds.
        Assert.True(square.GetLength() > open + 3f);

        c.transform.localScale = new Vector3(2f);
        // The spline's own length ignores the transform; only the container's length doubles with
        // the scale.
        Assert.Equal(square.GetLength() * 2f, c.CalculateLength(), 2);
        c.transform.rotation = Quat.Euler(0f, 90f, 0f);
        // Knot 1 at local x 4 is scaled to 8, and a turn of 90 degrees about y carries +x to -z.
        Near(new Vector3(0f, 0f, -8f), c.GetKnotWorldPosition(1));
    }
}
