/*
 * Holds a target and a separate switch for following and for looking, so a switch can be on while
 * its target is null.
 */
using Restorer.Engine.Scenes;

namespace Restorer.World.Cameras;

/// <summary>Authored follow and look-at targets for the camera chaser.</summary>
public sealed class CameraChaseTarget : Behaviour
{
    public bool _follow = true;
    public Transform? _followTarget;
    public bool _lookAt;
    public Transform? _lookAtTarget;

    public bool IsFollow => _follow;
    public Transform? FollowTarget => _followTarget;
    public bool IsLookAt => _lookAt;
    public Transform? LookAtTarget => _lookAtTarget;
}
