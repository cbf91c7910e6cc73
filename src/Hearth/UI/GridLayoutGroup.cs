using System;
using System.Collections.Generic;
using System.Numerics;

namespace Hearth.UI;

/// <summary>Lays the children out in equal cells, row by row from the top-left.</summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    /// <summary>Size of every cell, canvas units.</summary>
    public Vector2 cellSize = new(100f, 100f);

    /// <summary>Space between cells.</summary>
    public Vector2 spacing;

    /// <summary>How the number of columns is chosen.</summary>
    public GridConstraint constraint;

    /// <summary>The fixed column or row count.</summary>
    public int constraintCount = 2;

    /// <summary>With a fixed column count, no more columns than fit the width (at least one): the grid wraps to fewer rows' worth of columns in a narrow area.</summary>
    public bool wrapsWhenNarrow;

    /// <summary>Number of columns for <paramref name="count"/> children in an area of inner width <paramref name="innerWidth"/>.</summary>
    public int ColumnsFor(int count, float innerWidth)
    {
        if (count <= 0) return 0;
        int cols = constraint switch
        {
            GridConstraint.FixedColumnCount => Math.Max(1, constraintCount),
            GridConstraint.FixedRowCount => (count + Math.Max(1, constraintCount) - 1) / Math.Max(1, constraintCount),
            _ => Math.Max(1, (int)MathF.Floor((innerWidth + spacing.X) / MathF.Max(1e-3f, cellSize.X + spacing.X))),
        };
        if (wrapsWhenNarrow && constraint == GridConstraint.FixedColumnCount)
            cols = Math.Min(cols, Math.Max(1, (int)MathF.Floor((innerWidth + spacing.X) / MathF.Max(1e-3f, cellSize.X + spacing.X))));
        return Math.Min(cols, count);
    }

    private protected override void ArrangeChildren(Rect area, List<RectTransform> children)
    {
        int n = children.Count;
        if (n == 0) return;
        float innerW = area.width - padding.horizontal;
        float innerH = area.height - padding.vertical;
        int cols = ColumnsFor(n, innerW);
        int rows = (n + cols - 1) / cols;
        float blockW = cols * cellSize.X + (cols - 1) * spacing.X;
        float blockH = rows * cellSize.Y + (rows - 1) * spacing.Y;
        float x0 = padding.left + (innerW - blockW) * AlignX;
        float y0 = padding.top + (innerH - blockH) * AlignY;
        for (int i = 0; i < n; i++)
        {
            int col = i % cols;
            int row = i / cols;
            Place(children[i], x0 + col * (cellSize.X + spacing.X), y0 + row * (cellSize.Y + spacing.Y), cellSize.X, cellSize.Y);
        }
    }

    private protected override Vector2 PreferredSize(Rect area, List<RectTransform> children)
    {
        int n = children.Count;
        if (n == 0) return new Vector2(padding.horizontal, padding.vertical);
        int cols = ColumnsFor(n, area.width - padding.horizontal);
        int rows = (n + cols - 1) / cols;
        return new Vector2(
            cols * cellSize.X + (cols - 1) * spacing.X + padding.horizontal,
            rows * cellSize.Y + (rows - 1) * spacing.Y + padding.vertical);
    }
}
