namespace Restorer.World.Cameras;

/// <summary>Plays rotation and zoom animations on the animation camera, which first takes over the live view.</summary>
public interface ICameraAnimator
{
    void Execute(List<CameraAnimationData> animations, bool playSequentially);

    /// <summary>Stops every animation and blends back to the main camera.</summary>
    void Revert(float duration);
}
