using System.Numerics;
using Restorer.Engine.Scenes;

namespace Restorer.Engine.UI;

/// <summary>
/// Places its active children inside its own rectangle, less <see cref="Padding"/>, before every draw
/// (late update) and whenever <see cref="SetLayout"/> is called. The block of children sits in the free
/// space as <see cref="ChildAlignment"/> says.
/// </summary>
public abstract class LayoutGroup : Behaviour
{
    // Reused every layout, so a laid-out canvas makes no garbage per frame.
    private readonly List<RectTransform> _children = new();

    public RectOffset Padding { get; set; }
    public TextAnchor ChildAlignment { get; set; } = TextAnchor.UpperLeft;

    /// <summary>Lays the children out now.</summary>
    public void SetLayout()
    {
        var own = GetComponent<RectTransform>();
        if (own == null) return;
        var size = own.Rect.Size;
        var area = new Rect(Padding.Left, Padding.Top, size.X - Padding.Horizontal, size.Y - Padding.Vertical);
        var children = _children;
        children.Clear();
        foreach (var child in Transform.ChildList)
        {
            var obj = child.SceneObject;
            if (!obj.ActiveSelf || obj.IsDestroyed) continue;
            if (obj.GetComponent<RectTransform>() is { } rect) children.Add(rect);
        }

        if (children.Count > 0) Arrange(area, children);
        FitOwnSize(own, children);
    }

    /// <summary>Lets a group size itself to its children after they are placed; nothing by default.</summary>
    protected virtual void FitOwnSize(RectTransform own, List<RectTransform> children)
    {
    }

    protected override void LateUpdate() => SetLayout();

    /// <summary>Gives each child its rectangle inside <paramref name="area"/> (relative to the group's top-left corner).</summary>
    protected abstract void Arrange(Rect area, List<RectTransform> children);

    /// <summary>Share of the free space that goes before the block: 0, a half or all of it.</summary>
    protected float AlignX => (int)ChildAlignment % 3 / 2f;

    protected float AlignY => (int)ChildAlignment / 3 / 2f;

    protected static void Place(RectTransform child, float x, float y, float width, float height)
    {
        var size = new Vector2(width, height);
        child.AnchorMin = Vector2.Zero;
        child.AnchorMax = Vector2.Zero;
        child.SizeDelta = size;
        child.AnchoredPosition = new Vector2(x, y) + size * child.Pivot;
    }
}
