using System.Numerics;
using Hearth;
using Hearth.Rendering;
using Hearth.Tweening;

namespace Railguard;

/// <summary>Makes an object pulse forever: its scale eases down by <see cref="rate"/> and back up.</summary>
public sealed class ScaleFX : Behaviour
{
    /// <summary>The target's scale when the pulse started.</summary>
    public Vector3 _startScale;

    /// <summary>What pulses.</summary>
    public Transform? target;

    /// <summary>How much each axis shrinks at the low point.</summary>
    public float rate = 0.5f;

    /// <summary>Seconds from full to low scale.</summary>
    public float dur = 0.5f;

    /// <summary>The curve of each half-pulse.</summary>
    public Ease easy = Ease.InOutSine;

    /// <summary>When set, the pulse waits while this level of detail shows its far level (too small to see it).</summary>
    public LodGroup? pauseWhenFar;

    /// <summary>The running pulse.</summary>
    public Tween? scaleTween;

    /// <inheritdoc/>
    protected override void Start()
    {
        Transform t = target ?? transform;
        _startScale = t.localScale;
        scaleTween = t.TweenScale(_startScale - new Vector3(rate), dur)
            .SetEase(easy)
            .SetLoops(-1, LoopType.Yoyo)
            .SetLink(gameObject);
        pauseWhenFar?.PauseWhenFar(scaleTween);
    }

    /// <summary>Stops the pulse.</summary>
    public void Kill()
    {
        scaleTween?.Kill();
        scaleTween = null;
    }

    /// <inheritdoc/>
    protected override void OnDestroy() => Kill();
}
