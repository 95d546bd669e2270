using System.Numerics;
using Restorer.Engine.Scenes;

namespace Restorer.Engine.UI;

/// <summary>What a pointer handler is told: where the pointer is and which objects it pressed and is over.</summary>
public sealed class PointerEventData
{
    public Vector2 Position { get; init; }

    /// <summary>The object that took the press, if any.</summary>
    public SceneObject? PressedObject { get; init; }

    /// <summary>The top-most raycast target under the pointer now, if any.</summary>
    public SceneObject? HoveredObject { get; init; }
}
