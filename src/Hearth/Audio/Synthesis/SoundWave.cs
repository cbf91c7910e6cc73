namespace Hearth.Audio;

/// <summary>The waveform of one layer of a <see cref="SoundRecipe"/>.</summary>
public enum SoundWave
{
    /// <summary>A pure tone.</summary>
    Sine,
    /// <summary>A hollow, chiptune tone.</summary>
    Square,
    /// <summary>A buzzy tone.</summary>
    Saw,
    /// <summary>A soft, flute-like tone.</summary>
    Triangle,
    /// <summary>White noise (its pitch is ignored), optionally smoothed into a rumble.</summary>
    Noise,
}
