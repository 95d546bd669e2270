namespace Restorer.World.Cameras;

/// <summary>Moves the animation camera's follow distance to (or by) <see cref="Distance"/>.</summary>
public sealed class ZoomCameraAnimationData : CameraAnimationData
{
    public CameraAnimationType OperationType { get; init; }

    public float Distance { get; init; }

    public override CameraAnimationModel GetAnimationModel(VirtualCameraInterlayer camera) => new ZoomCameraAnimationModel(camera, this);
}
