using System;
using System.Collections.Generic;
using System.Diagnostics;
using System.IO;
using Hearth.Audio;
using Raylib_cs;

namespace Hearth.Desktop;

/// <summary>
/// The engine's audio backend over Raylib's sound device. Every well-known clip is synthesised at
/// start-up, with a few aliases each so a clip can overlap itself. Without a sound device the game
/// runs silently (said once in the log) and voices only keep time, so the game sees the same answers.
/// </summary>
internal sealed class RaylibAudio : IAudioBackend, IDisposable
{
    private const int AliasesPerClip = 4;
    private readonly Dictionary<string, Sound[]> sounds = new(StringComparer.Ordinal);
    private readonly Dictionary<string, int> nextAlias = new(StringComparer.Ordinal);
    private readonly List<Voice> voices = new(32);
    private readonly Stopwatch clock = Stopwatch.StartNew();
    private int nextHandle;
    private bool disposed;

    public RaylibAudio(Logger? log)
    {
        // Asking ALSA for a device on a machine without one fills the terminal with its complaints,
        // so look first whether there can be one at all.
        DeviceReady = MayHaveSoundDevice();
        if (DeviceReady)
        {
            Raylib.InitAudioDevice();
            DeviceReady = Raylib.IsAudioDeviceReady();
        }
        if (!DeviceReady)
        {
            log?.Warning("No sound device: the game runs silently.");
            return;
        }
        foreach (AudioClip clip in AudioClips.All) Load(clip.name);
    }

    /// <summary>
    /// False only when a Linux machine plainly has no way to play sound: no sound card listed, no sound
    /// server socket and no ALSA configuration (which may define a device of its own). Elsewhere true.
    /// </summary>
    internal static bool MayHaveSoundDevice()
    {
        if (!OperatingSystem.IsLinux()) return true;
        try
        {
            const string cards = "/proc/asound/cards";
            if (File.Exists(cards) && !File.ReadAllText(cards).Contains("no soundcards", StringComparison.Ordinal)) return true;
            if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("PULSE_SERVER"))) return true;
            string? runtime = Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR");
            if (!string.IsNullOrEmpty(runtime)
                && (File.Exists(Path.Combine(runtime, "pulse", "native")) || File.Exists(Path.Combine(runtime, "pipewire-0"))))
                return true;
            string home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
            return File.Exists(Path.Combine(home, ".asoundrc")) || File.Exists("/etc/asound.conf");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return true;
        }
    }

    /// <summary>Whether sounds are really heard.</summary>
    public bool DeviceReady { get; }

    public int Play(AudioClip clip, float volume, bool loop)
    {
        int handle = ++nextHandle;
        if (handle == 0) handle = ++nextHandle;
        voices.Add(new Voice(handle, clip, Start(clip, volume), loop, clock.Elapsed.TotalSeconds, volume));
        return handle;
    }

    public void Stop(int voice)
    {
        int i = Find(voice);
        if (i < 0) return;
        Voice v = voices[i];
        if (v.Sound is { } s) Raylib.StopSound(s);
        voices.RemoveAt(i);
    }

    public void SetVolume(int voice, float volume)
    {
        int i = Find(voice);
        if (i < 0) return;
        Voice v = voices[i];
        if (v.Sound is { } s) Raylib.SetSoundVolume(s, Math.Clamp(volume, 0f, 1f));
        voices[i] = v with { Volume = volume };
    }

    public bool IsPlaying(int voice)
    {
        int i = Find(voice);
        if (i < 0) return false;
        Voice v = voices[i];
        return v.Loop || clock.Elapsed.TotalSeconds - v.Started < v.Clip.length;
    }

    public void PlayOneShot(AudioClip clip, float volume) => Start(clip, volume);

    /// <summary>Once a frame: restarts looping voices that came to their end and forgets finished ones.</summary>
    public void Update()
    {
        double now = clock.Elapsed.TotalSeconds;
        for (int i = voices.Count - 1; i >= 0; i--)
        {
            Voice v = voices[i];
            if (!v.Loop)
            {
                if (now - v.Started >= v.Clip.length + 0.05) voices.RemoveAt(i);
                continue;
            }
            if (v.Sound is { } s && !Raylib.IsSoundPlaying(s))
            {
                Raylib.SetSoundVolume(s, Math.Clamp(v.Volume, 0f, 1f));
                Raylib.PlaySound(s);
            }
        }
    }

    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        foreach (Sound[] set in sounds.Values)
        {
            for (int i = set.Length - 1; i >= 1; i--) Raylib.UnloadSoundAlias(set[i]);
            Raylib.UnloadSound(set[0]);
        }
        sounds.Clear();
        voices.Clear();
        if (DeviceReady) Raylib.CloseAudioDevice();
    }

    private Sound? Start(AudioClip clip, float volume)
    {
        if (!DeviceReady || !sounds.TryGetValue(clip.name, out Sound[]? set)) return null;
        int k = nextAlias[clip.name];
        nextAlias[clip.name] = (k + 1) % set.Length;
        Sound s = set[k];
        Raylib.SetSoundVolume(s, Math.Clamp(volume, 0f, 1f));
        Raylib.PlaySound(s);
        return s;
    }

    private unsafe void Load(string name)
    {
        byte[]? wav = SoundSynth.Wav(name);
        if (wav is null) return;
        Wave wave = Raylib.LoadWaveFromMemory(".wav", wav);
        if (!Raylib.IsWaveValid(wave)) return;
        Sound main = Raylib.LoadSoundFromWave(wave);
        Raylib.UnloadWave(wave);
        if (!Raylib.IsSoundValid(main)) return;
        var set = new Sound[name == AudioClips.MusicLoopName ? 1 : AliasesPerClip];
        set[0] = main;
        for (int i = 1; i < set.Length; i++) set[i] = Raylib.LoadSoundAlias(main);
        sounds[name] = set;
        nextAlias[name] = 0;
    }

    private int Find(int handle)
    {
        for (int i = 0; i < voices.Count; i++)
        {
            if (voices[i].Handle == handle) return i;
        }
        return -1;
    }

    private readonly record struct Voice(int Handle, AudioClip Clip, Sound? Sound, bool Loop, double Started, float Volume);
}
