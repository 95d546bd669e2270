using Restorer.Engine.Scenes;

namespace Restorer.World.Cameras;

/// <summary>Flies the view to a point, holds it there, and flies back, holding the camera-movement pause meanwhile.</summary>
public interface ICameraDemonstrator
{
    /// <summary>Raised when a demonstration has ended, or at once when one cannot start.</summary>
    event Action? OnComplete;

    void Demonstrate(Transform point);
}
