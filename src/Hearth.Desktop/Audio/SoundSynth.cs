/*
 * Turns a clip's recipe into a playable WAV image in memory. The recipe's layers are added one
 * after another into one shared float buffer, which is clamped only once all are in, then scaled
 * to 16-bit samples behind a 44-byte header. No state outlives a call, and noise comes from each
 * layer's own seed, so the same recipe gives the same sound.
 */
using System;
using System.Buffers.Binary;
using Hearth.Audio;

namespace Hearth.Desktop;

/// <summary>
/// Makes sounds from their recipes (no sound files ship): samples in [-1, 1] and 16-bit mono WAV
/// images in memory.
/// </summary>
public static class SoundSynth
{
    /// <summary>Samples per second of the made sounds.</summary>
    public const int SampleRate = 22050;

    /// <summary>The WAV file image of a clip's recipe.</summary>
    public static byte[] Wav(AudioClip clip)
    {
        ArgumentNullException.ThrowIfNull(clip);
        return ToWav(Synthesise(clip.recipe));
    }

    /// <summary>The samples of a recipe, in [-1, 1] once clipped: every layer's strikes mixed.</summary>
    public static float[] Synthesise(SoundRecipe recipe)
    {
        ArgumentNullException.ThrowIfNull(recipe);
        // At least one sample, so a recipe of zero duration still gives a valid buffer.
        float[] s = new float[Math.Max(1, (int)MathF.Ceiling(recipe.Duration * SampleRate))];
        foreach (SoundLayer layer in recipe.Layers) Mix(layer, s);
        for (int i = 0; i < s.Length; i++) s[i] = Math.Clamp(s[i], -1f, 1f);
        return s;
    }

    /// <summary>
    /// Adds a layer's strikes to what the buffer already holds. The noise seed and filter level
    /// carry over between repeats, so noisy strikes differ from one another.
    /// </summary>
    private static void Mix(SoundLayer l, float[] into)
    {
        uint seed = l.Seed;
        float low = 0f;
        // Without an interval, strikes follow back to back.
        float every = l.Interval ?? l.Length;
        int n = Math.Max(1, (int)(l.Length * SampleRate));
        for (int k = 0; k < l.Repeats; k++)
        {
            float f0 = l.Pitches is { Count: > 0 } p ? p[k % p.Count] : l.Hz;
            // The glide keeps its ratio at each pitch: with Hz 400 and EndHz 200, a pitch of 600
            // ends at 300.
            float f1 = l.EndHz is { } end ? f0 * end / l.Hz : f0;
            int s0 = (int)MathF.Round((l.Start + every * k) * SampleRate);
            double phase = 0;
            // A strike running past the buffer's end is cut off there.
            for (int i = 0; i < n && s0 + i < into.Length; i++)
            {
                float t = (float)i / n;
                float f = l.JumpAt > 0f ? (t < l.JumpAt ? f0 : f1) : f0 + (f1 - f0) * t;
                // Summing the phase step by step keeps the wave continuous while its frequency
                // changes.
                phase += f / SampleRate;
                float frac = (float)(phase - Math.Floor(phase));
                float v = l.Wave switch
                {
                    SoundWave.Square => frac < 0.5f ? 1f : -1f,
                    SoundWave.Saw => frac * 2f - 1f,
                    SoundWave.Triangle => 2f * MathF.Abs(2f * frac - 1f) - 1f,
                    SoundWave.Noise => low += (Noise(ref seed) - low) * l.Smoothing,
                    _ => MathF.Sin(MathF.Tau * frac),
                };
                float seconds = (float)i / SampleRate;
                float env = (l.Attack > 0f ? MathF.Min(1f, seconds / l.Attack) : 1f) * MathF.Pow(1f - t, l.Decay);
                // The factor swings between 1 - 2 × depth and 1, so tremolo only lowers the level
                // when depth is positive.
                if (l.TremoloHz > 0f) env *= 1f - l.TremoloDepth + l.TremoloDepth * MathF.Sin(MathF.Tau * l.TremoloHz * seconds);
                into[s0 + i] += v * env * l.Volume;
            }
        }
    }

    /// <summary>A WAV file image (RIFF, PCM 16-bit mono) of samples in [-1, 1].</summary>
    public static byte[] ToWav(ReadOnlySpan<float> samples)
    {
        int dataBytes = samples.Length * 2;
        byte[] b = new byte[44 + dataBytes];
        Span<byte> s = b;
        "RIFF"u8.CopyTo(s);
        // The RIFF size leaves out the first 8 bytes: 44 + data - 8.
        BinaryPrimitives.WriteInt32LittleEndian(s[4..], 36 + dataBytes);
        "WAVEfmt "u8.CopyTo(s[8..]);
        BinaryPrimitives.WriteInt32LittleEndian(s[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(s[20..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(s[22..], 1);
        BinaryPrimitives.WriteInt32LittleEndian(s[24..], SampleRate);
        BinaryPrimitives.WriteInt32LittleEndian(s[28..], SampleRate * 2);
        BinaryPrimitives.WriteInt16LittleEndian(s[32..], 2);
        BinaryPrimitives.WriteInt16LittleEndian(s[34..], 16);
        "data"u8.CopyTo(s[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(s[40..], dataBytes);
        for (int i = 0; i < samples.Length; i++)
            BinaryPrimitives.WriteInt16LittleEndian(s[(44 + i * 2)..], (short)(Math.Clamp(samples[i], -1f, 1f) * 32000f));
        return b;
    }

    private static float Noise(ref uint seed)
    {
        // Relies on uint arithmetic wrapping around.
        seed = seed * 1664525u + 1013904223u;
        // The upper 24 bits, divided by 2^23, span 0 to just under 2, giving [-1, 1).
        return (seed >> 8) / 8388608f - 1f;
    }
}
