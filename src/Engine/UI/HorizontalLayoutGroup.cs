namespace Restorer.Engine.UI;

/// <summary>Children in a row, left to right, <see cref="Spacing"/> apart.</summary>
public sealed class HorizontalLayoutGroup : LayoutGroup
{
    public float Spacing { get; set; }

    /// <summary>Shares the row's width out evenly instead of keeping each child's own width.</summary>
    public bool ChildControlWidth { get; set; }

    /// <summary>Gives every child the row's full height instead of its own.</summary>
    public bool ChildControlHeight { get; set; }

    protected override void Arrange(Rect area, List<RectTransform> children)
    {
        var n = children.Count;
        var shared = (area.Width - Spacing * (n - 1)) / n;
        var total = Spacing * (n - 1);
        foreach (var child in children) total += ChildControlWidth ? shared : child.SizeDelta.X;
        var x = area.X + (area.Width - total) * AlignX;
        foreach (var child in children)
        {
            var width = ChildControlWidth ? shared : child.SizeDelta.X;
            var height = ChildControlHeight ? area.Height : child.SizeDelta.Y;
            Place(child, x, area.Y + (area.Height - height) * AlignY, width, height);
            x += width + Spacing;
        }
    }
}
