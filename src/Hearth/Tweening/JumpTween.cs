using System;
using System.Numerics;

namespace Hearth.Tweening;

/// <summary>
/// Moves a transform's world position to an end point in one or more arcs: the way along follows the
/// ease, each arc is a parabola of the given height in even slices of time.
/// </summary>
internal sealed class JumpTween : Tween
{
    private readonly Transform transform;
    private readonly Vector3 to;
    private readonly float height;
    private readonly int jumps;
    private Vector3 from;

    public JumpTween(TweenSystem system, Transform transform, Vector3 to, float height, int jumps, float duration)
        : base(system, duration, transform)
    {
        this.transform = transform;
        this.to = to;
        this.height = height;
        this.jumps = Math.Max(1, jumps);
        if (!to.IsFinite()) SkipWithWarning("end value");
        else if (!float.IsFinite(height)) SkipWithWarning("jump height");
    }

    private protected override void CaptureStart()
    {
        from = transform.position;
        if (!from.IsFinite()) SkipWithWarning("start value");
    }

    private protected override void Apply(float eased, float linear)
    {
        if (transform.IsDestroyed) return;
        float f = linear * jumps;
        f -= MathF.Floor(f);
        if (linear >= 1f) f = 0f;
        float lift = height * 4f * f * (1f - f);
        Vector3 p = from + (to - from) * eased;
        p.Y += lift;
        transform.position = p;
    }
}
