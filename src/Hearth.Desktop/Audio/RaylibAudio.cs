using System;
using System.Collections.Generic;
using System.Diagnostics;
using System.IO;
using Hearth.Audio;
using Raylib_cs;

namespace Hearth.Desktop;

/// <summary>
/// The engine's audio backend over Raylib's sound device. A clip is synthesised from its recipe the first
/// time it plays and kept, with a few aliases so a short clip can overlap itself; a clip that cannot be
/// made is an error in the log (once) and stays silent. Without a sound device the game runs silently
/// (said once in the log) and voices only keep time, so the game sees the same answers.
/// </summary>
internal sealed class RaylibAudio : IAudioBackend, IDisposable
{
    private const int AliasesPerClip = 4;
    // Clips longer than this (music) play one at a time and get no aliases.
    private const float LongClipSeconds = 2f;
    private readonly Dictionary<AudioClip, Loaded?> sounds = new(ReferenceEqualityComparer.Instance);
    private readonly Logger? log;
    private readonly List<Voice> voices = new(32);
    private readonly Stopwatch clock = Stopwatch.StartNew();
    private int nextHandle;
    private bool disposed;

    public RaylibAudio(Logger? log)
    {
        this.log = log;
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
        }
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
        foreach (Loaded? loaded in sounds.Values)
        {
            if (loaded is null) continue;
            Sound[] set = loaded.Sounds;
            for (int i = set.Length - 1; i >= 1; i--) Raylib.UnloadSoundAlias(set[i]);
            Raylib.UnloadSound(set[0]);
        }
        sounds.Clear();
        voices.Clear();
        if (DeviceReady) Raylib.CloseAudioDevice();
    }

    private Sound? Start(AudioClip clip, float volume)
    {
        if (!DeviceReady) return null;
        if (!sounds.TryGetValue(clip, out Loaded? loaded))
        {
            loaded = Load(clip, out string? fault);
            if (loaded is null) log?.Error($"Could not make the sound '{clip.name}': {fault}");
            sounds[clip] = loaded;
        }
        if (loaded is null) return null;
        Sound[] set = loaded.Sounds;
        int k = loaded.Next;
        loaded.Next = (k + 1) % set.Length;
        Sound s = set[k];
        Raylib.SetSoundVolume(s, Math.Clamp(volume, 0f, 1f));
        Raylib.PlaySound(s);
        return s;
    }

    private static Loaded? Load(AudioClip clip, out string? fault)
    {
        byte[]? wav;
        try
        {
            wav = SoundSynth.Wav(clip);
        }
        catch (Exception e) when (e is ArgumentException or InvalidOperationException or OverflowException)
        {
            fault = $"its recipe failed ({e.Message})";
            return null;
        }
        if (wav is null)
        {
            fault = "it has no recipe";
            return null;
        }
        Wave wave = Raylib.LoadWaveFromMemory(".wav", wav);
        if (!Raylib.IsWaveValid(wave))
        {
            fault = "the sound device did not accept its samples";
            return null;
        }
        Sound main = Raylib.LoadSoundFromWave(wave);
        Raylib.UnloadWave(wave);
        if (!Raylib.IsSoundValid(main))
        {
            fault = "the sound device could not load it";
            return null;
        }
        var set = new Sound[clip.length > LongClipSeconds ? 1 : AliasesPerClip];
        set[0] = main;
        for (int i = 1; i < set.Length; i++) set[i] = Raylib.LoadSoundAlias(main);
        fault = null;
        return new Loaded(set);
    }

    private int Find(int handle)
    {
        for (int i = 0; i < voices.Count; i++)
        {
            if (voices[i].Handle == handle) return i;
        }
        return -1;
    }

    private sealed class Loaded(Sound[] sounds)
    {
        public Sound[] Sounds { get; } = sounds;

        public int Next { get; set; }
    }

    private readonly record struct Voice(int Handle, AudioClip Clip, Sound? Sound, bool Loop, double Started, float Volume);
}
