/*
 * Synthesizes game sounds as float samples and packs them into in-memory WAV images. Wav picks a
 * generator by clip name and passes its samples to ToWav, which clamps them and writes the header
 * and data. The short effects shape their loudness with Env, while the music loop computes its own
 * envelopes per beat. Nothing is kept between calls: the noise seeds are local and fixed, so a
 * clip comes out the same each time but is also built anew each time.
 */
using System;
using System.Buffers.Binary;
using Hearth.Audio;

namespace Hearth.Desktop;

/// <summary>
/// The game's sounds, made from short procedural waveforms at start-up (no sound files ship):
/// 16-bit mono WAV images in memory, one per well-known clip name.
/// </summary>
public static class SoundSynth
{
    /// <summary>Samples per second of the made sounds.</summary>
    public const int SampleRate = 22050;

    /// <summary>The WAV file image of a well-known clip, or none for an unknown name.</summary>
    public static byte[]? Wav(string clipName)
    {
        float[]? s = clipName switch
        {
            AudioClips.TapName => Tap(),
            AudioClips.WinName => Notes(new[] { 523.25f, 659.25f, 783.99f, 1046.5f }, 0.22f, 0.5f),
            AudioClips.FailName => Notes(new[] { 392f, 329.63f, 261.63f, 196f }, 0.2f, 0.4f),
            AudioClips.CoinName => Coin(),
            AudioClips.GemName => Gem(),
            AudioClips.EnemyDeathName => Sweep(0.3f, 420f, 70f, 0.35f),
            AudioClips.ExplosionName => Explosion(),
            AudioClips.ShootName => Shoot(),
            AudioClips.MusicLoopName => Music(),
            _ => null,
        };
        // An unknown name yields null here, not an empty WAV, so callers must check for it.
        return s is null ? null : ToWav(s);
    }

    /// <summary>A WAV file image (RIFF, PCM 16-bit mono) of samples in [-1, 1].</summary>
    public static byte[] ToWav(ReadOnlySpan<float> samples)
    {
        // Two bytes per sample follow a 44-byte header: 100 samples give 200 data bytes and a
        // 244-byte image.
        int dataBytes = samples.Length * 2;
        byte[] b = new byte[44 + dataBytes];
        Span<byte> s = b;
        "RIFF"u8.CopyTo(s);
        // The RIFF size leaves out the first 8 bytes of the image, hence 44 - 8 = 36 plus the
        // data.
        BinaryPrimitives.WriteInt32LittleEndian(s[4..], 36 + dataBytes);
        "WAVEfmt "u8.CopyTo(s[8..]);
        BinaryPrimitives.WriteInt32LittleEndian(s[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(s[20..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(s[22..], 1);
        BinaryPrimitives.WriteInt32LittleEndian(s[24..], SampleRate);
        // Byte rate and, below, block size follow from mono 16-bit samples; they must change
        // together with the channel count or sample width.
        BinaryPrimitives.WriteInt32LittleEndian(s[28..], SampleRate * 2);
        BinaryPrimitives.WriteInt16LittleEndian(s[32..], 2);
        BinaryPrimitives.WriteInt16LittleEndian(s[34..], 16);
        "data"u8.CopyTo(s[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(s[40..], dataBytes);
        // Clamping comes before scaling because 2.0 * 32000 would not fit a short. Full scale
        // becomes 32000, a little under the limit of 32767.
        for (int i = 0; i < samples.Length; i++)
            BinaryPrimitives.WriteInt16LittleEndian(s[(44 + i * 2)..], (short)(Math.Clamp(samples[i], -1f, 1f) * 32000f));
        return b;
    }

    private static float[] Buffer(float seconds) => new float[(int)(seconds * SampleRate)];

    /// <summary>
    /// Gain of sample i of n: a linear rise over the attack time multiplied by a squared fall, so
    /// halfway through a clip, once the attack is over, it is 0.25. Callers keep i below n.
    /// </summary>
    private static float Env(int i, int n, float attack = 0.005f)
    {
        float t = (float)i / SampleRate, total = (float)n / SampleRate;
        float a = attack > 0f ? MathF.Min(1f, t / attack) : 1f;
        return a * MathF.Pow(1f - (float)i / n, 2f) * (total > 0f ? 1f : 0f);
    }

    private static float[] Tap()
    {
        float[] s = Buffer(0.08f);
        for (int i = 0; i < s.Length; i++) s[i] = MathF.Sin(MathF.Tau * 1400f * i / SampleRate) * Env(i, s.Length, 0.001f) * 0.5f;
        return s;
    }

    private static float[] Coin()
    {
        float[] s = Buffer(0.15f);
        // The pitch steps up after a third of the clip: 3307 samples switch at index 1102.
        int half = s.Length / 3;
        for (int i = 0; i < s.Length; i++)
        {
            float f = i < half ? 987.77f : 1318.5f;
            // Taking only the sign of the sine turns it into a square wave.
            float sq = MathF.Sin(MathF.Tau * f * i / SampleRate) >= 0f ? 1f : -1f;
            s[i] = sq * 0.22f * Env(i, s.Length, 0.002f);
        }
        return s;
    }

    private static float[] Gem()
    {
        float[] s = Buffer(0.25f);
        double phase = 0;
        for (int i = 0; i < s.Length; i++)
        {
            float t = (float)i / s.Length;
            // The phase is summed sample by sample because the pitch climbs from 1500 towards 3000
            // Hz; multiplying the current pitch by the elapsed time would sweep further than that.
            phase += MathF.Tau * (1500f + 1500f * t) / SampleRate;
            float trem = 0.6f + 0.4f * MathF.Sin(MathF.Tau * 24f * i / SampleRate);
            s[i] = (float)Math.Sin(phase) * trem * 0.4f * Env(i, s.Length);
        }
        return s;
    }

    private static float[] Notes(float[] freqs, float noteSeconds, float volume)
    {
        int per = (int)(noteSeconds * SampleRate);
        // The last note rings for three slots, so two extra are needed: four notes fill 3 + 3 = 6
        // slots.
        float[] s = new float[per * freqs.Length + per * 2];
        for (int n = 0; n < freqs.Length; n++)
        {
            int len = n == freqs.Length - 1 ? per * 3 : per;
            for (int i = 0; i < len && n * per + i < s.Length; i++)
            {
                float x = MathF.Tau * freqs[n] * i / SampleRate;
                // The octave overtone and the 0.7 factor keep the peak within 1.3 * 0.7 = 0.91 of
                // the volume.
                s[n * per + i] += (MathF.Sin(x) + 0.3f * MathF.Sin(2f * x)) * volume * 0.7f * Env(i, len);
            }
        }
        return s;
    }

    private static float[] Sweep(float seconds, float from, float to, float volume)
    {
        float[] s = Buffer(seconds);
        double phase = 0;
        for (int i = 0; i < s.Length; i++)
        {
            float t = (float)i / s.Length;
            phase += MathF.Tau * (from + (to - from) * t) / SampleRate;
            // The fraction of the current cycle, 0 to 1, is stretched to -1 to 1 as a rising
            // sawtooth.
            float saw = (float)(phase / Math.Tau % 1.0) * 2f - 1f;
            s[i] = saw * volume * Env(i, s.Length);
        }
        return s;
    }

    private static float[] Explosion()
    {
        float[] s = Buffer(0.8f);
        uint seed = 12345;
        float low = 0f;
        for (int i = 0; i < s.Length; i++)
        {
            // A simple low-pass filter: each sample moves 8% of the way to the new noise value,
            // which leaves a rumble instead of a hiss.
            low += (Noise(ref seed) - low) * 0.08f;
            // The factor falls from 60 to 30, but as it multiplies the elapsed time, the pitch
            // heard falls from 60 Hz to nearly 0.
            float boom = MathF.Sin(MathF.Tau * (60f - 30f * i / s.Length) * i / SampleRate);
            s[i] = (low * 2.2f + boom * 0.5f) * 0.7f * Env(i, s.Length, 0.002f);
        }
        return s;
    }

    private static float[] Shoot()
    {
        float[] s = Buffer(0.1f);
        uint seed = 777;
        double phase = 0;
        for (int i = 0; i < s.Length; i++)
        {
            float t = (float)i / s.Length;
            phase += MathF.Tau * (900f - 700f * t) / SampleRate;
            s[i] = ((float)Math.Sin(phase) * 0.5f + Noise(ref seed) * 0.25f) * Env(i, s.Length, 0.001f) * 0.6f;
        }
        return s;
    }

    // Eight seconds at 120 beats a minute: a bass line and a soft lead in A minor, seamless at the loop.
    private static float[] Music()
    {
        float[] s = Buffer(8f);
        float[] bass = { 110f, 110f, 87.31f, 87.31f, 130.81f, 130.81f, 98f, 98f };
        float[] lead = { 440f, 523.25f, 659.25f, 523.25f, 349.23f, 440f, 523.25f, 440f, 523.25f, 659.25f, 783.99f, 659.25f, 392f, 493.88f, 587.33f, 493.88f };
        // Half a second per beat, so the buffer holds 16 beats; each of the 8 bass notes lasts two
        // of them.
        int beat = SampleRate / 2;
        for (int i = 0; i < s.Length; i++)
        {
            int b = i / beat, inBeat = i % beat;
            float fb = bass[b / 2 % bass.Length];
            // A triangle wave: the cycle's fraction 0, 0.5, 1 maps to 1, -1, 1.
            float tri = 2f * MathF.Abs(2f * (fb * i / SampleRate % 1f) - 1f) - 1f;
            float bassEnv = MathF.Pow(1f - (float)inBeat / beat, 0.7f);
            int half = beat / 2;
            // The lead changes every half beat and its 16 notes play twice. The modulo is
            // required: half is rounded down to 5512, so the last 16 samples reach index 32.
            int l = i / half % lead.Length, inHalf = i % half;
            float fl = lead[l];
            // A 200-sample ramp, about 9 ms, softens the start of each lead note before it decays.
            float leadEnv = MathF.Min(1f, inHalf / 200f) * MathF.Pow(1f - (float)inHalf / half, 1.5f);
            s[i] = tri * 0.22f * bassEnv + MathF.Sin(MathF.Tau * fl * i / SampleRate) * 0.12f * leadEnv;
        }
        return s;
    }

    private static float Noise(ref uint seed)
    {
        // The step relies on uint wraparound. The seed goes by reference so that successive calls
        // continue the sequence.
        seed = seed * 1664525u + 1013904223u;
        // The top 24 bits, 0 to 16777215, map to -1 up to just below 1.
        return (seed >> 8) / 8388608f - 1f;
    }
}
