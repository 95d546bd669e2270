using System.Numerics;
using Restorer.Engine.Scenes;

namespace Restorer.Engine.Rendering;

/// <summary>
/// Each frame, turns the enabled cameras, lights and renderers of a scene manager into a draw list (culled by
/// layer mask and view volume, opaque grouped by state, transparent farthest first) and hands it to a backend.
/// </summary>
public sealed class RenderPipeline
{
    private static readonly Comparison<DrawCommand> _opaqueOrder = CompareOpaque;
    private static readonly Comparison<DrawCommand> _transparentOrder = CompareTransparent;

    private readonly RenderRegistry _registry;
    private readonly RenderFrame _frame = new();
    private readonly RenderFrame _captureFrame = new();
    private readonly List<Camera> _cameras = new();

    public RenderPipeline(SceneManager scenes)
    {
        Scenes = scenes;
        _registry = RenderRegistry.For(scenes);
    }

    public SceneManager Scenes { get; }

    /// <summary>Ambient light and fog for every camera.</summary>
    public RenderSettings Settings { get; } = new();

    /// <summary>Where frames and captures go; headless until a window host sets its own.</summary>
    public IRenderBackend Backend { get; set; } = new HeadlessRenderBackend();

    /// <summary>The frame last built by <see cref="Render(int, int)"/>.</summary>
    public RenderFrame LastFrame => _frame;

    /// <summary>The enabled camera marked main, else the first enabled one.</summary>
    public Camera? MainCamera => _registry.MainCamera;

    /// <summary>Builds this frame's draw list for a screen of <paramref name="width"/> by <paramref name="height"/> and draws it with <paramref name="backend"/>.</summary>
    public void Render(IRenderBackend backend, int width, int height)
    {
        Backend = backend;
        Render(width, height);
    }

    public void Render(int width, int height) => Backend.Render(BuildFrame(width, height), null);

    /// <summary>The draw list for every enabled camera, lowest depth first.</summary>
    public RenderFrame BuildFrame(int width, int height)
    {
        _frame.Reset(width, height);
        if (width <= 0 || height <= 0) return _frame;
        _cameras.Clear();
        _cameras.AddRange(_registry.Cameras);
        SortByDepth(_cameras);
        PrepareRenderers();
        var aspect = (float)width / height;
        foreach (var camera in _cameras) BuildPass(_frame.NextPass(), camera, aspect);
        return _frame;
    }

    /// <summary>
    /// Draws <paramref name="camera"/> alone into a new off-screen target of the given size and reads it back:
    /// rows top to bottom, alpha 1, ready to encode as PNG.
    /// </summary>
    public Texture2D CaptureToTexture2D(Camera camera, int width, int height)
    {
        ArgumentNullException.ThrowIfNull(camera);
        var target = new RenderTexture(width, height);
        _captureFrame.Reset(width, height);
        PrepareRenderers();
        BuildPass(_captureFrame.NextPass(), camera, (float)width / height);
        try
        {
            Backend.Render(_captureFrame, target);
            var texture = Backend.ReadPixels(target);
            var pixels = texture.Pixels;
            for (var i = 3; i < pixels.Length; i += 4) pixels[i] = 255;
            texture.MarkChanged();
            return texture;
        }
        finally
        {
            Backend.Release(target);
        }
    }

    private void PrepareRenderers()
    {
        foreach (var renderer in _registry.Renderers)
        {
            renderer.FrameMatrix = renderer.Transform.LocalToWorldMatrix;
            var mesh = renderer.Mesh;
            renderer.FrameBounds = mesh == null ? default : mesh.Bounds.Transform(renderer.FrameMatrix);
        }
    }

    private void BuildPass(RenderPass pass, Camera camera, float aspect)
    {
        camera.Aspect = aspect;
        var position = camera.Transform.Position;
        pass.Camera = camera;
        pass.CameraPosition = position;
        pass.WorldToCamera = camera.WorldToCameraMatrix;
        pass.FieldOfView = camera.FieldOfView;
        pass.Aspect = aspect;
        pass.Near = camera.NearClipPlane;
        pass.Far = camera.FarClipPlane;
        pass.ClearFlags = camera.ClearFlags;
        pass.BackgroundColor = camera.BackgroundColor;
        SetLighting(pass);

        var frustum = camera.GetFrustum(aspect);
        var culled = 0;
        foreach (var renderer in _registry.Renderers)
        {
            var mesh = renderer.Mesh;
            if (mesh == null || mesh.SubMeshCount == 0 || !camera.Sees(renderer.SceneObject.Layer)) continue;
            if (!frustum.Intersects(renderer.FrameBounds))
            {
                culled++;
                continue;
            }

            var distance = Vector3.DistanceSquared(position, renderer.FrameBounds.Center);
            for (var slot = 0; slot < renderer.MaterialCount; slot++)
            {
                var material = renderer.GetSlot(slot);
                if (material == null) continue;
                var command = new DrawCommand(renderer, mesh, Math.Min(slot, mesh.SubMeshCount - 1), material,
                    renderer.Block, renderer.GetSlotBlock(slot), renderer.FrameMatrix, distance);
                (material.IsTransparent ? pass.Transparent : pass.Opaque).Add(command);
            }
        }

        pass.FrustumCulled = culled;
        pass.Opaque.Sort(_opaqueOrder);
        pass.Transparent.Sort(_transparentOrder);
    }

    private void SetLighting(RenderPass pass)
    {
        Light? light = null;
        foreach (var candidate in _registry.Lights)
        {
            light = candidate;
            break;
        }

        pass.LightDirection = light?.Direction ?? -Vector3.UnitY;
        pass.LightColor = light == null ? Color.Black : light.Color * new Color(light.Intensity, light.Intensity, light.Intensity);
        pass.AmbientColor = Settings.AmbientColor;
        pass.FogColor = Settings.FogColor;
        pass.FogRange = Settings.FogEnabled ? new Vector2(Settings.FogStart, Settings.FogEnd) : Vector2.Zero;
    }

    // Stable, so cameras of equal depth keep the order they were enabled in.
    private static void SortByDepth(List<Camera> cameras)
    {
        for (var i = 1; i < cameras.Count; i++)
        {
            var camera = cameras[i];
            var j = i - 1;
            for (; j >= 0 && cameras[j].Depth > camera.Depth; j--) cameras[j + 1] = cameras[j];
            cameras[j + 1] = camera;
        }
    }

    private static int CompareOpaque(DrawCommand a, DrawCommand b)
    {
        var c = a.Material.RenderQueue.CompareTo(b.Material.RenderQueue);
        if (c != 0) return c;
        c = a.Material.Shader.Id.CompareTo(b.Material.Shader.Id);
        if (c != 0) return c;
        c = a.Material.Id.CompareTo(b.Material.Id);
        if (c != 0) return c;
        c = a.Mesh.Id.CompareTo(b.Mesh.Id);
        if (c != 0) return c;
        c = a.DistanceSquared.CompareTo(b.DistanceSquared);
        return c != 0 ? c : a.Renderer.Sequence.CompareTo(b.Renderer.Sequence);
    }

    private static int CompareTransparent(DrawCommand a, DrawCommand b)
    {
        var c = a.Material.RenderQueue.CompareTo(b.Material.RenderQueue);
        if (c != 0) return c;
        c = b.DistanceSquared.CompareTo(a.DistanceSquared);
        if (c != 0) return c;
        c = a.Renderer.Sequence.CompareTo(b.Renderer.Sequence);
        return c != 0 ? c : a.SubMesh.CompareTo(b.SubMesh);
    }
}
