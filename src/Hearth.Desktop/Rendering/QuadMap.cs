using System;
using System.Collections.Generic;
using System.Numerics;
using Raylib_cs;
using RlColor = Raylib_cs.Color;

namespace Hearth.Desktop;

/// <summary>
/// Draws shapes given in a quad's own unit square (u right, v down, both 0 to 1) onto the quad's
/// window corners, so rotated, scaled and flipped elements come out right. Back-face culling must be
/// off while it draws (the corners may arrive in either turning order). A map made with a capture list
/// collects the triangles there instead of drawing them.
/// </summary>
public readonly struct QuadMap
{
    private readonly Vector2 origin;
    private readonly Vector2 ux;
    private readonly Vector2 vy;
    private readonly List<Vector2>? capture;

    public QuadMap(Vector2 topLeft, Vector2 topRight, Vector2 bottomLeft, List<Vector2>? capture = null)
    {
        origin = topLeft;
        ux = topRight - topLeft;
        vy = bottomLeft - topLeft;
        this.capture = capture;
    }

    /// <summary>Width of the quad in pixels.</summary>
    public float Width => ux.Length();

    /// <summary>Height of the quad in pixels.</summary>
    public float Height => vy.Length();

    public Vector2 P(float u, float v) => origin + ux * u + vy * v;

    /// <summary>A part of this quad as its own quad.</summary>
    public QuadMap Sub(float u0, float v0, float u1, float v1) => new(P(u0, v0), P(u1, v0), P(u0, v1), capture);

    public void Triangle(float u0, float v0, float u1, float v1, float u2, float v2, RlColor c)
        => Emit(P(u0, v0), P(u1, v1), P(u2, v2), c);

    public void Rect(float u0, float v0, float u1, float v1, RlColor c)
    {
        Vector2 a = P(u0, v0), b = P(u1, v0), d = P(u1, v1), e = P(u0, v1);
        Emit(a, e, d, c);
        Emit(a, d, b, c);
    }

    /// <summary>An ellipse (a circle in pixels when the radii are given per axis) or a pie slice of it.</summary>
    public void Ellipse(float cu, float cv, float ru, float rv, RlColor c, float startDeg = 0f, float sweepDeg = 360f)
    {
        int steps = Steps(Math.Max(Width * ru, Height * rv), sweepDeg);
        Vector2 centre = P(cu, cv);
        float a0 = startDeg * Mathf.Deg2Rad, da = sweepDeg * Mathf.Deg2Rad / steps;
        Vector2 prev = P(cu + MathF.Cos(a0) * ru, cv + MathF.Sin(a0) * rv);
        for (int i = 1; i <= steps; i++)
        {
            float a = a0 + da * i;
            Vector2 next = P(cu + MathF.Cos(a) * ru, cv + MathF.Sin(a) * rv);
            Emit(centre, prev, next, c);
            prev = next;
        }
    }

    /// <summary>A circle in pixels of radius r × the quad's smaller side.</summary>
    public void Circle(float cu, float cv, float r, RlColor c) => Ellipse(cu, cv, r * Min / Width, r * Min / Height, c);

    /// <summary>A ring (arc band) in pixels, radii as fractions of the smaller side.</summary>
    public void Arc(float cu, float cv, float rOuter, float rInner, float startDeg, float sweepDeg, RlColor c)
    {
        float wo = rOuter * Min, wi = rInner * Min;
        int steps = Steps(wo, sweepDeg);
        float a0 = startDeg * Mathf.Deg2Rad, da = sweepDeg * Mathf.Deg2Rad / steps;
        for (int i = 0; i < steps; i++)
        {
            float a = a0 + da * i, b = a + da;
            Vector2 o0 = At(cu, cv, wo, a), o1 = At(cu, cv, wo, b), i0 = At(cu, cv, wi, a), i1 = At(cu, cv, wi, b);
            Emit(o0, i0, i1, c);
            Emit(o0, i1, o1, c);
        }
    }

    /// <summary>A line of thickness t × the quad's smaller side.</summary>
    public void Line(float u0, float v0, float u1, float v1, float t, RlColor c)
    {
        // The band Raylib's thick line draws: a strip of two triangles either side of the line.
        Vector2 a = P(u0, v0), b = P(u1, v1), d = b - a;
        float length = d.Length(), thick = MathF.Max(1f, t * Min);
        if (length <= 0f) return;
        float k = thick / (2f * length);
        var r = new Vector2(-k * d.Y, k * d.X);
        Emit(a - r, a + r, b - r, c);
        Emit(b - r, a + r, b + r, c);
    }

    private void Emit(Vector2 a, Vector2 b, Vector2 d, RlColor c)
    {
        if (capture is null)
        {
            Raylib.DrawTriangle(a, b, d, c);
            return;
        }
        capture.Add(a);
        capture.Add(b);
        capture.Add(d);
    }

    /// <summary>A convex polygon (or one that is star-shaped about its first point's centroid).</summary>
    public void Fan(ReadOnlySpan<Vector2> uv, RlColor c)
    {
        Vector2 centre = Vector2.Zero;
        foreach (Vector2 p in uv) centre += p;
        centre /= uv.Length;
        Vector2 cc = P(centre.X, centre.Y);
        for (int i = 0; i < uv.Length; i++)
        {
            Vector2 a = uv[i], b = uv[(i + 1) % uv.Length];
            Emit(cc, P(a.X, a.Y), P(b.X, b.Y), c);
        }
    }

    // Enough segments that a circle's edge looks round at its size in pixels.
    private static int Steps(float radiusPixels, float sweepDeg)
        => Math.Clamp((int)(MathF.Sqrt(MathF.Max(radiusPixels, 1f)) * 5f * MathF.Abs(sweepDeg) / 360f), 3, 72);

    private float Min => MathF.Max(1e-3f, MathF.Min(Width, Height));

    // A point at a pixel distance from the centre, measured along the quad's own axes.
    private Vector2 At(float cu, float cv, float pixels, float angle)
        => P(cu + MathF.Cos(angle) * pixels / MathF.Max(Width, 1e-3f), cv + MathF.Sin(angle) * pixels / MathF.Max(Height, 1e-3f));
}
