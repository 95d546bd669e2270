using System.Numerics;

namespace Restorer.World.Cameras;

/// <summary>Turns the animation camera to (or by) Euler angles in degrees.</summary>
public sealed class RotationCameraAnimationData : CameraAnimationData
{
    public CameraAnimationType OperationType { get; init; }

    public Vector3 Rotation { get; init; }

    public override CameraAnimationModel GetAnimationModel(VirtualCameraInterlayer camera) => new RotationCameraAnimationModel(camera, this);
}
