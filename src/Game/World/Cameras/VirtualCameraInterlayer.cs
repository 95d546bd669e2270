using System.Numerics;
using Restorer.Engine.Cameras;
using Restorer.Engine.Scenes;

namespace Restorer.World.Cameras;

/// <summary>A plain virtual camera; its follower keeps a distance behind the target at an offset in the target's space.</summary>
public sealed class VirtualCameraInterlayer : LensInterlayer
{
    public VirtualCamera _camera = null!;

    public override VirtualCamera Instance => _camera;

    public override void Follow(Transform? target) => _camera.Follow = target;

    public override void LookAt(Transform? target) => _camera.LookAt = target;

    public override float GetCameraDistance() => _camera.CameraDistance;

    public override Vector3 GetFollowOffset() => _camera.TrackedObjectOffset;

    public override void Zoom(float delta) => _camera.CameraDistance += delta;

    protected override void Awake()
    {
        _camera ??= GetComponent<VirtualCamera>()!;
        base.Awake();
    }
}
