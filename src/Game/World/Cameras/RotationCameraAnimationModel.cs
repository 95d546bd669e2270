/*
 * Tweens the animation camera's Euler angles from where they stand when Play runs to a target
 * taken from the data. Playing again stops the earlier tween and measures the start afresh.
 */
using System.Numerics;
using Restorer.Engine.Tweens;

namespace Restorer.World.Cameras;

public sealed class RotationCameraAnimationModel : CameraAnimationModel
{
    private readonly RotationCameraAnimationData _data;
    private Vector3 _originalRotation;
    private Tween? _tween;

    public RotationCameraAnimationModel(VirtualCameraInterlayer camera, RotationCameraAnimationData data) : base(camera)
    {
        _data = data;
    }

    public override void Play(float delay)
    {
        _tween?.Stop();
        var transform = Camera.Instance.Transform;
        var euler = transform.EulerAngles;
        _originalRotation = new Vector3(Wrap(euler.X), Wrap(euler.Y), Wrap(euler.Z));
        // The sum is left unwrapped: 350 plus 20 tweens to 370, a turn of 20 degrees, where a
        // target of 10 would sweep back through 340.
        var target = _data.OperationType switch
        {
            CameraAnimationType.Override => _data.Rotation,
            CameraAnimationType.Additional => _originalRotation + _data.Rotation,
            _ => Vector3.Zero,
        };
        var angles = _originalRotation;
        _tween = Tween.To(() => angles, v =>
            {
                angles = v;
                transform.EulerAngles = v;
            }, target, _data.Duration)
            .SetEase(_data.Ease)
            .SetDelay(delay)
            .SetLink(Camera.Instance);
    }

    public override void Stop() => _tween?.Stop();

    /// <summary>
    /// The remainder keeps the input's sign, hence the added turn: -30 becomes 330, and 370 becomes
    /// 10.
    /// </summary>
    private static float Wrap(float degrees) => ((degrees % 360f) + 360f) % 360f;
}
