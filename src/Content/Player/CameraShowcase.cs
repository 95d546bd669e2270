/*
 * Adds the two showing cameras to a gameplay scene whose basic cameras already exist. AddTo hangs
 * both under the service's own object, extends the service's camera list, and returns the animator
 * and demonstrator that GameplaySceneContent hands to the scope. CameraRig.Build must run first,
 * because its service and filled list are the starting point here.
 */
using System.Numerics;
using Restorer.Engine.Cameras;
using Restorer.Engine.Scenes;
using Restorer.World.Cameras;

namespace Restorer.Content.Player;

/// <summary>
/// The cameras that show things to the player: the <see cref="CameraType.Animation"/> camera the animator plays on,
/// and the <see cref="CameraType.Demonstrator"/> camera that looks down at the presenter target from above and behind.
/// </summary>
public static class CameraShowcase
{
    /// <summary>
    /// 2.6 up and 2.4 back puts the camera about 3.5 units from the target, looking down at roughly
    /// 47 degrees.
    /// </summary>
    public static readonly Vector3 DemonstrationOffset = new(0f, 2.6f, -2.4f);

    public static (CameraAnimator Animator, CameraDemonstrator Demonstrator) AddTo(Scene scene, VirtualCameraService service)
    {
        var cameras = service.SceneObject;
        // One transform is shared by the camera, which follows and looks at it, and the
        // CameraDemonstrator, so both refer to the same point.
        var presenterTarget = scene.CreateObject("PresenterTarget").Transform;

        var animationCamera = new VirtualCamera { FieldOfView = CameraRig.FieldOfView };
        var animation = new VirtualCameraInterlayer { _camera = animationCamera };
        cameras.Child("CM_Animation").With(animationCamera).With(animation);

        var demonstratorCamera = new VirtualCamera
        {
            FieldOfView = 55f, Follow = presenterTarget, LookAt = presenterTarget, TrackedObjectOffset = DemonstrationOffset,
            FollowDamping = 0.2f, LookAtDamping = 0.2f,
        };
        var demonstrator = new VirtualCameraInterlayer { _camera = demonstratorCamera };
        cameras.Child("CM_Demonstrator").With(demonstratorCamera).With(demonstrator);

        // Appending keeps the Main and Interaction entries; assigning a fresh array of two would
        // drop them from the service.
        service._virtualCameras = service._virtualCameras
            .Append(new VirtualCameraConfig { Type = CameraType.Animation, Interlayer = animation })
            .Append(new VirtualCameraConfig { Type = CameraType.Demonstrator, Interlayer = demonstrator })
            .ToArray();
        service.GetComponents();

        var host = cameras.Child("CameraShowcase");
        var animator = new CameraAnimator { _camera = animation };
        var demonstration = new CameraDemonstrator { _presenterTarget = presenterTarget };
        host.With(animator).With(demonstration);
        return (animator, demonstration);
    }
}
