using System.Numerics;
using Restorer.Engine.Rendering;
using Restorer.Engine.Scenes;

namespace Restorer.Engine.UI;

/// <summary>An outline around the graphics of its object, drawn beneath them while enabled.</summary>
public sealed class Outline : Behaviour
{
    public Color EffectColor { get; set; } = new(0f, 0f, 0f, 0.5f);

    /// <summary>Thickness of the outline in layout units (x for the sides, y for top and bottom).</summary>
    public Vector2 EffectDistance { get; set; } = new(2f, 2f);
}
