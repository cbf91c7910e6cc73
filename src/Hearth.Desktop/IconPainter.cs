/*
 * Paints each icon kind as a stack of flat shapes through a QuadMap, which places unit-square
 * coordinates on the element; u runs right and v runs down. Draw derives a dark and a light tone
 * from the one colour given, then picks the shapes by kind. Later shapes cover earlier ones, so
 * the order of calls within a case is part of the picture. Helpers build the outlines that several
 * icons share or that need trigonometry.
 */
using System;
using System.Numerics;
using Hearth.UI;
using RlColor = Raylib_cs.Color;

namespace Hearth.Desktop;

/// <summary>The generated vector icons, drawn from simple shapes in the element's unit square.</summary>
internal static class IconPainter
{
    public static void Draw(IconKind icon, QuadMap q, RlColor c)
    {
        RlColor dark = Shade(c, 0.62f);
        RlColor light = Lighten(c, 0.55f);
        switch (icon)
        {
            case IconKind.Rectangle:
                q.Rect(0f, 0f, 1f, 1f, c);
                break;
            case IconKind.RoundedRectangle:
                RoundedRect(q, c, 0.22f);
                break;
            case IconKind.Circle:
                q.Ellipse(0.5f, 0.5f, 0.5f, 0.5f, c);
                break;
            case IconKind.Ring:
                // The radii are outer then inner, followed by the start angle and the sweep in
                // degrees; this band is 0.12 thick.
                q.Arc(0.5f, 0.5f, 0.5f, 0.38f, 0f, 360f, c);
                break;
            case IconKind.Heart:
                q.Circle(0.3f, 0.36f, 0.24f, c);
                q.Circle(0.7f, 0.36f, 0.24f, c);
                // The top edge meets the circles' outlines: at v = 0.44 the left circle reaches u
                // = 0.3 - 0.226 ≈ 0.074.
                q.Triangle(0.075f, 0.44f, 0.925f, 0.44f, 0.5f, 0.92f, c);
                q.Rect(0.3f, 0.3f, 0.7f, 0.5f, c);
                break;
            case IconKind.Shield:
            {
                // The cases of a switch share one scope, so the braces let Gem declare its own p.
                Span<Vector2> p = stackalloc Vector2[] { new(0.5f, 0.06f), new(0.88f, 0.18f), new(0.84f, 0.55f), new(0.5f, 0.95f), new(0.16f, 0.55f), new(0.12f, 0.18f) };
                q.Fan(p, c);
                // Covers only the right half, inset from the edge, as a highlight.
                Span<Vector2> s = stackalloc Vector2[] { new(0.5f, 0.16f), new(0.76f, 0.25f), new(0.73f, 0.53f), new(0.5f, 0.82f) };
                q.Fan(s, light);
                break;
            }
            case IconKind.Crosshair:
                q.Arc(0.5f, 0.5f, 0.36f, 0.28f, 0f, 360f, c);
                // Each tick crosses the ring and stops 0.2 from the centre, leaving a gap around
                // the dot.
                q.Line(0.5f, 0.02f, 0.5f, 0.3f, 0.08f, c);
                q.Line(0.5f, 0.7f, 0.5f, 0.98f, 0.08f, c);
                q.Line(0.02f, 0.5f, 0.3f, 0.5f, 0.08f, c);
                q.Line(0.7f, 0.5f, 0.98f, 0.5f, 0.08f, c);
                q.Circle(0.5f, 0.5f, 0.05f, c);
                break;
            case IconKind.Star:
                // The centre sits below the middle because the lower tips reach only 0.49 × cos
                // 36° ≈ 0.40 down; the star spans v from 0.04 to about 0.93.
                Star(q, c, 0.5f, 0.53f, 0.49f, 0.2f, 5);
                break;
            case IconKind.Flame:
                q.Circle(0.5f, 0.64f, 0.3f, c);
                q.Triangle(0.21f, 0.58f, 0.79f, 0.58f, 0.52f, 0.04f, c);
                q.Circle(0.5f, 0.72f, 0.15f, light);
                q.Triangle(0.36f, 0.7f, 0.64f, 0.7f, 0.5f, 0.38f, light);
                break;
            case IconKind.Snowflake:
                // Three lines through the centre, 60° apart, give six arms.
                for (int i = 0; i < 3; i++)
                {
                    float a = i * MathF.PI / 3f + MathF.PI / 2f;
                    float dx = MathF.Cos(a) * 0.45f, dy = MathF.Sin(a) * 0.45f;
                    q.Line(0.5f - dx, 0.5f - dy, 0.5f + dx, 0.5f + dy, 0.08f, c);
                    for (int s = -1; s <= 1; s += 2)
                    {
                        // s picks one end of the line, and the twigs start 60 % of the way out.
                        // For the upright line (i = 0) that is v = 0.77 and 0.23.
                        float bx = 0.5f + dx * 0.6f * s, by = 0.5f + dy * 0.6f * s;
                        // The outward direction at this end; without the half turn, the twigs at
                        // the opposite end would point inwards. They spread 0.7 radians, about
                        // 40°, to each side.
                        float b1 = a + (s > 0 ? 0f : MathF.PI);
                        q.Line(bx, by, bx + MathF.Cos(b1 + 0.7f) * 0.14f, by + MathF.Sin(b1 + 0.7f) * 0.14f, 0.06f, c);
                        q.Line(bx, by, bx + MathF.Cos(b1 - 0.7f) * 0.14f, by + MathF.Sin(b1 - 0.7f) * 0.14f, 0.06f, c);
                    }
                }
                break;
            case IconKind.Coin:
                q.Circle(0.5f, 0.5f, 0.47f, dark);
                // The face sits 0.03 higher than the dark disc, so the rim shows 0.02 at the top
                // and 0.08 at the bottom, like a thick edge.
                q.Circle(0.5f, 0.47f, 0.42f, c);
                q.Arc(0.5f, 0.47f, 0.32f, 0.26f, 0f, 360f, dark);
                q.Rect(0.45f, 0.3f, 0.55f, 0.64f, light);
                break;
            case IconKind.Gem:
            {
                Span<Vector2> p = stackalloc Vector2[] { new(0.3f, 0.15f), new(0.7f, 0.15f), new(0.92f, 0.38f), new(0.5f, 0.92f), new(0.08f, 0.38f) };
                q.Fan(p, c);
                q.Triangle(0.3f, 0.15f, 0.7f, 0.15f, 0.5f, 0.38f, light);
                // Darkens the whole lower part; the next triangle restores the middle, leaving two
                // dark side facets.
                q.Triangle(0.08f, 0.38f, 0.92f, 0.38f, 0.5f, 0.92f, dark);
                q.Triangle(0.3f, 0.38f, 0.7f, 0.38f, 0.5f, 0.92f, c);
                break;
            }
            case IconKind.Chest:
                q.Rect(0.08f, 0.42f, 0.92f, 0.9f, c);
                q.Rect(0.08f, 0.18f, 0.92f, 0.42f, dark);
                q.Rect(0.08f, 0.4f, 0.92f, 0.46f, light);
                q.Rect(0.42f, 0.36f, 0.58f, 0.56f, light);
                break;
            case IconKind.Gun:
                q.Rect(0.08f, 0.3f, 0.92f, 0.46f, c);
                q.Rect(0.8f, 0.24f, 0.86f, 0.3f, c);
                {
                    Span<Vector2> grip = stackalloc Vector2[] { new(0.16f, 0.46f), new(0.38f, 0.46f), new(0.32f, 0.84f), new(0.1f, 0.84f) };
                    q.Fan(grip, dark);
                }
                // With v running down, 0° to 180° is the lower half of the ring, which hangs under
                // the barrel as a trigger guard.
                q.Arc(0.46f, 0.5f, 0.1f, 0.06f, 0f, 180f, c);
                break;
            case IconKind.Lock:
                // From 180° the sweep covers the upper half, so the shackle's ends land at v =
                // 0.42, where the body starts.
                q.Arc(0.5f, 0.42f, 0.26f, 0.17f, 180f, 180f, c);
                q.Rect(0.16f, 0.42f, 0.84f, 0.92f, c);
                q.Circle(0.5f, 0.62f, 0.07f, dark);
                q.Rect(0.47f, 0.62f, 0.53f, 0.78f, dark);
                break;
            case IconKind.Arrow:
                // The shaft runs on to u = 0.6 beneath the head, which starts at 0.52, so no seam
                // shows.
                q.Rect(0.08f, 0.4f, 0.6f, 0.6f, c);
                q.Triangle(0.52f, 0.16f, 0.95f, 0.5f, 0.52f, 0.84f, c);
                break;
            case IconKind.Gear:
                Star(q, c, 0.5f, 0.5f, 0.48f, 0.36f, 8, square: true);
                // The same radius as the teeth's roots: it rounds out the straight edges between
                // them.
                q.Circle(0.5f, 0.5f, 0.36f, c);
                q.Circle(0.5f, 0.5f, 0.15f, dark);
                break;
            case IconKind.SoundOn:
            case IconKind.SoundOff:
                Speaker(q, c);
                if (icon == IconKind.SoundOn)
                {
                    // From -50° to 50°, so the waves open to the right, away from the cone.
                    q.Arc(0.5f, 0.5f, 0.24f, 0.18f, -50f, 100f, c);
                    q.Arc(0.5f, 0.5f, 0.38f, 0.32f, -50f, 100f, c);
                }
                else
                {
                    Strike(q, c);
                }
                break;
            case IconKind.MusicOn:
            case IconKind.MusicOff:
                q.Ellipse(0.33f, 0.76f, 0.16f, 0.12f, c);
                q.Rect(0.43f, 0.14f, 0.5f, 0.76f, c);
                {
                    Span<Vector2> flag = stackalloc Vector2[] { new(0.5f, 0.14f), new(0.78f, 0.26f), new(0.78f, 0.38f), new(0.5f, 0.28f) };
                    q.Fan(flag, c);
                }
                if (icon == IconKind.MusicOff) Strike(q, c);
                break;
            case IconKind.VibrationOn:
            case IconKind.VibrationOff:
                // Sub gives the phone's body its own unit square, so RoundedRect fits the corners
                // to the body; the coordinates after it are the whole icon's again.
                RoundedRect(q.Sub(0.3f, 0.1f, 0.7f, 0.9f), c, 0.2f);
                q.Rect(0.35f, 0.2f, 0.65f, 0.74f, dark);
                if (icon == IconKind.VibrationOn)
                {
                    q.Line(0.2f, 0.3f, 0.2f, 0.7f, 0.06f, c);
                    q.Line(0.8f, 0.3f, 0.8f, 0.7f, 0.06f, c);
                    q.Line(0.08f, 0.38f, 0.08f, 0.62f, 0.06f, c);
                    q.Line(0.92f, 0.38f, 0.92f, 0.62f, 0.06f, c);
                }
                else
                {
                    Strike(q, c);
                }
                break;
            case IconKind.Pause:
                q.Rect(0.2f, 0.12f, 0.4f, 0.88f, c);
                q.Rect(0.6f, 0.12f, 0.8f, 0.88f, c);
                break;
            case IconKind.Play:
                q.Triangle(0.22f, 0.1f, 0.88f, 0.5f, 0.22f, 0.9f, c);
                break;
            case IconKind.Home:
                q.Triangle(0.06f, 0.48f, 0.5f, 0.08f, 0.94f, 0.48f, c);
                q.Rect(0.18f, 0.46f, 0.82f, 0.92f, c);
                q.Rect(0.42f, 0.62f, 0.58f, 0.92f, dark);
                break;
            case IconKind.Close:
                q.Line(0.15f, 0.15f, 0.85f, 0.85f, 0.14f, c);
                q.Line(0.85f, 0.15f, 0.15f, 0.85f, 0.14f, c);
                break;
            case IconKind.Check:
                q.Line(0.1f, 0.52f, 0.4f, 0.82f, 0.14f, c);
                q.Line(0.38f, 0.82f, 0.92f, 0.2f, 0.14f, c);
                break;
            case IconKind.Bolt:
                q.Triangle(0.58f, 0.04f, 0.2f, 0.56f, 0.56f, 0.52f, c);
                // The first triangle turned half round the centre, as (0.58, 0.04) becomes (0.42,
                // 0.96); the rectangle then joins the two.
                q.Triangle(0.44f, 0.48f, 0.8f, 0.44f, 0.42f, 0.96f, c);
                q.Rect(0.42f, 0.46f, 0.58f, 0.54f, c);
                break;
            case IconKind.Trophy:
            {
                Span<Vector2> cup = stackalloc Vector2[] { new(0.2f, 0.1f), new(0.8f, 0.1f), new(0.74f, 0.42f), new(0.5f, 0.58f), new(0.26f, 0.42f) };
                q.Fan(cup, c);
                // From 90° the sweep passes the left side, and from -90° the right, so each handle
                // bulges away from the cup.
                q.Arc(0.2f, 0.28f, 0.16f, 0.1f, 90f, 180f, c);
                q.Arc(0.8f, 0.28f, 0.16f, 0.1f, -90f, 180f, c);
                q.Rect(0.45f, 0.56f, 0.55f, 0.76f, c);
                q.Rect(0.28f, 0.76f, 0.72f, 0.9f, c);
                break;
            }
            case IconKind.Battery:
                q.Rect(0.08f, 0.28f, 0.86f, 0.72f, c);
                q.Rect(0.14f, 0.36f, 0.8f, 0.64f, dark);
                q.Rect(0.18f, 0.4f, 0.6f, 0.6f, c);
                q.Rect(0.86f, 0.4f, 0.94f, 0.6f, c);
                break;
            case IconKind.Refresh:
                // Two 130° arcs half a turn apart leave 50° gaps; the arrowheads sit at the arcs'
                // ends, at 330° and 150°.
                q.Arc(0.5f, 0.5f, 0.4f, 0.28f, 200f, 130f, c);
                q.Arc(0.5f, 0.5f, 0.4f, 0.28f, 20f, 130f, c);
                q.Triangle(0.72f, 0.06f, 0.92f, 0.34f, 0.6f, 0.36f, c);
                q.Triangle(0.28f, 0.94f, 0.08f, 0.66f, 0.4f, 0.64f, c);
                break;
            case IconKind.Skull:
                q.Circle(0.5f, 0.42f, 0.38f, c);
                q.Rect(0.3f, 0.6f, 0.7f, 0.9f, c);
                q.Circle(0.36f, 0.44f, 0.1f, dark);
                q.Circle(0.64f, 0.44f, 0.1f, dark);
                q.Triangle(0.46f, 0.64f, 0.54f, 0.64f, 0.5f, 0.56f, dark);
                q.Line(0.42f, 0.8f, 0.42f, 0.9f, 0.04f, dark);
                q.Line(0.58f, 0.8f, 0.58f, 0.9f, 0.04f, dark);
                break;
            default:
                // A kind with no case of its own fills the square, as Rectangle does.
                q.Rect(0f, 0f, 1f, 1f, c);
                break;
        }
    }

    /// <summary>A rectangle with corners rounded by a fraction of the smaller side.</summary>
    public static void RoundedRect(QuadMap q, RlColor c, float roundness)
    {
        // The floor of 1e-3 keeps the divisions below finite for an element of no size.
        float min = MathF.Max(1e-3f, MathF.Min(q.Width, q.Height));
        // One pixel radius becomes two fractions so that corners stay circular: 200 × 100 at
        // roundness 0.2 gives 20 pixels, so ru = 0.1 and rv = 0.2. Keep roundness at 0.5 or less,
        // or the strips turn inside out.
        float ru = roundness * min / MathF.Max(q.Width, 1e-3f), rv = roundness * min / MathF.Max(q.Height, 1e-3f);
        q.Rect(ru, 0f, 1f - ru, 1f, c);
        q.Rect(0f, rv, ru, 1f - rv, c);
        q.Rect(1f - ru, rv, 1f, 1f - rv, c);
        // The strips leave four corners free, each filled by a quarter ellipse; the last two
        // arguments are its start angle and sweep.
        q.Ellipse(ru, rv, ru, rv, c, 180f, 90f);
        q.Ellipse(1f - ru, rv, ru, rv, c, 270f, 90f);
        q.Ellipse(1f - ru, 1f - rv, ru, rv, c, 0f, 90f);
        q.Ellipse(ru, 1f - rv, ru, rv, c, 90f, 90f);
    }

    private static void Star(QuadMap q, RlColor c, float cu, float cv, float outer, float inner, int points, bool square = false)
    {
        // Lives on the stack, so points must stay small: the star takes 10 vectors and the gear
        // 32.
        Span<Vector2> p = stackalloc Vector2[points * (square ? 4 : 2)];
        int n = 0;
        float step = MathF.Tau / points;
        for (int i = 0; i < points; i++)
        {
            // Starts at the top, since v grows downwards.
            float a = -MathF.PI / 2f + i * step;
            if (square)
            {
                // Flat-topped teeth for a gear.
                p[n++] = Polar(cu, cv, inner, a - step * 0.3f);
                // With eight teeth the step is 45°: each top spans 16.2° and each root 27°,
                // leaving 18° between teeth.
                p[n++] = Polar(cu, cv, outer, a - step * 0.18f);
                p[n++] = Polar(cu, cv, outer, a + step * 0.18f);
                p[n++] = Polar(cu, cv, inner, a + step * 0.3f);
            }
            else
            {
                p[n++] = Polar(cu, cv, outer, a);
                p[n++] = Polar(cu, cv, inner, a + step / 2f);
            }
        }
        var centre = new Vector2(cu, cv);
        for (int i = 0; i < n; i++)
        {
            // The modulo joins the last point to the first. Triangles from the centre suit this
            // concave outline, because its angles only increase and so the triangles do not
            // overlap.
            Vector2 a = p[i], b = p[(i + 1) % n];
            q.Triangle(centre.X, centre.Y, a.X, a.Y, b.X, b.Y, c);
        }
    }

    /// <summary>
    /// Takes radians, unlike the degrees given to Arc and Ellipse.
    /// </summary>
    private static Vector2 Polar(float cu, float cv, float r, float a) => new(cu + MathF.Cos(a) * r, cv + MathF.Sin(a) * r);

    private static void Speaker(QuadMap q, RlColor c)
    {
        q.Rect(0.08f, 0.36f, 0.26f, 0.64f, c);
        Span<Vector2> cone = stackalloc Vector2[] { new(0.24f, 0.36f), new(0.48f, 0.14f), new(0.48f, 0.86f), new(0.24f, 0.64f) };
        q.Fan(cone, c);
    }

    /// <summary>
    /// Callers draw this last so that the bar lies over the icon.
    /// </summary>
    private static void Strike(QuadMap q, RlColor c) => q.Line(0.12f, 0.12f, 0.88f, 0.88f, 0.09f, c);

    /// <summary>
    /// k must lie in 0 to 1 to keep the channels within a byte; 200 at 0.62 gives 124. Alpha is
    /// unchanged.
    /// </summary>
    private static RlColor Shade(RlColor c, float k) => new((byte)(c.R * k), (byte)(c.G * k), (byte)(c.B * k), c.A);

    /// <summary>
    /// Moves each channel the fraction k of its way to 255: 200 at 0.55 gives 230, and 255 stays
    /// put.
    /// </summary>
    private static RlColor Lighten(RlColor c, float k) => new((byte)(c.R + (255 - c.R) * k), (byte)(c.G + (255 - c.G) * k), (byte)(c.B + (255 - c.B) * k), c.A);
}
