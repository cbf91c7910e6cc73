using Hearth.Audio;

namespace Railguard.Art;

/// <summary>The sounds of the ride: a chest picked up, the gate's portal opening, the train hit.</summary>
public static class RunSounds
{
    /// <summary>A bright wooden knock and a rising chime (a chest picked up by the train).</summary>
    public static readonly AudioClip ChestPickup = new("chest pickup", new SoundRecipe(
        new SoundLayer { Wave = SoundWave.Noise, Smoothing = 0.3f, Seed = 4242, Length = 0.06f, Attack = 0.001f, Volume = 0.35f },
        new SoundLayer { Start = 0.03f, Hz = 660f, EndHz = 1320f, Length = 0.22f, Attack = 0.004f, Volume = 0.3f },
        new SoundLayer { Start = 0.09f, Hz = 1320f, Length = 0.18f, Attack = 0.004f, Volume = 0.18f }));

    /// <summary>A swelling shimmer that rises an octave (the gate's portal lights up).</summary>
    public static readonly AudioClip GateOpen = new("gate open", new SoundRecipe(
        new SoundLayer { Wave = SoundWave.Triangle, Hz = 220f, EndHz = 440f, Length = 0.9f, Attack = 0.35f, TremoloHz = 9f, TremoloDepth = 0.35f, Volume = 0.35f },
        new SoundLayer { Hz = 880f, EndHz = 1760f, Length = 0.9f, Attack = 0.4f, TremoloHz = 13f, TremoloDepth = 0.5f, Volume = 0.12f }));

    /// <summary>A dull metal clank (the train takes a hit).</summary>
    public static readonly AudioClip TrainHit = new("train hit", new SoundRecipe(
        new SoundLayer { Wave = SoundWave.Square, Hz = 180f, EndHz = 90f, Length = 0.14f, Attack = 0.001f, Volume = 0.22f },
        new SoundLayer { Wave = SoundWave.Noise, Smoothing = 0.15f, Seed = 9001, Length = 0.1f, Attack = 0.001f, Volume = 0.3f }));
}
