namespace Hearth.Audio;

/// <summary>
/// What actually makes the sound. The desktop host implements it over its sound device; tests use
/// <see cref="HeadlessAudioBackend"/>. A voice is one playing clip of an <see cref="AudioSource"/>,
/// addressed by the handle that <see cref="Play"/> returns (never 0).
/// </summary>
public interface IAudioBackend
{
    /// <summary>Starts a clip on a new voice at a volume in [0, 1] and returns the voice's handle.</summary>
    int Play(AudioClip clip, float volume, bool loop);

    /// <summary>Stops a voice; unknown or finished handles are ignored.</summary>
    void Stop(int voice);

    /// <summary>Changes a playing voice's volume (0 silences it without stopping it).</summary>
    void SetVolume(int voice, float volume);

    /// <summary>Whether a voice is still sounding (a looping voice sounds until stopped).</summary>
    bool IsPlaying(int voice);

    /// <summary>Plays a clip once, overlapping whatever else plays; it cannot be stopped.</summary>
    void PlayOneShot(AudioClip clip, float volume);
}
