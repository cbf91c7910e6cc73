using System.Numerics;
using Hearth.UI;
using static Hearth.UI.PictureShape;

namespace Railguard.Art;

/// <summary>The four armor pieces' pictures for the armor screen.</summary>
public static class ArmorArt
{
    private static readonly Paint Dark = Paint.Shade(0.6f);
    private static readonly Paint Light = Paint.Light(0.45f);

    /// <summary>A round helmet with a visor slit.</summary>
    public static readonly VectorPicture Helmet = new("helmet",
        Ellipse(0.5f, 0.56f, 0.4f, 0.38f, null, 180f, 180f), Rect(0.08f, 0.54f, 0.92f, 0.7f),
        Rect(0.22f, 0.58f, 0.78f, 0.64f, Dark), Ellipse(0.38f, 0.34f, 0.1f, 0.06f, Light));

    /// <summary>A chest plate with shoulder pads.</summary>
    public static readonly VectorPicture ChestArmor = new("chest armor",
        Polygon(new Vector2[] { new(0.22f, 0.18f), new(0.78f, 0.18f), new(0.84f, 0.5f), new(0.7f, 0.9f), new(0.3f, 0.9f), new(0.16f, 0.5f) }),
        Circle(0.16f, 0.24f, 0.12f, Dark), Circle(0.84f, 0.24f, 0.12f, Dark),
        Stroke(0.5f, 0.24f, 0.5f, 0.84f, 0.06f, Dark), Rect(0.3f, 0.3f, 0.44f, 0.42f, Light));

    /// <summary>A gauntlet: palm, four fingers and the thumb.</summary>
    public static readonly VectorPicture Gloves = new("gloves",
        RoundedRect(0.26f, 0.42f, 0.74f, 0.82f, 0.3f),
        RoundedRect(0.26f, 0.16f, 0.36f, 0.48f, 0.5f), RoundedRect(0.38f, 0.1f, 0.48f, 0.48f, 0.5f),
        RoundedRect(0.5f, 0.12f, 0.6f, 0.48f, 0.5f), RoundedRect(0.62f, 0.2f, 0.72f, 0.48f, 0.5f),
        Polygon(new Vector2[] { new(0.74f, 0.5f), new(0.92f, 0.4f), new(0.95f, 0.48f), new(0.74f, 0.66f) }),
        Rect(0.26f, 0.82f, 0.74f, 0.92f, Dark));

    /// <summary>A boot seen from the side.</summary>
    public static readonly VectorPicture Boots = new("boots",
        Polygon(new Vector2[] { new(0.3f, 0.08f), new(0.6f, 0.08f), new(0.6f, 0.6f), new(0.92f, 0.7f), new(0.92f, 0.86f), new(0.22f, 0.86f) }),
        Rect(0.2f, 0.86f, 0.94f, 0.94f, Dark), Rect(0.3f, 0.2f, 0.6f, 0.26f, Light));

    /// <summary>The picture of a piece.</summary>
    public static VectorPicture IconOf(ArmorType type) => type switch
    {
        ArmorType.Armor => ChestArmor,
        ArmorType.Gloves => Gloves,
        ArmorType.Boots => Boots,
        _ => Helmet,
    };
}
