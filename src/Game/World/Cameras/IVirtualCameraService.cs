namespace Restorer.World.Cameras;

/// <summary>Switches the scene's view between the virtual cameras of fixed roles.</summary>
public interface IVirtualCameraService
{
    /// <summary>Raised after every switch.</summary>
    event Action? OnCameraChanged;

    CameraType GetCurrentCameraType();

    CameraInterlayer GetCurrentCamera();

    /// <summary>The camera of the first configured role of that type, or null.</summary>
    CameraInterlayer? GetCamera(CameraType type);

    /// <summary>Blends to the first camera of that role over <paramref name="blendTime"/> seconds; 0 cuts, a negative time takes the configured one.</summary>
    void SwitchTo(CameraType type, float blendTime);
}
