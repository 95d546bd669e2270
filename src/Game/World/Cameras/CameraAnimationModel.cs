using Restorer.Engine.Cameras;

namespace Restorer.World.Cameras;

/// <summary>One running animation of the animation camera.</summary>
public abstract class CameraAnimationModel
{
    protected CameraAnimationModel(VirtualCameraInterlayer camera)
    {
        Camera = camera;
        Transposer = camera.Instance;
    }

    protected VirtualCameraInterlayer Camera { get; }

    /// <summary>The camera's framing follower: its distance and offset.</summary>
    protected VirtualCamera Transposer { get; }

    public abstract void Play(float delay);

    public abstract void Stop();
}
