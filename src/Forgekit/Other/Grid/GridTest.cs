using System.Numerics;
using Hearth;

namespace Forgekit;

/// <summary>A sample: a 5 × 5 grid of flags under the object, drawn every frame.</summary>
public sealed class GridTest : Behaviour
{
    /// <summary>Intended size (the sample builds a fixed 5 × 5 grid).</summary>
    public (int x, int y) size = (5, 5);

    /// <summary>Intended cell size (the sample uses 1).</summary>
    public int cellSize = 1;

    /// <summary>The grid, once the scene has started.</summary>
    public Grid<bool>? grid;

    /// <inheritdoc/>
    protected override void Start()
    {
        // The grid's z origin is the object's world y, as the sample was laid out on an upright plane.
        Vector3 p = transform.position;
        grid = new Grid<bool>(5, 5, 1f, new Vector2(p.X, p.Y));
    }

    /// <inheritdoc/>
    protected override void LateUpdate() => grid?.DebugDrawGrid(5f, 0.01f);
}
