using Hearth.Audio;

namespace Railguard.Art;

/// <summary>The bosses' sounds: the alarm of the alert, the dragon's flame, the frog's landing, the scorpion's orb volley, a boss's hit and death, and the sting of its defeat.</summary>
public static class BossSounds
{
    /// <summary>Two rising warning horns over a low drum (the boss alert).</summary>
    public static readonly AudioClip Alert = new("boss alert", new SoundRecipe(
        new SoundLayer { Wave = SoundWave.Saw, Hz = 220f, EndHz = 330f, Length = 0.45f, Attack = 0.03f, Decay = 0.6f, Repeats = 2, Interval = 0.55f, Volume = 0.25f },
        new SoundLayer { Wave = SoundWave.Square, Hz = 110f, EndHz = 165f, Length = 0.45f, Attack = 0.03f, Decay = 0.6f, Repeats = 2, Interval = 0.55f, Volume = 0.12f },
        new SoundLayer { Wave = SoundWave.Noise, Smoothing = 0.08f, Seed = 71, Length = 0.25f, Attack = 0.002f, Repeats = 2, Interval = 0.55f, Volume = 0.35f }));

    /// <summary>A long roaring hiss that swells and fades (the dragon's flame).</summary>
    public static readonly AudioClip Flame = new("dragon flame", new SoundRecipe(
        new SoundLayer { Wave = SoundWave.Noise, Smoothing = 0.2f, Seed = 5150, Length = 1.8f, Attack = 0.15f, Decay = 1.2f, TremoloHz = 11f, TremoloDepth = 0.2f, Volume = 0.4f },
        new SoundLayer { Wave = SoundWave.Saw, Hz = 90f, EndHz = 60f, Length = 1.2f, Attack = 0.1f, Decay = 1.5f, Volume = 0.12f }));

    /// <summary>A heavy thud with a rumbling tail (the frog lands and its ring spreads).</summary>
    public static readonly AudioClip Land = new("frog landing", new SoundRecipe(
        new SoundLayer { Hz = 120f, EndHz = 40f, Length = 0.35f, Attack = 0.002f, Volume = 0.6f },
        new SoundLayer { Wave = SoundWave.Noise, Smoothing = 0.05f, Seed = 808, Length = 0.6f, Attack = 0.002f, Decay = 1.5f, Volume = 0.4f }));

    /// <summary>Five quick glassy zaps fanning upward (the scorpion's orb volley).</summary>
    public static readonly AudioClip OrbVolley = new("orb volley", new SoundRecipe(
        new SoundLayer { Wave = SoundWave.Triangle, Length = 0.12f, Attack = 0.003f, Repeats = 5, Interval = 0.04f, Pitches = new[] { 660f, 740f, 830f, 990f, 1110f }, EndHz = 1500f, Volume = 0.25f },
        new SoundLayer { Wave = SoundWave.Sine, Hz = 1800f, EndHz = 2400f, Length = 0.3f, Attack = 0.01f, TremoloHz = 30f, TremoloDepth = 0.4f, Volume = 0.08f }));

    /// <summary>A dull, meaty knock (a hit on a boss).</summary>
    public static readonly AudioClip Hit = new("boss hit", new SoundRecipe(
        new SoundLayer { Wave = SoundWave.Square, Hz = 140f, EndHz = 80f, Length = 0.08f, Attack = 0.001f, Volume = 0.18f },
        new SoundLayer { Wave = SoundWave.Noise, Smoothing = 0.35f, Seed = 313, Length = 0.06f, Attack = 0.001f, Volume = 0.2f }));

    /// <summary>A falling roar and a crash (a boss dies).</summary>
    public static readonly AudioClip Death = new("boss death", new SoundRecipe(
        new SoundLayer { Wave = SoundWave.Saw, Hz = 300f, EndHz = 50f, Length = 1.1f, Attack = 0.02f, TremoloHz = 14f, TremoloDepth = 0.3f, Volume = 0.3f },
        new SoundLayer { Wave = SoundWave.Noise, Smoothing = 0.1f, Seed = 4040, Length = 0.9f, Attack = 0.003f, Decay = 1.4f, Volume = 0.45f }));

    /// <summary>A bright rising three-note chord (the boss is beaten).</summary>
    public static readonly AudioClip WinSting = new("boss win sting", new SoundRecipe(
        new SoundLayer { Wave = SoundWave.Square, Start = 0.35f, Length = 0.16f, Attack = 0.005f, Repeats = 3, Interval = 0.13f, Pitches = new[] { 523f, 659f, 784f }, Volume = 0.16f },
        new SoundLayer { Wave = SoundWave.Triangle, Start = 0.74f, Hz = 1046f, Length = 0.6f, Attack = 0.01f, Decay = 1.2f, Volume = 0.25f }));
}
