/*
 * Checks the path from a touch or mouse press, through the camera ray, to a painted surface and a
 * reported hit. Rig wires a PaintScene, an InputHarness, a main camera and a ScreenHitter with a
 * small brush around three quads. Tests set input on the backend, call Rig.Frame, and then read
 * the Hits list and the number of erased texels. A held press produces a hit in every frame, so
 * the counts depend on how many frames run.
 */
using System.Numerics;
using Restorer.Engine.Input;
using Restorer.Engine.Painting;
using Restorer.Engine.Rendering;
using Restorer.Engine.Tests.Input;

namespace Restorer.Engine.Tests.Painting;

public class ScreenHitterTests
{
    private sealed class Rig : IDisposable
    {
        public readonly PaintScene Scene = new();
        public readonly InputHarness Input = new();
        public readonly Camera Camera = new() { IsMain = true };
        public readonly PaintableMesh Left, Right, Behind;
        public readonly ScreenHitter Hitter = new();
        public readonly List<PaintHit> Hits = new();

        public Rig()
        {
            Scene.Scene.CreateObject("Camera").With(Camera);
            Left = Scene.Add("Left", MeshPrimitives.Quad(1f, 1f), 32, 32, at: new Vector3(-1, 0, 5));
            Right = Scene.Add("Right", MeshPrimitives.Quad(1f, 1f), 32, 32, at: new Vector3(1, 0, 5));
            // Larger and farther away, this quad lies behind Left as seen from the camera: a ray
            // from the origin through (-1.2, 0.1, 5) reaches x = -1.92 at z = 8, within its span
            // of -2.5 to 0.5.
            Behind = Scene.Add("Behind", MeshPrimitives.Quad(3f, 3f), 32, 32, at: new Vector3(-1, 0, 8));
            // The input system is handed over and the handler attached before the hitter joins the
            // scene, so no frame can run without them.
            Hitter.Construct(Input.System);
            Hitter.Hit += Hits.Add;
            Scene.Scene.CreateObject("Brush").With(new PaintSphere { Radius = 0.1f }).With(Hitter);
        }

        public Vector2 ScreenPointOf(Vector3 world)
        {
            var viewport = Camera.WorldToViewportPoint(world);
            // Viewport coordinates run from 0 to 1, so (0.5, 0.5) becomes the middle of the
            // screen.
            return new Vector2(viewport.X, viewport.Y) * Input.System.ScreenSize;
        }

        public void Frame()
        {
            // Input advances first, so the scene's updates see the press or move made just before
            // this call.
            Input.Frame();
            Scene.Frame();
        }

        /// <summary>
        /// The default fill is opaque, so each of the 1024 texels starts above 0 and whatever the
        /// recount misses has been erased.
        /// </summary>
        public static int Erased(PaintableMesh paintable) => 32 * 32 - PaintScene.Recount(paintable.Texture!.Texture, 0);

        public void Dispose() => Scene.Dispose();
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_touch_paints_the_nearest_enabled_paintable_under_it_and_reports_the_hit(bool withMouse)
    {
        using var rig = new Rig();
        var target = new Vector3(-1.2f, 0.1f, 5f);
        // A frame without any press must report nothing.
        rig.Frame();
        Assert.Empty(rig.Hits);

        if (withMouse)
        {
            rig.Input.Backend.MoveMouseTo(rig.ScreenPointOf(target));
            rig.Input.Backend.Press(MouseButton.Left);
        }
        else rig.Input.Backend.BeginTouch(0, rig.ScreenPointOf(target));
        rig.Frame();

        var hit = Assert.Single(rig.Hits);
        Assert.Same(rig.Left, hit.Paintable);
        Assert.True(Vector3.Distance(target, hit.Point) < 1e-3f, $"hit at {hit.Point}");
        Assert.True(Vector3.Distance(-Vector3.UnitZ, hit.Normal) < 1e-4f, $"normal {hit.Normal}");
        // The quad is 1 by 1 with 32 by 32 texels, so the brush covers about 32 of them; the range
        // of roughly 22 to 42 allows for texels cut by the rim.
        var area = MathF.PI * 0.1f * 0.1f * 32 * 32;
        Assert.InRange(Rig.Erased(rig.Left), area * 0.7f, area * 1.3f);
        Assert.Equal(0, Rig.Erased(rig.Right));
        Assert.Equal(0, Rig.Erased(rig.Behind));
        // Texel (9, 12): u = 0.3, v = 0.6 on the left quad, where the target is.
        Assert.True(PaintScene.IsErased(rig.Left.Texture!.Texture, 9, 12));

        // The press is still held, so with Left disabled the next frame's ray goes on to Behind.
        rig.Left.Enabled = false;
        rig.Frame();
        Assert.Equal(2, rig.Hits.Count);
        Assert.Same(rig.Behind, rig.Hits[1].Paintable);
        Assert.True(Rig.Erased(rig.Behind) > 0);
    }

    [Fact]
    public void Nothing_is_painted_once_the_touch_ends_or_while_the_hitter_is_inactive()
    {
        using var rig = new Rig();
        rig.Input.Backend.BeginTouch(0, rig.ScreenPointOf(new Vector3(1f, 0f, 5f)));
        rig.Hitter.SceneObject.SetActive(false);
        rig.Frame();
        rig.Frame();
        Assert.Empty(rig.Hits);
        Assert.Equal(0, Rig.Erased(rig.Right));

        rig.Hitter.SceneObject.SetActive(true);
        // The touch has stayed down all along, so the reactivated hitter paints without a new
        // BeginTouch.
        rig.Frame();
        Assert.Single(rig.Hits);
        var erased = Rig.Erased(rig.Right);

        rig.Input.Backend.MoveTouch(0, rig.ScreenPointOf(new Vector3(1.3f, 0.3f, 5f)));
        rig.Frame();
        Assert.Equal(2, rig.Hits.Count);
        Assert.True(Rig.Erased(rig.Right) > erased);

        rig.Input.Backend.EndTouch(0);
        // Two more frames show that the released touch adds no late hit.
        rig.Frame();
        rig.Frame();
        Assert.Equal(2, rig.Hits.Count);
    }

    [Fact]
    public void A_ray_that_meets_no_paintable_paints_nothing()
    {
        using var rig = new Rig();
        // This ray passes between Left and Right, above their tops at 0.5, and is at y = 3.2 by z
        // = 8, over Behind's top at 1.5.
        rig.Input.Backend.BeginTouch(0, rig.ScreenPointOf(new Vector3(0f, 2f, 5f)));
        rig.Frame();

        Assert.Empty(rig.Hits);
        Assert.Equal(0, Rig.Erased(rig.Left) + Rig.Erased(rig.Right) + Rig.Erased(rig.Behind));
    }
}
