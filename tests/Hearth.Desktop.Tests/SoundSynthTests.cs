/*
 * Tests how sound recipes become samples and how those samples become a WAV image in memory.
 * Synthesise returns floats that the tests measure by peak level or zero crossings, while Wav
 * returns bytes whose header fields are read back directly. The expected figures are worked out
 * from seconds, pitch and SampleRate, so the tests don't depend on one particular rate.
 */
using System;
using System.Buffers.Binary;
using Hearth.Audio;
using Hearth.Desktop;

namespace Hearth.Desktop.Tests;

public sealed class SoundSynthTests
{
    /// <summary>
    /// Takes the largest absolute sample in the half-open range from..to, so an empty range gives
    /// 0, the same as silence.
    /// </summary>
    private static float Peak(float[] s, int from, int to)
    {
        float peak = 0f;
        for (int i = from; i < to; i++) peak = MathF.Max(peak, MathF.Abs(s[i]));
        return peak;
    }

    [Fact]
    public void A_recipe_becomes_a_wav_image_as_long_as_its_clip()
    {
        var clip = new AudioClip("beep", SoundRecipe.Tone(880f, 0.3f));
        byte[] wav = SoundSynth.Wav(clip);
        Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(wav, 0, 4));
        Assert.Equal("WAVE", System.Text.Encoding.ASCII.GetString(wav, 8, 4));
        Assert.Equal(SoundSynth.SampleRate, BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(24)));
        // Offset 40 of a plain 44-byte WAV header holds the data size in bytes; at two bytes a
        // sample, halving it gives the sample count.
        int samples = BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(40)) / 2;
        Assert.Equal(wav.Length - 44, samples * 2);
        Assert.Equal(clip.length, (float)samples / SoundSynth.SampleRate, 2);
    }

    [Fact]
    public void Strikes_sound_where_they_are_placed_and_are_silent_between()
    {
        // Two 0.1 s strikes 0.3 s apart, then a late layer: the gaps stay silent, every strike sounds.
        float[] s = SoundSynth.Synthesise(new SoundRecipe(
            new SoundLayer { Wave = SoundWave.Square, Length = 0.1f, Repeats = 2, Interval = 0.3f, Pitches = new[] { 300f, 600f }, Decay = 0f, Volume = 0.5f },
            new SoundLayer { Wave = SoundWave.Noise, Start = 0.5f, Length = 0.1f, Decay = 0f, Attack = 0f, Volume = 0.5f }));
        int Sample(float seconds) => (int)(seconds * SoundSynth.SampleRate);
        // Sample cuts fractions off, so the length may differ by one sample either way.
        Assert.InRange(s.Length, Sample(0.6f) - 1, Sample(0.6f) + 1);
        // Each window starts and ends 0.01 s inside its strike or gap, which keeps edges and
        // rounding out of the measurement.
        Assert.InRange(Peak(s, Sample(0.01f), Sample(0.09f)), 0.45f, 0.5f);
        Assert.Equal(0f, Peak(s, Sample(0.11f), Sample(0.29f)));
        Assert.InRange(Peak(s, Sample(0.31f), Sample(0.39f)), 0.45f, 0.5f);
        Assert.Equal(0f, Peak(s, Sample(0.41f), Sample(0.49f)));
        // Noise has no fixed peak, so the lower bound is looser than for the square wave.
        Assert.InRange(Peak(s, Sample(0.51f), Sample(0.59f)), 0.2f, 0.5f);
    }

    [Theory]
    [InlineData(SoundWave.Sine)]
    [InlineData(SoundWave.Square)]
    [InlineData(SoundWave.Saw)]
    [InlineData(SoundWave.Triangle)]
    public void A_tone_has_its_pitch_and_a_glide_ends_at_its_end_pitch(SoundWave wave)
    {
        // Count upward zero crossings in the first and last tenth of a one-second glide from 200 to 800 Hz.
        float[] s = SoundSynth.Synthesise(new SoundRecipe(new SoundLayer { Wave = wave, Hz = 200f, EndHz = 800f, Length = 1f, Decay = 0f, Attack = 0f }));
        int Crossings(int from, int to)
        {
            int n = 0;
            // Only a step from below zero to zero or above counts, which gives one crossing for
            // each cycle.
            for (int i = from + 1; i < to; i++) if (s[i - 1] < 0f && s[i] >= 0f) n++;
            return n;
        }
        int tenth = SoundSynth.SampleRate / 10;
        // The pitch rises 60 Hz in this tenth, from 200 to 260, so 0.1 s at an average of 230 Hz
        // gives about 23 crossings; the last tenth gives about 77.
        Assert.InRange(Crossings(0, tenth), 20, 26);                 // about 230 Hz on average there
        Assert.InRange(Crossings(s.Length - tenth, s.Length), 74, 80); // about 770 Hz
    }

    [Fact]
    public void Layers_add_up_and_the_sum_is_clipped_to_full_scale()
    {
        // Two layers at volume 3 would add up to 6, so a peak of exactly 1 shows the limit at
        // work.
        var loud = new SoundLayer { Wave = SoundWave.Square, Hz = 100f, Length = 0.2f, Decay = 0f, Volume = 3f };
        float[] s = SoundSynth.Synthesise(new SoundRecipe(loud, loud));
        Assert.Equal(1f, Peak(s, 0, s.Length));
    }
}
