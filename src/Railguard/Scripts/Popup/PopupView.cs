using System;
using System.Globalization;
using System.Numerics;
using Hearth;
using Hearth.Tweening;
using Hearth.UI;

namespace Railguard;

/// <summary>
/// A floating text over the game view: pops in, rises, fades out (on game time), then goes back to its
/// manager's pool hidden (or is destroyed when no manager made it). It animates itself frame by frame, so a
/// popup shown again allocates nothing.
/// </summary>
public sealed class PopupView : Behaviour
{
    /// <summary>The label.</summary>
    public TextLabel? dmgTMP;

    /// <summary>A shadow under the label (optional), showing the same text and fading with it.</summary>
    public TextLabel? shadowTMP;

    /// <summary>A mark beside the number (the headshot's star), shown by the manager for the hits that carry it (optional).</summary>
    public GameObject? mark;

    /// <summary>How much larger than its own scale this showing is (the manager sizes numbers by the hit).</summary>
    public float hitScale = 1f;

    /// <summary>The popup's local scale before the pop.</summary>
    public Vector3 startScale = Vector3.One;

    /// <summary>The popup has been killed.</summary>
    public bool IsKilled;

    /// <summary>Canvas units the popup rises per second.</summary>
    public float riseSpeed = 1f;

    // The pool the popup goes back to when it ends; none means it is destroyed.
    internal PopupManager? owner;

    private bool measured;
    private Color shadowColor;
    private Vector3 from;
    private Vector3 rise;
    private float duration;
    private float riseSeconds;
    private float age;
    private float labelAlpha;

    /// <summary>Shows <paramref name="msg"/> in <paramref name="color"/>: pop over dur × 0.5 s, then a fade over dur s, rising all the while.</summary>
    public void Init(object? msg, Color color, float dur, float moveRate = 500f)
    {
        Begin(color, dur, moveRate);
        dmgTMP?.SetText(Text(msg));
        shadowTMP?.SetText(Text(msg));
    }

    /// <summary>Shows the number <paramref name="value"/> (as "0.##") in <paramref name="color"/>, as <see cref="Init"/> does, without allocating.</summary>
    public void InitNumber(float value, Color color, float dur, float moveRate = 500f) => InitNumber(value, color, dur, moveRate, default, default);

    /// <summary>Shows the number <paramref name="value"/> (as "0.##") between <paramref name="prefix"/> and <paramref name="suffix"/>, as <see cref="InitNumber(float, Color, float, float)"/> does.</summary>
    public void InitNumber(float value, Color color, float dur, float moveRate, ReadOnlySpan<char> prefix, ReadOnlySpan<char> suffix)
    {
        Begin(color, dur, moveRate);
        dmgTMP?.SetNumber(value, "0.##", prefix, suffix);
        shadowTMP?.SetNumber(value, "0.##", prefix, suffix);
    }

    /// <summary>Ends the popup, once: back to its pool hidden, or destroyed.</summary>
    public void Kill()
    {
        if (IsKilled) return;
        IsKilled = true;
        if (owner is not null && owner.Exists() && owner.Return(this)) return;
        Destroy(gameObject);
    }

    /// <inheritdoc/>
    protected override void Update()
    {
        if (IsKilled || duration <= 0f) return;
        age += Time.deltaTime;
        float pop = duration * 0.5f;
        transform.localScale = Vector3.Lerp(startScale * 0.25f, startScale, Easing.Evaluate(Ease.OutQuad, age / pop)) * hitScale;
        transform.localPosition = from + rise * Easing.Evaluate(Ease.OutQuad, riseSeconds > 0f ? age / riseSeconds : 1f);
        float fade = Easing.Evaluate(Ease.OutQuad, (age - pop) / duration);
        if (dmgTMP is not null) dmgTMP.color = dmgTMP.color.WithAlpha(labelAlpha * (1f - fade));
        if (shadowTMP is not null) shadowTMP.color = shadowColor.WithAlpha(shadowColor.a * (1f - fade));
        if (age >= pop + duration) Kill();
    }

    private void Begin(Color color, float dur, float moveRate)
    {
        // The first showing learns the popup's own scale and shadow colour; later showings start from them again.
        if (!measured)
        {
            measured = true;
            startScale = transform.localScale;
            if (shadowTMP is not null) shadowColor = shadowTMP.color;
        }
        IsKilled = false;
        age = 0f;
        duration = MathF.Max(dur, 1e-4f);
        riseSeconds = moveRate;
        from = transform.localPosition;
        rise = transform.up * (moveRate * riseSpeed);
        transform.localScale = startScale * (hitScale * 0.25f);
        labelAlpha = color.a;
        if (dmgTMP is not null) dmgTMP.color = color;
        if (shadowTMP is not null) shadowTMP.color = shadowColor;
    }

    // A damage value shows as its decimal number (no exponent, no thousands separator).
    private static string Text(object? msg) => msg switch
    {
        null => string.Empty,
        string s => s,
        float f => f.ToString("0.##", CultureInfo.InvariantCulture),
        double d => d.ToString("0.##", CultureInfo.InvariantCulture),
        IFormattable x => x.ToString(null, CultureInfo.InvariantCulture),
        _ => msg.ToString() ?? string.Empty,
    };
}
