using System;
using System.Globalization;
using System.Numerics;
using Hearth;
using Hearth.Tweening;
using Hearth.UI;

namespace Railguard;

/// <summary>A floating text over the game view: pops in, rises, fades out and destroys itself (on game time).</summary>
public sealed class PopupView : Behaviour
{
    /// <summary>The label.</summary>
    public TextLabel? dmgTMP;

    /// <summary>A shadow under the label (optional), showing the same text and fading with it.</summary>
    public TextLabel? shadowTMP;

    /// <summary>The popup's local scale before the pop.</summary>
    public Vector3 startScale = Vector3.One;

    /// <summary>The popup has been killed.</summary>
    public bool IsKilled;

    /// <summary>Canvas units the popup rises per second.</summary>
    public float riseSpeed = 1f;

    /// <summary>Shows <paramref name="msg"/> in <paramref name="color"/>: pop over dur × 0.5 s, then a fade over dur s, rising all the while.</summary>
    public void Init(object? msg, Color color, float dur, float moveRate = 500f)
    {
        StopAnimations();
        startScale = transform.localScale;
        transform.localScale = startScale * 0.25f;
        if (dmgTMP is not null)
        {
            dmgTMP.text = Text(msg);
            dmgTMP.color = color;
        }
        if (shadowTMP is not null)
        {
            shadowTMP.text = Text(msg);
            shadowTMP.TweenFade(0f, dur).SetDelay(dur * 0.5f).SetTarget(shadowTMP).SetLink(gameObject);
        }
        transform.TweenLocalMove(transform.localPosition + transform.up * (moveRate * riseSpeed), moveRate).SetLink(gameObject);
        transform.TweenScale(startScale, dur * 0.5f).SetLink(gameObject);
        if (dmgTMP is not null)
        {
            dmgTMP.TweenFade(0f, dur).SetDelay(dur * 0.5f).SetTarget(dmgTMP).SetLink(gameObject).OnComplete(Kill);
        }
        else
        {
            Tween.Float(0f, 1f, dur, static _ => { }).SetDelay(dur * 0.5f).SetLink(gameObject).OnComplete(Kill);
        }
    }

    /// <summary>Destroys the popup, once.</summary>
    public void Kill()
    {
        if (IsKilled) return;
        IsKilled = true;
        StopAnimations();
        Destroy(gameObject);
    }

    /// <inheritdoc/>
    protected override void OnDestroy()
    {
        if (!IsKilled) StopAnimations();
    }

    private void StopAnimations()
    {
        transform.KillTweens();
        if (dmgTMP is not null) Tween.KillAll(dmgTMP);
        if (shadowTMP is not null) Tween.KillAll(shadowTMP);
    }

    // A damage value shows as its decimal number (no exponent, no thousands separator).
    private static string Text(object? msg) => msg switch
    {
        null => string.Empty,
        float f => f.ToString("0.##", CultureInfo.InvariantCulture),
        double d => d.ToString("0.##", CultureInfo.InvariantCulture),
        IFormattable x => x.ToString(null, CultureInfo.InvariantCulture),
        _ => msg.ToString() ?? string.Empty,
    };
}
