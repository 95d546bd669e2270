namespace Restorer.Engine.UI;

/// <summary>Children in a column, top to bottom, <see cref="Spacing"/> apart.</summary>
public sealed class VerticalLayoutGroup : LayoutGroup
{
    public float Spacing { get; set; }

    /// <summary>Gives every child the column's full width instead of its own.</summary>
    public bool ChildControlWidth { get; set; }

    /// <summary>Shares the column's height out evenly instead of keeping each child's own height.</summary>
    public bool ChildControlHeight { get; set; }

    protected override void Arrange(Rect area, List<RectTransform> children)
    {
        var n = children.Count;
        var shared = (area.Height - Spacing * (n - 1)) / n;
        var total = Spacing * (n - 1);
        foreach (var child in children) total += ChildControlHeight ? shared : child.SizeDelta.Y;
        var y = area.Y + (area.Height - total) * AlignY;
        foreach (var child in children)
        {
            var width = ChildControlWidth ? area.Width : child.SizeDelta.X;
            var height = ChildControlHeight ? shared : child.SizeDelta.Y;
            Place(child, area.X + (area.Width - width) * AlignX, y, width, height);
            y += height + Spacing;
        }
    }
}
