using System.Numerics;
using Hearth;
using Hearth.Tweening;

namespace Railguard;

/// <summary>An effect that stays for a second and then shrinks away over a second (once).</summary>
public sealed class PortalShrink : Behaviour
{
    /// <summary>The shrink; kept after it ends, so the effect shrinks once.</summary>
    public Tween? shrinkTween;

    /// <inheritdoc/>
    protected override void OnEnable() => Shrink();

    /// <inheritdoc/>
    protected override void Start() => Shrink();

    /// <inheritdoc/>
    protected override void OnDestroy()
    {
        shrinkTween?.Kill();
        shrinkTween = null;
    }

    private void Shrink()
    {
        if (shrinkTween is not null) return;
        shrinkTween = transform.TweenScale(Vector3.Zero, 1f).SetDelay(1f).SetLink(gameObject);
    }
}
