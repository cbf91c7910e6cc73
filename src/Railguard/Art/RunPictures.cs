using Hearth.UI;
using static Hearth.UI.PictureShape;

namespace Railguard.Art;

/// <summary>The ride's own pictures: the red frame of a hit and the open chest of the reward panel.</summary>
public static class RunPictures
{
    private static readonly Paint Soft = Paint.Light(0.35f);
    private static readonly Paint Dark = Paint.Shade(0.62f);
    private static readonly Paint Light = Paint.Light(0.55f);

    /// <summary>One edge of the red frame of a hit, solid along the screen's edge and fading in two bands toward the middle (top edge; the others below).</summary>
    public static readonly VectorPicture BorderTop = new("border top", Band(0));

    /// <summary>The bottom edge of the frame of a hit.</summary>
    public static readonly VectorPicture BorderBottom = new("border bottom", Band(1));

    /// <summary>The left edge of the frame of a hit.</summary>
    public static readonly VectorPicture BorderLeft = new("border left", Band(2));

    /// <summary>The right edge of the frame of a hit.</summary>
    public static readonly VectorPicture BorderRight = new("border right", Band(3));

    // Three bands from the edge inward (fractions of the strip's depth): solid, then fainter, then faint.
    private static PictureShape[] Band(int edge)
    {
        float[] from = { 0f, 0.25f, 0.56f }, to = { 0.25f, 0.56f, 1f }, opacity = { 1f, 0.55f, 0.22f };
        var bands = new PictureShape[3];
        for (int i = 0; i < 3; i++)
        {
            Paint paint = Paint.Of(new Hearth.Color(1f, 1f, 1f, opacity[i]));
            float a = from[i], b = to[i];
            bands[i] = edge switch
            {
                0 => Rect(0f, a, 1f, b, paint),
                1 => Rect(0f, 1f - b, 1f, 1f - a, paint),
                2 => Rect(a, 0f, b, 1f, paint),
                _ => Rect(1f - b, 0f, 1f - a, 1f, paint),
            };
        }
        return bands;
    }

    /// <summary>A treasure chest with its lid thrown back, gold heaped inside and light rising from it.</summary>
    public static readonly VectorPicture ChestOpen = new("chest open",
        Polygon(new System.Numerics.Vector2[] { new(0.14f, 0.46f), new(0.86f, 0.46f), new(0.78f, 0.16f), new(0.22f, 0.16f) }, Dark),
        Triangle(0.3f, 0.5f, 0.16f, 0.02f, 0.42f, 0.5f, Soft), Triangle(0.44f, 0.5f, 0.5f, 0f, 0.56f, 0.5f, Soft), Triangle(0.58f, 0.5f, 0.84f, 0.02f, 0.7f, 0.5f, Soft),
        Rect(0.1f, 0.46f, 0.9f, 0.56f, Paint.Shade(0.4f)),
        Circle(0.3f, 0.52f, 0.08f, Light), Circle(0.46f, 0.5f, 0.09f, Light), Circle(0.62f, 0.52f, 0.08f, Light), Circle(0.74f, 0.54f, 0.06f, Light),
        Rect(0.08f, 0.55f, 0.92f, 0.9f), Rect(0.08f, 0.55f, 0.92f, 0.61f, Dark), Rect(0.44f, 0.58f, 0.56f, 0.72f, Light));

}
