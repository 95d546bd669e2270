namespace Restorer.World.Cameras;

/// <summary>Switches the scene's view between the virtual cameras of fixed roles.</summary>
public interface IVirtualCameraService
{
    /// <summary>Blends to the first camera of that role over <paramref name="blendTime"/> seconds; 0 is a cut.</summary>
    void SwitchTo(CameraType type, float blendTime);
}
