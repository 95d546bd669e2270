/*
 * Assembles the whole garage scene in one pass and returns the root of its LocationKit. The
 * openings and shell come first, then the large props from GarageKit, the things resting on them,
 * loose rubbish, stains, variant props and finally the camera. Positions are written by hand in
 * room coordinates with the origin in the middle of the floor, so props that touch or line up
 * share numbers that must be changed together. One seeded Random passes through the pegboard, the
 * papers and the shelving in that order.
 */
using System.Numerics;
using Restorer.Content.Textures;
using Restorer.Engine.Rendering;
using Restorer.Engine.Scenes;

namespace Restorer.Content.Locations;

/// <summary>A neglected garage: concrete floor, brick walls, a car, a workbench under a pegboard, shelving with tins, tyres and a roller door.</summary>
public static class GarageLocation
{
    public static SceneObject Build()
    {
        var kit = new LocationKit("Garage", 6.4f, 6.0f, 2.9f, dust: 0.9f);
        // The fixed seed makes the layout repeatable. Adding, removing or reordering a call that
        // uses this Random changes the look of those after it.
        var random = new Random(401);
        var floor = LocationKit.Lit("GarageFloor", GeneratedTextures.Concrete(402, new Color(0.62f, 0.61f, 0.58f)), 0.15f);
        var walls = LocationKit.Lit("GarageWalls", GeneratedTextures.Brick(403, new Color(0.62f, 0.32f, 0.22f), new Color(0.7f, 0.68f, 0.63f)), 0.05f);
        var view = new Material(Shader.Unlit, "GarageView") { MainTexture = GeneratedTextures.View(404, new Color(0.45f, 0.66f, 0.92f), new Color(0.88f, 0.92f, 0.95f)) };
        var s = kit.Static;
        var steel = new Color(0.45f, 0.47f, 0.5f);

        // Both openings exist before Shell runs, and the same objects then go to the window and
        // roller door, so each filling takes its size and place from its opening.
        var window = kit.Open(Wall.Left, 0.9f, 1.1f, 1.5f, 2.2f);
        var roller = kit.Open(Wall.Back, 0.9f, 2.6f, 0f, 2.25f);
        kit.Shell(floor, 1.5f, walls, Color.White, 1.0f, new Color(0.7f, 0.7f, 0.68f), new Color(0.35f, 0.35f, 0.35f));
        Openings.Window(kit, window, 1, view, new Color(0.5f, 0.52f, 0.5f), dirty: true);
        GarageKit.RollerDoor(kit, roller, new Color(0.62f, 0.66f, 0.68f), new Color(0.38f, 0.4f, 0.42f));

        // Shares x = 0.9 with the roller door and the ceiling lights. The rear bumper reaches z =
        // 2.96, only 0.04 short of the room's edge at 3.0, so there is no space to move the car
        // back.
        GarageKit.Car(kit, s, new Vector3(0.9f, 0, 1.05f), 0, new Color(0.2f, 0.38f, 0.6f));

        // Turned by 90 degrees, the bench's 0.7 depth lies along X, so an inset of 0.36 leaves
        // 0.01 to the wall. Its length then runs along Z, centred at -0.9 like the pegboard above.
        var benchAt = new Vector3(-kit.Width / 2 + 0.36f, 0, -0.9f);
        GarageKit.Workbench(kit, s, benchAt, -90, 2.0f, new Color(0.62f, 0.48f, 0.32f), steel);
        Mirrors.OnWall(kit, Wall.Right, "Mirror_1", 1.2f, 1.6f, new Vector2(0.4f, 0.5f), new Color(0.3f, 0.3f, 0.32f));
        GarageKit.Pegboard(kit, s, Wall.Left, -0.9f, 1.15f, 1.8f, random);
        // Repeats the bench height fixed inside GarageKit.Workbench; if that changes, everything
        // placed from this point floats or sinks. Offsets from here follow the room's axes, not
        // the bench's, so Z runs along the bench.
        var benchTop = benchAt + new Vector3(0, 0.9f, 0);
        kit.Box(s, "Toolbox", new Vector3(0.22f, 0.2f, 0.45f), benchTop + new Vector3(0.05f, 0.1f, 0.5f), new Color(0.75f, 0.12f, 0.1f), kit.Gloss, new Vector3(0, 8, 0));
        kit.Cylinder(s, "OilCan", 0.07f, 0.2f, benchTop + new Vector3(0.1f, 0.1f, -0.2f), new Color(0.2f, 0.4f, 0.25f), kit.Gloss, segments: 14);
        Appliances.Papers(kit, s, benchTop + new Vector3(0.05f, 0, -0.55f), 2, random, 0.06f);
        kit.Box(s, "Rag", new Vector3(0.25f, 0.02f, 0.2f), benchTop + new Vector3(-0.1f, 0.01f, 0.1f), new Color(0.55f, 0.5f, 0.42f), kit.Fabric, new Vector3(0, 25, 0));

        GarageKit.Shelving(kit, s, new Vector3(-1.7f, 0, kit.Depth / 2 - 0.26f), 0, 1.6f, 2.0f, steel, random, messy: true);
        var tyres = new Vector3(-2.75f, 0, 2.6f);
        // Each tyre is 0.2 thick, so a step of 0.201 stacks them with a hair's gap. The small
        // sideways shift and the turn keep the pile from looking perfectly aligned.
        for (var i = 0; i < 3; i++)
            GarageKit.Tyre(kit, s, tyres + new Vector3(i * 0.02f, i * 0.201f, -i * 0.015f), i * 20, upright: false);
        GarageKit.Tyre(kit, s, new Vector3(-2.0f, 0, 1.35f), 70, upright: true);
        GarageKit.Tyre(kit, s, new Vector3(2.75f, 0, -1.2f), 0, upright: false);

        // A bare box has its origin at its centre, so its solid gets a zero offset, unlike the
        // floor-based groups in GarageKit. The size is written twice and both copies must match.
        kit.Solid(kit.Box(s, "Crate", new Vector3(0.6f, 0.45f, 0.45f), new Vector3(2.6f, 0.225f, 2.3f), new Color(0.55f, 0.42f, 0.28f), kit.Wood, new Vector3(0, -10, 0)), new Vector3(0.6f, 0.45f, 0.45f), Vector3.Zero);
        // Rests on the crate below: that one ends at 0.45, and this one, centred at 0.626 and 0.35
        // high, starts at 0.451.
        kit.Solid(kit.Box(s, "Crate", new Vector3(0.5f, 0.35f, 0.4f), new Vector3(2.62f, 0.626f, 2.28f), new Color(0.6f, 0.46f, 0.3f), kit.Wood, new Vector3(0, 5, 0)), new Vector3(0.5f, 0.35f, 0.4f), Vector3.Zero);
        kit.Solid(kit.Cylinder(s, "Drum", 0.29f, 0.88f, new Vector3(2.7f, 0.44f, 1.4f), new Color(0.25f, 0.35f, 0.55f), kit.Gloss, segments: 20), new Vector3(0.58f, 0.88f, 0.58f), Vector3.Zero);
        // The 8 degree lean turns about the ladder's middle and moves each end about 0.15 (1.1 ×
        // sin 8°), which fits in the 0.25 left to the room's edge.
        kit.Solid(kit.Box(s, "Ladder", new Vector3(0.45f, 2.2f, 0.05f), new Vector3(-0.6f, 1.1f, kit.Depth / 2 - 0.25f), new Color(0.7f, 0.7f, 0.72f), kit.Gloss, new Vector3(-8, 0, 0)), new Vector3(0.45f, 2.2f, 0.05f), Vector3.Zero);
        foreach (var z in new[] { -1.0f, 1.4f })
        {
            // Half of the 0.06 thickness below the ceiling makes the fitting flush with it. The
            // tubes added further down use the same x and z values, 0.015 below its underside.
            kit.Box(s, "LightFitting", new Vector3(0.14f, 0.06f, 1.3f), new Vector3(0.9f, kit.Height - 0.03f, z), new Color(0.85f, 0.85f, 0.82f), kit.Gloss);
        }

        // The 0.003 offset keeps the quad out of the wall's own plane, where the two surfaces
        // would flicker.
        kit.Part(s, "Grime", Shapes.Quad(1.8f, 0.7f, Color.White), kit.Smudge, kit.WallPoint(Wall.Left, 1.9f, 0.4f, -0.003f), LocationKit.WallEuler(Wall.Left));

        Trash.Bottle(kit, new Vector3(-1.4f, 0, -0.3f), 50, lying: true, new Color(0.2f, 0.42f, 0.22f));
        Trash.Bottle(kit, new Vector3(-2.3f, 0, 0.6f), 0, lying: false, new Color(0.5f, 0.3f, 0.1f));
        Trash.Can(kit, new Vector3(-0.4f, 0, -1.8f), 0, crushed: true, new Color(0.2f, 0.5f, 0.7f));
        Trash.Can(kit, new Vector3(2.3f, 0, -0.2f), 40, crushed: false, new Color(0.7f, 0.15f, 0.1f));
        Trash.Carton(kit, new Vector3(-0.9f, 0, 1.7f), 20, new Vector3(0.45f, 0.35f, 0.35f));
        Trash.Carton(kit, new Vector3(2.4f, 0, -1.9f), -15, new Vector3(0.35f, 0.25f, 0.3f));
        Trash.Bag(kit, new Vector3(-2.6f, 0, -2.3f), 0, new Color(0.12f, 0.12f, 0.14f));
        Trash.Paper(kit, new Vector3(-1.8f, 0, -1.6f), 0, 405);
        Trash.Paper(kit, new Vector3(0.0f, 0, -1.2f), 60, 406);

        kit.FloorSplat(0.6f, -1.6f, 0.7f, new Color(0.1f, 0.09f, 0.08f, 0.85f), 407, 30);
        kit.FloorSplat(1.4f, 0.3f, 0.8f, new Color(0.12f, 0.1f, 0.08f, 0.8f), 408, 80);
        kit.FloorSplat(-1.9f, -0.8f, 0.5f, new Color(0.25f, 0.2f, 0.15f, 0.8f), 409, 150);
        kit.FloorSplat(-0.5f, 1.0f, 0.55f, new Color(0.3f, 0.28f, 0.22f, 0.8f), 410, 250);
        kit.WallSplat(Wall.Back, -0.2f, 0.9f, 0.5f, new Color(0.15f, 0.13f, 0.1f, 0.75f), 411);

        PropVariants.Tubes(kit, 0.35f, new Vector3(0.9f, kit.Height - 0.075f, -1.0f), new Vector3(0.9f, kit.Height - 0.075f, 1.4f));
        PropVariants.Tins(kit, new Vector3(1.45f, 0, 2.45f), 0, 2, 3, new Color(0.55f, 0.2f, 0.18f));
        PropVariants.Mug(kit, benchTop + new Vector3(0.12f, 0, 0.85f));
        kit.InteriorSpot(1, new Vector3(2.4f, 0, 0.0f), 90);
        kit.InteriorSpot(2, kit.WallPoint(Wall.Left, 2.0f, 1.6f, -0.02f), -90);
        // Both points are plain numbers inside the 6.4 by 6.0 floor, where x stays within 3.2 and
        // z within 3.0. They do not follow the kit's size, so a smaller room needs them moved as
        // well.
        kit.FixedCamera(new Vector3(2.6f, 1.6f, -2.65f), new Vector3(-0.9f, 0.8f, 1.6f), new Color(0.06f, 0.06f, 0.07f));
        return kit.Root;
    }
}
