using Forgekit;
using Hearth;
using Hearth.Audio;
using Hearth.Tweening;
using Hearth.UI;

namespace Railguard;

/// <summary>
/// The banner that announces a boss: it fades in, holds and fades out (with the defaults 1 s each), with
/// the boss's name on it and an alarm as it appears.
/// </summary>
public sealed class BossAlertView : Behaviour
{
    /// <summary>The banner's opacity.</summary>
    [RequiredField]
    public CanvasGroup canvasGroup = null!;

    /// <summary>Seconds the whole alert lasts.</summary>
    public float totalDur = 3f;

    /// <summary>Seconds of those at full opacity.</summary>
    public float activeDealyDUR = 1f;

    /// <summary>The running alert.</summary>
    public TweenSequence? fadeInOutSequence;

    /// <summary>The label with the boss's name.</summary>
    public TextLabel? nameTMP;

    /// <summary>The alarm played as the banner appears.</summary>
    public AudioClip? alertClip;

    private AudioManager? audioManager;

    /// <inheritdoc/>
    protected override void OnDisable() => Kill();

    /// <inheritdoc/>
    protected override void OnDestroy() => Kill();

    /// <summary>Writes the boss's name on the banner.</summary>
    public void SetName(string bossName)
    {
        if (nameTMP is not null) nameTMP.text = bossName;
    }

    /// <summary>Plays the alert from the start: in, hold, out.</summary>
    public void DoFX()
    {
        Kill();
        canvasGroup.alpha = 0f;
        float fade = (totalDur - activeDealyDUR) * 0.5f;
        // The alarm sounds when the banner starts to show: a boss room opens behind the card offer, which holds game time.
        TweenSequence sequence = Tween.Sequence();
        sequence.InsertCallback(0.01f, PlayAlarm)
            .Append(canvasGroup.TweenFade(1f, fade))
            .AppendInterval(activeDealyDUR)
            .Append(canvasGroup.TweenFade(0f, fade))
            .SetLink(gameObject)
            .OnComplete(() => Log.Info("Boss alert animation completed"));
        fadeInOutSequence = sequence;
    }

    /// <summary>Stops the alert and hides the banner.</summary>
    public void StopFX()
    {
        Kill();
        canvasGroup.alpha = 0f;
    }

    // Looked up when first needed: the banner lives in the run's interface, which may not have been shown yet.
    private void PlayAlarm()
    {
        if (audioManager is null && ServiceLocator.service.Contains<AudioManager>()) audioManager = ServiceLocator.service.Get<AudioManager>();
        if (alertClip is not null && audioManager.Exists()) audioManager.PlayClip(alertClip);
    }

    private void Kill()
    {
        fadeInOutSequence?.Kill();
        fadeInOutSequence = null;
    }
}
