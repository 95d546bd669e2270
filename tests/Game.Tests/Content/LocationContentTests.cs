/*
 * Checks the location templates, their configuration rows and the scene lighting. Tests of
 * structure alone call a template factory and walk the objects it returns. Tests that need bounds,
 * physics queries or drawn frames go through Room.Load, which instantiates the template in a
 * loaded, lit scene and puts a render pipeline over it. Such a room owns its scene manager and has
 * to be disposed to unload the scene. Much is found by object name or name prefix, so renaming an
 * object in a template can break a test here, or quietly take the object out of a check.
 */
using System.Numerics;
using Restorer.Content.Locations;
using Restorer.Engine.Assets;
using Restorer.Engine.Loop;
using Restorer.Engine.Physics;
using Restorer.Engine.Rendering;
using Restorer.Engine.Scenes;
using Restorer.Engine.Storage;
using Restorer.Services.Audio;
using Restorer.World.Locations;
using Restorer.World.Tools;

namespace Restorer.Game.Tests.Content;

public sealed class LocationContentTests
{
    /// <summary>
    /// Upper limit for the draw calls of a single frame of a room, enforced after the static merge.
    /// </summary>
    private const int MaxDraws = 40;

    public static TheoryData<string> Keys => new(LocationsContent.Templates.Keys);

    /// <summary>
    /// Derived from the configuration rows, so a new order location joins the order theory without
    /// a change here.
    /// </summary>
    public static TheoryData<string> OrderKeys => new(LocationsContent.Configs().Where(c => c.Type == LocationType.Order).Select(c => c.AddressKey));

    [Theory]
    [MemberData(nameof(Keys))]
    public void Root_is_left_bare_with_four_empty_caches(string key)
    {
        var root = LocationsContent.Templates[key]();

        // Exactly one component is allowed on the root, and likewise on each cache below; a second
        // one fails the test.
        Assert.Single(root.Components);
        foreach (var name in LocationsContent.CacheNames)
        {
            var cache = root.Transform.Find(name);
            Assert.NotNull(cache);
            Assert.Single(cache!.SceneObject.Components);
            Assert.Equal(0, cache.ChildCount);
        }
    }

    [Theory]
    [MemberData(nameof(Keys))]
    public void Fixed_main_camera_stands_at_eye_height_inside_the_room_and_sees_its_middle(string key)
    {
        using var room = Room.Load(key);
        var camera = room.Instance.Transform.Find("FixedCamera")?.SceneObject.GetComponent<Camera>();

        Assert.NotNull(camera);
        Assert.True(camera!.IsMain);
        // The float third argument is a tolerance of one degree, while the integer 3 on the next
        // line compares to three decimal places.
        Assert.Equal(60f, camera.FieldOfView, 1f);
        Assert.Equal(1.6f, camera.Transform.Position.Y, 3);
        var floor = room.FloorBounds;
        // The camera is lowered to the height of the floor's centre first, because the floor's
        // bounds would not reach up to an eye at 1.6 and only X and Z matter here.
        Assert.True(floor.Contains(camera.Transform.Position with { Y = floor.Center.Y }), $"camera at {camera.Transform.Position} is outside the floor {floor}");
        // The aspect has to be set before projecting, since the viewport X of a point depends on
        // it.
        camera.Aspect = 16f / 9f;
        var middle = camera.WorldToViewportPoint(floor.Center);
        Assert.InRange(middle.X, 0f, 1f);
        Assert.InRange(middle.Y, 0f, 1f);
        // A point behind the camera can also project into the 0 to 1 range, so the depth must be
        // positive as well.
        Assert.True(middle.Z > 0f);
        Assert.Same(camera, room.Pipeline.MainCamera);
    }

    [Theory]
    [MemberData(nameof(Keys))]
    public void Every_renderer_has_a_mesh_and_all_its_materials(string key)
    {
        var root = LocationsContent.Templates[key]();

        var renderers = root.GetComponentsInChildren<MeshRenderer>(includeInactive: true);
        Assert.NotEmpty(renderers);
        Assert.All(renderers, r =>
        {
            // The property pattern also rejects a null mesh, so this one check covers missing and
            // empty meshes.
            Assert.True(r.Mesh is { VertexCount: > 0, TriangleCount: > 0 }, $"'{r.SceneObject.Name}' draws no mesh");
            // All is true for an empty sequence, so the material count is tested first to catch a
            // renderer with no slots.
            Assert.True(r.MaterialCount > 0 && r.SharedMaterials.All(m => m != null), $"'{r.SceneObject.Name}' has an empty material slot");
        });
    }

    [Theory]
    [MemberData(nameof(Keys))]
    public void Static_geometry_merges_so_the_room_draws_in_a_few_dozen_calls(string key)
    {
        using var room = Room.Load(key);

        // Counts renderers under "Static" that still draw for themselves. The merged result is
        // recognised by the name prefix "Static batch", so an enabled renderer with another name
        // was left out of the merge.
        var unmerged = room.Instance.Transform.Find("Static")!.SceneObject
            .GetComponentsInChildren<MeshRenderer>().Count(r => r.Enabled && !r.SceneObject.Name.StartsWith("Static batch", StringComparison.Ordinal));
        Assert.Equal(0, unmerged);
        var frame = room.Pipeline.BuildFrame(1280, 720);
        Assert.Equal(1, frame.PassCount);
        // The lower limit of 5 catches a frame that is nearly empty, which would otherwise pass as
        // a cheap one.
        Assert.InRange(frame.DrawCount, 5, MaxDraws);
    }

    [Theory]
    [MemberData(nameof(Keys))]
    public void Objects_later_bound_stay_separate_single_renderers_with_unique_names(string key)
    {
        using var room = Room.Load(key);

        // Looks at direct children of the root only, so an object moved under "Static" or another
        // group drops out of this list.
        var bound = room.Instance.Transform.Children
            .Select(t => t.SceneObject)
            .Where(o => o.Name.StartsWith("Window_", StringComparison.Ordinal) || o.Name.StartsWith("Trash_", StringComparison.Ordinal)
                        || o.Name.StartsWith("Splat_", StringComparison.Ordinal) || o.Name.StartsWith("Table_", StringComparison.Ordinal))
            .ToList();
        // Requiring Window_1 also keeps the list from being empty, in which case the two checks
        // below would pass without testing anything.
        Assert.Contains(bound, o => o.Name == "Window_1");
        Assert.Equal(bound.Count, bound.Select(o => o.Name).Distinct().Count());
        Assert.All(bound, o => Assert.True(o.GetComponent<MeshRenderer>() is { Enabled: true, Mesh: not null }, $"'{o.Name}' lost its own renderer"));
    }

    [Theory]
    [MemberData(nameof(OrderKeys))]
    public void Order_locations_are_littered_and_stained_above_their_surfaces(string key)
    {
        using var room = Room.Load(key);
        var children = room.Instance.Transform.Children.Select(t => t.SceneObject).ToList();

        Assert.True(children.Count(o => o.Name.StartsWith("Trash_", StringComparison.Ordinal)) >= 5);
        // Floor stains must lie from 0.002 up to 0.05, but not within 0.001 of 0.008. A stain at
        // 0.0085 is only 0.0005 away from that height and fails, while one at 0.012 is 0.004 away
        // and passes.
        var floorSplats = children.Where(o => o.Name.StartsWith("Splat_Floor_", StringComparison.Ordinal)).ToList();
        Assert.True(floorSplats.Count >= 2);
        Assert.Contains(children, o => o.Name.StartsWith("Splat_Wall_", StringComparison.Ordinal));
        // A decal lying in the plane of the floor or a rug would flicker against it.
        Assert.All(floorSplats, s => Assert.True(s.Transform.Position.Y is >= 0.002f and < 0.05f && MathF.Abs(s.Transform.Position.Y - 0.008f) > 0.001f,
            $"'{s.Name}' at height {s.Transform.Position.Y}"));
    }

    [Fact]
    public void A_built_location_draws_no_rubbish_or_stain_that_the_player_cannot_pick_up_or_wipe()
    {
        using var runtime = new GameRuntime(new DataPaths(Path.GetTempPath(), Path.GetTempPath()), new MemoryPreferences());
        foreach (var config in LocationsContent.Configs().Where(c => c.Type == LocationType.Order))
        {
            var root = Restorer.Content.GameContent.BuildLocation(config.Id, LocationsContent.Templates[config.AddressKey]);
            // Searches at every depth, unlike the tests on bare templates that read only the
            // root's children, so a marker moved deeper by the build is still found.
            var standIns = Descendants(root.Transform).Select(t => t.SceneObject.Name)
                .Where(n => n.StartsWith("Trash_", StringComparison.Ordinal) || n.StartsWith("Splat_", StringComparison.Ordinal));
            Assert.Empty(standIns);
            // Missing markers alone would also be the result of simply deleting them, so both
            // caches must hold real objects after the build.
            Assert.NotEmpty(root.GetComponentInChildren<Restorer.World.Trash.TrashCache>(includeInactive: true)!.TrashOnScene);
            Assert.NotEmpty(root.GetComponentInChildren<Restorer.World.Splats.SplatsCache>(includeInactive: true)!.SplatsOnScene);
        }
    }

    [Fact]
    public void The_office_is_tidy()
    {
        var root = OfficeLocation.Build();

        Assert.DoesNotContain(root.Transform.Children, t => t.SceneObject.Name.StartsWith("Trash_", StringComparison.Ordinal) || t.SceneObject.Name.StartsWith("Splat_", StringComparison.Ordinal));
    }

    [Fact]
    public void Register_adds_every_template_that_the_configuration_rows_name()
    {
        var scenes = new SceneManager(new Clock());
        var assets = new AssetCatalogue(scenes, new DataPaths(Path.GetTempPath()));

        LocationsContent.Register(assets);

        var configs = LocationsContent.Configs();
        Assert.All(configs, c => Assert.True(assets.Contains(c.AddressKey), c.AddressKey));
        Assert.Equal(configs.Count, configs.Select(c => c.Id).Distinct().Count());
        // Assert.Single fails unless exactly one row matches, and returns that row for the check
        // of its id.
        var office = Assert.Single(configs, c => c.Type == LocationType.Office);
        Assert.Equal("Shelter", office.Id);
        // This compares sequences, so the order of the rows counts as well as their ids.
        Assert.Equal(new[] { "flat", "kitchen", "garage" }, configs.Where(c => c.Type == LocationType.Order).Select(c => c.Id));
    }

    [Fact]
    public void Lighting_adds_one_sun_and_sets_the_ambient_of_the_pipeline()
    {
        using var room = Room.Load(LocationsContent.OfficeKey);

        var pass = room.Pipeline.BuildFrame(320, 180)[0];
        Assert.Equal(SceneLighting.Ambient, pass.AmbientColor);
        // The vector points the way the light travels, so a sun overhead has a negative Y.
        Assert.True(pass.LightDirection.Y < 0f, "the sun must shine downwards");
        Assert.True(pass.LightColor.R > 0f);
    }

    /// <summary>
    /// Furniture is picked out by exact, case-sensitive name. A new kind of furniture has to be
    /// added here, or its colliders go unchecked.
    /// </summary>
    private static readonly HashSet<string> FurnitureNames = new(StringComparer.Ordinal)
    {
        "Desk", "Chair", "OfficeChair", "Bookcase", "WallShelf", "Sofa", "FloorLamp", "Plant", "Cabinet", "Radiator", "CoffeeTable",
        "DiningTable", "BaseUnits", "WallUnits", "Fridge", "Stove", "Television", "Workbench", "Shelving", "Tyre", "Car", "Crate", "Drum",
        "Carton", "Bin", "Ladder",
    };

    /// <summary>
    /// Objects whose names start with one of these must have no collider, together with the small
    /// items named in the furniture test.
    /// </summary>
    private static readonly string[] UnboundPrefixes = { "Window_", "Table_", "Trash_", "Splat_", "InteriorSpot_" };

    /// <summary>
    /// The counts are written by hand for each key, so a new location needs its own row to be
    /// covered by the door test. The garage's 0 asserts that it has no door at all.
    /// </summary>
    public static TheoryData<string, int> DoorCounts => new()
    {
        { LocationsContent.OfficeKey, 1 }, { LocationsContent.FlatKey, 1 }, { LocationsContent.KitchenKey, 1 }, { LocationsContent.GarageKey, 0 },
    };

    [Theory]
    [MemberData(nameof(Keys))]
    public void Furniture_is_solid_about_as_big_as_it_is_drawn_and_clutter_is_not(string key)
    {
        var root = LocationsContent.Templates[key]();
        var all = Descendants(root.Transform).Select(t => t.SceneObject).ToList();

        var pieces = all.Where(o => FurnitureNames.Contains(o.Name)).ToList();
        Assert.True(pieces.Count >= 8, $"only {pieces.Count} pieces of furniture");
        Assert.All(pieces, piece =>
        {
            var colliders = Colliders(piece);
            // Must come before the unions below, which throw on an empty sequence. As only box
            // colliders are measured, each piece needs at least one of them.
            Assert.True(colliders.Count > 0, $"'{piece.Name}' at {piece.Transform.Position} has no collider");
            // Measured in the piece's own frame, so a piece standing at an angle is judged as squarely as one that is not.
            var toPiece = piece.Transform.WorldToLocalMatrix;
            // Matrices here apply from left to right: each box goes from its collider's space to
            // the world and then into the piece's space. Size is halved because the bounds are
            // built from a centre and half extents.
            var solid = Union(colliders.OfType<BoxCollider>().Select(c => new Bounds(c.Center, c.Size / 2).Transform(c.Transform.LocalToWorldMatrix * toPiece)));
            // The mesh named "Shadow" is left out, so that it does not count towards the size of
            // the furniture itself.
            var drawn = Union(piece.GetComponentsInChildren<MeshRenderer>(includeInactive: true).Where(r => r.SceneObject.Name != "Shadow")
                .Select(r => r.Mesh!.Bounds.Transform(r.Transform.LocalToWorldMatrix * toPiece)));
            const float slack = 0.06f;
            // Min against zero stays zero only if no component is negative, so this tests all
            // three axes at once; Max does the same for the upper corner. With drawn.Min.X at
            // -0.50, a solid edge at -0.55 gives -0.05 + 0.06 = 0.01 and passes, while -0.58 gives
            // -0.02 and fails.
            Assert.True(Vector3.Min(solid.Min - drawn.Min + new Vector3(slack), Vector3.Zero) == Vector3.Zero
                        && Vector3.Max(solid.Max - drawn.Max - new Vector3(slack), Vector3.Zero) == Vector3.Zero,
                $"'{piece.Name}' collides in {solid} beyond what it draws, {drawn}");
            // The colliders must reach 60 % of the drawn height and 50 % of the drawn footprint.
            // For a piece drawn 1.0 by 0.6, half the footprint is 0.30, so a collider of 0.8 by
            // 0.5, which is 0.40, is enough.
            Assert.True(solid.Size.Y >= 0.6f * drawn.Size.Y && solid.Size.X * solid.Size.Z >= 0.5f * drawn.Size.X * drawn.Size.Z,
                $"'{piece.Name}' collides in {solid}, far less than it draws, {drawn}");
        });
        var clutter = all.Where(o => UnboundPrefixes.Any(p => o.Name.StartsWith(p, StringComparison.Ordinal))
                                     || o.Name is "Paper" or "Mug" or "Cup" or "Plate" or "Book" or "Monitor" or "Laptop" or "DeskLamp");
        Assert.All(clutter, o => Assert.True(Colliders(o).Count == 0, $"'{o.Name}' should not be solid"));
    }

    [Theory]
    [MemberData(nameof(Keys))]
    public void The_player_spawns_on_clear_floor_inside_the_room(string key)
    {
        using var room = Room.Load(key);
        var root = room.Instance.Transform;
        var marker = root.Find("PlayerSpawn");
        // Without a "PlayerSpawn" marker the player starts below the fixed camera, at the height
        // of the root.
        var feet = marker?.Position ?? root.Find("FixedCamera")!.Position with { Y = root.Position.Y };
        var world = PhysicsWorld.For(room.Scenes);

        Assert.Equal(0f, feet.Y, 3);
        Span<Collider> hits = new Collider[4];
        // The probe spans 4 to 6 cm below the feet and must hit exactly one collider. None would
        // mean a hole under the player, and two would mean something overlapping the floor there.
        Assert.Equal(1, world.OverlapSphere(feet - new Vector3(0, 0.05f, 0), 0.01f, PhysicsWorld.AllLayers, hits));
        // A box around a 0.6 m by 1.8 m capsule, a hand's breadth off the floor and a little wider, must touch nothing.
        var centre = feet + new Vector3(0, 0.92f, 0);
        // The vector holds half extents, so the box is 0.66 wide and reaches from 0.03 to 1.81
        // above the feet. Starting above zero keeps the floor itself out of the result.
        var count = world.OverlapBox(centre, new Vector3(0.33f, 0.89f, 0.33f), Quaternion.Identity, PhysicsWorld.AllLayers, hits);
        Assert.True(count == 0, $"the spawn at {feet} overlaps {string.Join(", ", hits[..count].ToArray().Select(c => $"'{c.Transform.Parent?.SceneObject.Name}/{c.SceneObject.Name}'"))}");
    }

    [Theory]
    [MemberData(nameof(DoorCounts))]
    public void Doors_swing_their_leaf_and_handle_on_a_hinge_into_the_room(string key, int expected)
    {
        var root = LocationsContent.Templates[key]();
        var staticPart = root.Transform.Find("Static")!;

        var doors = root.GetComponentsInChildren<Door>(includeInactive: true);
        Assert.Equal(expected, doors.Count());
        foreach (var door in doors)
        {
            var hinge = door._target;
            Assert.NotNull(hinge);
            Assert.Equal("Hinge", hinge.SceneObject.Name);
            Assert.Same(door.Transform, hinge.Parent);
            Assert.False(door.Transform.IsChildOf(staticPart), "a door under the static merge could never move");
            Assert.Equal(SoundType.Door, door._soundType);
            // The hinge must start unturned, because the open rotation is assigned below as an
            // absolute local angle.
            Assert.Equal(Vector3.Zero, hinge.LocalEulerAngles);
            var leaf = hinge.Find("Leaf")!.SceneObject.GetComponent<MeshRenderer>()!;
            Assert.NotNull(hinge.Find("Handle")?.SceneObject.GetComponent<MeshRenderer>());
            // The leaf's mesh must begin at its own X origin, within 1 cm, so that it turns about
            // its edge and not about its middle.
            Assert.InRange(leaf.Mesh!.Bounds.Min.X, -0.01f, 0.01f);

            // Puts the hinge straight into its end pose without running the animation. The leaf's
            // bounds are read only after this, so they describe the open door.
            hinge.LocalEulerAngles = door._openSettings.EndValue;
            var open = door.Transform.InverseTransformPoint(leaf.Bounds.Center);
            // The room lies towards negative Z in the door's frame. A leaf 0.9 wide has its centre
            // at X 0.45 when closed; after a quarter turn into the room the centre is near X 0 and
            // Z -0.45, which passes.
            Assert.True(open.Z < -0.3f && MathF.Abs(open.X) < 0.5f, $"the open leaf stands at {open} in the door's frame, not in the room");
        }
    }

    /// <summary>
    /// Walks depth first and yields each child before its own descendants; the parent passed in is
    /// not part of the result.
    /// </summary>
    private static IEnumerable<Transform> Descendants(Transform parent)
        => parent.Children.SelectMany(c => Descendants(c).Prepend(c));

    private static List<Collider> Colliders(SceneObject o) => o.GetComponentsInChildren<Collider>(includeInactive: true).ToList();

    /// <summary>
    /// Aggregate has no seed here, so an empty sequence throws instead of giving empty bounds.
    /// </summary>
    private static Bounds Union(IEnumerable<Bounds> bounds) => bounds.Aggregate((a, b) => a.Encapsulate(b));

    /// <summary>One location instantiated into a loaded scene with the game's lighting, and a headless pipeline over it.</summary>
    private sealed class Room : IDisposable
    {
        private readonly SceneManager _scenes;

        private Room(SceneManager scenes, SceneObject instance, RenderPipeline pipeline)
        {
            _scenes = scenes;
            Instance = instance;
            Pipeline = pipeline;
        }

        public SceneObject Instance { get; }
        public RenderPipeline Pipeline { get; }
        public SceneManager Scenes => _scenes;

        /// <summary>
        /// Single demands exactly one renderer named "Floor", so a second one, or none, makes every
        /// test that reads the bounds throw.
        /// </summary>
        public Bounds FloorBounds => Instance.GetComponentsInChildren<MeshRenderer>(includeInactive: true).Single(r => r.SceneObject.Name == "Floor").Bounds;

        public static Room Load(string key)
        {
            var scenes = new SceneManager(new Clock());
            scenes.RegisterScene("location", s => SceneLighting.AddTo(s));
            scenes.LoadSceneAsync("location");
            // The load is requested without being awaited, and ending the frame lets it complete.
            // This has to happen before Instantiate, so that the room goes into the loaded scene.
            scenes.EndOfFrame();
            var instance = scenes.Instantiate(LocationsContent.Templates[key]());
            var pipeline = new RenderPipeline(scenes);
            // AddTo only puts the lighting objects into the scene; the ambient colour belongs to
            // the pipeline and has to be set on each new one.
            SceneLighting.Apply(pipeline);
            return new Room(scenes, instance, pipeline);
        }

        public void Dispose() => _scenes.UnloadAll();
    }
}
