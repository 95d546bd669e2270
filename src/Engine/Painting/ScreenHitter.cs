using System.Numerics;
using Restorer.Engine.Injection;
using Restorer.Engine.Input;
using Restorer.Engine.Rendering;
using Restorer.Engine.Scenes;

namespace Restorer.Engine.Painting;

/// <summary>
/// While its object is active and the primary touch (on desktop the left mouse button) is down, casts a ray
/// each frame from the camera through the touch, paints the enabled paintables there with its
/// <see cref="PaintSphere"/> and reports the hit.
/// </summary>
public sealed class ScreenHitter : Behaviour
{
    /// <summary>The brush; the first <see cref="Painting.PaintSphere"/> on this object or below it when unset.</summary>
    public PaintSphere? Sphere;

    /// <summary>The camera rays start from; the main camera when unset.</summary>
    public Camera? Camera;

    private InputSystem? _input;

    /// <summary>Raised for every hit, after the brush has painted there.</summary>
    public event Action<PaintHit>? Hit;

    [Inject]
    public void Construct(InputSystem input) => _input = input;

    /// <summary>Paints under a screen position (pixels, origin bottom-left) of a screen of <paramref name="screenSize"/>; true when a paintable was hit.</summary>
    public bool HitScreenPoint(Vector2 position, Vector2 screenSize)
    {
        if (screenSize.X <= 0f || screenSize.Y <= 0f) return false;
        return HitViewportPoint(position / screenSize);
    }

    /// <summary>Paints under a viewport point (0..1, origin bottom-left) of the camera; true when a paintable was hit.</summary>
    public bool HitViewportPoint(Vector2 viewport)
    {
        var manager = SceneObject.Scene?.Manager;
        if (manager == null) return false;
        var camera = Camera ?? Camera.GetMain(manager);
        if (camera == null) return false;
        var system = PaintingSystem.For(manager);
        var origin = camera.Transform.Position;
        var direction = camera.ViewportToWorldDirection(viewport);
        if (!system.Raycast(origin, direction, camera.FarClipPlane, out var hit)) return false;
        var sphere = Sphere ??= GetComponentInChildren<PaintSphere>(includeInactive: true);
        if (sphere != null) system.PaintSphere(hit.Point, sphere.Radius);
        Hit?.Invoke(hit);
        return true;
    }

    protected override void OnEnable()
    {
        if (_input == null && SceneObject.Scene?.Manager.Services?.GetService(typeof(InputSystem)) is InputSystem input) _input = input;
    }

    protected override void Update()
    {
        if (_input == null) return;
        var touch = _input.Touchscreen;
        if (!touch.Press.IsPressed) return;
        HitScreenPoint(touch.Position.ReadValue(), _input.ScreenSize);
    }

    private protected override void ResetEngineState()
    {
        base.ResetEngineState();
        Hit = null;
    }
}
