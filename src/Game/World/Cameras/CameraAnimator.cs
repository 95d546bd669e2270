/*
 * Puts the animation camera in place of the live one and runs a batch of animation models on it,
 * together or one after another. The live camera's state is copied first, and the models start
 * through a short delayed call. While the animation camera is current a new batch is ignored, so a
 * revert or another switch must come first.
 */
using Restorer.Engine.Injection;
using Restorer.Engine.Scenes;
using Restorer.Engine.Tweens;

namespace Restorer.World.Cameras;

public sealed class CameraAnimator : Behaviour, ICameraAnimator
{
    /// <summary>Seconds between the take-over and the first animation, so the cut lands first.</summary>
    public const float StartDelay = 0.01f;

    public VirtualCameraInterlayer _camera = null!;

    private readonly List<CameraAnimationModel> _models = new();
    private IVirtualCameraService _virtualCameraService = null!;
    /// <summary>
    /// The pending start; stopped by a new batch or a revert, so that an old batch can't begin
    /// afterwards.
    /// </summary>
    private Tween? _start;

    [Inject]
    public void Construct(IVirtualCameraService virtualCameraService) => _virtualCameraService = virtualCameraService;

    public IReadOnlyList<CameraAnimationModel> Models => _models;

    public void Execute(List<CameraAnimationData> animations, bool playSequentially)
    {
        if (_virtualCameraService.GetCurrentCameraType() == CameraType.Animation) return;
        StopModels();
        // Read before the switch, after which the current camera would be the animation one.
        var previous = _virtualCameraService.GetCurrentCamera();
        _virtualCameraService.SwitchTo(CameraType.Animation, 0f);
        var camera = _camera.Instance;
        camera.CameraDistance = previous.GetCameraDistance();
        camera.TrackedObjectOffset = previous.GetFollowOffset();
        _camera.SetFOV(previous.GetFOV());
        camera.Follow = previous.Instance.Follow;
        // Taking over the view means starting where the live camera is, not where this one was left.
        camera.ForceCameraPosition(previous.Instance.Transform.Position, previous.Instance.Transform.Rotation);
        // Copied because the list is read only after the delay, when the caller may have changed
        // its own.
        var list = animations.ToList();
        _start?.Stop();
        _start = Tween.DelayedCall(StartDelay, () => StartAnimations(list, playSequentially)).SetLink(this);
    }

    public void Revert(float duration)
    {
        _start?.Stop();
        StopModels();
        _virtualCameraService.SwitchTo(CameraType.Main, duration);
    }

    private void StartAnimations(List<CameraAnimationData> animations, bool playSequentially)
    {
        var delay = 0f;
        foreach (var data in animations)
        {
            var model = data.GetAnimationModel(_camera);
            model.Play(delay);
            _models.Add(model);
            // Played in sequence, durations of 0.5, 1 and 2 give delays of 0, 0.5 and 1.5;
            // otherwise each delay is 0.
            if (playSequentially) delay += data.Duration;
        }
    }

    private void StopModels()
    {
        foreach (var model in _models) model.Stop();
        _models.Clear();
    }
}
