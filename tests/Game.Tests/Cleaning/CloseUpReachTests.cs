/*
 * Builds a location in a bare scene, puts one camera at each cleanable object's socket in turn and
 * tests the dirty texels of its layers. Check moves the camera, switches layer surfaces on and
 * off, and yields one message per kind of fault. Visibility is asked of CloseUpSight and brush
 * reach of PaintingSystem, so a texel can fail either test or both. Objects are checked one after
 * another because they share the camera and the scene; only the read-only texel queries run in
 * parallel.
 */
using System.Collections.Concurrent;
using System.Numerics;
using Restorer.Content;
using Restorer.Content.Locations;
using Restorer.Content.Player;
using Restorer.Engine.Loop;
using Restorer.Engine.Painting;
using Restorer.Engine.Rendering;
using Restorer.Engine.Scenes;
using Restorer.World.Cleaning;
using Cleanable = Restorer.World.Cleaning.Cleaning;

namespace Restorer.Game.Tests.Cleaning;

/// <summary>
/// Every layer of every cleanable object can be finished from its close-up view: each dirty texel is on
/// screen, nothing the player sees stands in front of it, and the brush's ray through that pixel lands on it.
/// </summary>
public sealed class CloseUpReachTests
{
    /// <summary>
    /// Used both for the camera and for the depth test in Check, so the two must stay the same
    /// value.
    /// </summary>
    private const float NearClip = 0.05f;
    private const float Aspect = 16f / 9f;

    public static TheoryData<string> LocationIds => new(LocationsContent.Configs().Select(c => c.Id));

    [Theory]
    [MemberData(nameof(LocationIds))]
    public void Every_dirty_texel_is_on_screen_in_plain_sight_and_under_the_brush(string locationId)
    {
        var config = LocationsContent.Configs().Single(c => c.Id == locationId);
        var scenes = new SceneManager(new Clock());
        scenes.RegisterScene("location", _ => { });
        scenes.LoadSceneAsync("location");
        // The scene must be active before the location is instantiated and ActiveScene is read, so
        // the frame end is run by hand here.
        scenes.EndOfFrame();
        try
        {
            var root = scenes.Instantiate(GameContent.BuildLocation(config.Id, LocationsContent.Templates[config.AddressKey]));
            var cleanables = root.GetComponentsInChildren<Cleanable>(includeInactive: true);
            // Without this, a location with no cleanable objects would pass with nothing checked.
            Assert.NotEmpty(cleanables);
            var camera = new Camera { FieldOfView = CameraRig.CloseUpFieldOfView, NearClipPlane = NearClip, Aspect = Aspect };
            scenes.ActiveScene!.CreateObject("CloseUpCamera").With(camera);
            var faults = new List<string>();
            // Check is a lazy iterator: AddRange runs it to its end before the next object moves
            // the shared camera. Faults are gathered so that one run reports them for all objects.
            foreach (var cleaning in cleanables)
                faults.AddRange(Check(scenes, root, cleanables, cleaning, camera));
            Assert.True(faults.Count == 0, string.Join("\n", faults));
        }
        finally
        {
            scenes.UnloadAll();
        }
    }

    private static IEnumerable<string> Check(SceneManager scenes, SceneObject root, IReadOnlyList<Cleanable> all, Cleanable cleaning, Camera camera)
    {
        var socket = cleaning.CameraSocket!;
        camera.Transform.Position = socket.Position;
        camera.Transform.Rotation = socket.Rotation;
        var origin = socket.Position;
        var sight = new CloseUpSight(root, cleaning);
        // Starts as a point at the camera and grows over the layer surfaces. A box is convex, so a
        // segment from the camera to a texel stays inside it, and occluders outside can be dropped
        // without changing a result.
        var region = new Bounds(origin, Vector3.Zero);
        foreach (var layer in cleaning.Layers)
        foreach (var p in layer.Paintables)
            region = region.Encapsulate(p.GetComponent<MeshRenderer>()!.Bounds);
        sight.KeepWithin(Bounds.FromMinMax(region.Min - new Vector3(0.01f), region.Max + new Vector3(0.01f)));
        var painting = PaintingSystem.For(scenes);

        // For the object under test only the layer being checked is switched on: with three
        // layers, checking the second turns the first and third off.
        foreach (var layer in cleaning.Layers)
        {
            // While this layer is worked on, every other object's current layer is live too; the outermost is the worst case.
            foreach (var other in all)
            foreach (var l in other.Layers)
            foreach (var p in l.Paintables)
                p.SetComponentsState(other != cleaning || l == layer);

            foreach (var paintable in layer.Paintables)
            {
                var texture = paintable.Texture!.Texture;
                var toWorld = paintable.Transform.LocalToWorldMatrix;
                var mesh = paintable.GetComponent<PaintableMesh>();
                // Any alpha above zero counts here, which is wider than the above-127 rule
                // CleaningRig.Wipe uses. Positions are turned into world space and stored in an
                // array so the parallel loop can index them.
                var dirty = SurfaceTexels.Of(paintable.GetComponent<MeshFilter>()!.Mesh!, texture.Width, texture.Height)
                    .Where(t => texture.GetPixel(t.X, t.Y).A > 0f).Select(t => Vector3.Transform(t.Local, toWorld)).ToArray();
                int offScreen = 0, hidden = 0, missed = 0;
                var blockers = new ConcurrentDictionary<string, int>(StringComparer.Ordinal);
                // Every query here only reads the scene, so the texels are checked side by side.
                Parallel.For(0, dirty.Length, i =>
                {
                    var point = dirty[i];
                    var view = camera.WorldToViewportPoint(point);
                    // Written as a negated comparison so that a NaN depth is also rejected. An
                    // off-screen texel returns here and is not counted as hidden or missed too.
                    if (!(view.Z > NearClip) || view.X is < 0f or > 1f || view.Y is < 0f or > 1f)
                    {
                        Interlocked.Increment(ref offScreen);
                        return;
                    }

                    var toPoint = point - origin;
                    var distance = toPoint.Length();
                    var direction = toPoint / distance;
                    // The search stops just short of the texel, so a surface lying right at the
                    // dirt is not a blocker: at distance 0.8 it looks only as far as 0.7995.
                    if (sight.First(origin, direction, distance - 0.0005f, out _) is { } blocker)
                    {
                        Interlocked.Increment(ref hidden);
                        var name = CloseUpSight.PathOf(sight.FirstPiece(origin, direction, distance - 0.0005f) ?? blocker);
                        blockers.AddOrUpdate(name, 1, (_, n) => n + 1);
                    }

                    var ray = camera.ViewportToWorldDirection(new Vector2(view.X, view.Y));
                    // The ray goes back through the viewport point, as a brush stroke would, and
                    // must land on this very mesh. A hit on another paintable counts as a miss.
                    if (!painting.Raycast(origin, ray, camera.FarClipPlane, out var hit) || hit.Paintable != mesh)
                        Interlocked.Increment(ref missed);
                });

                var what = $"{cleaning.InstanceId}/{layer.SceneObject.Name}";
                if (offScreen > 0) yield return $"{what}: {offScreen} dirty texels outside the close-up view";
                // Names only the four pieces that hide the most texels, to keep the message
                // readable.
                if (hidden > 0)
                    yield return $"{what}: {hidden} dirty texels hidden behind " + string.Join(", ", blockers.OrderByDescending(b => b.Value).Take(4).Select(b => $"{b.Key} ({b.Value})"));
                if (missed > 0) yield return $"{what}: {missed} dirty texels the brush's ray does not land on";
            }
        }
    }
}
