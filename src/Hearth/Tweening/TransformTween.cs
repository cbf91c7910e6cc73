/*
 * Interpolates one vector of a transform, chosen by the property, and writes it back whole. Read
 * and the switch in Apply must agree on which vector that is, since the start, the untouched axes
 * and the result all pass through them. The axis mask lets several tweens share one vector.
 */
using System.Numerics;

namespace Hearth.Tweening;

/// <summary>Moves or scales a transform toward a vector; axes outside the mask are left to others.</summary>
internal sealed class TransformTween : Tween
{
    /// <summary>Mask of all three axes.</summary>
    public const int AllAxes = 7;

    private readonly Transform transform;
    private readonly TransformProperty property;
    private readonly Vector3 to;
    /// <summary>
    /// Bit 1 is X, 2 is Y and 4 is Z, so 5 animates X and Z.
    /// </summary>
    private readonly int axes;
    private Vector3 from;

    public TransformTween(TweenSystem system, Transform transform, TransformProperty property, Vector3 to, float duration, int axes = AllAxes)
        : base(system, duration, transform)
    {
        this.transform = transform;
        this.property = property;
        this.to = to;
        this.axes = axes;
        // All three components must be finite, even those the mask leaves out.
        if (!to.IsFinite()) SkipWithWarning("end value");
    }

    private protected override void CaptureStart()
    {
        from = Read();
        if (!from.IsFinite()) SkipWithWarning("start value");
    }

    private protected override void Apply(float eased, float linear)
    {
        if (transform.IsDestroyed) return;
        Vector3 v = from + (to - from) * eased;
        if (axes != AllAxes)
        {
            // Read afresh on each Apply rather than taken from the start value, so what other code
            // wrote to the unmasked axes since then survives this write.
            Vector3 now = Read();
            if ((axes & 1) == 0) v.X = now.X;
            if ((axes & 2) == 0) v.Y = now.Y;
            if ((axes & 4) == 0) v.Z = now.Z;
        }
        switch (property)
        {
            case TransformProperty.Position: transform.position = v; break;
            case TransformProperty.LocalPosition: transform.localPosition = v; break;
            default: transform.localScale = v; break;
        }
    }

    private Vector3 Read() => property switch
    {
        TransformProperty.Position => transform.position,
        TransformProperty.LocalPosition => transform.localPosition,
        _ => transform.localScale,
    };
}
