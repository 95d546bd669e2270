/*
 * Gives rendering tests a loaded, empty scene with a pipeline over the same manager, so that
 * objects added through the helpers show up in the next built frame. The harness owns the scene
 * and manager, and disposing this object disposes the harness.
 */
using System.Numerics;
using Restorer.Engine.Rendering;
using Restorer.Engine.Scenes;
using Restorer.Engine.Tests.Scenes;

namespace Restorer.Engine.Tests.Rendering;

/// <summary>A loaded scene with a pipeline over it, and helpers to place cameras and renderers.</summary>
internal sealed class RenderScene : IDisposable
{
    private readonly SceneHarness _harness = new();

    public RenderScene()
    {
        Scene = _harness.Load("render", _ => { });
        Pipeline = new RenderPipeline(_harness.Manager);
    }

    public SceneManager Manager => _harness.Manager;
    public Scene Scene { get; }
    public RenderPipeline Pipeline { get; }

    public Camera AddCamera(string name = "Camera", Vector3? at = null, Vector3? lookAt = null, Camera? camera = null)
    {
        var obj = Scene.CreateObject(name);
        // Position comes before LookAt, so the turn is worked out from the camera's final place.
        obj.Transform.Position = at ?? Vector3.Zero;
        if (lookAt is { } target) obj.Transform.LookAt(target);
        // The instance attached is the one returned, so a test can go on changing it.
        obj.With(camera ??= new Camera());
        return camera;
    }

    public MeshRenderer AddRenderer(string name, Vector3 at, Material material, int layer = 0, Mesh? mesh = null)
    {
        var obj = Scene.CreateObject(name);
        obj.Layer = layer;
        obj.Transform.Position = at;
        var renderer = new MeshRenderer(material);
        obj.With(new MeshFilter(mesh ?? MeshPrimitives.Cube())).With(renderer);
        return renderer;
    }

    /// <summary>
    /// Fails the test unless exactly one camera draws; the output is 16:9.
    /// </summary>
    public RenderPass BuildSinglePass()
    {
        var frame = Pipeline.BuildFrame(160, 90);
        Assert.Equal(1, frame.PassCount);
        return frame[0];
    }

    public void Frame() => _harness.Frame();

    public void Dispose() => _harness.Dispose();
}
