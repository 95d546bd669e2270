using System.Numerics;
using Restorer.Engine.Scenes;

namespace Restorer.Engine.UI;

/// <summary>
/// A root of UI drawing: it covers the whole screen and its hierarchy is drawn depth first, children after
/// their parents. Canvases are drawn in ascending <see cref="SortOrder"/>; a canvas inside another canvas is
/// drawn as part of the outer one.
/// </summary>
public sealed class Canvas : Behaviour
{
    public const int DefaultScreenWidth = 1920;
    public const int DefaultScreenHeight = 1080;

    /// <summary>Higher orders draw later, on top.</summary>
    public int SortOrder { get; set; }

    /// <summary>Screen size in pixels at the last draw (the default until first drawn).</summary>
    public Vector2 ScreenSize { get; private set; } = new(DefaultScreenWidth, DefaultScreenHeight);

    /// <summary>Screen pixels per layout unit, from the <see cref="CanvasScaler"/> beside the canvas (1 without one).</summary>
    public float ScaleFactor => GetComponent<CanvasScaler>()?.ScaleFactorFor(ScreenSize) ?? 1f;

    /// <summary>The whole screen in layout units.</summary>
    public Rect LayoutRect
    {
        get
        {
            var size = ScreenSize / ScaleFactor;
            return new Rect(0f, 0f, size.X, size.Y);
        }
    }

    /// <summary>True when no ancestor holds a canvas.</summary>
    public bool IsRoot
    {
        get
        {
            for (var t = Transform.Parent; t != null; t = t.Parent)
                if (t.SceneObject.GetComponent<Canvas>() != null) return false;
            return true;
        }
    }

    internal UiMapping Mapping => UiMapping.Uniform(ScaleFactor);

    /// <summary>Sets the screen size the canvas lays out for; the renderer does this on every draw.</summary>
    public void SetScreenSize(int width, int height) => ScreenSize = new Vector2(Math.Max(1, width), Math.Max(1, height));
}
