using System.Collections.Generic;
using System.Numerics;
using Hearth;
using Hearth.Tweening;

namespace Railguard;

/// <summary>
/// Flips a card open: the card shows its back, turns edge-on to <see cref="targetRot"/>, drops the back and
/// turns back to face the player. Both halves run on real time, so a card deals open while the game is paused.
/// The power-up cards, the gun cards and the skill cards all flip this way.
/// </summary>
public sealed class CardSpinFX : Behaviour
{
    /// <summary>How long the card waits before the first half starts.</summary>
    public const float StartDelay = 0.2f;

    /// <summary>The card's back, shown while the card is turned away (optional).</summary>
    public GameObject? backFace;

    /// <summary>The turned-away orientation (Euler degrees); edge-on to the player.</summary>
    public Vector3 targetRot = new(0f, 90f, 0f);

    /// <summary>Objects hidden while the card turns and shown once it faces the player again (its texts, which would not squeeze with the card).</summary>
    public List<GameObject> hiddenWhileTurning = new();

    /// <summary>The first half of the flip (turning away).</summary>
    public Tween? turnSeq;

    /// <summary>The second half of the flip (turning back).</summary>
    public Tween? turnSeq2;

    /// <summary>Duration of each half of the flip, stored by <see cref="Turn"/>.</summary>
    public float dur;

    /// <summary>Raised when a flip has turned the front into view (the card is readable from here on).</summary>
    public event System.Action? OnFlipOpenEVENT;

    /// <summary>Starts the flip with halves of <paramref name="dur"/> seconds.</summary>
    public void Turn(float dur)
    {
        KillTweens();
        this.dur = dur;
        if (backFace.Exists()) backFace.SetActive(true);
        ShowTurningHidden(false);
        turnSeq = transform.TweenLocalRotate(targetRot, dur)
            .SetDelay(StartDelay)
            .SetUpdate(true)
            .SetLink(gameObject)
            .OnComplete(OnRotationComplete);
    }

    /// <summary>The card is edge-on: hide the back and turn the front into view.</summary>
    public void OnRotationComplete()
    {
        turnSeq = null;
        if (backFace.Exists()) backFace.SetActive(false);
        OnFlipOpenEVENT?.Invoke();
        turnSeq2 = transform.TweenLocalRotate(Vector3.Zero, dur)
            .SetUpdate(true)
            .SetLink(gameObject)
            .OnComplete(OnTurnedBack);
    }

    private void OnTurnedBack()
    {
        turnSeq2 = null;
        ShowTurningHidden(true);
    }

    private void ShowTurningHidden(bool shown)
    {
        for (int i = 0; i < hiddenWhileTurning.Count; i++)
        {
            if (hiddenWhileTurning[i].Exists()) hiddenWhileTurning[i].SetActive(shown);
        }
    }

    /// <summary>Stops both halves of the flip.</summary>
    public void KillTweens()
    {
        turnSeq?.Kill();
        turnSeq = null;
        turnSeq2?.Kill();
        turnSeq2 = null;
    }

    /// <inheritdoc/>
    protected override void OnDestroy() => KillTweens();
}
