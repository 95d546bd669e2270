/*
 * Tweens the follower's camera distance to an end value worked out when Play runs. A replay stops
 * the earlier tween and measures again, so an Additional distance builds on wherever the camera
 * then stands: 5 with -2 ends at 3.
 */
using Restorer.Engine.Tweens;

namespace Restorer.World.Cameras;

public sealed class ZoomCameraAnimationModel : CameraAnimationModel
{
    private readonly ZoomCameraAnimationData _data;
    private float _originalDistance;
    private Tween? _tween;

    public ZoomCameraAnimationModel(VirtualCameraInterlayer camera, ZoomCameraAnimationData data) : base(camera)
    {
        _data = data;
    }

    public override void Play(float delay)
    {
        _tween?.Stop();
        _originalDistance = Transposer.CameraDistance;
        var end = _data.OperationType switch
        {
            CameraAnimationType.Override => _data.Distance,
            CameraAnimationType.Additional => _originalDistance + _data.Distance,
            _ => 0f,
        };
        // Held in a local so that both callbacks and the link use the same follower.
        var follower = Transposer;
        _tween = Tween.To(() => follower.CameraDistance, d => follower.CameraDistance = d, end, _data.Duration)
            .SetEase(_data.Ease)
            .SetDelay(delay)
            .SetLink(follower);
    }

    public override void Stop() => _tween?.Stop();
}
