/*
 * Moves a rectangle by the smallest shift that brings it inside the screen margins. Fit measures
 * it in screen space, asks Shift for each axis separately, and converts the result to canvas units
 * before adding it to the anchored position.
 */
using System.Numerics;
using Restorer.Engine.Scenes;
using Restorer.Engine.UI;

namespace Restorer.UI.Widgets;

/// <summary>Pushes a rectangle back inside the screen, <see cref="_offset"/> screen units from its edges.</summary>
public sealed class ScreenFitter : Behaviour
{
    public RectTransform? _target;
    public float _offset = 15f;

    public void Fit(RectTransform? target = null, float offset = -1f)
    {
        target ??= _target;
        if (target == null) return;
        // A negative offset stands for "use the field"; 0 is kept and allows touching the edge.
        if (offset < 0f) offset = _offset;
        var screen = target.ScreenRect;
        var canvas = target.GetComponentInParent<Canvas>();
        var size = canvas?.ScreenSize ?? new Vector2(Canvas.DefaultScreenWidth, Canvas.DefaultScreenHeight);
        var dx = Shift(screen.X, screen.Right, size.X, offset);
        var dy = Shift(screen.Y, screen.Bottom, size.Y, offset);
        var pixelsPerUnit = canvas?.ScaleFactor ?? 1f;
        target.AnchoredPosition += new Vector2(dx, dy) / pixelsPerUnit;
    }

    private static float Shift(float low, float high, float extent, float offset)
    {
        // With extent 1920 and offset 15, a span of -10..90 gives 25 and 1850..1950 gives -45. A
        // span over both margins adds both corrections, so 0..1920 gives 15 - 15 = 0.
        var d = low < offset ? offset - low : 0f;
        if (high > extent - offset) d += extent - offset - high;
        return d;
    }
}
