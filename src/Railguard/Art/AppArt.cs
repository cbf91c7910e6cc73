using System.Numerics;
using Hearth;
using Hearth.UI;
using static Hearth.UI.PictureShape;

namespace Railguard.Art;

/// <summary>
/// The game's own icon (the window's, the desktop entry's, the app bundle's): a locomotive coming down its
/// rails under a guarding shield, in the game's colours. Drawn in its own colours, so it is shown untinted.
/// </summary>
public static class AppArt
{
    private static readonly Paint Night = Paint.Of(new Color(0.11f, 0.15f, 0.24f));
    private static readonly Paint Guard = Paint.Of(new Color(0.36f, 0.82f, 0.45f));
    private static readonly Paint GuardLight = Paint.Of(new Color(0.55f, 0.92f, 0.6f));
    private static readonly Paint Rail = Paint.Of(new Color(0.78f, 0.8f, 0.84f));
    private static readonly Paint Tie = Paint.Of(new Color(0.45f, 0.33f, 0.24f));
    private static readonly Paint Body = Paint.Of(new Color(0.9f, 0.3f, 0.24f));
    private static readonly Paint BodyDark = Paint.Of(new Color(0.55f, 0.16f, 0.14f));
    private static readonly Paint Glass = Paint.Of(new Color(0.16f, 0.2f, 0.3f));
    private static readonly Paint Lamp = Paint.Of(new Color(1f, 0.86f, 0.3f));

    /// <summary>The icon, in a rounded square that reads at 16 pixels as at 512.</summary>
    public static readonly VectorPicture WindowIcon = new("railguard icon",
        RoundedRect(0f, 0f, 1f, 1f, 0.22f, Night),
        // The shield behind the train: its edge is what a small icon keeps.
        Polygon(new Vector2[] { new(0.5f, 0.07f), new(0.86f, 0.19f), new(0.82f, 0.56f), new(0.5f, 0.93f), new(0.18f, 0.56f), new(0.14f, 0.19f) }, Guard),
        Polygon(new Vector2[] { new(0.5f, 0.13f), new(0.8f, 0.23f), new(0.77f, 0.54f), new(0.5f, 0.86f), new(0.23f, 0.54f), new(0.2f, 0.23f) }, GuardLight),
        // Rails running towards the viewer, with two ties.
        Rect(0.3f, 0.8f, 0.7f, 0.84f, Tie),
        Rect(0.26f, 0.9f, 0.74f, 0.94f, Tie),
        Stroke(0.42f, 0.7f, 0.33f, 0.97f, 0.035f, Rail),
        Stroke(0.58f, 0.7f, 0.67f, 0.97f, 0.035f, Rail),
        // The locomotive's front: body, roof, window, lamp and buffer.
        RoundedRect(0.3f, 0.3f, 0.7f, 0.78f, 0.18f, Body),
        Rect(0.34f, 0.26f, 0.66f, 0.33f, BodyDark),
        RoundedRect(0.37f, 0.36f, 0.63f, 0.5f, 0.2f, Glass),
        Circle(0.5f, 0.62f, 0.065f, Lamp),
        Rect(0.3f, 0.72f, 0.7f, 0.78f, BodyDark));
}
