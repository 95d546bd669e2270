/*
 * Copies the camera's Euler angles on the chosen axes and keeps the label's own on the others,
 * when enabled, at start and, if asked, in each update.
 */
using System.Numerics;
using Restorer.Engine.Rendering;
using Restorer.Engine.Scenes;

namespace Restorer.UI.Widgets;

/// <summary>Turns a world-space label to the main camera on the chosen axes (by default only its yaw).</summary>
public sealed class LookAtCamera : Behaviour
{
    public bool _invokeInUpdate;
    public bool _x;
    public bool _y = true;
    public bool _z;
    private Transform? _cameraTransform;

    protected override void Awake()
    {
        // Looked up once here; with no main camera at this point, Turn does nothing.
        if (SceneObject.Scene is { } scene && Camera.GetMain(scene.Manager) is { } camera) _cameraTransform = camera.Transform;
    }

    protected override void OnEnable() => Turn();

    protected override void Start() => Turn();

    protected override void Update()
    {
        if (_invokeInUpdate) Turn();
    }

    private void Turn()
    {
        if (_cameraTransform == null) return;
        var camera = _cameraTransform.EulerAngles;
        var own = Transform.EulerAngles;
        // Takes the camera's angles, not the direction to it, so the camera's position has no
        // effect.
        Transform.EulerAngles = new Vector3(_x ? camera.X : own.X, _y ? camera.Y : own.Y, _z ? camera.Z : own.Z);
    }
}
