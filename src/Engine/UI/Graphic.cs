using Restorer.Engine.Rendering;
using Restorer.Engine.Scenes;

namespace Restorer.Engine.UI;

/// <summary>A drawable UI element: it draws inside its object's rectangle, tinted by <see cref="Color"/>.</summary>
public abstract class Graphic : Behaviour
{
    public Color Color { get; set; } = Color.White;

    /// <summary>Whether the pointer can hit this element; a hit stops the pointer from reaching what lies beneath.</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>The object's RectTransform, if it has one.</summary>
    public RectTransform? RectTransform => GetComponent<RectTransform>();

    internal abstract void Draw(IUiBackend backend, Rect layoutRect, UiMapping mapping, float alpha);

    /// <summary>Draws <paramref name="outline"/> beneath this graphic: a frame around the rectangle, unless the graphic knows better.</summary>
    internal virtual void DrawOutline(IUiBackend backend, Rect layoutRect, UiMapping mapping, float alpha, Outline outline)
    {
        var color = outline.EffectColor with { A = outline.EffectColor.A * alpha };
        if (color.A <= 0f) return;
        var r = mapping.Apply(layoutRect);
        var dx = MathF.Abs(outline.EffectDistance.X * mapping.Scale.X);
        var dy = MathF.Abs(outline.EffectDistance.Y * mapping.Scale.Y);
        backend.FillRect(new Rect(r.X - dx, r.Y - dy, r.Width + 2f * dx, dy), color);
        backend.FillRect(new Rect(r.X - dx, r.Bottom, r.Width + 2f * dx, dy), color);
        backend.FillRect(new Rect(r.X - dx, r.Y, dx, r.Height), color);
        backend.FillRect(new Rect(r.Right, r.Y, dx, r.Height), color);
    }

    internal Color TintWith(float alpha) => Color with { A = Color.A * alpha };
}
