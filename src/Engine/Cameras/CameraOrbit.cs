namespace Restorer.Engine.Cameras;

/// <summary>One ring of a free-look rig: its height above the target and its radius around it.</summary>
public record struct CameraOrbit(float Height, float Radius);
