using System;
using System.Collections.Generic;
using System.Numerics;
using Hearth;
using Hearth.UI;
using static Hearth.UI.PictureShape;

namespace Railguard.Art;

/// <summary>
/// The power-up cards' pictures and colours: each kind readable at a glance by its silhouette and its
/// colour, on the card and in the sequence bar.
/// </summary>
public static class CardArt
{
    private static readonly Paint Light = Paint.Light(0.55f);
    private static readonly Paint Dark = Paint.Shade(0.6f);

    /// <summary>A four-bladed throwing star with a hole in its hub (the AcidBall card).</summary>
    public static readonly VectorPicture NinjaStar = new("ninja star",
        Star(0.5f, 0.5f, 0.49f, 0.14f, 4), Circle(0.5f, 0.5f, 0.12f, Light), Circle(0.5f, 0.5f, 0.05f, Dark));

    /// <summary>A burst with a bright heart (the Explosion card).</summary>
    public static readonly VectorPicture Blast = new("blast",
        Star(0.5f, 0.5f, 0.49f, 0.27f, 9), Star(0.5f, 0.5f, 0.3f, 0.16f, 7, Light), Circle(0.5f, 0.5f, 0.1f, Paint.Light(0.85f)));

    /// <summary>Two chevrons pushing right (the Pushback card).</summary>
    public static readonly VectorPicture Push = new("push",
        Polygon(new Vector2[] { new(0.08f, 0.14f), new(0.3f, 0.14f), new(0.62f, 0.5f), new(0.3f, 0.86f), new(0.08f, 0.86f), new(0.4f, 0.5f) }, Dark),
        Polygon(new Vector2[] { new(0.38f, 0.14f), new(0.6f, 0.14f), new(0.92f, 0.5f), new(0.6f, 0.86f), new(0.38f, 0.86f), new(0.7f, 0.5f) }));

    /// <summary>Three orbs on their orbit (the Orbs card).</summary>
    public static readonly VectorPicture OrbRing = new("orb ring",
        Ring(0.5f, 0.5f, 0.36f, 0.31f, Dark),
        Circle(0.5f, 0.14f, 0.13f), Circle(0.81f, 0.68f, 0.13f), Circle(0.19f, 0.68f, 0.13f),
        Circle(0.47f, 0.11f, 0.05f, Light), Circle(0.78f, 0.65f, 0.05f, Light), Circle(0.16f, 0.65f, 0.05f, Light));

    /// <summary>The picture of a card kind.</summary>
    public static VectorPicture Picture(CardType kind) => kind switch
    {
        CardType.Health => Icons.Heart,
        CardType.Shield => Icons.Shield,
        CardType.HeadShot => Icons.Crosshair,
        CardType.AcidBall => NinjaStar,
        CardType.Explosion => Blast,
        CardType.Pushback => Push,
        CardType.Coin => Icons.Coin,
        CardType.Burn => Icons.Flame,
        CardType.Freeze => Icons.Snowflake,
        _ => OrbRing,
    };

    /// <summary>Every picture a card can show.</summary>
    public static IReadOnlyList<VectorPicture> Pictures { get; } = new[]
    {
        Icons.Heart, Icons.Shield, Icons.Crosshair, NinjaStar, Blast, Push, Icons.Coin, Icons.Flame, Icons.Snowflake, OrbRing,
    };

    /// <summary>The names of <see cref="Pictures"/>, as the card content names them.</summary>
    public static IReadOnlyList<string> PictureNames { get; } = Array.ConvertAll((VectorPicture[])Pictures, p => p.name);

    /// <summary>The card picture of that name, or none.</summary>
    public static VectorPicture? Find(string name)
    {
        foreach (VectorPicture p in Pictures)
        {
            if (p.name == name) return p;
        }
        return null;
    }

    /// <summary>The colour of a card kind's picture.</summary>
    public static Color Tint(CardType kind) => kind switch
    {
        CardType.Health => Color.FromHex("#E5484D"),
        CardType.Shield => Color.FromHex("#4C9AFF"),
        CardType.HeadShot => Color.FromHex("#FF7A45"),
        CardType.AcidBall => Color.FromHex("#7BD84A"),
        CardType.Explosion => Color.FromHex("#FFB224"),
        CardType.Pushback => Color.FromHex("#3DD6D0"),
        CardType.Coin => Color.FromHex("#F5C542"),
        CardType.Burn => Color.FromHex("#FF5A1F"),
        CardType.Freeze => Color.FromHex("#A8E4FF"),
        _ => Color.FromHex("#B57BFF"),
    };
}
