/*
 * Turns a transform from the rotation it has when the tween begins, keeping that start both as a
 * quaternion and as Euler angles because each mode interpolates a different form.
 */
using System.Numerics;

namespace Hearth.Tweening;

/// <summary>Turns a transform (world or local rotation) to Euler angles, the shortest way or angle by angle.</summary>
internal sealed class RotationTween : Tween
{
    private readonly Transform transform;
    private readonly bool local;
    private readonly RotateMode mode;
    private readonly Vector3 toEuler;
    private readonly Quaternion toRotation;
    private Quaternion fromRotation;
    private Vector3 fromEuler;

    public RotationTween(TweenSystem system, Transform transform, bool local, Vector3 euler, float duration, RotateMode mode)
        : base(system, duration, transform)
    {
        this.transform = transform;
        this.local = local;
        this.mode = mode;
        toEuler = euler;
        // Left at its default for non-finite angles, which is harmless to Apply because the skip
        // flag keeps it from running.
        if (euler.IsFinite()) toRotation = Quat.Euler(euler);
        else SkipWithWarning("end value");
    }

    private protected override void CaptureStart()
    {
        fromRotation = local ? transform.localRotation : transform.rotation;
        // These angles are derived from the quaternion, so full turns made earlier are not counted
        // in them.
        fromEuler = Quat.ToEuler(fromRotation);
    }

    private protected override void Apply(float eased, float linear)
    {
        if (transform.IsDestroyed) return;
        // An end of 720 on one axis is the same rotation as 0, so Shortest stays still from 0,
        // while the angle path passes 360 at eased 0.5 and turns twice.
        Quaternion q = mode == RotateMode.Shortest
            ? Quaternion.Normalize(Quaternion.Slerp(fromRotation, toRotation, eased))
            : Quat.Euler(fromEuler + (toEuler - fromEuler) * eased);
        if (local) transform.localRotation = q;
        else transform.rotation = q;
    }
}
