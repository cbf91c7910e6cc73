using System;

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
    }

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
    /// Whether everything should be silent now: the window lost the focus. The host applies it to its output
    /// as a whole (voices keep playing, unheard), so nothing is lost when the focus comes back.
    /// </summary>
    public bool isQuiet => quietWhenUnfocused && !focus.hasFocus;

    /// <summary>The recorder every engine starts with (it keeps recording only while it is the backend).</summary>
    public HeadlessAudioBackend Headless { get; }
}
