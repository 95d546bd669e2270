/*
 * Passes follow and look-at targets to the main camera, looked up once at initialization; calls
 * made before that, or with no main camera configured, do nothing.
 */
using Restorer.Engine.Injection;
using Restorer.Engine.Scenes;

namespace Restorer.World.Cameras;

public sealed class CameraChaser : ICameraChaser, IInitializable
{
    private readonly IVirtualCameraService _virtualCameraService;
    private CameraInterlayer? _camera;

    public CameraChaser(IVirtualCameraService virtualCameraService)
    {
        _virtualCameraService = virtualCameraService;
    }

    public void Initialize() => _camera = _virtualCameraService.GetCamera(CameraType.Main);

    public void Follow(Transform? target) => _camera?.Follow(target);

    public void LookAt(Transform? target) => _camera?.LookAt(target);
}
