using Hearth.Audio;

namespace Railguard.Art;

/// <summary>The sounds of the card offer and of the power-up effects a player should hear.</summary>
public static class CardSounds
{
    /// <summary>A card slides onto the table: a short soft swish.</summary>
    public static readonly AudioClip Deal = new("card deal", new SoundRecipe(
        new SoundLayer { Wave = SoundWave.Noise, Smoothing = 0.35f, Seed = 31, Length = 0.09f, Attack = 0.01f, Volume = 0.35f }));

    /// <summary>A card turns face up: a light papery tick.</summary>
    public static readonly AudioClip Flip = new("card flip", new SoundRecipe(
        new SoundLayer { Wave = SoundWave.Noise, Smoothing = 0.7f, Seed = 47, Length = 0.04f, Attack = 0.001f, Volume = 0.3f },
        new SoundLayer { Wave = SoundWave.Triangle, Hz = 1250f, EndHz = 900f, Length = 0.05f, Attack = 0.001f, Volume = 0.15f }));

    /// <summary>A card is taken: a bright rising chime.</summary>
    public static readonly AudioClip Pick = new("card pick", new SoundRecipe(
        new SoundLayer { Length = 0.09f, Repeats = 3, Pitches = new[] { 659.25f, 880f, 1318.5f }, Attack = 0.003f, Volume = 0.3f },
        new SoundLayer { Start = 0.18f, Wave = SoundWave.Triangle, Hz = 1760f, Length = 0.3f, Volume = 0.12f }));

    /// <summary>A paid reroll: the row is shuffled away.</summary>
    public static readonly AudioClip Roll = new("card reroll", new SoundRecipe(
        new SoundLayer { Wave = SoundWave.Noise, Smoothing = 0.4f, Seed = 59, Length = 0.05f, Repeats = 4, Interval = 0.06f, Volume = 0.3f },
        new SoundLayer { Wave = SoundWave.Square, Hz = 520f, EndHz = 780f, Length = 0.2f, Volume = 0.08f }));

    /// <summary>A fan of ninja stars leaves the player: a fast whoosh.</summary>
    public static readonly AudioClip StarThrow = new("star throw", new SoundRecipe(
        new SoundLayer { Wave = SoundWave.Noise, Smoothing = 0.25f, Seed = 71, Length = 0.22f, Attack = 0.02f, Volume = 0.4f },
        new SoundLayer { Wave = SoundWave.Sine, Hz = 1800f, EndHz = 600f, Length = 0.18f, Volume = 0.08f }));

    /// <summary>A headshot lands: a sharp metallic ping.</summary>
    public static readonly AudioClip Headshot = new("headshot", new SoundRecipe(
        new SoundLayer { Wave = SoundWave.Square, Hz = 1975.5f, Length = 0.12f, Attack = 0.001f, Decay = 3f, Volume = 0.18f },
        new SoundLayer { Wave = SoundWave.Noise, Seed = 83, Length = 0.03f, Attack = 0.001f, Volume = 0.25f }));

    /// <summary>An enemy freezes: an icy shimmer.</summary>
    public static readonly AudioClip Freeze = new("freeze", new SoundRecipe(
        new SoundLayer { Hz = 2400f, EndHz = 3200f, Length = 0.3f, TremoloHz = 30f, TremoloDepth = 0.45f, Volume = 0.16f },
        new SoundLayer { Wave = SoundWave.Noise, Smoothing = 0.9f, Seed = 97, Length = 0.25f, Volume = 0.08f }));

    /// <summary>An enemy catches fire: a soft crackling whump.</summary>
    public static readonly AudioClip Ignite = new("ignite", new SoundRecipe(
        new SoundLayer { Wave = SoundWave.Noise, Smoothing = 0.12f, Seed = 101, Length = 0.3f, Attack = 0.01f, Volume = 0.45f },
        new SoundLayer { Wave = SoundWave.Noise, Smoothing = 0.8f, Seed = 103, Length = 0.02f, Repeats = 4, Interval = 0.06f, Volume = 0.12f }));

    /// <summary>An enemy is knocked back: a low thump.</summary>
    public static readonly AudioClip Push = new("push", new SoundRecipe(
        new SoundLayer { Hz = 140f, EndHz = 60f, Length = 0.14f, Attack = 0.002f, Volume = 0.5f },
        new SoundLayer { Wave = SoundWave.Noise, Smoothing = 0.2f, Seed = 107, Length = 0.06f, Volume = 0.2f }));
}
