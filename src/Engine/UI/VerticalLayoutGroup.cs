namespace Restorer.Engine.UI;

/// <summary>Children in a column, top to bottom, <see cref="Spacing"/> apart.</summary>
public sealed class VerticalLayoutGroup : LayoutGroup
{
    public float Spacing { get; set; }

    /// <summary>Gives every child the column's full width instead of its own.</summary>
    public bool ChildControlWidth { get; set; }

    /// <summary>Shares the column's height out evenly instead of keeping each child's own height.</summary>
    public bool ChildControlHeight { get; set; }

    /// <summary>Makes the group's own height that of its column plus padding (a scroll view's content wants this).</summary>
    public bool FitHeightToChildren { get; set; }

    protected override void FitOwnSize(RectTransform own, List<RectTransform> children)
    {
        if (!FitHeightToChildren || ChildControlHeight) return;
        var total = children.Count == 0 ? 0f : Spacing * (children.Count - 1);
        foreach (var child in children) total += child.SizeDelta.Y;
        var height = total + Padding.Vertical;
        // Only the size delta is ours to change; anchors that stretch vertically keep their own height.
        var anchored = own.Rect.Height - own.SizeDelta.Y;
        own.SizeDelta = own.SizeDelta with { Y = height - anchored };
    }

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
