using Hearth.Audio;

namespace Railguard.Art;

/// <summary>
/// The sounds every screen shares: interface taps, the result jingles, pick-ups, shots, deaths and the
/// menu music. Each is a recipe the desktop host synthesises the first time it plays. A feature's own
/// sounds live in its own file beside this one (see the README's "Art" section).
/// </summary>
public static class Sounds
{
    /// <summary>A short click (button tap).</summary>
    public static readonly AudioClip Tap = new("tap", new SoundRecipe(
        new SoundLayer { Hz = 1400f, Length = 0.08f, Attack = 0.001f, Volume = 0.5f }));

    /// <summary>A rising jingle for a won run.</summary>
    public static readonly AudioClip Win = new("win", Jingle(0.22f, 0.35f, 523.25f, 659.25f, 783.99f, 1046.5f));

    /// <summary>A falling jingle for a lost run.</summary>
    public static readonly AudioClip Fail = new("fail", Jingle(0.2f, 0.28f, 392f, 329.63f, 261.63f, 196f));

    /// <summary>A bright two-note ping (coin pick-up).</summary>
    public static readonly AudioClip Coin = new("coin", new SoundRecipe(
        new SoundLayer { Wave = SoundWave.Square, Hz = 987.77f, EndHz = 1318.5f, JumpAt = 1f / 3f, Length = 0.15f, Attack = 0.002f, Volume = 0.22f }));

    /// <summary>A rising sparkle (gem credit).</summary>
    public static readonly AudioClip Gem = new("gem", new SoundRecipe(
        new SoundLayer { Hz = 1500f, EndHz = 3000f, Length = 0.25f, TremoloHz = 24f, TremoloDepth = 0.4f, Volume = 0.4f }));

    /// <summary>A falling squelch (an enemy's death).</summary>
    public static readonly AudioClip EnemyDeath = new("enemy death", new SoundRecipe(
        new SoundLayer { Wave = SoundWave.Saw, Hz = 420f, EndHz = 70f, Length = 0.3f, Volume = 0.35f }));

    /// <summary>A rumbling boom (an explosion).</summary>
    public static readonly AudioClip Explosion = new("explosion", new SoundRecipe(
        new SoundLayer { Wave = SoundWave.Noise, Smoothing = 0.08f, Seed = 12345, Length = 0.8f, Attack = 0.002f, Volume = 1.54f },
        new SoundLayer { Hz = 60f, EndHz = 30f, Length = 0.8f, Attack = 0.002f, Volume = 0.35f }));

    /// <summary>A short pop (a shot).</summary>
    public static readonly AudioClip Shoot = new("shoot", new SoundRecipe(
        new SoundLayer { Hz = 900f, EndHz = 200f, Length = 0.1f, Attack = 0.001f, Volume = 0.3f },
        new SoundLayer { Wave = SoundWave.Noise, Seed = 777, Length = 0.1f, Attack = 0.001f, Volume = 0.15f }));

    /// <summary>Eight seconds of menu music at 120 beats a minute in A minor: a bass line and a soft lead, seamless at the loop.</summary>
    public static readonly AudioClip MusicLoop = new("music loop", new SoundRecipe(
        new SoundLayer
        {
            Wave = SoundWave.Triangle,
            Length = 0.5f,
            Repeats = 16,
            Attack = 0f,
            Decay = 0.7f,
            Volume = 0.22f,
            Pitches = new[] { 110f, 110f, 110f, 110f, 87.31f, 87.31f, 87.31f, 87.31f, 130.81f, 130.81f, 130.81f, 130.81f, 98f, 98f, 98f, 98f },
        },
        new SoundLayer
        {
            Length = 0.25f,
            Repeats = 32,
            Attack = 0.009f,
            Decay = 1.5f,
            Volume = 0.12f,
            Pitches = new[] { 440f, 523.25f, 659.25f, 523.25f, 349.23f, 440f, 523.25f, 440f, 523.25f, 659.25f, 783.99f, 659.25f, 392f, 493.88f, 587.33f, 493.88f },
        }));

    // Notes one after another with a soft octave above each; the last rings three times as long.
    private static SoundRecipe Jingle(float noteSeconds, float volume, params float[] notes)
    {
        float[] first = notes[..^1];
        float last = notes[^1], lastStart = noteSeconds * first.Length;
        return new SoundRecipe(
            new SoundLayer { Length = noteSeconds, Repeats = first.Length, Pitches = first, Volume = volume },
            new SoundLayer { Length = noteSeconds, Repeats = first.Length, Pitches = Octave(first), Volume = volume * 0.3f },
            new SoundLayer { Start = lastStart, Length = noteSeconds * 3f, Hz = last, Volume = volume },
            new SoundLayer { Start = lastStart, Length = noteSeconds * 3f, Hz = last * 2f, Volume = volume * 0.3f });
    }

    private static float[] Octave(float[] notes)
    {
        var up = new float[notes.Length];
        for (int i = 0; i < notes.Length; i++) up[i] = notes[i] * 2f;
        return up;
    }
}
