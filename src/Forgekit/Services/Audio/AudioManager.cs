using Hearth;
using Hearth.Audio;

namespace Forgekit;

/// <summary>Plays one-shot sound effects while the sound toggle is on.</summary>
public sealed class AudioManager : Behaviour
{
    /// <summary>The sound toggle.</summary>
    public PresistantButton? audioButton;

    /// <summary>Where the effects play.</summary>
    public AudioSource? source;

    /// <summary>Whether sound is on.</summary>
    public bool canUse = true;

    /// <summary>Button tap.</summary>
    public AudioClip? tap = AudioClips.Tap;

    /// <summary>Entering the win state.</summary>
    public AudioClip? win = AudioClips.Win;

    /// <summary>Entering the lose state.</summary>
    public AudioClip? fail = AudioClips.Fail;

    /// <summary>A coin.</summary>
    public AudioClip? coin = AudioClips.Coin;

    /// <summary>A gem.</summary>
    public AudioClip? gem = AudioClips.Gem;

    /// <summary>An enemy's death.</summary>
    public AudioClip? enemyDeath = AudioClips.EnemyDeath;

    /// <summary>An explosion.</summary>
    public AudioClip? explosion = AudioClips.Explosion;

    /// <summary>A shot.</summary>
    public AudioClip? shoot = AudioClips.Shoot;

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
