using System.Numerics;

namespace Hearth.Physics;

/// <summary>Where a ray met a contact volume.</summary>
public struct RaycastHit
{
    /// <summary>The volume that was hit.</summary>
    public Collider collider;
    /// <summary>The world point of the hit.</summary>
    public Vector3 point;
    /// <summary>The surface direction at the hit.</summary>
    public Vector3 normal;
    /// <summary>Distance from the ray's origin.</summary>
    public float distance;
}
