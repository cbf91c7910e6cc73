namespace Hearth.Audio;

/// <summary>
/// Plays clips from a scene object: one voice for <see cref="clip"/> (looping or not) and any number of
/// one-shots. Disabling or destroying the component stops its voice.
/// </summary>
public sealed class AudioSource : Behaviour
{
    private IAudioBackend? voiceBackend;
    private int voice;
    private float volumeValue = 1f;
    private bool muteValue;

    /// <summary>The clip that <see cref="Play"/> starts.</summary>
    public AudioClip? clip { get; set; }

    /// <summary>Loudness in [0, 1]; values outside are clamped.</summary>
    public float volume
    {
        get => volumeValue;
        set
        {
            volumeValue = float.IsFinite(value) ? Mathf.Clamp01(value) : 0f;
            ApplyVolume();
        }
    }

    /// <summary>Silences the source without stopping it.</summary>
    public bool mute
    {
        get => muteValue;
        set
        {
            muteValue = value;
            ApplyVolume();
        }
    }

    /// <summary>Which of the mixer's volumes the source plays under.</summary>
    public AudioBus bus { get; set; }

    /// <summary>Whether <see cref="Play"/> starts the clip over and over.</summary>
    public bool loop { get; set; }

    /// <summary>Whether the clip starts by itself when the component is enabled.</summary>
    public bool playOnAwake { get; set; } = true;

    /// <summary>Whether the source's clip is sounding.</summary>
    public bool isPlaying => voice != 0 && voiceBackend!.IsPlaying(voice);

    /// <summary>Starts <see cref="clip"/> from its beginning (stopping it first when it plays); nothing without a clip.</summary>
    public void Play()
    {
        if (clip is null || !isActiveAndEnabled) return;
        Stop();
        AudioSystem audio = AudioSystem.Of(Engine);
        voiceBackend = audio.Backend;
        voice = voiceBackend.Play(clip, EffectiveVolume, loop);
        audio.Track(this);
    }

    /// <summary>Stops the source's clip (one-shots play on).</summary>
    public void Stop()
    {
        if (voice == 0) return;
        voiceBackend!.Stop(voice);
        voice = 0;
        voiceBackend = null;
        AudioSystem.Of(Engine).Untrack(this);
    }

    /// <summary>Plays a clip once over whatever plays, at the source's volume times <paramref name="volumeScale"/>.</summary>
    public void PlayOneShot(AudioClip? oneShot, float volumeScale = 1f)
    {
        if (oneShot is null || !isActiveAndEnabled) return;
        float v = EffectiveVolume * (float.IsFinite(volumeScale) ? Mathf.Clamp01(volumeScale) : 0f);
        AudioSystem.Of(Engine).Backend.PlayOneShot(oneShot, v);
    }

    /// <inheritdoc/>
    protected override void OnEnable()
    {
        if (playOnAwake && clip is not null) Play();
    }

    /// <inheritdoc/>
    protected override void OnDisable() => Stop();

    private float EffectiveVolume => muteValue ? 0f : volumeValue * AudioSystem.Of(Engine).Mixer.Gain(bus);

    internal void Remix() => ApplyVolume();

    private void ApplyVolume()
    {
        if (voice != 0) voiceBackend!.SetVolume(voice, EffectiveVolume);
    }
}
