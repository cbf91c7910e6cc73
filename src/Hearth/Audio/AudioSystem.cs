using System;
using System.Collections.Generic;

namespace Hearth.Audio;

/// <summary>
/// The audio of one engine: which backend sounds are sent to. Every engine starts with a
/// <see cref="HeadlessAudioBackend"/> on its real clock; the desktop host swaps in its own.
/// </summary>
public sealed class AudioSystem
{
    private static readonly EngineStatic<AudioSystem?> slot = new(null);
    private IAudioBackend backend;
    private readonly AppFocus focus;

    private AudioSystem(Engine engine)
    {
        focus = engine.Input.AppFocus;
        Headless = new HeadlessAudioBackend(() => engine.Time.unscaledTimeAsDouble);
        backend = Headless;
        Mixer.Changed += Remix;
        focus.focusChanged += OnFocusChanged;
    }

    /// <summary>The volumes every source plays under.</summary>
    public AudioMixer Mixer { get; } = new();

    /// <summary>The audio of <paramref name="engine"/>, made on first use.</summary>
    public static AudioSystem Of(Engine engine) => slot.GetOrCreate(engine, static e => new AudioSystem(e));

    /// <summary>The audio of the current engine.</summary>
    public static AudioSystem Current => Of(Engine.Current);

    /// <summary>Where sounds go. Set it before any source plays: voices already started stay with the old backend.</summary>
    public IAudioBackend Backend
    {
        get => backend;
        set => backend = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>Whether sound quiets while the window is in the background (the default, as players expect).</summary>
    public bool quietWhenUnfocused { get; set; } = true;

    /// <summary>
    /// Whether everything is silent now because the window lost the focus: the mixer's background gain is 0
    /// until it comes back (voices keep playing, unheard, so nothing is lost).
    /// </summary>
    public bool isQuiet => quietWhenUnfocused && !focus.hasFocus;

    private void OnFocusChanged(bool hasFocus) => Mixer.backgroundGain = hasFocus || !quietWhenUnfocused ? 1f : 0f;

    // Sources with a voice of their own (a looping clip keeps sounding), so a change of volume reaches them.
    private readonly List<AudioSource> sounding = new();

    internal void Track(AudioSource source)
    {
        if (!sounding.Contains(source)) sounding.Add(source);
    }

    internal void Untrack(AudioSource source) => sounding.Remove(source);

    private void Remix()
    {
        for (int i = sounding.Count - 1; i >= 0; i--)
        {
            if (sounding[i].IsDestroyed) sounding.RemoveAt(i);
            else sounding[i].Remix();
        }
    }

    /// <summary>The recorder every engine starts with (it keeps recording only while it is the backend).</summary>
    public HeadlessAudioBackend Headless { get; }
}
