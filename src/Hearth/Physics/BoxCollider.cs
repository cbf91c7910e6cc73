using System.Numerics;

namespace Hearth.Physics;

/// <summary>A box-shaped contact volume, scaled, turned and placed by its object.</summary>
public sealed class BoxCollider : Collider
{
    /// <summary>Centre in the object's local space.</summary>
    public Vector3 center { get; set; }

    /// <summary>Size along the object's local axes, before its scale.</summary>
    public Vector3 size { get; set; } = Vector3.One;

    internal override bool TryGetShape(out ContactShape shape)
    {
        Transform t = transform;
        Vector3 half = VectorMath.Scale(size, t.lossyScale) * 0.5f;
        shape = ContactShape.Box(t.TransformPoint(center), half, t.rotation);
        return true;
    }
}
