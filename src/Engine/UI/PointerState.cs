using System.Numerics;

namespace Restorer.Engine.UI;

/// <summary>
/// The pointer as one frame saw it, in screen pixels (y down): where it is, whether its primary button is held,
/// and whether that button went down or up during the frame (both may happen in one frame).
/// </summary>
public readonly record struct PointerState(Vector2 Position, bool IsDown, bool WentDown, bool WentUp)
{
    /// <summary>Wheel movement of the frame in notches: x to the right, y away from the user (scrolls content up).</summary>
    public Vector2 Scroll { get; init; }
}
