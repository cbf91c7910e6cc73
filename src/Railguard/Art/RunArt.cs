using Hearth;
using Hearth.UI;
using static Hearth.UI.PictureShape;

namespace Railguard.Art;

/// <summary>The run summary's pictures: one small icon per enemy kind and boss, in the kind's colour.</summary>
public static class RunArt
{
    private static readonly Paint Dark = Paint.Shade(0.45f);
    private static readonly Paint Light = Paint.Light(0.5f);

    /// <summary>A ladybug: a round shell with dots.</summary>
    public static readonly VectorPicture Ladybug = new("ladybug",
        Circle(0.5f, 0.22f, 0.14f, Dark), Circle(0.5f, 0.56f, 0.36f),
        Stroke(0.5f, 0.22f, 0.5f, 0.92f, 0.04f, Dark),
        Circle(0.36f, 0.5f, 0.07f, Dark), Circle(0.64f, 0.5f, 0.07f, Dark), Circle(0.38f, 0.72f, 0.06f, Dark), Circle(0.62f, 0.72f, 0.06f, Dark));

    /// <summary>A snail: a coiled shell on a foot.</summary>
    public static readonly VectorPicture Snail = new("snail",
        Rect(0.08f, 0.74f, 0.92f, 0.88f, Dark), Circle(0.55f, 0.5f, 0.3f),
        Ring(0.55f, 0.5f, 0.2f, 0.13f, Dark), Circle(0.55f, 0.5f, 0.06f, Dark),
        Stroke(0.16f, 0.74f, 0.12f, 0.5f, 0.05f, Dark));

    /// <summary>A snake: a zigzag body with a head.</summary>
    public static readonly VectorPicture Snake = new("snake",
        Stroke(0.12f, 0.82f, 0.36f, 0.58f, 0.12f), Stroke(0.36f, 0.58f, 0.6f, 0.8f, 0.12f),
        Stroke(0.6f, 0.8f, 0.82f, 0.42f, 0.12f), Circle(0.82f, 0.3f, 0.14f), Circle(0.86f, 0.26f, 0.04f, Dark));

    /// <summary>A wasp: a striped body with wings.</summary>
    public static readonly VectorPicture Wasp = new("wasp",
        Ellipse(0.32f, 0.3f, 0.18f, 0.12f, Light), Ellipse(0.68f, 0.3f, 0.18f, 0.12f, Light),
        Ellipse(0.5f, 0.58f, 0.2f, 0.32f), Rect(0.32f, 0.5f, 0.68f, 0.57f, Dark), Rect(0.32f, 0.66f, 0.68f, 0.73f, Dark),
        Triangle(0.45f, 0.88f, 0.55f, 0.88f, 0.5f, 0.98f, Dark));

    /// <summary>A boss: a crowned skull.</summary>
    public static readonly VectorPicture Boss = new("boss",
        Triangle(0.2f, 0.3f, 0.35f, 0.3f, 0.22f, 0.06f), Triangle(0.42f, 0.3f, 0.58f, 0.3f, 0.5f, 0.02f), Triangle(0.65f, 0.3f, 0.8f, 0.3f, 0.78f, 0.06f),
        Rect(0.2f, 0.26f, 0.8f, 0.36f), Circle(0.5f, 0.6f, 0.3f),
        Circle(0.39f, 0.6f, 0.08f, Dark), Circle(0.61f, 0.6f, 0.08f, Dark), Rect(0.38f, 0.78f, 0.62f, 0.92f));

    /// <summary>The Runs tab: a stopwatch.</summary>
    public static readonly VectorPicture RunsTab = new("runs",
        Rect(0.42f, 0.04f, 0.58f, 0.14f), Ring(0.5f, 0.56f, 0.4f, 0.32f),
        Stroke(0.5f, 0.56f, 0.5f, 0.32f, 0.08f), Stroke(0.5f, 0.56f, 0.68f, 0.62f, 0.08f), Circle(0.5f, 0.56f, 0.06f));

    /// <summary>The picture of a kind as the run summary names it.</summary>
    public static VectorPicture Picture(string kind) => kind switch
    {
        "Ladybug" => Ladybug,
        "Snail" => Snail,
        "Snake" => Snake,
        "Wasp" => Wasp,
        _ => Boss,
    };

    /// <summary>The colour of a kind's icon.</summary>
    public static Color Tint(string kind) => kind switch
    {
        "Ladybug" => Color.FromHex("#E5484D"),
        "Snail" => Color.FromHex("#C9A46A"),
        "Snake" => Color.FromHex("#5FD16B"),
        "Wasp" => Color.FromHex("#F5C542"),
        _ => Color.FromHex("#B07CF0"),
    };

    /// <summary>The colour of a damage source's bar.</summary>
    public static Color Tint(DamageSource source) => source switch
    {
        DamageSource.Gun => Color.FromHex("#4FC3F7"),
        DamageSource.Stars => Color.FromHex("#B8C4D6"),
        DamageSource.Orbs => Color.FromHex("#B07CF0"),
        DamageSource.Explosions => Color.FromHex("#F58A42"),
        DamageSource.Headshots => Color.FromHex("#E5484D"),
        _ => Color.FromHex("#F5C542"),
    };
}
