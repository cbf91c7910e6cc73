using System;
using System.Collections.Generic;
using System.Numerics;
using Hearth;

namespace Forgekit;

/// <summary>
/// A width × height grid of values laid flat on the ground (world x and z), with square cells of
/// <see cref="GetCellSize"/> metres starting at a corner <see cref="GetOrigin"/>.
/// </summary>
public sealed class Grid<T>
{
    private readonly T[,] cells;
    private readonly float cellSize;
    private readonly Vector2 origin;

    /// <summary>Creates a grid of default values; <paramref name="originPosition"/> holds the corner's world x and z.</summary>
    public Grid(int width, int height, float cellSize, Vector2 originPosition)
    {
        if (width < 0 || height < 0) throw new ArgumentOutOfRangeException(width < 0 ? nameof(width) : nameof(height), "A grid cannot have a negative size.");
        if (!(cellSize > 0f) || !float.IsFinite(cellSize)) throw new ArgumentOutOfRangeException(nameof(cellSize), cellSize, "Cells must have a finite size above 0.");
        cells = new T[width, height];
        this.cellSize = cellSize;
        origin = originPosition;
    }

    /// <summary>Whether (x, z) is a cell of the grid.</summary>
    public bool IsValidPosition(int x, int z) => x >= 0 && z >= 0 && x < cells.GetLength(0) && z < cells.GetLength(1);

    /// <summary>The cell's value, or the default value outside the grid.</summary>
    public T Get(int x, int z) => IsValidPosition(x, z) ? cells[x, z] : default!;

    /// <summary>Stores a value; false (and nothing stored) outside the grid.</summary>
    public bool Set(int x, int z, T value)
    {
        if (!IsValidPosition(x, z)) return false;
        cells[x, z] = value;
        return true;
    }

    /// <summary>The cell under a world position (its height ignored); negative left of or below the origin.</summary>
    public (int x, int z) WorldToGrid(Vector3 worldPosition)
        => ((int)MathF.Floor((worldPosition.X - origin.X) / cellSize), (int)MathF.Floor((worldPosition.Z - origin.Y) / cellSize));

    /// <summary>The world position of a cell's centre, at height 0.</summary>
    public Vector3 GridToWorld((int x, int z) gridPosition)
        => new(origin.X + cellSize * gridPosition.x + cellSize / 2f, 0f, origin.Y + cellSize * gridPosition.z + cellSize / 2f);

    /// <summary>The value of the cell under a world position.</summary>
    public T GetAtWorldPosition(Vector3 worldPosition)
    {
        (int x, int z) = WorldToGrid(worldPosition);
        return Get(x, z);
    }

    /// <summary>Stores a value in the cell under a world position; false outside the grid.</summary>
    public bool SetAtWorldPosition(Vector3 worldPosition, T value)
    {
        (int x, int z) = WorldToGrid(worldPosition);
        return Set(x, z, value);
    }

    /// <summary>Every cell whose centre lies within <paramref name="radius"/> of the position on the ground, with its value.</summary>
    public Dictionary<(int x, int z), T> GetCellsInRadius(Vector3 worldPosition, float radius)
    {
        var result = new Dictionary<(int x, int z), T>();
        (int cx, int cz) = WorldToGrid(worldPosition);
        int n = (int)MathF.Ceiling(radius / cellSize);
        float r2 = radius * radius;
        for (int x = cx - n; x <= cx + n; x++)
        {
            for (int z = cz - n; z <= cz + n; z++)
            {
                if (!IsValidPosition(x, z)) continue;
                Vector3 centre = GridToWorld((x, z));
                float dx = centre.X - worldPosition.X;
                float dz = centre.Z - worldPosition.Z;
                if (dx * dx + dz * dz <= r2) result[(x, z)] = cells[x, z];
            }
        }
        return result;
    }

    /// <summary>Number of cells along x.</summary>
    public int GetWidth() => cells.GetLength(0);

    /// <summary>Number of cells along z.</summary>
    public int GetHeight() => cells.GetLength(1);

    /// <summary>Edge length of a cell in metres.</summary>
    public float GetCellSize() => cellSize;

    /// <summary>World x and z of the grid's corner.</summary>
    public Vector2 GetOrigin() => origin;

    /// <summary>
    /// Draws the grid as white debug lines at height <paramref name="yPos"/> for <paramref name="duration"/>
    /// seconds: each cell's lower and left edge, then the far edges along x and z.
    /// </summary>
    public void DebugDrawGrid(float duration = 0f, float yPos = 0.01f)
    {
        int width = GetWidth();
        int height = GetHeight();
        DebugDraw lines = DebugDraw.Of(Engine.Current);
        for (int x = 0; x < width; x++)
        {
            for (int z = 0; z < height; z++)
            {
                Vector3 corner = Corner(x, z, yPos);
                lines.Add(corner, Corner(x + 1, z, yPos), Color.white, duration);
                lines.Add(corner, Corner(x, z + 1, yPos), Color.white, duration);
            }
        }
        lines.Add(Corner(0, height, yPos), Corner(width, height, yPos), Color.white, duration);
        lines.Add(Corner(width, 0, yPos), Corner(width, height, yPos), Color.white, duration);
    }

    private Vector3 Corner(int x, int z, float y) => new(origin.X + cellSize * x, y, origin.Y + cellSize * z);
}
