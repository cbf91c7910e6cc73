/*
 * Interpolates a number that belongs to no object: the base gets a null target, so no
 * destroyed-target check applies unless a target is named later.
 */
using System;

namespace Hearth.Tweening;

/// <summary>Runs a free float: from a getter's value (or a fixed start) to an end, written through a setter.</summary>
internal sealed class FloatTween : Tween
{
    private readonly Func<float>? getter;
    private readonly Action<float> setter;
    private readonly float to;
    private float from;

    public FloatTween(TweenSystem system, Func<float>? getter, Action<float> setter, float from, float to, float duration) : base(system, duration, null)
    {
        ArgumentNullException.ThrowIfNull(setter);
        this.getter = getter;
        this.setter = setter;
        // Counts only without a getter; otherwise CaptureStart overwrites it before the first
        // Apply.
        this.from = from;
        this.to = to;
        if (!float.IsFinite(to)) SkipWithWarning("end value");
        else if (getter is null && !float.IsFinite(from)) SkipWithWarning("start value");
    }

    private protected override void CaptureStart()
    {
        if (getter is null) return;
        from = getter();
        if (!float.IsFinite(from)) SkipWithWarning("start value");
    }

    /// <summary>
    /// Not clamped, so the setter must accept overshoot: from 0 to 10 at eased 1.1 it receives 11.
    /// </summary>
    private protected override void Apply(float eased, float linear) => setter(from + (to - from) * eased);
}
