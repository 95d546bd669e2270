/*
 * Works out where the element lies in the nearest scroll list above it and, if it is not fully in
 * view, moves the list vertically to show it. The scroll found is cached and looked up again after
 * it is destroyed.
 */
using Restorer.Engine.Scenes;
using Restorer.Engine.UI;

namespace Restorer.Progress.Tutorials;

/// <summary>Placed on a button inside a scroll list: brings it into view for a pointer or accent and can hold the list still.</summary>
public sealed class ScrollElementNormalizer : Behaviour
{
    public RectTransform _scrollElement = null!;
    private ScrollRect? _scrollRect;

    public bool IsElementVisible()
    {
        if (FindScroll() is not { } scroll) return false;
        var viewport = (scroll.Viewport ?? scroll.GetComponent<RectTransform>()!).WorldRect;
        var element = _scrollElement.WorldRect;
        return Within(element.X, viewport.X, viewport.Right) && Within(element.Right, viewport.X, viewport.Right)
            && Within(element.Y, viewport.Y, viewport.Bottom) && Within(element.Bottom, viewport.Y, viewport.Bottom);
    }

    public void NormalizeScroll()
    {
        if (FindScroll() is not { Content: { } content } scroll || IsElementVisible()) return;
        var viewportRect = scroll.Viewport ?? scroll.GetComponent<RectTransform>();
        if (viewportRect == null) return;
        var viewportHeight = viewportRect.Rect.Height;
        var contentHeight = content.Rect.Height;
        // Content no taller than its viewport cannot scroll; the formula would divide by zero or less.
        if (contentHeight <= viewportHeight) return;
        var contentScreen = content.WorldRect;
        // World rects may be scaled against layout units; this ratio converts them, or is 1 when
        // the content has no height on screen.
        var unitsPerPixel = contentScreen.Height > 0f ? contentHeight / contentScreen.Height : 1f;
        var element = _scrollElement.WorldRect;
        var elementHeight = element.Height * unitsPerPixel;
        var centreBelowTop = (element.Y + element.Height * 0.5f - contentScreen.Y) * unitsPerPixel;
        // Puts the element's bottom edge at the viewport's middle: content 1000, viewport 400 and
        // an element 100 tall centred 500 down give t = (50 + 500 - 200) / 600, about 0.58, so the
        // position becomes about 0.42.
        var t = (elementHeight * 0.5f + centreBelowTop - viewportHeight * 0.5f) / (contentHeight - viewportHeight);
        // Position 1 is the top and 0 the bottom; t outside 0 to 1 is clamped.
        scroll.VerticalNormalizedPosition = t < 0f ? 1f : 1f - MathF.Min(t, 1f);
    }

    public void DisableScroll()
    {
        if (FindScroll() is { } scroll) scroll.Enabled = false;
    }

    public void EnableScroll()
    {
        if (FindScroll() is { } scroll) scroll.Enabled = true;
    }

    private ScrollRect? FindScroll()
    {
        if (_scrollRect != null && !_scrollRect.IsDestroyed) return _scrollRect;
        for (var t = Transform.Parent; t != null; t = t.Parent)
            if (t.SceneObject.GetComponent<ScrollRect>() is { } found) return _scrollRect = found;
        return null;
    }

    /// <summary>
    /// Allows one unit of slack at both ends: for a range of 0 to 400, -1 passes and 401 fails.
    /// </summary>
    private static bool Within(float value, float min, float max) => value >= min - 1f && value < max + 1f;
}
