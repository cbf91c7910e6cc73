using System.Collections.Generic;

namespace Hearth.Audio;

/// <summary>
/// One voice of a <see cref="SoundRecipe"/>: a waveform whose pitch holds, glides or jumps, shaped by an
/// envelope, optionally trembling, struck once or several times in a row. All layers of a recipe are
/// mixed. The defaults make a short sine beep at 440 Hz.
/// </summary>
public sealed record SoundLayer
{
    /// <summary>The waveform.</summary>
    public SoundWave Wave { get; init; } = SoundWave.Sine;

    /// <summary>When the first strike starts, in seconds from the start of the sound.</summary>
    public float Start { get; init; }

    /// <summary>How long one strike lasts, in seconds.</summary>
    public float Length { get; init; } = 0.1f;

    /// <summary>The pitch at the start of a strike, in hertz.</summary>
    public float Hz { get; init; } = 440f;

    /// <summary>The pitch at the end of a strike; none holds <see cref="Hz"/>.</summary>
    public float? EndHz { get; init; }

    /// <summary>0 glides evenly from <see cref="Hz"/> to <see cref="EndHz"/>; otherwise the pitch jumps to it at this fraction of the strike.</summary>
    public float JumpAt { get; init; }

    /// <summary>Peak loudness, 0 to 4 (layers add up; the sum is clipped to full scale).</summary>
    public float Volume { get; init; } = 0.5f;

    /// <summary>Seconds to rise from silence to full loudness at the start of a strike.</summary>
    public float Attack { get; init; } = 0.005f;

    /// <summary>How the loudness falls over a strike: (1 - t) to this power; 0 holds it, 2 is a quick fade.</summary>
    public float Decay { get; init; } = 2f;

    /// <summary>Tremolo rate in hertz (0 for none).</summary>
    public float TremoloHz { get; init; }

    /// <summary>Tremolo depth, 0 to 1: the loudness swings between 1 - 2 × depth and 1.</summary>
    public float TremoloDepth { get; init; }

    /// <summary>For noise, how much of each new random value is taken (1 raw hiss, small values a low rumble).</summary>
    public float Smoothing { get; init; } = 1f;

    /// <summary>The noise's seed, so a sound is the same on every start.</summary>
    public uint Seed { get; init; } = 1;

    /// <summary>How many strikes.</summary>
    public int Repeats { get; init; } = 1;

    /// <summary>Seconds from one strike's start to the next; none is <see cref="Length"/>.</summary>
    public float? Interval { get; init; }

    /// <summary>Pitches of successive strikes (cycled), replacing <see cref="Hz"/>; none strikes every time at <see cref="Hz"/>.</summary>
    public IReadOnlyList<float>? Pitches { get; init; }

    /// <summary>Seconds from the start of the sound to the end of the last strike.</summary>
    public float End => Start + (Interval ?? Length) * (Repeats - 1) + Length;
}
