/*
 * Moves an opacity in a straight line between the value found at the start and the given end, with
 * the base class timing and easing the progress.
 */
namespace Hearth.Tweening;

/// <summary>Fades the opacity of anything fadable (labels, images, canvas groups, materials).</summary>
internal sealed class FadeTween : Tween
{
    private readonly IFadable fadable;
    private readonly float to;
    /// <summary>
    /// Set once per Begin; Restart replays from this value instead of reading the alpha again.
    /// </summary>
    private float from;

    public FadeTween(TweenSystem system, IFadable fadable, float to, float duration) : base(system, duration, fadable)
    {
        this.fadable = fadable;
        this.to = to;
        if (!float.IsFinite(to)) SkipWithWarning("end value");
    }

    private protected override void CaptureStart()
    {
        from = fadable.alpha;
        if (!float.IsFinite(from)) SkipWithWarning("start value");
    }

    private protected override void Apply(float eased, float linear)
    {
        if (TargetGone) return;
        // The end value is clamped only here, so a target of 2 reaches full opacity halfway from
        // 0.
        fadable.alpha = Mathf.Clamp01(from + (to - from) * eased);
    }
}
