using System.Numerics;
using Restorer.Engine.Scenes;

namespace Restorer.Engine.UI;

/// <summary>
/// The rectangle of a UI element, laid out inside its parent's rectangle. It sits beside the object's
/// <see cref="Transform"/> and takes its parent from the scene hierarchy: the nearest ancestor with a
/// RectTransform, or the canvas. UI space has y down; anchors and pivot run from (0, 0) at the top-left
/// to (1, 1) at the bottom-right, and <see cref="AnchoredPosition"/> moves the pivot away from its anchor point.
/// </summary>
public sealed class RectTransform : Component
{
    public Vector2 AnchorMin { get; set; } = new(0.5f, 0.5f);
    public Vector2 AnchorMax { get; set; } = new(0.5f, 0.5f);
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);
    public Vector2 AnchoredPosition { get; set; }

    /// <summary>Size added to the distance between the anchors (the plain size when both anchors meet).</summary>
    public Vector2 SizeDelta { get; set; } = new(100f, 100f);

    /// <summary>Scales the element and its children about the pivot, when drawn.</summary>
    public Vector2 LocalScale { get; set; } = Vector2.One;

    /// <summary>
    /// Degrees the element's graphics and its children's turn about its pivot, counter-clockwise on screen. Drawing
    /// only: layout and pointer hits use the unturned rectangle.
    /// </summary>
    public float Rotation { get; set; }

    /// <summary>The pivot's place on screen, in pixels (y down); setting it moves the anchored position to put it there.</summary>
    public Vector2 Position
    {
        get
        {
            var (rect, mapping) = Resolve();
            return mapping.Apply(PivotPoint(rect));
        }
        set
        {
            var delta = value - Position;
            var scale = ParentMapping().Scale;
            AnchoredPosition += new Vector2(scale.X != 0f ? delta.X / scale.X : 0f, scale.Y != 0f ? delta.Y / scale.Y : 0f);
        }
    }

    /// <summary>
    /// Moves this element under <paramref name="parent"/>. With <paramref name="keepWorldPlacement"/> its pivot stays
    /// where it was on screen and, when its anchors meet, its size on screen too; otherwise its layout values are kept.
    /// </summary>
    public void SetParent(Transform? parent, bool keepWorldPlacement)
    {
        if (!keepWorldPlacement)
        {
            Transform.SetParent(parent, worldPositionStays: false);
            return;
        }

        var position = Position;
        var screenSize = ScreenRect.Size;
        Transform.SetParent(parent, worldPositionStays: false);
        var scale = ParentMapping().Scale * LocalScale;
        if (AnchorMin == AnchorMax && scale.X != 0f && scale.Y != 0f) SizeDelta = new Vector2(screenSize.X / scale.X, screenSize.Y / scale.Y);
        Position = position;
    }

    /// <summary>Anchors to every edge of the parent, with no offsets.</summary>
    public static RectTransform Stretch() => new() { AnchorMin = Vector2.Zero, AnchorMax = Vector2.One, SizeDelta = Vector2.Zero };

    /// <summary>A fixed-size element whose pivot sits at <paramref name="position"/> from the anchor point <paramref name="anchor"/>.</summary>
    public static RectTransform At(Vector2 anchor, Vector2 position, Vector2 size, Vector2? pivot = null)
        => new() { AnchorMin = anchor, AnchorMax = anchor, AnchoredPosition = position, SizeDelta = size, Pivot = pivot ?? new Vector2(0.5f, 0.5f) };

    /// <summary>This element's rectangle (unscaled) in its parent's layout units.</summary>
    public Rect Rect => Resolve().Rect;

    /// <summary>Where the element lands on screen, in pixels, for the canvas's last drawn screen size.</summary>
    public Rect ScreenRect
    {
        get
        {
            var (rect, mapping) = Resolve();
            return mapping.Apply(rect);
        }
    }

    /// <summary>Where the element lands on screen with a positive width and height, whatever its scale's sign.</summary>
    public Rect WorldRect => UiClip.Normalise(ScreenRect);

    /// <summary>
    /// The four corners of the element where it lands on screen (pixels, y down; z is 0), in the order
    /// bottom-left, top-left, top-right, bottom-right.
    /// </summary>
    public void GetWorldCorners(Vector3[] corners)
    {
        if (corners.Length < 4) throw new ArgumentException("Four corners are needed", nameof(corners));
        var r = UiClip.Normalise(ScreenRect);
        corners[0] = new Vector3(r.X, r.Bottom, 0f);
        corners[1] = new Vector3(r.X, r.Y, 0f);
        corners[2] = new Vector3(r.Right, r.Y, 0f);
        corners[3] = new Vector3(r.Right, r.Bottom, 0f);
    }

    /// <summary>The rectangle this element takes inside <paramref name="parent"/>.</summary>
    public Rect CalculateRect(Rect parent)
    {
        var anchorMin = parent.Position + AnchorMin * parent.Size;
        var anchorMax = parent.Position + AnchorMax * parent.Size;
        var size = anchorMax - anchorMin + SizeDelta;
        var pivotPoint = anchorMin + (anchorMax - anchorMin) * Pivot + AnchoredPosition;
        var min = pivotPoint - size * Pivot;
        return new Rect(min.X, min.Y, size.X, size.Y);
    }

    private UiMapping ParentMapping() => LayoutParent(SceneObject) switch
    {
        Canvas canvas => canvas.Mapping,
        RectTransform rect => rect.Resolve().Mapping,
        _ => UiMapping.Uniform(1f),
    };

    internal Vector2 PivotPoint(Rect rect) => rect.Position + rect.Size * Pivot;

    /// <summary>The root canvas or the nearest RectTransform above this object; objects with neither are looked through.</summary>
    internal static object? LayoutParent(SceneObject obj)
    {
        for (var t = obj.Transform.Parent; t != null; t = t.Parent)
        {
            var parent = t.SceneObject;
            if (parent.GetComponent<Canvas>() is { IsRoot: true } canvas) return canvas;
            if (parent.GetComponent<RectTransform>() is { } rect) return rect;
        }

        return null;
    }

    /// <summary>The layout rectangle and the mapping to screen pixels this element draws with (its own scale included).</summary>
    internal (Rect Rect, UiMapping Mapping) Resolve()
    {
        if (SceneObject.GetComponent<Canvas>() is { IsRoot: true } self) return (self.LayoutRect, self.Mapping);
        var (parentRect, parentMapping) = LayoutParent(SceneObject) switch
        {
            Canvas canvas => (canvas.LayoutRect, canvas.Mapping),
            RectTransform rect => rect.Resolve(),
            _ => (default(Rect), UiMapping.Uniform(1f)),
        };
        var rectHere = CalculateRect(parentRect);
        return (rectHere, parentMapping.ScaledAbout(PivotPoint(rectHere), LocalScale));
    }
}
