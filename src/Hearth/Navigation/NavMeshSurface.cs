using System.Collections.Generic;
using System.Numerics;

namespace Hearth.Navigation;

/// <summary>
/// Makes a piece of ground walkable while enabled: a rectangle of <see cref="size"/> around
/// <see cref="center"/>, or the polygon <see cref="corners"/> when it has any. Both are in the object's
/// local x/z and are placed by its position, turn and scale when the surface is enabled, when
/// <see cref="center"/> or <see cref="size"/> change, and on <see cref="Rebuild"/>.
/// </summary>
public sealed class NavMeshSurface : Behaviour
{
    private WalkableArea? area;
    private Vector2 centerValue;
    private Vector2 sizeValue = new(10f, 10f);

    /// <summary>Centre of the rectangle in local x/z.</summary>
    public Vector2 center
    {
        get => centerValue;
        set { centerValue = value; if (isActiveAndEnabled) Rebuild(); }
    }

    /// <summary>Size of the rectangle in local x/z.</summary>
    public Vector2 size
    {
        get => sizeValue;
        set { sizeValue = value; if (isActiveAndEnabled) Rebuild(); }
    }

    /// <summary>Corners of a polygon in local x/z, in order; when empty the rectangle is used. Call <see cref="Rebuild"/> after changing them.</summary>
    public List<Vector2> corners { get; } = new();

    /// <summary>The walkable area in world space while enabled.</summary>
    public WalkableArea? builtArea => area;

    /// <summary>Places the area again from the object's current placement.</summary>
    public void Rebuild()
    {
        if (area is not null) NavigationWorld.Of(Engine).Remove(area);
        area = null;
        if (!isActiveAndEnabled) return;
        List<Vector2> world = new();
        if (corners.Count >= 3)
        {
            foreach (Vector2 c in corners) world.Add(ToWorld(c));
        }
        else
        {
            Vector2 h = size * 0.5f;
            world.Add(ToWorld(center + new Vector2(-h.X, -h.Y)));
            world.Add(ToWorld(center + new Vector2(h.X, -h.Y)));
            world.Add(ToWorld(center + new Vector2(h.X, h.Y)));
            world.Add(ToWorld(center + new Vector2(-h.X, h.Y)));
        }
        area = new WalkableArea(world);
        NavigationWorld.Of(Engine).Add(area);
    }

    /// <summary>Adds the area.</summary>
    protected override void OnEnable() => Rebuild();

    /// <summary>Removes the area.</summary>
    protected override void OnDisable()
    {
        if (area is not null) NavigationWorld.Of(Engine).Remove(area);
        area = null;
    }

    private Vector2 ToWorld(Vector2 local)
    {
        Vector3 w = transform.TransformPoint(new Vector3(local.X, 0f, local.Y));
        return new Vector2(w.X, w.Z);
    }
}
