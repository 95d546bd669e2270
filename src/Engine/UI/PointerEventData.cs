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

    /// <summary>How far the pointer moved since the last event of a drag, in screen pixels.</summary>
    public Vector2 Delta { get; init; }

    /// <summary>Wheel movement in notches, for scroll events.</summary>
    public Vector2 ScrollDelta { get; init; }
}
