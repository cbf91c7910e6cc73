/*
 * Animates a vector reached only through delegates: CaptureStart reads the start from the getter,
 * then Apply writes blends towards the fixed end through the setter.
 */
using System;
using System.Numerics;

namespace Hearth.Tweening;

/// <summary>Runs a free vector from a getter's value to an end, written through a setter.</summary>
internal sealed class Vector3Tween : Tween
{
    private readonly Func<Vector3> getter;
    private readonly Action<Vector3> setter;
    private readonly Vector3 to;
    private Vector3 from;

    public Vector3Tween(TweenSystem system, Func<Vector3> getter, Action<Vector3> setter, Vector3 to, float duration) : base(system, duration, null)
    {
        ArgumentNullException.ThrowIfNull(getter);
        ArgumentNullException.ThrowIfNull(setter);
        this.getter = getter;
        this.setter = setter;
        this.to = to;
        if (!to.IsFinite()) SkipWithWarning("end value");
    }

    private protected override void CaptureStart()
    {
        // Read here, not in the constructor, so changes made to the value before capture count.
        from = getter();
        if (!from.IsFinite()) SkipWithWarning("start value");
    }

    /// <summary>
    /// Eased is not clamped here: going from 0 to 10, an eased 1.1 writes 11.
    /// </summary>
    private protected override void Apply(float eased, float linear) => setter(from + (to - from) * eased);
}
