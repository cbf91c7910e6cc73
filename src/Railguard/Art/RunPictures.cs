using Hearth.UI;
using static Hearth.UI.PictureShape;

namespace Railguard.Art;

/// <summary>The ride's own pictures: the red frame of a hit and the open chest of the reward panel.</summary>
public static class RunPictures
{
    private static readonly Paint Soft = Paint.Light(0.35f);
    private static readonly Paint Dark = Paint.Shade(0.62f);
    private static readonly Paint Light = Paint.Light(0.55f);

    /// <summary>A frame around the whole screen that fades toward the middle: a solid edge and two fainter bands inside it (drawn stretched over the screen).</summary>
    public static readonly VectorPicture ScreenBorder = new("screen border", Bands());

    private static PictureShape[] Bands()
    {
        var all = new System.Collections.Generic.List<PictureShape>();
        all.AddRange(Frame(0f, 0.02f, 1f));
        all.AddRange(Frame(0.02f, 0.045f, 0.55f));
        all.AddRange(Frame(0.045f, 0.08f, 0.22f));
        return all.ToArray();
    }

    // A band around the picture from inset a to inset b (fractions of the short side; the long side's are scaled to match a portrait screen).
    private static PictureShape[] Frame(float a, float b, float opacity)
    {
        Paint paint = Paint.Of(new Hearth.Color(1f, 1f, 1f, opacity));
        const float Aspect = 540f / 960f;
        float ay = a * Aspect, by = b * Aspect;
        return new[]
        {
            Rect(a, ay, 1f - a, by, paint), Rect(a, 1f - by, 1f - a, 1f - ay, paint),
            Rect(a, by, b, 1f - by, paint), Rect(1f - b, by, 1f - a, 1f - by, paint),
        };
    }

    /// <summary>A treasure chest with its lid thrown back, gold heaped inside and light rising from it.</summary>
    public static readonly VectorPicture ChestOpen = new("chest open",
        Polygon(new System.Numerics.Vector2[] { new(0.14f, 0.46f), new(0.86f, 0.46f), new(0.78f, 0.16f), new(0.22f, 0.16f) }, Dark),
        Triangle(0.3f, 0.5f, 0.16f, 0.02f, 0.42f, 0.5f, Soft), Triangle(0.44f, 0.5f, 0.5f, 0f, 0.56f, 0.5f, Soft), Triangle(0.58f, 0.5f, 0.84f, 0.02f, 0.7f, 0.5f, Soft),
        Rect(0.1f, 0.46f, 0.9f, 0.56f, Paint.Shade(0.4f)),
        Circle(0.3f, 0.52f, 0.08f, Light), Circle(0.46f, 0.5f, 0.09f, Light), Circle(0.62f, 0.52f, 0.08f, Light), Circle(0.74f, 0.54f, 0.06f, Light),
        Rect(0.08f, 0.55f, 0.92f, 0.9f), Rect(0.08f, 0.55f, 0.92f, 0.61f, Dark), Rect(0.44f, 0.58f, 0.56f, 0.72f, Light));

}
