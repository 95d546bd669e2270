namespace Restorer.World.Cameras;

/// <summary>One camera role: its type, its camera, and the priority the camera had at start.</summary>
[Serializable]
public sealed class VirtualCameraConfig
{
    public CameraType Type;
    public CameraInterlayer Interlayer = null!;

    /// <summary>Filled when the service starts.</summary>
    public int DefaultPriority { get; set; }

    public void ResetPriority() => Interlayer.Instance.Priority = DefaultPriority;
}
