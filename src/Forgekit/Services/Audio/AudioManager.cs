using Hearth;
using Hearth.Audio;

namespace Forgekit;

/// <summary>Plays one-shot sound effects while the sound toggle is on; the game sets the clips (none plays nothing).</summary>
public sealed class AudioManager : Behaviour
{
    /// <summary>The sound toggle.</summary>
    public PresistantButton? audioButton;

    /// <summary>Where the effects play.</summary>
    public AudioSource? source;

    /// <summary>Whether sound is on.</summary>
    public bool canUse = true;

    /// <summary>Button tap.</summary>
    public AudioClip? tap;

    /// <summary>Entering the win state.</summary>
    public AudioClip? win;

    /// <summary>Entering the lose state.</summary>
    public AudioClip? fail;

    /// <summary>A coin.</summary>
    public AudioClip? coin;

    /// <summary>A gem.</summary>
    public AudioClip? gem;

    /// <summary>An enemy's death.</summary>
    public AudioClip? enemyDeath;

    /// <summary>An explosion.</summary>
    public AudioClip? explosion;

    /// <summary>A shot.</summary>
    public AudioClip? shoot;

    /// <inheritdoc/>
    protected override void Awake() => ServiceLocator.service.Register<AudioManager>(this);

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

    /// <summary>Reads the sound toggle: sound is on when it holds 0.</summary>
    public void UpdatedButton() => canUse = audioButton!.GetIndex() == 0;

    /// <summary>Plays <paramref name="audioClip"/> once over whatever plays, while sound is on.</summary>
    public void PlayClip(AudioClip? audioClip)
    {
        if (!canUse || audioClip is null) return;
        source?.PlayOneShot(audioClip);
    }
}
