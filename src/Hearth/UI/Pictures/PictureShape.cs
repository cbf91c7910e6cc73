using System;
using System.Collections.Generic;
using System.Numerics;

namespace Hearth.UI;

/// <summary>
/// One shape of a <see cref="VectorPicture"/>, in the element's unit square (u to the right, v down,
/// both 0 to 1). Made by the factory methods; what A to F mean depends on <see cref="Kind"/>.
/// </summary>
public readonly struct PictureShape
{
    private readonly Vector2[]? points;

    private PictureShape(PictureShapeKind kind, Paint? paint, float a, float b, float c, float d, float e = 0f, float f = 0f, Vector2[]? points = null)
    {
        if (!float.IsFinite(a) || !float.IsFinite(b) || !float.IsFinite(c) || !float.IsFinite(d) || !float.IsFinite(e) || !float.IsFinite(f))
            throw new ArgumentException($"A {kind} shape needs finite numbers.");
        Kind = kind;
        Paint = paint ?? Paint.Tint;
        A = a;
        B = b;
        C = c;
        D = d;
        E = e;
        F = f;
        this.points = points;
    }

    /// <summary>What the shape is.</summary>
    public PictureShapeKind Kind { get; }

    /// <summary>Its colour relative to the image's.</summary>
    public Paint Paint { get; }

    /// <summary>First number (see <see cref="PictureShapeKind"/>).</summary>
    public float A { get; }

    /// <summary>Second number.</summary>
    public float B { get; }

    /// <summary>Third number.</summary>
    public float C { get; }

    /// <summary>Fourth number.</summary>
    public float D { get; }

    /// <summary>Fifth number.</summary>
    public float E { get; }

    /// <summary>Sixth number.</summary>
    public float F { get; }

    /// <summary>The corners of a polygon (empty for other shapes).</summary>
    public ReadOnlySpan<Vector2> Points => points;

    /// <summary>A filled rectangle from (u0, v0) to (u1, v1).</summary>
    public static PictureShape Rect(float u0, float v0, float u1, float v1, Paint? paint = null)
        => new(PictureShapeKind.Rectangle, paint, u0, v0, u1, v1);

    /// <summary>A rectangle with corners rounded by <paramref name="roundness"/> times its smaller side.</summary>
    public static PictureShape RoundedRect(float u0, float v0, float u1, float v1, float roundness, Paint? paint = null)
        => new(PictureShapeKind.RoundedRectangle, paint, u0, v0, u1, v1, roundness);

    /// <summary>An ellipse with radii given per axis (a circle on a square element), or a pie slice of it.</summary>
    public static PictureShape Ellipse(float cu, float cv, float ru, float rv, Paint? paint = null, float startDeg = 0f, float sweepDeg = 360f)
        => new(PictureShapeKind.Ellipse, paint, cu, cv, ru, rv, startDeg, sweepDeg);

    /// <summary>A circle that stays round in pixels, radius <paramref name="r"/> times the smaller side.</summary>
    public static PictureShape Circle(float cu, float cv, float r, Paint? paint = null)
        => new(PictureShapeKind.Circle, paint, cu, cv, r, r);

    /// <summary>A band between two radii (fractions of the smaller side), from <paramref name="startDeg"/> over <paramref name="sweepDeg"/> (0 is to the right, angles turn clockwise on screen).</summary>
    public static PictureShape Arc(float cu, float cv, float rOuter, float rInner, float startDeg = 0f, float sweepDeg = 360f, Paint? paint = null)
        => new(PictureShapeKind.Arc, paint, cu, cv, rOuter, rInner, startDeg, sweepDeg);

    /// <summary>A full ring between two radii.</summary>
    public static PictureShape Ring(float cu, float cv, float rOuter, float rInner, Paint? paint = null)
        => Arc(cu, cv, rOuter, rInner, 0f, 360f, paint);

    /// <summary>A filled triangle.</summary>
    public static PictureShape Triangle(float u0, float v0, float u1, float v1, float u2, float v2, Paint? paint = null)
        => new(PictureShapeKind.Triangle, paint, u0, v0, u1, v1, u2, v2);

    /// <summary>A filled polygon (convex, or star-shaped about the centre of its corners); the corners are copied.</summary>
    public static PictureShape Polygon(IReadOnlyList<Vector2> corners, Paint? paint = null)
    {
        ArgumentNullException.ThrowIfNull(corners);
        if (corners.Count < 3) throw new ArgumentException("A polygon needs at least three corners.", nameof(corners));
        var copy = new Vector2[corners.Count];
        for (int i = 0; i < copy.Length; i++)
        {
            if (!float.IsFinite(corners[i].X) || !float.IsFinite(corners[i].Y)) throw new ArgumentException("A polygon needs finite corners.", nameof(corners));
            copy[i] = corners[i];
        }
        return new(PictureShapeKind.Polygon, paint, 0f, 0f, 0f, 0f, points: copy);
    }

    /// <summary>A straight line <paramref name="thickness"/> times the smaller side thick (at least one pixel).</summary>
    public static PictureShape Stroke(float u0, float v0, float u1, float v1, float thickness, Paint? paint = null)
        => new(PictureShapeKind.Stroke, paint, u0, v0, u1, v1, thickness);

    /// <summary>
    /// A star with <paramref name="count"/> points between radii <paramref name="outer"/> and <paramref name="inner"/>
    /// (fractions of the picture's width and height), the first point straight up.
    /// </summary>
    public static PictureShape Star(float cu, float cv, float outer, float inner, int count, Paint? paint = null)
    {
        if (count < 2) throw new ArgumentOutOfRangeException(nameof(count), count, "A star needs at least two points.");
        var p = new Vector2[count * 2];
        float step = MathF.Tau / count;
        for (int i = 0; i < count; i++)
        {
            float a = -MathF.PI / 2f + i * step;
            p[i * 2] = Polar(cu, cv, outer, a);
            p[i * 2 + 1] = Polar(cu, cv, inner, a + step / 2f);
        }
        return Polygon(p, paint);
    }

    /// <summary>A cog wheel outline with <paramref name="teeth"/> flat-topped teeth reaching out to <paramref name="outer"/> from a rim at <paramref name="inner"/>.</summary>
    public static PictureShape Cog(float cu, float cv, float outer, float inner, int teeth, Paint? paint = null)
    {
        if (teeth < 3) throw new ArgumentOutOfRangeException(nameof(teeth), teeth, "A cog needs at least three teeth.");
        var p = new Vector2[teeth * 4];
        float step = MathF.Tau / teeth;
        for (int i = 0; i < teeth; i++)
        {
            float a = -MathF.PI / 2f + i * step;
            p[i * 4] = Polar(cu, cv, inner, a - step * 0.3f);
            p[i * 4 + 1] = Polar(cu, cv, outer, a - step * 0.18f);
            p[i * 4 + 2] = Polar(cu, cv, outer, a + step * 0.18f);
            p[i * 4 + 3] = Polar(cu, cv, inner, a + step * 0.3f);
        }
        return Polygon(p, paint);
    }

    private static Vector2 Polar(float cu, float cv, float r, float a) => new(cu + MathF.Cos(a) * r, cv + MathF.Sin(a) * r);
}
