namespace Restorer.World.Cameras;

/// <summary>Whether an animation's value adds to the camera's current one or replaces it.</summary>
public enum CameraAnimationType
{
    Additional = 0,
    Override = 1,
}
