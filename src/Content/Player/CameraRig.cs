using Restorer.Engine.Cameras;
using Restorer.Engine.Rendering;
using Restorer.Engine.Scenes;
using Restorer.World.Cameras;

namespace Restorer.Content.Player;

/// <summary>
/// The cameras of a gameplay scene: the main camera with its brain and the held-tool overlay camera riding on it,
/// and the <see cref="CameraType.Main"/> and <see cref="CameraType.Interaction"/> virtual cameras under their service.
/// </summary>
public static class CameraRig
{
    /// <summary>Held tools are drawn on this layer by the overlay camera only, over the world.</summary>
    public const int HeldToolLayer = 7;

    public const float FieldOfView = 60f;

    /// <summary>The close-up cleaning view's vertical field of view; cleanable objects place their camera sockets to fit it.</summary>
    public const float CloseUpFieldOfView = 50f;

    public static (CameraProvider Provider, VirtualCameraService Service) Build(Scene scene)
    {
        var root = scene.CreateObject("Cameras");

        var mainObject = root.Child("MainCamera");
        var main = new Camera { IsMain = true, FieldOfView = FieldOfView, NearClipPlane = 0.05f, CullingMask = ~(1 << HeldToolLayer) };
        var brain = new CameraBrain { DefaultBlendTime = 1f };
        mainObject.With(main).With(brain);
        var overlay = new Camera
        {
            FieldOfView = FieldOfView,
            NearClipPlane = 0.02f,
            FarClipPlane = 5f,
            ClearFlags = CameraClearFlags.DepthOnly,
            Depth = 1f,
            CullingMask = 1 << HeldToolLayer,
        };
        mainObject.Child("OverlayCamera").With(overlay);

        var provider = new CameraProvider { _mainCamera = main, _overlayCamera = overlay, _brain = brain };
        root.With(provider);

        var service = new VirtualCameraService();
        var virtualCameras = root.Child("VirtualCameras").With(service);
        var mainRole = Role(virtualCameras, "CM_Main", CameraType.Main, FieldOfView);
        var interactionRole = Role(virtualCameras, "CM_Interaction", CameraType.Interaction, CloseUpFieldOfView);
        service._virtualCameras = new[] { mainRole, interactionRole };
        service.GetComponents();
        return (provider, service);
    }

    private static VirtualCameraConfig Role(SceneObject parent, string name, CameraType type, float fieldOfView)
    {
        var camera = new VirtualCamera { FieldOfView = fieldOfView };
        var interlayer = new VirtualCameraInterlayer { _camera = camera };
        parent.Child(name).With(camera).With(interlayer);
        return new VirtualCameraConfig { Type = type, Interlayer = interlayer };
    }
}
