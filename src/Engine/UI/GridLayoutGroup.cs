using System.Numerics;

namespace Restorer.Engine.UI;

/// <summary>Children in cells of <see cref="CellSize"/>, filled row by row from the top-left.</summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    private int _constraintCount = 1;

    public Vector2 CellSize { get; set; } = new(100f, 100f);
    public Vector2 Spacing { get; set; }
    public GridConstraint Constraint { get; set; }

    /// <summary>Makes the group's own height that of its rows plus padding (a scroll view's content wants this).</summary>
    public bool FitHeightToChildren { get; set; }

    /// <summary>The fixed number of columns or rows; at least 1.</summary>
    public int ConstraintCount
    {
        get => _constraintCount;
        set => _constraintCount = Math.Max(1, value);
    }

    /// <summary>The number of columns the children fill for <paramref name="width"/> of room.</summary>
    public int ColumnsFor(int childCount, float width) => Constraint switch
    {
        GridConstraint.FixedColumnCount => _constraintCount,
        GridConstraint.FixedRowCount => Math.Max(1, (childCount + _constraintCount - 1) / _constraintCount),
        _ => Math.Max(1, (int)MathF.Floor((width + Spacing.X + 0.001f) / (CellSize.X + Spacing.X))),
    };

    protected override void FitOwnSize(RectTransform own, List<RectTransform> children)
    {
        if (!FitHeightToChildren) return;
        var n = children.Count;
        var columns = n == 0 ? 1 : Math.Min(ColumnsFor(n, own.Rect.Width - Padding.Horizontal), n);
        var rows = (n + columns - 1) / columns;
        var height = (rows == 0 ? 0f : rows * CellSize.Y + (rows - 1) * Spacing.Y) + Padding.Vertical;
        var anchored = own.Rect.Height - own.SizeDelta.Y;
        own.SizeDelta = own.SizeDelta with { Y = height - anchored };
    }

    protected override void Arrange(Rect area, List<RectTransform> children)
    {
        var n = children.Count;
        var columns = Math.Min(ColumnsFor(n, area.Width), n);
        var rows = (n + columns - 1) / columns;
        var blockWidth = columns * CellSize.X + (columns - 1) * Spacing.X;
        var blockHeight = rows * CellSize.Y + (rows - 1) * Spacing.Y;
        var left = area.X + (area.Width - blockWidth) * AlignX;
        var top = area.Y + (area.Height - blockHeight) * AlignY;
        for (var i = 0; i < n; i++)
        {
            var column = i % columns;
            var row = i / columns;
            Place(children[i], left + column * (CellSize.X + Spacing.X), top + row * (CellSize.Y + Spacing.Y), CellSize.X, CellSize.Y);
        }
    }
}
