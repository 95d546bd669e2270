/*
 * Builds the scene that the camera tests share: one main camera with a brain on the same object,
 * inside a scene harness that runs the frames. Tests add virtual cameras with Add, advance time
 * with Frame or Frames, and read the outcome from Position, Camera, Brain and Activations.
 * Disposing the rig disposes the harness.
 */
using System.Numerics;
using Restorer.Engine.Cameras;
using Restorer.Engine.Rendering;
using Restorer.Engine.Scenes;
using Restorer.Engine.Tests.Scenes;

namespace Restorer.Engine.Tests.Cameras;

/// <summary>A loaded scene with a real camera and its brain, and helpers to place virtual cameras.</summary>
internal sealed class CameraRig : IDisposable
{
    private readonly SceneHarness _harness = new();

    public CameraRig(float blendTime = 1f)
    {
        Scene = _harness.Load("cameras", _ => { });
        var obj = Scene.CreateObject("Main Camera");
        Camera = new Camera { IsMain = true };
        Brain = new CameraBrain { DefaultBlendTime = blendTime };
        obj.With(Camera).With(Brain);
        // Subscribed before any frame runs or virtual camera exists, so the very first activation
        // is recorded too, with "none" for the missing previous camera.
        Brain.CameraActivated += (from, to) => Activations.Add($"{from?.Name ?? "none"} -> {to.Name}");
    }

    public Scene Scene { get; }
    public Camera Camera { get; }
    public CameraBrain Brain { get; }
    public List<string> Activations { get; } = new();

    /// <summary>
    /// Position, priority and field of view are set before the component is attached, so the camera
    /// is complete when it joins the scene. A camera passed in is used as it is, except that its
    /// priority and field of view are overwritten.
    /// </summary>
    public VirtualCamera Add(string name, Vector3 at, int priority = 10, float fov = 60f, VirtualCamera? camera = null)
    {
        var obj = Scene.CreateObject(name);
        obj.Transform.Position = at;
        camera ??= new VirtualCamera();
        camera.Priority = priority;
        camera.FieldOfView = fov;
        obj.AddComponent(camera);
        return camera;
    }

    /// <summary>
    /// Quarter seconds are exact in binary, so four frames add up to exactly 1 s and blends end on
    /// the expected frame.
    /// </summary>
    public void Frame(float dt = 0.25f) => _harness.Frame(dt);

    public void Frames(int count, float dt = 0.25f) => _harness.Frames(count, dt);

    /// <summary>
    /// Reads the real camera, so it shows the blended result and not the place of a virtual camera.
    /// </summary>
    public Vector3 Position => Camera.Transform.Position;

    public void Dispose() => _harness.Dispose();
}
