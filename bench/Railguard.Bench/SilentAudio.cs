using Hearth.Audio;

namespace Railguard.Bench;

/// <summary>
/// A sound backend that plays and keeps nothing. The game in its window always has the sound device's backend;
/// a bench opened without audio would otherwise fall back to the test recorder, whose list of every call
/// grows through the measured frames and shows up as allocation the game itself never makes.
/// </summary>
internal sealed class SilentAudio : IAudioBackend
{
    private int next = 1;

    public int Play(AudioClip clip, float volume, bool loop) => next++;

    public void Stop(int voice)
    {
    }

    public void SetVolume(int voice, float volume)
    {
    }

    public bool IsPlaying(int voice) => false;

    public void PlayOneShot(AudioClip clip, float volume)
    {
    }
}
