using System.Numerics;
using Hearth;
using Hearth.Tweening;

namespace Railguard;

/// <summary>
/// Pops a panel in each time it is shown: from nothing to full size, on real time so it also plays while
/// the game is paused. The panel's first showing, as the scene opens, is in place at once: the menu must
/// not be a moving target for the first tap after a run.
/// </summary>
public sealed class PanelScaleFX : Behaviour
{
    /// <summary>Seconds the pop-in takes.</summary>
    public float dur = 0.25f;

    /// <summary>The scale the panel grows to.</summary>
    public Vector3 cacheScale = Vector3.One;

    /// <summary>The running pop-in, if any.</summary>
    public Tween? scaleSequence;

    private bool shownBefore;

    /// <inheritdoc/>
    protected override void OnEnable()
    {
        if (shownBefore) Scale();
        shownBefore = true;
    }

    /// <inheritdoc/>
    protected override void OnDisable() => Stop();

    /// <inheritdoc/>
    protected override void OnDestroy() => Stop();

    /// <summary>Plays the pop-in.</summary>
    public void Scale()
    {
        Stop();
        cacheScale = Vector3.One;
        transform.localScale = Vector3.Zero;
        scaleSequence = transform.TweenScale(cacheScale, dur).SetUpdate(true);
    }

    private void Stop()
    {
        scaleSequence?.Kill();
        scaleSequence = null;
    }
}
