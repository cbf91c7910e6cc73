using System;
using System.Numerics;

namespace Hearth.Physics;

/// <summary>A ball-shaped contact volume; its radius grows with the largest axis of the object's scale.</summary>
public sealed class SphereCollider : Collider
{
    /// <summary>Centre in the object's local space.</summary>
    public Vector3 center { get; set; }

    /// <summary>Radius before the object's scale.</summary>
    public float radius { get; set; } = 0.5f;

    internal override bool TryGetShape(out ContactShape shape)
    {
        Transform t = transform;
        Vector3 s = Vector3.Abs(t.lossyScale);
        shape = ContactShape.Sphere(t.TransformPoint(center), radius * MathF.Max(s.X, MathF.Max(s.Y, s.Z)));
        return true;
    }
}
