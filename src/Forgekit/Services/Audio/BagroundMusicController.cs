using Hearth;
using Hearth.Audio;

namespace Forgekit;

/// <summary>The music object: loops the audio source of its own object from when it starts.</summary>
public sealed class BagroundMusicController : Behaviour
{
    private AudioSource? _audioSource;

    /// <summary>The source that plays the music, once started.</summary>
    public AudioSource? Source => _audioSource;

    /// <inheritdoc/>
    protected override void Start()
    {
        _audioSource = GetComponent<AudioSource>();
        if (_audioSource is null) return;
        _audioSource.loop = true;
        _audioSource.Play();
    }
}
