using System;
using System.Numerics;

namespace Hearth.Physics;

/// <summary>A contact volume placed in world space, with its bounding box.</summary>
public struct ContactShape
{
    /// <summary>Which of the fields below describe the volume.</summary>
    public ShapeKind Kind;
    /// <summary>The centre of the sphere or box; the middle of the capsule's segment.</summary>
    public Vector3 Center;
    /// <summary>First end of the capsule's segment (the centre for a sphere).</summary>
    public Vector3 A;
    /// <summary>Second end of the capsule's segment (the centre for a sphere).</summary>
    public Vector3 B;
    /// <summary>Radius of the sphere or capsule.</summary>
    public float Radius;
    /// <summary>Half the box's size along its own axes.</summary>
    public Vector3 HalfExtents;
    /// <summary>The box's orientation.</summary>
    public Quaternion Rotation;
    /// <summary>Lower corner of the world bounding box.</summary>
    public Vector3 Min;
    /// <summary>Upper corner of the world bounding box.</summary>
    public Vector3 Max;

    /// <summary>A ball at <paramref name="center"/>.</summary>
    public static ContactShape Sphere(Vector3 center, float radius)
    {
        float r = MathF.Abs(radius);
        Vector3 e = new(r);
        return new ContactShape { Kind = ShapeKind.Sphere, Center = center, A = center, B = center, Radius = r, Rotation = Quaternion.Identity, Min = center - e, Max = center + e };
    }

    /// <summary>A capsule around the segment from <paramref name="a"/> to <paramref name="b"/>.</summary>
    public static ContactShape Capsule(Vector3 a, Vector3 b, float radius)
    {
        float r = MathF.Abs(radius);
        Vector3 e = new(r);
        return new ContactShape
        {
            Kind = ShapeKind.Capsule,
            Center = (a + b) * 0.5f,
            A = a,
            B = b,
            Radius = r,
            Rotation = Quaternion.Identity,
            Min = Vector3.Min(a, b) - e,
            Max = Vector3.Max(a, b) + e,
        };
    }

    /// <summary>A box with the given centre, half size and orientation.</summary>
    public static ContactShape Box(Vector3 center, Vector3 halfExtents, Quaternion rotation)
    {
        Vector3 h = Vector3.Abs(halfExtents);
        Matrix4x4 m = Matrix4x4.CreateFromQuaternion(rotation);
        // Extent of the rotated box on each world axis: the sum of its rotated half axes' projections.
        Vector3 e = new(
            MathF.Abs(m.M11) * h.X + MathF.Abs(m.M21) * h.Y + MathF.Abs(m.M31) * h.Z,
            MathF.Abs(m.M12) * h.X + MathF.Abs(m.M22) * h.Y + MathF.Abs(m.M32) * h.Z,
            MathF.Abs(m.M13) * h.X + MathF.Abs(m.M23) * h.Y + MathF.Abs(m.M33) * h.Z);
        return new ContactShape { Kind = ShapeKind.Box, Center = center, A = center, B = center, HalfExtents = h, Rotation = rotation, Min = center - e, Max = center + e };
    }

    /// <summary>Whether every number of the volume is finite.</summary>
    public readonly bool IsFinite =>
        Min.IsFinite() && Max.IsFinite() && float.IsFinite(Radius) && HalfExtents.IsFinite()
        && float.IsFinite(Rotation.X) && float.IsFinite(Rotation.Y) && float.IsFinite(Rotation.Z) && float.IsFinite(Rotation.W);
}
