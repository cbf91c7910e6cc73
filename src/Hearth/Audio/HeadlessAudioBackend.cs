using System;
using System.Collections.Generic;

namespace Hearth.Audio;

/// <summary>
/// The audio backend of a game without a sound device (tests, servers): it plays nothing, records every
/// call so a test can say "the win clip played", and answers <see cref="IsPlaying"/> from the clip's
/// length measured on real (unscaled) game time.
/// </summary>
public sealed class HeadlessAudioBackend : IAudioBackend
{
    private readonly Func<double> clock;
    private readonly Dictionary<int, Voice> voices = new();
    private int nextVoice = 1;

    /// <summary>Creates a backend that reads real time from <paramref name="clock"/> (seconds).</summary>
    public HeadlessAudioBackend(Func<double> clock)
    {
        ArgumentNullException.ThrowIfNull(clock);
        this.clock = clock;
    }

    /// <summary>Every call so far, in order.</summary>
    public List<AudioCall> Calls { get; } = new();

    /// <inheritdoc/>
    public int Play(AudioClip clip, float volume, bool loop)
    {
        ArgumentNullException.ThrowIfNull(clip);
        int id = nextVoice++;
        voices[id] = new Voice(clip, clock(), loop);
        Calls.Add(new AudioCall(AudioCallKind.Play, clip.name, id, volume, loop));
        return id;
    }

    /// <inheritdoc/>
    public void Stop(int voice)
    {
        if (!voices.Remove(voice, out Voice v)) return;
        Calls.Add(new AudioCall(AudioCallKind.Stop, v.Clip.name, voice, 0f, v.Loop));
    }

    /// <inheritdoc/>
    public void SetVolume(int voice, float volume)
    {
        if (!voices.TryGetValue(voice, out Voice v)) return;
        Calls.Add(new AudioCall(AudioCallKind.SetVolume, v.Clip.name, voice, volume, v.Loop));
    }

    /// <inheritdoc/>
    public bool IsPlaying(int voice)
    {
        if (!voices.TryGetValue(voice, out Voice v)) return false;
        return v.Loop || clock() - v.Started < v.Clip.length;
    }

    /// <inheritdoc/>
    public void PlayOneShot(AudioClip clip, float volume)
    {
        ArgumentNullException.ThrowIfNull(clip);
        Calls.Add(new AudioCall(AudioCallKind.OneShot, clip.name, 0, volume, false));
    }

    /// <summary>How many times a clip of this name was started or played as a one-shot.</summary>
    public int PlayCount(string clipName)
    {
        int n = 0;
        foreach (AudioCall c in Calls)
        {
            if ((c.Kind == AudioCallKind.Play || c.Kind == AudioCallKind.OneShot) && c.Clip == clipName) n++;
        }
        return n;
    }

    /// <summary>Whether a clip of this name was ever started or played as a one-shot.</summary>
    public bool Played(string clipName) => PlayCount(clipName) > 0;

    /// <summary>Number of voices that are still sounding.</summary>
    public int PlayingVoiceCount
    {
        get
        {
            int n = 0;
            foreach (int id in voices.Keys)
            {
                if (IsPlaying(id)) n++;
            }
            return n;
        }
    }

    private readonly record struct Voice(AudioClip Clip, double Started, bool Loop);
}
