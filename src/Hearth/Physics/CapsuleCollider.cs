using System;
using System.Numerics;

namespace Hearth.Physics;

/// <summary>
/// A capsule-shaped contact volume along one local axis. Its height scales with that axis of the
/// object's scale; its radius with the larger of the other two.
/// </summary>
public sealed class CapsuleCollider : Collider
{
    /// <summary>Centre in the object's local space.</summary>
    public Vector3 center { get; set; }

    /// <summary>Radius before the object's scale.</summary>
    public float radius { get; set; } = 0.5f;

    /// <summary>Full height, end to end, before the object's scale.</summary>
    public float height { get; set; } = 2f;

    /// <summary>The local axis the capsule lies along: 0 = x, 1 = y (default), 2 = z.</summary>
    public int direction { get; set; } = 1;

    internal override bool TryGetShape(out ContactShape shape)
    {
        shape = Build(transform, center, radius, height, direction);
        return true;
    }

    internal static ContactShape Build(Transform t, Vector3 center, float radius, float height, int direction)
    {
        Vector3 s = Vector3.Abs(t.lossyScale);
        Vector3 localAxis;
        float axisScale, radiusScale;
        switch (direction)
        {
            case 0:
                localAxis = Vector3.UnitX; axisScale = s.X; radiusScale = MathF.Max(s.Y, s.Z);
                break;
            case 2:
                localAxis = Vector3.UnitZ; axisScale = s.Z; radiusScale = MathF.Max(s.X, s.Y);
                break;
            default:
                localAxis = Vector3.UnitY; axisScale = s.Y; radiusScale = MathF.Max(s.X, s.Z);
                break;
        }
        float r = MathF.Abs(radius) * radiusScale;
        float half = MathF.Max(0f, MathF.Abs(height) * axisScale * 0.5f - r);
        Vector3 c = t.TransformPoint(center);
        Vector3 axis = Vector3.Transform(localAxis, t.rotation) * half;
        return ContactShape.Capsule(c - axis, c + axis, r);
    }
}
