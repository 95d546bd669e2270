using System.Numerics;

namespace Restorer.World.Cameras;

/// <summary>Camera timings and zoom settings.</summary>
[Serializable]
public sealed class CameraConfiguration
{
    private readonly float _startZoomProgress;
    private readonly float _zoomSpeed = 10f;

    /// <summary>Seconds a demonstration shows its target.</summary>
    public float DemonstrationTime { get; init; } = 2f;

    /// <summary>Seconds of the blend used when a switch passes a negative time.</summary>
    public float BlendTime { get; init; } = 1f;

    /// <summary>From 0 to 1.</summary>
    public float StartZoomProgress
    {
        get => _startZoomProgress;
        init => _startZoomProgress = Math.Clamp(value, 0f, 1f);
    }

    public float ZoomSensentivity { get; init; } = 10f;

    public float ZoomSpeed
    {
        get => _zoomSpeed;
        init => _zoomSpeed = MathF.Max(0f, value);
    }

    public Vector2 ZoomRange { get; init; } = new(-1f, 1f);
}
