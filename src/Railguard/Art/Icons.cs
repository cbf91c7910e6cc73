using System;
using System.Collections.Generic;
using System.Numerics;
using Hearth.UI;
using static Hearth.UI.PictureShape;

namespace Railguard.Art;

/// <summary>
/// The interface and status icons every screen shares, drawn in the colour of the image that shows them
/// (<see cref="Sprite.Icon(VectorPicture, string?)"/>). A feature's own pictures live in its own file
/// beside this one (see the README's "Art" section); plain rectangles, rounded rectangles, circles and
/// rings are the engine's (<see cref="VectorPicture.RoundedRectangle"/> and its neighbours).
/// </summary>
public static class Icons
{
    private static readonly Paint Dark = Paint.Shade(0.62f);
    private static readonly Paint Light = Paint.Light(0.55f);

    /// <summary>A heart (health).</summary>
    public static readonly VectorPicture Heart = new("heart",
        Circle(0.3f, 0.36f, 0.24f), Circle(0.7f, 0.36f, 0.24f),
        Triangle(0.075f, 0.44f, 0.925f, 0.44f, 0.5f, 0.92f), Rect(0.3f, 0.3f, 0.7f, 0.5f));

    /// <summary>A shield (armour).</summary>
    public static readonly VectorPicture Shield = new("shield",
        Polygon(new Vector2[] { new(0.5f, 0.06f), new(0.88f, 0.18f), new(0.84f, 0.55f), new(0.5f, 0.95f), new(0.16f, 0.55f), new(0.12f, 0.18f) }),
        Polygon(new Vector2[] { new(0.5f, 0.16f), new(0.76f, 0.25f), new(0.73f, 0.53f), new(0.5f, 0.82f) }, Light));

    /// <summary>A crosshair (headshot, aiming).</summary>
    public static readonly VectorPicture Crosshair = new("crosshair",
        Ring(0.5f, 0.5f, 0.36f, 0.28f),
        Stroke(0.5f, 0.02f, 0.5f, 0.3f, 0.08f), Stroke(0.5f, 0.7f, 0.5f, 0.98f, 0.08f),
        Stroke(0.02f, 0.5f, 0.3f, 0.5f, 0.08f), Stroke(0.7f, 0.5f, 0.98f, 0.5f, 0.08f),
        Circle(0.5f, 0.5f, 0.05f));

    /// <summary>A five-pointed star (ninja stars, ratings).</summary>
    public static readonly VectorPicture Star = new("star", PictureShape.Star(0.5f, 0.53f, 0.49f, 0.2f, 5));

    /// <summary>A flame (burn).</summary>
    public static readonly VectorPicture Flame = new("flame",
        Circle(0.5f, 0.64f, 0.3f), Triangle(0.21f, 0.58f, 0.79f, 0.58f, 0.52f, 0.04f),
        Circle(0.5f, 0.72f, 0.15f, Light), Triangle(0.36f, 0.7f, 0.64f, 0.7f, 0.5f, 0.38f, Light));

    /// <summary>A snowflake (freeze).</summary>
    public static readonly VectorPicture Snowflake = new("snowflake", SnowflakeStrokes());

    /// <summary>A gold coin.</summary>
    public static readonly VectorPicture Coin = new("coin",
        Circle(0.5f, 0.5f, 0.47f, Dark), Circle(0.5f, 0.47f, 0.42f),
        Ring(0.5f, 0.47f, 0.32f, 0.26f, Dark), Rect(0.45f, 0.3f, 0.55f, 0.64f, Light));

    /// <summary>A gem.</summary>
    public static readonly VectorPicture Gem = new("gem",
        Polygon(new Vector2[] { new(0.3f, 0.15f), new(0.7f, 0.15f), new(0.92f, 0.38f), new(0.5f, 0.92f), new(0.08f, 0.38f) }),
        Triangle(0.3f, 0.15f, 0.7f, 0.15f, 0.5f, 0.38f, Light),
        Triangle(0.08f, 0.38f, 0.92f, 0.38f, 0.5f, 0.92f, Dark),
        Triangle(0.3f, 0.38f, 0.7f, 0.38f, 0.5f, 0.92f));

    /// <summary>A treasure chest.</summary>
    public static readonly VectorPicture Chest = new("chest",
        Rect(0.08f, 0.42f, 0.92f, 0.9f), Rect(0.08f, 0.18f, 0.92f, 0.42f, Dark),
        Rect(0.08f, 0.4f, 0.92f, 0.46f, Light), Rect(0.42f, 0.36f, 0.58f, 0.56f, Light));

    /// <summary>A gun.</summary>
    public static readonly VectorPicture Gun = new("gun",
        Rect(0.08f, 0.3f, 0.92f, 0.46f), Rect(0.8f, 0.24f, 0.86f, 0.3f),
        Polygon(new Vector2[] { new(0.16f, 0.46f), new(0.38f, 0.46f), new(0.32f, 0.84f), new(0.1f, 0.84f) }, Dark),
        Arc(0.46f, 0.5f, 0.1f, 0.06f, 0f, 180f));

    /// <summary>A padlock.</summary>
    public static readonly VectorPicture Lock = new("lock",
        Arc(0.5f, 0.42f, 0.26f, 0.17f, 180f, 180f), Rect(0.16f, 0.42f, 0.84f, 0.92f),
        Circle(0.5f, 0.62f, 0.07f, Dark), Rect(0.47f, 0.62f, 0.53f, 0.78f, Dark));

    /// <summary>An arrow pointing right; rotate the element for other directions.</summary>
    public static readonly VectorPicture Arrow = new("arrow",
        Rect(0.08f, 0.4f, 0.6f, 0.6f), Triangle(0.52f, 0.16f, 0.95f, 0.5f, 0.52f, 0.84f));

    /// <summary>A gear (settings).</summary>
    public static readonly VectorPicture Gear = new("gear",
        Cog(0.5f, 0.5f, 0.48f, 0.36f, 8), Circle(0.5f, 0.5f, 0.36f), Circle(0.5f, 0.5f, 0.15f, Dark));

    /// <summary>A loudspeaker with waves (sound on).</summary>
    public static readonly VectorPicture SoundOn = new("sound on",
        Speaker(Arc(0.5f, 0.5f, 0.24f, 0.18f, -50f, 100f), Arc(0.5f, 0.5f, 0.38f, 0.32f, -50f, 100f)));

    /// <summary>A struck-through loudspeaker (sound off).</summary>
    public static readonly VectorPicture SoundOff = new("sound off", Speaker(Strike()));

    /// <summary>A musical note (music on).</summary>
    public static readonly VectorPicture MusicOn = new("music on", Note());

    /// <summary>A struck-through musical note (music off).</summary>
    public static readonly VectorPicture MusicOff = new("music off", Note(Strike()));

    /// <summary>A vibrating phone (vibration on).</summary>
    public static readonly VectorPicture VibrationOn = new("vibration on", Phone(
        Stroke(0.2f, 0.3f, 0.2f, 0.7f, 0.06f), Stroke(0.8f, 0.3f, 0.8f, 0.7f, 0.06f),
        Stroke(0.08f, 0.38f, 0.08f, 0.62f, 0.06f), Stroke(0.92f, 0.38f, 0.92f, 0.62f, 0.06f)));

    /// <summary>A struck-through phone (vibration off).</summary>
    public static readonly VectorPicture VibrationOff = new("vibration off", Phone(Strike()));

    /// <summary>Two vertical bars (pause).</summary>
    public static readonly VectorPicture Pause = new("pause", Rect(0.2f, 0.12f, 0.4f, 0.88f), Rect(0.6f, 0.12f, 0.8f, 0.88f));

    /// <summary>A triangle pointing right (play, resume).</summary>
    public static readonly VectorPicture Play = new("play", Triangle(0.22f, 0.1f, 0.88f, 0.5f, 0.22f, 0.9f));

    /// <summary>A house (menu, home).</summary>
    public static readonly VectorPicture Home = new("home",
        Triangle(0.06f, 0.48f, 0.5f, 0.08f, 0.94f, 0.48f), Rect(0.18f, 0.46f, 0.82f, 0.92f), Rect(0.42f, 0.62f, 0.58f, 0.92f, Dark));

    /// <summary>A cross (close).</summary>
    public static readonly VectorPicture Close = new("close",
        Stroke(0.15f, 0.15f, 0.85f, 0.85f, 0.14f), Stroke(0.85f, 0.15f, 0.15f, 0.85f, 0.14f));

    /// <summary>A tick (done, claimed).</summary>
    public static readonly VectorPicture Check = new("check",
        Stroke(0.1f, 0.52f, 0.4f, 0.82f, 0.14f), Stroke(0.38f, 0.82f, 0.92f, 0.2f, 0.14f));

    /// <summary>A lightning bolt (explosion, power).</summary>
    public static readonly VectorPicture Bolt = new("bolt",
        Triangle(0.58f, 0.04f, 0.2f, 0.56f, 0.56f, 0.52f), Triangle(0.44f, 0.48f, 0.8f, 0.44f, 0.42f, 0.96f), Rect(0.42f, 0.46f, 0.58f, 0.54f));

    /// <summary>A trophy cup (leaderboard, win).</summary>
    public static readonly VectorPicture Trophy = new("trophy",
        Polygon(new Vector2[] { new(0.2f, 0.1f), new(0.8f, 0.1f), new(0.74f, 0.42f), new(0.5f, 0.58f), new(0.26f, 0.42f) }),
        Arc(0.2f, 0.28f, 0.16f, 0.1f, 90f, 180f), Arc(0.8f, 0.28f, 0.16f, 0.1f, -90f, 180f),
        Rect(0.45f, 0.56f, 0.55f, 0.76f), Rect(0.28f, 0.76f, 0.72f, 0.9f));

    /// <summary>A battery outline.</summary>
    public static readonly VectorPicture Battery = new("battery",
        Rect(0.08f, 0.28f, 0.86f, 0.72f), Rect(0.14f, 0.36f, 0.8f, 0.64f, Dark), Rect(0.18f, 0.4f, 0.6f, 0.6f), Rect(0.86f, 0.4f, 0.94f, 0.6f));

    /// <summary>Two curved arrows (reroll, reload).</summary>
    public static readonly VectorPicture Refresh = new("refresh",
        Arc(0.5f, 0.5f, 0.4f, 0.28f, 200f, 130f), Arc(0.5f, 0.5f, 0.4f, 0.28f, 20f, 130f),
        Triangle(0.72f, 0.06f, 0.92f, 0.34f, 0.6f, 0.36f), Triangle(0.28f, 0.94f, 0.08f, 0.66f, 0.4f, 0.64f));

    /// <summary>A skull (boss, lose).</summary>
    public static readonly VectorPicture Skull = new("skull",
        Circle(0.5f, 0.42f, 0.38f), Rect(0.3f, 0.6f, 0.7f, 0.9f),
        Circle(0.36f, 0.44f, 0.1f, Dark), Circle(0.64f, 0.44f, 0.1f, Dark),
        Triangle(0.46f, 0.64f, 0.54f, 0.64f, 0.5f, 0.56f, Dark),
        Stroke(0.42f, 0.8f, 0.42f, 0.9f, 0.04f, Dark), Stroke(0.58f, 0.8f, 0.58f, 0.9f, 0.04f, Dark));

    private static PictureShape Strike() => Stroke(0.12f, 0.12f, 0.88f, 0.88f, 0.09f);

    private static PictureShape[] Speaker(params PictureShape[] extra) => With(extra,
        Rect(0.08f, 0.36f, 0.26f, 0.64f),
        Polygon(new Vector2[] { new(0.24f, 0.36f), new(0.48f, 0.14f), new(0.48f, 0.86f), new(0.24f, 0.64f) }));

    private static PictureShape[] Note(params PictureShape[] extra) => With(extra,
        Ellipse(0.33f, 0.76f, 0.16f, 0.12f), Rect(0.43f, 0.14f, 0.5f, 0.76f),
        Polygon(new Vector2[] { new(0.5f, 0.14f), new(0.78f, 0.26f), new(0.78f, 0.38f), new(0.5f, 0.28f) }));

    private static PictureShape[] Phone(params PictureShape[] extra) => With(extra,
        RoundedRect(0.3f, 0.1f, 0.7f, 0.9f, 0.2f), Rect(0.35f, 0.2f, 0.65f, 0.74f, Dark));

    private static PictureShape[] With(PictureShape[] extra, params PictureShape[] body)
    {
        var all = new PictureShape[body.Length + extra.Length];
        body.CopyTo(all, 0);
        extra.CopyTo(all, body.Length);
        return all;
    }

    // Three crossing bars, each with two pairs of side branches.
    private static PictureShape[] SnowflakeStrokes()
    {
        var s = new List<PictureShape>();
        for (int i = 0; i < 3; i++)
        {
            float a = i * MathF.PI / 3f + MathF.PI / 2f;
            float dx = MathF.Cos(a) * 0.45f, dy = MathF.Sin(a) * 0.45f;
            s.Add(Stroke(0.5f - dx, 0.5f - dy, 0.5f + dx, 0.5f + dy, 0.08f));
            for (int side = -1; side <= 1; side += 2)
            {
                float bx = 0.5f + dx * 0.6f * side, by = 0.5f + dy * 0.6f * side;
                float b1 = a + (side > 0 ? 0f : MathF.PI);
                s.Add(Stroke(bx, by, bx + MathF.Cos(b1 + 0.7f) * 0.14f, by + MathF.Sin(b1 + 0.7f) * 0.14f, 0.06f));
                s.Add(Stroke(bx, by, bx + MathF.Cos(b1 - 0.7f) * 0.14f, by + MathF.Sin(b1 - 0.7f) * 0.14f, 0.06f));
            }
        }
        return s.ToArray();
    }
}
