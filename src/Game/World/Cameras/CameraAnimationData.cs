using Restorer.Engine.Tweens;

namespace Restorer.World.Cameras;

/// <summary>An authored camera animation: how long it takes, its ease, and the model that plays it.</summary>
public abstract class CameraAnimationData
{
    private float _duration = 0.5f;

    public Ease Ease { get; init; } = Ease.InOutSine;

    /// <summary>Seconds, never below 0.</summary>
    public float Duration
    {
        get => _duration;
        init => _duration = MathF.Max(0f, value);
    }

    public abstract CameraAnimationModel GetAnimationModel(VirtualCameraInterlayer camera);
}
