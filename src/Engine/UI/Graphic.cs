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

    internal Color TintWith(float alpha) => Color with { A = Color.A * alpha };
}
