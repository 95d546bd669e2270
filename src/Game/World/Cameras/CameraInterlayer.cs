using System.Numerics;
using Restorer.Engine.Cameras;
using Restorer.Engine.Scenes;

namespace Restorer.World.Cameras;

/// <summary>One set of camera operations over the two kinds of virtual camera.</summary>
public abstract class CameraInterlayer : Behaviour
{
    /// <summary>The virtual camera underneath.</summary>
    public abstract VirtualCamera Instance { get; }

    public abstract void Follow(Transform? target);

    public abstract void LookAt(Transform? target);

    public abstract float GetFOV();

    /// <summary>The field of view the camera had when it was created.</summary>
    public abstract float GetOriginalFOV();

    public abstract void SetFOV(float value);

    public abstract void SetFOVSmoothly(float value, float duration);

    public abstract void ResetFOV();

    public abstract void ResetFOVSmoothly(float duration);

    public abstract float GetCameraDistance();

    public abstract Vector3 GetFollowOffset();

    public abstract void Zoom(float delta);
}
