using Restorer.Engine.Cameras;
using Restorer.Engine.Rendering;

namespace Restorer.World.Cameras;

/// <summary>The scene's real cameras and the brain that drives the main one.</summary>
public interface ICameraProvider
{
    /// <summary>The main camera; aiming rays go along its forward.</summary>
    Camera GetCamera();

    /// <summary>The camera that draws the held tool over the world.</summary>
    Camera GetOverlayCamera();

    CameraBrain GetBrain();
}
