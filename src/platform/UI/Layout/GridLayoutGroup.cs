using System.Numerics;

namespace Engine.UI;

/// <summary>Places the active children in cells of one size, row by row from the upper-left, in a fixed number of columns.</summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    /// <summary>The size of every cell (each child is given this size).</summary>
    public Vector2 CellSize = new(100f, 100f);

    /// <summary>Space between columns (x) and between rows (y).</summary>
    public Vector2 Spacing;

    /// <summary>Cells per row; 0 fits as many as the inner width holds.</summary>
    public int ColumnCount;

    /// <summary>The number of columns used for a number of children.</summary>
    public int ColumnsFor(int childCount, float innerWidth)
    {
        var columns = ColumnCount > 0
            ? ColumnCount
            : (int)MathF.Floor((innerWidth + Spacing.X + 0.001f) / MathF.Max(CellSize.X + Spacing.X, 0.001f));
        return Math.Clamp(columns, 1, Math.Max(1, childCount));
    }

    /// <inheritdoc />
    protected override void Arrange(RectTransform self, List<RectTransform> activeChildren)
    {
        var count = activeChildren.Count;
        var innerWidth = self.Size.X - Padding.Left - Padding.Right;
        var columns = ColumnsFor(count, innerWidth);
        var rows = count == 0 ? 0 : (count + columns - 1) / columns;
        var blockWidth = columns * CellSize.X + (columns - 1) * Spacing.X;
        var blockHeight = rows == 0 ? 0f : rows * CellSize.Y + (rows - 1) * Spacing.Y;
        var size = FitHeight(self, blockHeight + Padding.Top + Padding.Bottom);
        var left = Padding.Left + (innerWidth - blockWidth) * ChildAlignment.Horizontal();
        var top = Padding.Top + (size.Y - Padding.Top - Padding.Bottom - blockHeight) * ChildAlignment.FromTop();
        for (var i = 0; i < count; i++)
        {
            var column = i % columns;
            var row = i / columns;
            PlaceChild(activeChildren[i], left + column * (CellSize.X + Spacing.X), top + row * (CellSize.Y + Spacing.Y), CellSize);
        }
    }
}
