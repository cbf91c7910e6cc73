using System;
using System.Numerics;

namespace Hearth.Navigation;

/// <summary>
/// A box that agents walk around, never into, while enabled: the box of <see cref="size"/> around
/// <see cref="center"/> in the object's local space, placed by its position, its turn about the vertical
/// and its scale, as it stands each frame (so a moving obstacle shoves the agents in its way aside). An
/// agent's centre is kept at least its radius outside the box's ground footprint.
/// </summary>
public sealed class NavMeshObstacle : Behaviour, ISlotted
{
    private int slot = -1;

    int ISlotted.Slot { get => slot; set => slot = value; }

    /// <summary>Centre of the box in local space.</summary>
    public Vector3 center { get; set; }

    /// <summary>Size of the box in local space.</summary>
    public Vector3 size { get; set; } = Vector3.One;

    /// <summary>Joins the navigation world's obstacles.</summary>
    protected override void OnEnable() => NavigationWorld.Of(Engine).AddObstacle(this);

    /// <summary>Leaves them.</summary>
    protected override void OnDisable() => NavigationWorld.Of(Engine).RemoveObstacle(this);

    /// <summary>
    /// The ground footprint as it stands: its centre (x, z), its local x axis on the ground (unit length; the
    /// z axis is this turned a quarter) and its half extents along the two. False when it covers nothing.
    /// </summary>
    internal bool Footprint(out Vector2 mid, out Vector2 axisX, out Vector2 half)
    {
        Transform t = transform;
        Vector3 c = t.TransformPoint(center);
        Vector3 right = t.TransformDirection(Vector3.UnitX);
        Vector3 scale = t.lossyScale;
        mid = new Vector2(c.X, c.Z);
        axisX = new Vector2(right.X, right.Z);
        float length = axisX.Length();
        half = new Vector2(MathF.Abs(size.X * scale.X), MathF.Abs(size.Z * scale.Z)) * 0.5f;
        if (!(length >= 1e-4f) || !float.IsFinite(mid.X + mid.Y) || !float.IsFinite(half.X + half.Y) || half.X <= 0f || half.Y <= 0f) return false;
        axisX /= length;
        return true;
    }
}
