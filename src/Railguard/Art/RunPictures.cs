using Hearth.UI;
using static Hearth.UI.PictureShape;

namespace Railguard.Art;

/// <summary>The ride's own pictures: the red frame of a hit and the open chest of the reward panel.</summary>
public static class RunPictures
{
    private static readonly Paint Soft = Paint.Light(0.35f);
    private static readonly Paint Dark = Paint.Shade(0.62f);
    private static readonly Paint Light = Paint.Light(0.55f);

    /// <summary>A frame around the whole screen, solid at the edge with a softer band inside it (drawn stretched over the screen).</summary>
    public static readonly VectorPicture ScreenBorder = new("screen border",
        Rect(0f, 0f, 1f, 0.035f), Rect(0f, 0.965f, 1f, 1f), Rect(0f, 0f, 0.06f, 1f), Rect(0.94f, 0f, 1f, 1f),
        Rect(0.06f, 0.035f, 0.94f, 0.06f, Soft), Rect(0.06f, 0.94f, 0.94f, 0.965f, Soft),
        Rect(0.06f, 0.06f, 0.1f, 0.94f, Soft), Rect(0.9f, 0.06f, 0.94f, 0.94f, Soft));

    /// <summary>A treasure chest with its lid thrown open and light coming out.</summary>
    public static readonly VectorPicture ChestOpen = new("chest open",
        Rect(0.08f, 0.5f, 0.92f, 0.9f), Rect(0.08f, 0.1f, 0.92f, 0.3f, Dark),
        Rect(0.12f, 0.3f, 0.88f, 0.5f, Light), Rect(0.08f, 0.48f, 0.92f, 0.54f, Light),
        Triangle(0.3f, 0.48f, 0.5f, 0.02f, 0.7f, 0.48f, Soft));
}
