/*
 * Satisfies the camera service interface by logging the requested switch and changing no camera.
 */
using Restorer.App.Common;

namespace Restorer.World.Cameras;

[Pending]
public sealed class PendingVirtualCameraService : IVirtualCameraService
{
    public void SwitchTo(CameraType type, float blendTime) => Log.Default.D($"IVirtualCameraService.SwitchTo({type}, {blendTime}): pending");
}
