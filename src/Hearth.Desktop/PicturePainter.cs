/*
 * Paints a vector picture by walking its shapes in list order, so later shapes land over earlier
 * ones. Draw tints each shape's paint and passes its numbers to the quad map, whose coordinates
 * are fractions of the element's quad. Rounded rectangles go through RoundedRect on a sub-quad,
 * built from plain rectangles and quarter ellipses.
 */
using System;
using Hearth.UI;
using RlColor = Raylib_cs.Color;

namespace Hearth.Desktop;

/// <summary>Draws a vector picture's shapes onto an element's quad, each in its paint of the image's colour.</summary>
internal static class PicturePainter
{
    public static void Draw(VectorPicture picture, QuadMap q, Color tint)
    {
        foreach (PictureShape s in picture.Shapes)
        {
            RlColor c = s.Paint.Apply(tint).ToRl();
            if (c.A == 0) continue;
            // The meaning of A to F depends on the kind: E is a roundness for a rounded rectangle
            // but a width-like last number for a stroke.
            switch (s.Kind)
            {
                case PictureShapeKind.Rectangle:
                    q.Rect(s.A, s.B, s.C, s.D, c);
                    break;
                case PictureShapeKind.RoundedRectangle:
                    RoundedRect(q.Sub(s.A, s.B, s.C, s.D), c, s.E);
                    break;
                case PictureShapeKind.Ellipse:
                    q.Ellipse(s.A, s.B, s.C, s.D, c, s.E, s.F);
                    break;
                case PictureShapeKind.Circle:
                    q.Circle(s.A, s.B, s.C, c);
                    break;
                case PictureShapeKind.Arc:
                    q.Arc(s.A, s.B, s.C, s.D, s.E, s.F, c);
                    break;
                case PictureShapeKind.Triangle:
                    q.Triangle(s.A, s.B, s.C, s.D, s.E, s.F, c);
                    break;
                case PictureShapeKind.Polygon:
                    q.Fan(s.Points, c);
                    break;
                case PictureShapeKind.Stroke:
                    q.Line(s.A, s.B, s.C, s.D, s.E, c);
                    break;
            }
        }
    }

    /// <summary>A rectangle with corners rounded by a fraction of the smaller side.</summary>
    public static void RoundedRect(QuadMap q, RlColor c, float roundness)
    {
        float min = MathF.Max(1e-3f, MathF.Min(q.Width, q.Height));
        // The radius becomes a fraction of each side, so corners stay circular on an oblong quad:
        // 200 by 100 with roundness 0.2 gives ru 0.1 and rv 0.2, both 20 units.
        float ru = roundness * min / MathF.Max(q.Width, 1e-3f), rv = roundness * min / MathF.Max(q.Height, 1e-3f);
        // The middle column and two side strips meet without overlapping, so a translucent colour
        // is not blended twice.
        q.Rect(ru, 0f, 1f - ru, 1f, c);
        q.Rect(0f, rv, ru, 1f - rv, c);
        q.Rect(1f - ru, rv, 1f, 1f - rv, c);
        // Angles run from +u towards +v, so 180 to 270 degrees fills the corner at (0, 0).
        q.Ellipse(ru, rv, ru, rv, c, 180f, 90f);
        q.Ellipse(1f - ru, rv, ru, rv, c, 270f, 90f);
        q.Ellipse(1f - ru, 1f - rv, ru, rv, c, 0f, 90f);
        q.Ellipse(ru, 1f - rv, ru, rv, c, 90f, 90f);
    }
}
