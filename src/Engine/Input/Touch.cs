using System.Numerics;

namespace Restorer.Engine.Input;

/// <summary>One finger in one frame, as the active-touch list reports it (positions in screen pixels, origin bottom-left).</summary>
public readonly record struct Touch(
    int TouchId,
    TouchPhase Phase,
    Vector2 Position,
    Vector2 Delta,
    Vector2 StartPosition,
    double StartTime,
    bool IsFromMouse)
{
    /// <summary>Began, moved or stationary: the finger is still on the screen.</summary>
    public bool IsInProgress => Phase is TouchPhase.Began or TouchPhase.Moved or TouchPhase.Stationary;
}
