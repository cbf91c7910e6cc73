using System;
using System.Collections.Generic;
using System.Numerics;

namespace Hearth.Navigation;

/// <summary>
/// A walkable region of the ground plane: a simple polygon (convex or not, without self-crossings) in
/// world x/z. Agents' centres stay inside the union of the areas of their navigation world.
/// </summary>
public sealed class WalkableArea
{
    private readonly Vector2[] points;

    /// <summary>An area bounded by <paramref name="corners"/> (x, z), in order around the edge.</summary>
    public WalkableArea(IReadOnlyList<Vector2> corners)
    {
        ArgumentNullException.ThrowIfNull(corners);
        if (corners.Count < 3) throw new ArgumentException($"A walkable area needs at least 3 corners, got {corners.Count}.", nameof(corners));
        points = new Vector2[corners.Count];
        Vector2 min = new(float.MaxValue), max = new(float.MinValue);
        for (int i = 0; i < points.Length; i++)
        {
            Vector2 p = corners[i];
            if (!float.IsFinite(p.X) || !float.IsFinite(p.Y)) throw new ArgumentException($"Corner {i} of a walkable area is not a finite point: {p}.", nameof(corners));
            points[i] = p;
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }
        Min = min;
        Max = max;
    }

    /// <summary>An axis-aligned rectangle centred at <paramref name="center"/> (x, z) with the given size.</summary>
    public static WalkableArea Rectangle(Vector2 center, Vector2 size)
    {
        Vector2 h = Vector2.Abs(size) * 0.5f;
        return new WalkableArea(new[]
        {
            center + new Vector2(-h.X, -h.Y), center + new Vector2(h.X, -h.Y),
            center + new Vector2(h.X, h.Y), center + new Vector2(-h.X, h.Y),
        });
    }

    /// <summary>The corners, in order.</summary>
    public IReadOnlyList<Vector2> Corners => points;

    /// <summary>Lower corner of the bounding rectangle.</summary>
    public Vector2 Min { get; }

    /// <summary>Upper corner of the bounding rectangle.</summary>
    public Vector2 Max { get; }

    /// <summary>Whether a ground point lies inside or on the edge.</summary>
    public bool Contains(Vector2 p)
    {
        if (p.X < Min.X || p.X > Max.X || p.Y < Min.Y || p.Y > Max.Y) return false;
        bool inside = false;
        for (int i = 0, j = points.Length - 1; i < points.Length; j = i++)
        {
            Vector2 a = points[i], b = points[j];
            if ((a.Y > p.Y) != (b.Y > p.Y))
            {
                float x = (b.X - a.X) * (p.Y - a.Y) / (b.Y - a.Y) + a.X;
                if (p.X < x) inside = !inside;
            }
        }
        return inside || DistanceToEdgeSq(p, out _) < 1e-10f;
    }

    /// <summary>The nearest point of the area to <paramref name="p"/> (itself when inside).</summary>
    public Vector2 ClosestPoint(Vector2 p)
    {
        if (Contains(p)) return p;
        DistanceToEdgeSq(p, out Vector2 q);
        return q;
    }

    private float DistanceToEdgeSq(Vector2 p, out Vector2 closest)
    {
        float best = float.MaxValue;
        closest = p;
        for (int i = 0, j = points.Length - 1; i < points.Length; j = i++)
        {
            Vector2 a = points[j], b = points[i];
            Vector2 ab = b - a;
            float len2 = ab.LengthSquared();
            float t = len2 > 1e-12f ? Math.Clamp(Vector2.Dot(p - a, ab) / len2, 0f, 1f) : 0f;
            Vector2 q = a + ab * t;
            float d2 = Vector2.DistanceSquared(p, q);
            if (d2 < best)
            {
                best = d2;
                closest = q;
            }
        }
        return best;
    }
}
