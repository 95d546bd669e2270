namespace Restorer.World.Cameras;

/// <summary>The roles a virtual camera can play.</summary>
public enum CameraType
{
    None = 0,
    Main = 1,
    Interaction = 2,
    Demonstrator = 3,
    Animation = 4,
    Custom = 5,
}
