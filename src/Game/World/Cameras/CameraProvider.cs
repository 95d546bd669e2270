using Restorer.Engine.Cameras;
using Restorer.Engine.Rendering;
using Restorer.Engine.Scenes;

namespace Restorer.World.Cameras;

/// <summary>Hands out the scene's main and overlay cameras and the main camera's brain.</summary>
public sealed class CameraProvider : Behaviour, ICameraProvider
{
    public Camera _mainCamera = null!;
    public Camera _overlayCamera = null!;
    public CameraBrain _brain = null!;

    public Camera GetCamera() => _mainCamera;

    public Camera GetOverlayCamera() => _overlayCamera;

    public CameraBrain GetBrain() => _brain;
}
