using System.Collections.Generic;
using System.Numerics;
using Hearth.Audio;
using Hearth.UI;
using static Hearth.UI.PictureShape;

namespace Railguard.Art;

/// <summary>
/// The pictures and sounds of the menu between runs: the tab bar's icons, the skill cards' pictures, the
/// link buttons' pictures, and the sounds of switching tabs, buying and being refused.
/// </summary>
public static class MenuArt
{
    private static readonly Paint Dark = Paint.Shade(0.6f);
    private static readonly Paint Light = Paint.Light(0.5f);

    /// <summary>An arrow rising from a bar (the skills tab: upgrades).</summary>
    public static readonly VectorPicture SkillsTab = new("skills tab",
        Triangle(0.5f, 0.04f, 0.92f, 0.44f, 0.08f, 0.44f), Rect(0.34f, 0.42f, 0.66f, 0.72f), RoundedRect(0.14f, 0.8f, 0.86f, 0.94f, 0.5f));

    /// <summary>A wrapped present (the daily gifts tab).</summary>
    public static readonly VectorPicture Gift = new("gift",
        Rect(0.12f, 0.44f, 0.88f, 0.92f), Rect(0.06f, 0.3f, 0.94f, 0.46f, Light),
        Rect(0.44f, 0.3f, 0.56f, 0.92f, Dark),
        Ellipse(0.35f, 0.2f, 0.15f, 0.1f), Ellipse(0.65f, 0.2f, 0.15f, 0.1f), Circle(0.5f, 0.25f, 0.07f, Dark));

    /// <summary>A short gun (pistol damage).</summary>
    public static readonly VectorPicture Pistol = new("pistol",
        Rect(0.14f, 0.28f, 0.82f, 0.44f), Rect(0.74f, 0.22f, 0.8f, 0.28f),
        Polygon(new Vector2[] { new(0.2f, 0.44f), new(0.42f, 0.44f), new(0.38f, 0.86f), new(0.14f, 0.86f) }, Dark),
        Arc(0.5f, 0.46f, 0.1f, 0.06f, 0f, 180f));

    /// <summary>A long double-barrelled gun with a pump (shotgun damage).</summary>
    public static readonly VectorPicture Shotgun = new("shotgun",
        Rect(0.3f, 0.34f, 0.97f, 0.42f), Rect(0.3f, 0.43f, 0.97f, 0.49f, Dark), Rect(0.58f, 0.49f, 0.82f, 0.57f, Light),
        Polygon(new Vector2[] { new(0.02f, 0.42f), new(0.32f, 0.34f), new(0.32f, 0.52f), new(0.08f, 0.64f), new(0.02f, 0.6f) }, Dark));

    /// <summary>A rifle with a magazine and a sight (assault rifle damage).</summary>
    public static readonly VectorPicture Rifle = new("rifle",
        Rect(0.22f, 0.36f, 0.96f, 0.46f), Rect(0.4f, 0.27f, 0.62f, 0.34f, Light),
        Polygon(new Vector2[] { new(0.5f, 0.46f), new(0.6f, 0.46f), new(0.64f, 0.76f), new(0.54f, 0.78f) }, Dark),
        Polygon(new Vector2[] { new(0.02f, 0.4f), new(0.24f, 0.36f), new(0.24f, 0.5f), new(0.04f, 0.6f) }, Dark));

    /// <summary>A helmet (the helmet's shield).</summary>
    public static readonly VectorPicture Helmet = new("helmet",
        Ellipse(0.5f, 0.6f, 0.4f, 0.46f, null, 180f, 180f), Rect(0.04f, 0.58f, 0.96f, 0.7f, Dark), Rect(0.44f, 0.16f, 0.56f, 0.58f, Light));

    /// <summary>A sleeveless vest (the body armor's shield).</summary>
    public static readonly VectorPicture Vest = new("vest",
        Polygon(new Vector2[] { new(0.2f, 0.08f), new(0.38f, 0.08f), new(0.5f, 0.28f), new(0.62f, 0.08f), new(0.8f, 0.08f), new(0.9f, 0.4f), new(0.84f, 0.92f), new(0.16f, 0.92f), new(0.1f, 0.4f) }),
        Rect(0.48f, 0.28f, 0.52f, 0.92f, Dark), Rect(0.22f, 0.56f, 0.4f, 0.7f, Light), Rect(0.6f, 0.56f, 0.78f, 0.7f, Light));

    /// <summary>A glove (the gloves' shield).</summary>
    public static readonly VectorPicture Glove = new("glove",
        RoundedRect(0.26f, 0.36f, 0.8f, 0.8f, 0.3f),
        RoundedRect(0.28f, 0.14f, 0.4f, 0.48f, 0.5f), RoundedRect(0.41f, 0.08f, 0.53f, 0.46f, 0.5f),
        RoundedRect(0.54f, 0.1f, 0.66f, 0.46f, 0.5f), RoundedRect(0.67f, 0.18f, 0.78f, 0.48f, 0.5f),
        Polygon(new Vector2[] { new(0.3f, 0.5f), new(0.1f, 0.38f), new(0.06f, 0.46f), new(0.28f, 0.7f) }),
        Rect(0.28f, 0.78f, 0.78f, 0.94f, Dark));

    /// <summary>A boot (the boots' shield).</summary>
    public static readonly VectorPicture Boot = new("boot",
        Rect(0.28f, 0.06f, 0.6f, 0.6f),
        Polygon(new Vector2[] { new(0.28f, 0.54f), new(0.6f, 0.54f), new(0.88f, 0.7f), new(0.92f, 0.84f), new(0.28f, 0.84f) }),
        Rect(0.26f, 0.82f, 0.94f, 0.94f, Dark), Rect(0.28f, 0.14f, 0.6f, 0.2f, Light));

    /// <summary>A locomotive with a plus (the train's health).</summary>
    public static readonly VectorPicture TrainHealth = new("train health",
        Rect(0.06f, 0.42f, 0.72f, 0.76f), Rect(0.5f, 0.18f, 0.84f, 0.76f), Rect(0.16f, 0.22f, 0.28f, 0.42f),
        Rect(0.56f, 0.26f, 0.78f, 0.42f, Light),
        Circle(0.24f, 0.82f, 0.11f, Dark), Circle(0.62f, 0.82f, 0.11f, Dark),
        Rect(0.24f, 0.55f, 0.42f, 0.63f, Light), Rect(0.29f, 0.5f, 0.37f, 0.68f, Light));

    /// <summary>A burst (explosion damage).</summary>
    public static readonly VectorPicture Blast = new("blast",
        Star(0.5f, 0.5f, 0.49f, 0.26f, 9), Star(0.5f, 0.5f, 0.3f, 0.16f, 7, Light));

    /// <summary>A globe (the game's website).</summary>
    public static readonly VectorPicture Globe = new("globe",
        Circle(0.5f, 0.5f, 0.45f), Ring(0.5f, 0.5f, 0.2f, 0.14f, Dark),
        Stroke(0.06f, 0.5f, 0.94f, 0.5f, 0.06f, Dark), Stroke(0.5f, 0.06f, 0.5f, 0.94f, 0.06f, Dark));

    /// <summary>A news page (the game's news).</summary>
    public static readonly VectorPicture News = new("news",
        RoundedRect(0.14f, 0.1f, 0.86f, 0.9f, 0.1f), Rect(0.24f, 0.2f, 0.76f, 0.36f, Dark),
        Stroke(0.24f, 0.48f, 0.76f, 0.48f, 0.06f, Dark), Stroke(0.24f, 0.62f, 0.76f, 0.62f, 0.06f, Dark), Stroke(0.24f, 0.76f, 0.6f, 0.76f, 0.06f, Dark));

    /// <summary>Two speech bubbles (the players' community).</summary>
    public static readonly VectorPicture Community = new("community",
        RoundedRect(0.04f, 0.1f, 0.64f, 0.5f, 0.35f), Triangle(0.14f, 0.44f, 0.3f, 0.46f, 0.12f, 0.62f),
        RoundedRect(0.36f, 0.42f, 0.96f, 0.82f, 0.35f, Light), Triangle(0.86f, 0.76f, 0.7f, 0.78f, 0.88f, 0.94f, Light));

    /// <summary>The skill pictures by the name the skill content gives them.</summary>
    public static IReadOnlyDictionary<string, VectorPicture> SkillPictures { get; } = new Dictionary<string, VectorPicture>
    {
        ["pistol"] = Pistol,
        ["shotgun"] = Shotgun,
        ["rifle"] = Rifle,
        ["helmet"] = Helmet,
        ["vest"] = Vest,
        ["gloves"] = Glove,
        ["boots"] = Boot,
        ["train"] = TrainHealth,
        ["blast"] = Blast,
    };

    /// <summary>The link pictures by the name the link content gives them.</summary>
    public static IReadOnlyDictionary<string, VectorPicture> LinkPictures { get; } = new Dictionary<string, VectorPicture>
    {
        ["website"] = Globe,
        ["news"] = News,
        ["community"] = Community,
    };

    /// <summary>A soft two-step tick (a tab is picked).</summary>
    public static readonly AudioClip TabSwitch = new("tab switch", new SoundRecipe(
        new SoundLayer { Hz = 880f, EndHz = 1320f, JumpAt = 0.5f, Length = 0.07f, Attack = 0.001f, Volume = 0.3f }));

    /// <summary>A bright rising chime (a skill bought).</summary>
    public static readonly AudioClip Purchase = new("purchase", new SoundRecipe(
        new SoundLayer { Wave = SoundWave.Square, Hz = 659.25f, EndHz = 1318.5f, JumpAt = 0.35f, Length = 0.22f, Attack = 0.002f, Volume = 0.2f },
        new SoundLayer { Start = 0.08f, Hz = 1975.5f, Length = 0.3f, TremoloHz = 20f, TremoloDepth = 0.3f, Volume = 0.25f }));

    /// <summary>A low double buzz (not enough gems).</summary>
    public static readonly AudioClip Refusal = new("refusal", new SoundRecipe(
        new SoundLayer { Wave = SoundWave.Saw, Hz = 180f, EndHz = 150f, Length = 0.11f, Repeats = 2, Interval = 0.14f, Attack = 0.003f, Volume = 0.3f }));
}
