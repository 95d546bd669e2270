/*
 * Reads, sets and tweens the field of view of the camera that Instance returns. Awake records the
 * starting value that both resets go back to. One tween field is shared, so a new smooth change,
 * an immediate reset or destruction stops the one still running.
 */
using Restorer.Engine.Tweens;

namespace Restorer.World.Cameras;

/// <summary>The field-of-view operations both kinds of camera share.</summary>
public abstract class LensInterlayer : CameraInterlayer
{
    private float _originalFOV;
    private Tween? _fovTween;

    public override float GetFOV() => Instance.FieldOfView;

    public override float GetOriginalFOV() => _originalFOV;

    public override void SetFOV(float value) => Instance.FieldOfView = value;

    public override void SetFOVSmoothly(float value, float duration)
    {
        _fovTween?.Stop();
        var camera = Instance;
        _fovTween = Tween.To(() => camera.FieldOfView, v => camera.FieldOfView = v, value, duration);
    }

    public override void ResetFOV()
    {
        // A tween left running would write over the reset value on its next step.
        _fovTween?.Stop();
        SetFOV(_originalFOV);
    }

    public override void ResetFOVSmoothly(float duration) => SetFOVSmoothly(_originalFOV, duration);

    protected override void Awake() => _originalFOV = Instance.FieldOfView;

    protected override void OnDestroy() => _fovTween?.Stop();
}
