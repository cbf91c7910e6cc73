using System;
using System.Buffers.Binary;
using Hearth.Audio;
using Hearth.Desktop;

namespace Hearth.Desktop.Tests;

public sealed class SoundSynthTests
{
    [Fact]
    public void Every_well_known_clip_has_a_sound_as_long_as_the_clip_says()
    {
        foreach (AudioClip clip in AudioClips.All)
        {
            byte[]? wav = SoundSynth.Wav(clip.name);
            Assert.True(wav is not null, $"no sound for '{clip.name}'");
            Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(wav!, 0, 4));
            Assert.Equal("WAVE", System.Text.Encoding.ASCII.GetString(wav!, 8, 4));
            Assert.Equal(SoundSynth.SampleRate, BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(24)));
            int samples = BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(40)) / 2;
            Assert.Equal(wav.Length - 44, samples * 2);
            float seconds = (float)samples / SoundSynth.SampleRate;
            // Jingles ring on a little after their last note; nothing is cut shorter than the clip.
            Assert.InRange(seconds, clip.length - 0.01f, clip.length * 1.6f);
            int peak = 0;
            for (int i = 0; i < samples; i++) peak = Math.Max(peak, Math.Abs((int)BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(44 + i * 2))));
            Assert.True(peak > 3000, $"'{clip.name}' is nearly silent (peak {peak})");
        }
        Assert.Null(SoundSynth.Wav("no such sound"));
    }
}
