using System.Numerics;
using Hearth.Audio;
using Hearth.UI;
using static Hearth.UI.PictureShape;

namespace Railguard.Art;

/// <summary>
/// The weapons' pictures (side views, told apart by their outline: a short pistol, a long fanned-out
/// shotgun with its pump, a rifle with its magazine and scope) and the sound of each one's shot.
/// </summary>
public static class GunArt
{
    private static readonly Paint Dark = Paint.Shade(0.55f);
    private static readonly Paint Light = Paint.Light(0.45f);

    /// <summary>A compact pistol: slide, grip and trigger guard.</summary>
    public static readonly VectorPicture Pistol = new("pistol",
        RoundedRect(0.14f, 0.28f, 0.86f, 0.46f, 0.3f),
        Rect(0.16f, 0.3f, 0.8f, 0.34f, Light),
        Polygon(new Vector2[] { new(0.2f, 0.46f), new(0.44f, 0.46f), new(0.4f, 0.86f), new(0.14f, 0.86f) }, Dark),
        Arc(0.5f, 0.48f, 0.1f, 0.06f, 0f, 180f),
        Rect(0.8f, 0.24f, 0.85f, 0.28f));

    /// <summary>A shotgun: long double barrel, pump, wooden stock, and three pellets fanning out.</summary>
    public static readonly VectorPicture Shotgun = new("shotgun",
        Rect(0.3f, 0.4f, 0.86f, 0.47f), Rect(0.3f, 0.48f, 0.86f, 0.54f, Dark),
        RoundedRect(0.5f, 0.55f, 0.7f, 0.62f, 0.4f, Dark),
        Polygon(new Vector2[] { new(0.02f, 0.5f), new(0.32f, 0.4f), new(0.32f, 0.6f), new(0.06f, 0.7f) }, Dark),
        Circle(0.93f, 0.3f, 0.035f, Light), Circle(0.95f, 0.46f, 0.035f, Light), Circle(0.93f, 0.62f, 0.035f, Light));

    /// <summary>An assault rifle: long body and barrel, a curved magazine, a scope on top.</summary>
    public static readonly VectorPicture Rifle = new("assault rifle",
        Rect(0.2f, 0.42f, 0.72f, 0.54f), Rect(0.72f, 0.45f, 0.97f, 0.5f),
        Polygon(new Vector2[] { new(0.02f, 0.44f), new(0.22f, 0.42f), new(0.22f, 0.56f), new(0.04f, 0.66f) }, Dark),
        Polygon(new Vector2[] { new(0.44f, 0.54f), new(0.54f, 0.54f), new(0.58f, 0.78f), new(0.48f, 0.8f) }, Dark),
        RoundedRect(0.34f, 0.3f, 0.6f, 0.38f, 0.5f, Light), Rect(0.4f, 0.38f, 0.44f, 0.42f),
        Polygon(new Vector2[] { new(0.26f, 0.54f), new(0.34f, 0.54f), new(0.3f, 0.7f), new(0.24f, 0.7f) }));

    /// <summary>The pistol's crack: a short bright snap.</summary>
    public static readonly AudioClip PistolShot = new("pistol shot", new SoundRecipe(
        new SoundLayer { Wave = SoundWave.Square, Hz = 1100f, EndHz = 300f, Length = 0.08f, Attack = 0.001f, Volume = 0.22f },
        new SoundLayer { Wave = SoundWave.Noise, Seed = 311, Length = 0.06f, Attack = 0.001f, Volume = 0.18f }));

    /// <summary>The shotgun's blast: a low boom under a wide burst of noise.</summary>
    public static readonly AudioClip ShotgunBlast = new("shotgun blast", new SoundRecipe(
        new SoundLayer { Wave = SoundWave.Noise, Seed = 4242, Smoothing = 0.3f, Length = 0.28f, Attack = 0.001f, Volume = 0.5f },
        new SoundLayer { Hz = 140f, EndHz = 50f, Length = 0.22f, Attack = 0.001f, Volume = 0.35f }));

    /// <summary>The rifle's rattle: a tight, high, quick report.</summary>
    public static readonly AudioClip RifleShot = new("rifle shot", new SoundRecipe(
        new SoundLayer { Wave = SoundWave.Saw, Hz = 1600f, EndHz = 500f, Length = 0.05f, Attack = 0.001f, Volume = 0.18f },
        new SoundLayer { Wave = SoundWave.Noise, Seed = 97, Smoothing = 0.6f, Length = 0.05f, Attack = 0.001f, Volume = 0.2f }));

    /// <summary>The picture of a kind.</summary>
    public static VectorPicture IconOf(GunType type) => type switch
    {
        GunType.Shotgun => Shotgun,
        GunType.AR => Rifle,
        _ => Pistol,
    };

    /// <summary>The shot sound of a kind.</summary>
    public static AudioClip ShotOf(GunType type) => type switch
    {
        GunType.Shotgun => ShotgunBlast,
        GunType.AR => RifleShot,
        _ => PistolShot,
    };
}
