using System;
using Hearth;

namespace Forgekit;

/// <summary>
/// Keeps exactly one looping music object alive across scene loads while the music toggle is on:
/// after a reload it finds the surviving one instead of making a second.
/// </summary>
public sealed class BackroundMusicService : Behaviour
{
    /// <summary>The music toggle.</summary>
    public PresistantButton? audioButton;

    /// <summary>The music object: a <see cref="BagroundMusicController"/> and an audio source with the music.</summary>
    public Template? bagroundMusicPrefab;

    /// <summary>The live music object's controller, or none.</summary>
    public BagroundMusicController? bagroundMuiscController;

    /// <inheritdoc/>
    protected override void Start()
    {
        audioButton!.OnUpdated += UpdatedButton;
        UpdatedButton();
    }

    /// <inheritdoc/>
    protected override void OnDestroy()
    {
        if (audioButton is not null) audioButton.OnUpdated -= UpdatedButton;
    }

    /// <summary>Music off: the music object goes. Music on: the existing one is kept, or a new one made.</summary>
    public void UpdatedButton()
    {
        if (audioButton!.GetIndex() != 0)
        {
            DestroyMusicController();
            return;
        }
        BagroundMusicController? existing = FindObjectOfType<BagroundMusicController>();
        if (existing is not null) bagroundMuiscController = existing;
        else SpawnMusic();
    }

    /// <summary>Makes the music object at the top of the scene and keeps it across loads.</summary>
    public void SpawnMusic()
    {
        if (bagroundMusicPrefab is null) throw new InvalidOperationException($"The music service on '{name}' has no bagroundMusicPrefab.");
        GameObject music = Instantiate(bagroundMusicPrefab);
        DontDestroyOnLoad(music);
        bagroundMuiscController = music.GetComponent<BagroundMusicController>();
    }

    /// <summary>Destroys the held music object, if any.</summary>
    public void DestroyMusicController()
    {
        if (bagroundMuiscController is null) return;
        Destroy(bagroundMuiscController.gameObject);
        bagroundMuiscController = null;
    }
}
