/*
 * Builds small props out of kit primitives and hangs them all under one "Props" object below the
 * kit's root. Each method takes its own holder from Holder, which finds or creates "Props", so the
 * methods can be called in any order and any number of times. Vase, Ornament and Mug also hand a
 * randomizer to the single LocationVisualSeed on "Props", through SeedOnly. Tins and Tubes
 * register nothing there: their look follows from their arguments alone.
 */
using System.Numerics;
using Restorer.App.Common.Helpers;
using Restorer.App.Common.Randomizers;
using Restorer.Engine.Rendering;
using Restorer.Engine.Scenes;
using Restorer.World.Locations;

namespace Restorer.Content.Locations;

/// <summary>
/// Decorative props whose look varies from place to place: vases, shelf ornaments, mugs and a grid of tins. They stand
/// outside the merged static geometry under "Props", whose <see cref="LocationVisualSeed"/> picks their looks by
/// save id. Nothing here is ever bound to a saved record.
/// </summary>
internal static class PropVariants
{
    /// <summary>
    /// Serves as the lookup key as well as the name: Props finds the shared holder by it, so a
    /// different name on the object would lead to a second holder with its own seed.
    /// </summary>
    public const string PropsName = "Props";

    /// <summary>A vase on a surface: one of three bodies, with or without flowers of one of two colours.</summary>
    public static CategoryVisualRandomizer Vase(LocationKit kit, Vector3 at)
    {
        // All bodies and flowers are built at once in the same spot, and the randomizer's choice
        // decides which are seen. Each body's centre is half its height above the holder, so
        // whichever is chosen stands on the surface.
        var root = Holder(kit, "Vase", at);
        var tall = kit.Cylinder(root, "Tall", 0.055f, 0.24f, new Vector3(0, 0.12f, 0), new Color(0.25f, 0.42f, 0.62f), kit.Gloss, segments: 14);
        var round = kit.Sphere(root, "Round", 0.085f, new Vector3(0, 0.085f, 0), new Color(0.72f, 0.42f, 0.28f), kit.Gloss, segments: 14);
        var square = kit.Box(root, "Square", new Vector3(0.1f, 0.17f, 0.1f), new Vector3(0, 0.085f, 0), new Color(0.92f, 0.9f, 0.84f), kit.Gloss);
        // Has to suit every body: it runs from 0.14 to 0.36, so it starts inside the tall one (top
        // 0.24) as well as the round and square ones (top 0.17). The blossoms, centred at 0.37 and
        // flattened to 0.04 either way, cover its upper end.
        var stems = kit.Cylinder(root, "Stems", 0.012f, 0.22f, new Vector3(0, 0.25f, 0), new Color(0.25f, 0.45f, 0.2f), kit.Paint, segments: 6);
        var red = kit.Sphere(root, "BlossomRed", 0.05f, new Vector3(0, 0.37f, 0), new Color(0.78f, 0.2f, 0.22f), kit.Paint, new Vector3(1.2f, 0.8f, 1.2f));
        var yellow = kit.Sphere(root, "BlossomYellow", 0.05f, new Vector3(0, 0.37f, 0), new Color(0.92f, 0.78f, 0.25f), kit.Paint, new Vector3(1.2f, 0.8f, 1.2f));
        var randomizer = new CategoryVisualRandomizer
        {
            _changeOnEnable = false,
            _groups =
            {
                new GroupVisual
                {
                    // Body and flowers are separate categories, so three bodies and three flower
                    // choices give nine looks. The flower variant without objects is the bare
                    // vase; the stems are listed in both other variants because the two colours
                    // share them.
                    _name = "Vase",
                    _category =
                    {
                        new CategoryVisual { Name = "Body", Variants = { Variant(tall), Variant(round), Variant(square) } },
                        new CategoryVisual
                        {
                            Name = "Flowers",
                            Variants = { new VariantVisual { Weight = 2 }, Variant(stems, red), Variant(stems, yellow) },
                        },
                    },
                },
            },
        };
        randomizer.Validate();
        return Seeded(kit, root, randomizer);
    }

    /// <summary>One ornament of four: a globe, a pair of candles, a stack of boxes or a small clock.</summary>
    public static ObjectVisualRandomizer Ornament(LocationKit kit, Vector3 at, float yaw = 0f)
    {
        var root = Holder(kit, "Ornament", at, yaw);
        // Each ornament gets a parent of its own, so that one object stands for the whole set and
        // Set can switch its parts together.
        var globe = root.Child("Globe");
        kit.Box(globe, "Stand", new Vector3(0.09f, 0.02f, 0.09f), new Vector3(0, 0.01f, 0), new Color(0.4f, 0.3f, 0.2f), kit.Wood);
        kit.Sphere(globe, "Ball", 0.08f, new Vector3(0, 0.11f, 0), new Color(0.3f, 0.52f, 0.68f), kit.Gloss, segments: 14);
        var candles = root.Child("Candles");
        kit.Cylinder(candles, "Left", 0.022f, 0.16f, new Vector3(-0.04f, 0.08f, 0), new Color(0.95f, 0.92f, 0.82f), kit.Paint, segments: 10);
        kit.Cylinder(candles, "Right", 0.022f, 0.11f, new Vector3(0.04f, 0.055f, 0.01f), new Color(0.85f, 0.3f, 0.25f), kit.Paint, segments: 10);
        var stack = root.Child("Stack");
        // The boxes are stacked by hand: the bottom one ends at 0.04, the middle one spans 0.0405
        // to 0.0755 and the top one 0.075 to 0.105. A change to one thickness means moving the
        // boxes above it.
        kit.Box(stack, "Bottom", new Vector3(0.16f, 0.04f, 0.11f), new Vector3(0, 0.02f, 0), new Color(0.35f, 0.45f, 0.3f), kit.Paint, new Vector3(0, 4, 0));
        kit.Box(stack, "Middle", new Vector3(0.14f, 0.035f, 0.1f), new Vector3(0.005f, 0.058f, 0), new Color(0.6f, 0.25f, 0.2f), kit.Paint, new Vector3(0, -7, 0));
        kit.Box(stack, "Top", new Vector3(0.12f, 0.03f, 0.09f), new Vector3(-0.004f, 0.09f, 0), new Color(0.85f, 0.78f, 0.55f), kit.Paint, new Vector3(0, 12, 0));
        var clock = root.Child("Clock");
        // Turned 90 degrees about X so that the round face looks along Z instead of up. Its lowest
        // point, 0.005, lies inside the foot, which is 0.012 high.
        kit.Cylinder(clock, "Face", 0.07f, 0.035f, new Vector3(0, 0.075f, 0), new Color(0.95f, 0.94f, 0.9f), kit.Gloss, new Vector3(90, 0, 0), segments: 18);
        kit.Box(clock, "Foot", new Vector3(0.08f, 0.012f, 0.04f), new Vector3(0, 0.006f, 0), new Color(0.2f, 0.2f, 0.22f), kit.Gloss);
        var randomizer = new ObjectVisualRandomizer
        {
            _changeOnEnable = false,
            _visualGroups = { Set(globe), Set(candles), Set(stack), Set(clock) },
        };
        return Seeded(kit, root, randomizer);
    }

    /// <summary>A mug whose shape and colour vary.</summary>
    public static MeshVisualRandomizer Mug(LocationKit kit, Vector3 at)
    {
        var root = Holder(kit, "Mug", at);
        var mug = kit.Cylinder(root, "Body", 0.04f, 0.1f, new Vector3(0, 0.05f, 0), new Color(0.9f, 0.9f, 0.86f), kit.Gloss, segments: 14);
        // Only the mesh is exchanged, while object and material stay. The colour can vary all the
        // same because Shapes writes it into each mesh's vertices.
        var randomizer = new MeshVisualRandomizer
        {
            _changeOnEnable = false,
            _meshFilter = mug.GetComponent<MeshFilter>()!,
            _meshes = new[]
            {
                Shapes.Cylinder(0.04f, 0.1f, kit.Aged(new Color(0.9f, 0.9f, 0.86f)), 14),
                Shapes.Cylinder(0.042f, 0.095f, kit.Aged(new Color(0.25f, 0.4f, 0.65f)), 14),
                Shapes.Cylinder(0.035f, 0.13f, kit.Aged(new Color(0.3f, 0.55f, 0.35f)), 14),
                Shapes.Cone(0.038f, 0.046f, 0.1f, kit.Aged(new Color(0.8f, 0.45f, 0.2f)), 14),
            },
        };
        // The randomizer sits on the mug's body, next to the mesh filter it changes, and not on
        // the holder; that is why this calls SeedOnly and not Seeded.
        mug.With(randomizer);
        return SeedOnly(kit, randomizer);
    }

    /// <summary>Tins set out on a grid on the floor or a shelf.</summary>
    public static GridTool Tins(LocationKit kit, Vector3 at, float yaw, int rows, int columns, Color colour)
    {
        var root = Holder(kit, "Tins", at, yaw);
        var grid = new GridTool { rows = rows, columns = columns, _cellSize = new Vector2(0.2f, 0.2f) };
        // The tint repeats every three tins, blending 0, 0.12 and 0.24 of the way to white. With
        // zero rows or columns no tin is made.
        for (var i = 0; i < rows * columns; i++)
        {
            var tin = root.Child("Tin");
            kit.Cylinder(tin, "Body", 0.08f, 0.18f, new Vector3(0, 0.09f, 0), Color.Lerp(colour, Color.White, 0.12f * (i % 3)), kit.Gloss, segments: 16);
            kit.Cylinder(tin, "Lid", 0.081f, 0.01f, new Vector3(0, 0.185f, 0), new Color(0.6f, 0.6f, 0.62f), kit.Gloss, segments: 16);
            grid._cells.Add(tin.Transform);
        }

        root.With(grid);
        // The tins were all created at the holder's origin, so this has to wait until every cell
        // is in the list and the grid is attached.
        grid.Replace();
        // One collider covers the whole grid. The first tin is taken to stand at the origin, so
        // the centre is half the way to the last one: 2 rows of 3 columns give a size of 0.6 by
        // 0.4 and a centre at X 0.2, Z 0.1. The 0.2 must match the grid's cell size.
        kit.Solid(root, new Vector3(columns * 0.2f, 0.19f, rows * 0.2f), new Vector3((columns - 1) * 0.1f, 0.095f, (rows - 1) * 0.1f));
        return grid;
    }

    /// <summary>Fluorescent tubes that flicker on one after another once the room is shown.</summary>
    public static LateComponentActivator Tubes(LocationKit kit, float delay, params Vector3[] at)
    {
        // The holder stays at the origin, so the given positions count from the "Props" object.
        var root = Holder(kit, "Tubes", Vector3.Zero);
        var activator = new LateComponentActivator { _delay = delay };
        foreach (var position in at)
        {
            var tube = kit.Box(root, "Tube", new Vector3(0.05f, 0.03f, 1.2f), position, new Color(0.95f, 0.97f, 1f), kit.Glow);
            // Renderers are listed in the order of the positions passed in, so the caller's order
            // is the one the activator receives.
            activator._components.Add(tube.GetComponent<MeshRenderer>()!);
        }

        root.With(activator);
        return activator;
    }

    private static SceneObject Holder(LocationKit kit, string name, Vector3 at, float yaw = 0f) => kit.Group(Props(kit), name, at, yaw);

    /// <summary>
    /// The first prop creates the holder and later ones find it by name.
    /// </summary>
    private static SceneObject Props(LocationKit kit) => kit.Root.Transform.Find(PropsName)?.SceneObject ?? kit.Root.Child(PropsName);

    private static VariantVisual Variant(params SceneObject[] objects) => new() { Objects = objects.ToList<SceneObject?>() };

    private static ObjectVisual Set(SceneObject obj) => new() { Visuals = { obj } };

    private static T Seeded<T>(LocationKit kit, SceneObject root, T randomizer) where T : VisualRandomizer
    {
        root.With(randomizer);
        return SeedOnly(kit, randomizer);
    }

    private static T SeedOnly<T>(LocationKit kit, T randomizer) where T : VisualRandomizer
    {
        var props = Props(kit);
        // Added with the first randomizer and reused after that, so all randomizers of a place end
        // up in one list, in the order their props were built.
        var seed = props.GetComponent<LocationVisualSeed>() ?? props.AddComponent<LocationVisualSeed>();
        seed._randomizers.Add(randomizer);
        return randomizer;
    }
}
