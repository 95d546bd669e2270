/*
 * Tests how the render pipeline turns a scene into passes and draw lists. A test fills a
 * RenderScene with cameras, renderers and lights, builds a frame, and then reads the pass: which
 * renderers were kept, in what order, and with what lighting. BuildSinglePass serves the tests
 * with one camera, while those with several cameras or a chosen output size call the pipeline
 * directly. The only state shared between tests is the Opaque material, which they use but don't
 * change.
 */
using System.Numerics;
using Restorer.Engine.Rendering;

namespace Restorer.Engine.Tests.Rendering;

public class RenderPipelineTests
{
    private static readonly Material Opaque = new(Shader.Lit, "Opaque");

    /// <summary>
    /// A layer is drawn when its bit is set in the mask. -1 has all 32 bits set, and layer 31 is
    /// the sign bit, so a negative mask must work like any other: 0x80000000 draws layer 31, and
    /// ~(1 &lt;&lt; 31) draws all but that one.
    /// </summary>
    [Theory]
    [InlineData(-1, 0, true)]
    [InlineData(1 << 3, 3, true)]
    [InlineData(1 << 3, 4, false)]
    [InlineData(~(1 << 31), 31, false)]
    [InlineData(unchecked((int)0x80000000), 31, true)]
    [InlineData(0, 0, false)]
    public void Camera_draws_only_the_layers_in_its_mask(int mask, int layer, bool drawn)
    {
        using var scene = new RenderScene();
        scene.AddCamera(camera: new Camera { CullingMask = mask });
        scene.AddRenderer("Box", new Vector3(0, 0, 5), Opaque, layer);

        Assert.Equal(drawn ? 1 : 0, scene.BuildSinglePass().Opaque.Count);
    }

    /// <summary>
    /// The cube's size counts, not just its centre. At z = 0.02 the centre is in front of the near
    /// plane at 0.1, yet the cube reaches to 0.52 and is drawn; at z = 250 it lies wholly past the
    /// far plane at 200.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 5f, true)]
    [InlineData(0f, 0f, -5f, false)]
    [InlineData(20f, 0f, 5f, false)]
    [InlineData(0f, 10f, 5f, false)]
    [InlineData(0f, 3.3f, 5f, true)]
    [InlineData(0f, 0f, 250f, false)]
    [InlineData(0f, 0f, 0.02f, true)]
    public void Renderers_outside_the_view_volume_are_culled(float x, float y, float z, bool drawn)
    {
        using var scene = new RenderScene();
        // 60 degrees vertical: at 5 m the view reaches 2.89 m up; a unit cube at 3.3 m still pokes in.
        scene.AddCamera(camera: new Camera { FieldOfView = 60f, NearClipPlane = 0.1f, FarClipPlane = 200f });
        scene.AddRenderer("Box", new Vector3(x, y, z), Opaque);

        var pass = scene.BuildSinglePass();

        Assert.Equal(drawn ? 1 : 0, pass.Opaque.Count);
        // A renderer dropped by the view volume is counted, so the two numbers add up to the one
        // renderer placed.
        Assert.Equal(drawn ? 0 : 1, pass.FrustumCulled);
    }

    [Fact]
    public void Culling_follows_the_camera_turn()
    {
        using var scene = new RenderScene();
        // The camera stands at the origin facing -X, so the cube at z = 5 is out of view until the
        // camera turns.
        var camera = scene.AddCamera(lookAt: new Vector3(-1, 0, 0));
        scene.AddRenderer("Behind", new Vector3(0, 0, 5), Opaque);
        var left = scene.AddRenderer("Left", new Vector3(-5, 0, 0), Opaque);

        Assert.Equal(left, Assert.Single(scene.BuildSinglePass().Opaque).Renderer);
        // Only the transform changes here; the next build has to pick up the new view with no
        // further call.
        camera.Transform.LookAt(new Vector3(0, 0, 1));
        Assert.Equal("Behind", Assert.Single(scene.BuildSinglePass().Opaque).Renderer.Name);
    }

    [Fact]
    public void Opaque_draws_come_grouped_by_shader_then_material()
    {
        using var scene = new RenderScene();
        scene.AddCamera();
        var a = new Material(Shader.Lit, "A");
        var b = new Material(Shader.Lit, "B");
        var u = new Material(Shader.Unlit, "U");
        // In this order the material would change six times, so the test fails if draws are left
        // as they were added.
        var order = new[] { a, u, b, a, b, u, a };
        for (var i = 0; i < order.Length; i++) scene.AddRenderer($"R{i}", new Vector3(i - 3, 0, 8), order[i]);

        var drawn = scene.BuildSinglePass().Opaque.Select(c => c.Material).ToList();

        // All seven must survive culling, or the counts of changes below would mean nothing.
        Assert.Equal(7, drawn.Count);
        var changes = drawn.Zip(drawn.Skip(1)).Count(p => p.First != p.Second);
        // Three materials in unbroken groups have two borders. A and B share the Lit shader, so
        // only one border may change the shader; U sorted between them would make two.
        Assert.Equal(2, changes);
        var shaderChanges = drawn.Zip(drawn.Skip(1)).Count(p => p.First.Shader != p.Second.Shader);
        Assert.Equal(1, shaderChanges);
    }

    [Fact]
    public void Transparent_draws_go_farthest_first_after_a_higher_queue_and_stay_out_of_the_opaque_list()
    {
        using var scene = new RenderScene();
        scene.AddCamera();
        var glass = new Material(Shader.Transparent, "Glass");
        // The higher queue outranks distance: HudFar is the farthest at z = 20 but still has to
        // come last.
        var overlay = new Material(Shader.Transparent, "Overlay") { RenderQueue = RenderQueue.Overlay };
        scene.AddRenderer("Near", new Vector3(0, 0, 3), glass);
        scene.AddRenderer("Far", new Vector3(0, 0, 9), glass);
        scene.AddRenderer("HudFar", new Vector3(1, 0, 20), overlay);
        scene.AddRenderer("Middle", new Vector3(0.5f, 0, 6), glass);
        scene.AddRenderer("Wall", new Vector3(0, 0, 12), Opaque);
        // The queue decides the list, not the shader: this Lit material goes among the transparent
        // draws, sorted by distance between Middle at 6 and Near at 3.
        var cutout = new Material(Shader.Lit, "Cutout") { RenderQueue = RenderQueue.Transparent };
        scene.AddRenderer("Leaf", new Vector3(0, 1, 4), cutout);

        var pass = scene.BuildSinglePass();

        Assert.Equal(new[] { "Wall" }, pass.Opaque.Select(c => c.Renderer.Name));
        Assert.Equal(new[] { "Far", "Middle", "Leaf", "Near", "HudFar" }, pass.Transparent.Select(c => c.Renderer.Name));
    }

    [Fact]
    public void Only_enabled_renderers_of_active_objects_draw()
    {
        using var scene = new RenderScene();
        scene.AddCamera();
        var box = scene.AddRenderer("Box", new Vector3(0, 0, 5), Opaque);
        var other = scene.AddRenderer("Other", new Vector3(1, 0, 5), Opaque);

        box.Enabled = false;
        Assert.Equal(new[] { "Other" }, scene.BuildSinglePass().Opaque.Select(c => c.Renderer.Name));
        box.Enabled = true;
        other.SceneObject.SetActive(false);
        Assert.Equal(new[] { "Box" }, scene.BuildSinglePass().Opaque.Select(c => c.Renderer.Name));
        scene.Manager.Destroy(box.SceneObject);
        // Destroy only marks the object, so a frame has to end before it is gone.
        scene.Frame();
        // Box is destroyed and Other is still inactive, so nothing is left to draw until Other is
        // switched on again.
        Assert.Empty(scene.BuildSinglePass().Opaque);
        other.SceneObject.SetActive(true);
        Assert.Single(scene.BuildSinglePass().Opaque);
    }

    [Fact]
    public void Cameras_draw_by_depth_and_an_overlay_camera_keeps_the_picture_under_it()
    {
        using var scene = new RenderScene();
        // The overlay camera is added first but has the higher Depth, so the pass order can't come
        // from the order of creation. Its mask holds only layer 8, and the main camera's mask
        // holds the other layers, so each object lands in one pass.
        var overlay = scene.AddCamera("Overlay", camera: new Camera { Depth = 1, ClearFlags = CameraClearFlags.DepthOnly, CullingMask = 1 << 8 });
        var main = scene.AddCamera("Main", camera: new Camera { Depth = 0, CullingMask = ~(1 << 8) });
        scene.AddRenderer("Room", new Vector3(0, 0, 5), Opaque);
        scene.AddRenderer("HeldTool", new Vector3(0.2f, -0.2f, 0.5f), Opaque, layer: 8);

        var frame = scene.Pipeline.BuildFrame(1280, 720);

        Assert.Equal(2, frame.PassCount);
        Assert.Same(main, frame[0].Camera);
        Assert.Equal("Room", Assert.Single(frame[0].Opaque).Renderer.Name);
        Assert.Same(overlay, frame[1].Camera);
        Assert.Equal(CameraClearFlags.DepthOnly, frame[1].ClearFlags);
        Assert.Equal("HeldTool", Assert.Single(frame[1].Opaque).Renderer.Name);
        Assert.Equal(1280f / 720f, frame[0].Aspect, 5);
    }

    [Fact]
    public void Main_camera_is_the_enabled_one_marked_main_else_the_first_enabled()
    {
        using var scene = new RenderScene();
        Assert.Null(scene.Pipeline.MainCamera);
        var first = scene.AddCamera("First");
        var marked = scene.AddCamera("Marked", camera: new Camera { IsMain = true });

        Assert.Same(marked, scene.Pipeline.MainCamera);
        // The static lookup and the pipeline property must agree.
        Assert.Same(marked, Camera.GetMain(scene.Manager));
        marked.Enabled = false;
        Assert.Same(first, Camera.GetMain(scene.Manager));
        // First is still enabled as a component, but its object is inactive, so it no longer
        // counts; Marked stays disabled, which leaves no camera.
        first.SceneObject.SetActive(false);
        Assert.Null(Camera.GetMain(scene.Manager));
    }

    [Fact]
    public void Lighting_comes_from_the_first_light_and_the_settings()
    {
        using var scene = new RenderScene();
        scene.AddCamera();
        var sun = scene.Scene.CreateObject("Sun");
        // The light shines along its object's forward direction, so turning the object sets
        // LightDirection.
        sun.Transform.LookAt(new Vector3(0, -1, 0));
        sun.With(new Light { Color = new Color(1f, 0.5f, 0.25f), Intensity = 2f });
        scene.Pipeline.Settings.AmbientColor = new Color(0.1f, 0.2f, 0.3f);
        scene.Pipeline.Settings.FogEnabled = true;

        var pass = scene.BuildSinglePass();

        Assert.True(Vector3.Distance(new Vector3(0, -1, 0), pass.LightDirection) < 1e-5f);
        // Colour times intensity: (1, 0.5, 0.25) x 2 = (2, 1, 0.5), with no clamp at 1.
        Assert.Equal(new Color(2f, 1f, 0.5f), pass.LightColor);
        Assert.Equal(new Color(0.1f, 0.2f, 0.3f), pass.AmbientColor);
        // No distances are set above, so 10 and 50 are the settings' defaults.
        Assert.Equal(new Vector2(10f, 50f), pass.FogRange);
    }

    [Fact]
    public void Render_hands_the_frame_to_the_backend_and_a_capture_reads_back_the_background()
    {
        using var scene = new RenderScene();
        var camera = scene.AddCamera(camera: new Camera { BackgroundColor = new Color(0.2f, 0.4f, 0.6f, 0f) });
        scene.AddRenderer("Box", new Vector3(0, 0, 5), Opaque);
        var backend = new HeadlessRenderBackend();

        scene.Pipeline.Render(backend, 320, 200);
        var shot = scene.Pipeline.CaptureToTexture2D(camera, 64, 32);

        // The capture isn't given this backend, so its counters still show just the one Render
        // call.
        Assert.Equal((1, 1, 1), (backend.FramesRendered, backend.LastPassCount, backend.LastDrawCount));
        Assert.Equal((64, 32), (shot.Width, shot.Height));
        // The background has alpha 0, but the captured pixel must come back with alpha 1.
        Assert.Equal(new Color(0.2f, 0.4f, 0.6f, 1f).ToBytes(), shot.GetPixel(63, 31).ToBytes());
        // The capture leaves its own aspect on the camera: 64 / 32 = 2, not the 1.6 of the render
        // before it.
        Assert.Equal(2f, camera.Aspect);
    }

    /// <summary>
    /// Five units away, half the view height is 5 x tan 30° = 2.886751, which maps to viewport Y 1.
    /// Half the width is that times 16/9 = 5.132, so x = -5.132 maps to X 0.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0.5f, 0.5f)]
    [InlineData(0f, 2.886751f, 0.5f, 1f)]
    [InlineData(-5.132002f, 0f, 0f, 0.5f)]
    public void Viewport_points_and_directions_agree_with_the_field_of_view(float x, float y, float vx, float vy)
    {
        using var scene = new RenderScene();
        var camera = scene.AddCamera(at: new Vector3(0, 0, -5), camera: new Camera { FieldOfView = 60f });
        // The conversions take no output size, so this build is what gives the camera its 16:9
        // aspect.
        scene.Pipeline.BuildFrame(1600, 900);

        var viewport = camera.WorldToViewportPoint(new Vector3(x, y, 0));
        Assert.Equal(vx, viewport.X, 3);
        Assert.Equal(vy, viewport.Y, 3);
        // Z is the distance in front of the camera, from z = -5 to 0.
        Assert.Equal(5f, viewport.Z, 4);
        var direction = camera.ViewportToWorldDirection(new Vector2(vx, vy));
        Assert.True(Vector3.Distance(Vector3.Normalize(new Vector3(x, y, 5)), direction) < 1e-4f);
    }
}
