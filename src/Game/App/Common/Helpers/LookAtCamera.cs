using System.Numerics;
using Restorer.Engine.Rendering;
using Restorer.Engine.Scenes;

namespace Restorer.App.Common.Helpers;

/// <summary>Turns its object to the main camera's angles on the chosen axes (by default the heading alone).</summary>
public sealed class LookAtCamera : Behaviour
{
    public bool _invokeInUpdate;
    public bool _X;
    public bool _Y = true;
    public bool _Z;

    private Transform? _cameraTransform;

    protected override void OnEnable()
    {
        if (Camera.GetMain(SceneObject.Scene!.Manager) is not { } main) return;
        _cameraTransform = main.Transform;
        Rotate();
    }

    protected override void Start() => Rotate();

    protected override void Update()
    {
        if (_invokeInUpdate) Rotate();
    }

    private void Rotate()
    {
        // Without a camera there is nothing to face; the object keeps its own rotation.
        if (_cameraTransform == null || _cameraTransform.IsDestroyed) return;
        var own = Transform.EulerAngles;
        var camera = _cameraTransform.EulerAngles;
        Transform.EulerAngles = new Vector3(_X ? camera.X : own.X, _Y ? camera.Y : own.Y, _Z ? camera.Z : own.Z);
    }
}
