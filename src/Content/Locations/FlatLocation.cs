/*
 * Assembles the whole flat in one pass through a single LocationKit and returns its root. Openings
 * come first, then the shell that surrounds them, then furniture, loose clutter, trash, splats,
 * interior spots and the camera. Positions are room coordinates with the floor at zero, and many
 * depend on each other: things on the rug are raised by its 8 mm, the television uses the
 * cabinet's height, and the ornaments use the bookcase's. One seeded Random runs through the
 * papers and books in call order.
 */
using System.Numerics;
using Restorer.Content.Textures;
using Restorer.Engine.Rendering;
using Restorer.Engine.Scenes;

namespace Restorer.Content.Locations;

/// <summary>A neglected living room: sofa, television, coffee table, bookshelf, rug, a grimy window and rubbish everywhere.</summary>
public static class FlatLocation
{
    public static SceneObject Build()
    {
        var kit = new LocationKit("Flat", 5.6f, 4.6f, 2.7f, dust: 0.8f);
        // The fixed seed gives the same room on each build. Papers and Books share it, so adding
        // or moving a call that draws from it rearranges the ones after it.
        var random = new Random(201);
        var floor = LocationKit.Lit("FlatFloor", GeneratedTextures.WoodPlanks(202, new Color(0.5f, 0.4f, 0.3f)), 0.1f);
        var walls = LocationKit.Lit("FlatWalls", GeneratedTextures.WallpaperStripes(203, new Color(0.74f, 0.76f, 0.62f), new Color(0.68f, 0.7f, 0.56f), 10), 0.02f);
        var view = new Material(Shader.Unlit, "FlatView") { MainTexture = GeneratedTextures.View(204, new Color(0.42f, 0.64f, 0.92f), new Color(0.9f, 0.93f, 0.95f)) };
        var art = LocationKit.Lit("FlatArt", GeneratedTextures.View(205, new Color(0.4f, 0.55f, 0.75f), new Color(0.9f, 0.8f, 0.6f)), 0.1f);
        var rugMaterial = LocationKit.Lit("FlatRug", GeneratedTextures.Carpet(206, Color.White), 0f);
        var s = kit.Static;

        // Both openings are made before kit.Shell, which is not handed them as arguments; keep
        // that order.
        var window = kit.Open(Wall.Left, 0.4f, 1.5f, 0.9f, 2.2f);
        var door = kit.Open(Wall.Back, 2.2f, 0.85f, 0f, 2.05f);
        kit.Shell(floor, 2.0f, walls, Color.White, 1.0f, new Color(0.88f, 0.85f, 0.75f), new Color(0.8f, 0.76f, 0.66f));
        Openings.Window(kit, window, 1, view, new Color(0.9f, 0.88f, 0.82f), dirty: true);
        Openings.Door(kit, door, new Color(0.62f, 0.5f, 0.38f), new Color(0.85f, 0.82f, 0.74f));
        // Centred under the window at the same 0.4 along the left wall; its top at 0.7 stays below
        // the opening, which starts at 0.9.
        Furniture.Radiator(kit, s, Wall.Left, 0.4f, 1.0f, new Color(0.85f, 0.83f, 0.78f));

        var brown = new Color(0.42f, 0.3f, 0.2f);
        // The rug covers x -1.6 to 0.8 and z -0.35 to 1.35. Its top is the 0.008 that recurs as a
        // height below.
        Furniture.Rug(kit, s, new Vector3(-0.4f, 0, 0.5f), 0, 2.4f, 1.7f, rugMaterial, new Color(0.45f, 0.3f, 0.5f), new Color(0.7f, 0.62f, 0.45f));
        Furniture.Sofa(kit, s, new Vector3(-0.4f, 0, 1.8f), 0, 1.9f, new Color(0.55f, 0.38f, 0.3f), brown);
        kit.Box(s, "Throw", new Vector3(0.55f, 0.05f, 0.45f), new Vector3(-0.9f, 0.505f, 1.68f), new Color(0.3f, 0.4f, 0.55f), kit.Fabric, new Vector3(0, 18, 4));
        kit.Box(s, "Pillow", new Vector3(0.4f, 0.36f, 0.12f), new Vector3(0.25f, 0.66f, 1.82f), new Color(0.8f, 0.7f, 0.45f), kit.Fabric, new Vector3(-20, -15, 10));

        // The coffee table's legs are furniture; its top is a surface later made cleanable.
        var tableAt = new Vector3(-0.4f, 0, 0.55f);
        // Legs and top are separate objects built from this one size and position. The legs end at
        // 0.388 and the top's underside is also at 0.388, so both calls must keep equal arguments.
        var tableSize = new Vector3(1.1f, 0.42f, 0.6f);
        Furniture.Table(kit, s, "CoffeeTable", tableAt + new Vector3(0, 0.008f, 0), 0, tableSize, brown, withTop: false);
        Furniture.TableTop(kit, "Table_1", tableAt + new Vector3(0, 0.008f, 0), 0, tableSize, brown);
        // The table top is left bare for wiping; the mug and post were pushed off onto the rug beside it.
        Appliances.Papers(kit, s, tableAt + new Vector3(0.95f, 0.008f, -0.1f), 3, random, 0.08f);
        // The mug is placed by its centre, so 0.058 is half its 0.1 height plus the rug.
        kit.Cylinder(s, "Mug", 0.04f, 0.1f, tableAt + new Vector3(-0.75f, 0.058f, -0.25f), new Color(0.8f, 0.8f, 0.75f), kit.Gloss, segments: 14);

        // Cabinet and television share this point and the yaw of -60; the 0.5 added for the
        // television is the cabinet's height.
        var tvAt = new Vector3(-2.3f, 0, -1.2f);
        Furniture.Cabinet(kit, s, tvAt, -60, new Vector3(1.2f, 0.5f, 0.42f), brown, new Color(0.6f, 0.58f, 0.5f));
        Appliances.Television(kit, s, tvAt + new Vector3(0, 0.5f, 0), -60, new Color(0.1f, 0.12f, 0.14f));

        // Half the room's depth is 2.3, and 0.17 is half the bookcase's 0.32 plus 1 cm of
        // clearance from the wall.
        var bookcase = Furniture.Bookcase(kit, s, new Vector3(1.2f, 0, 2.3f - 0.17f), 0, 0.9f, 1.9f, 0.32f, 5, brown, out var boards);
        // Shelves are 0.36 apart, so books may reach 0.32, which stays 1.5 cm under the next board
        // because 0.04 covers its 2.5 cm thickness. The top shelf has no board above in the array
        // and uses 0.3.
        for (var i = 0; i < boards.Length; i++)
            Furniture.Books(kit, bookcase, -0.41f, 0.41f, boards[i], -0.02f, boards.Length > i + 1 ? boards[i + 1] - boards[i] - 0.04f : 0.3f, random, messy: true);

        Furniture.Picture(kit, s, Wall.Back, -0.4f, 1.6f, 0.8f, 0.55f, art, new Color(0.55f, 0.45f, 0.3f), tilt: 7f);
        Mirrors.OnWall(kit, Wall.Back, "Mirror_1", -1.2f, 1.45f, new Vector2(0.45f, 0.6f), new Color(0.45f, 0.34f, 0.22f));
        Furniture.FloorLamp(kit, s, new Vector3(-1.75f, 0, 1.95f), new Color(0.8f, 0.76f, 0.65f), new Color(0.3f, 0.28f, 0.26f), lit: false);
        Furniture.Plant(kit, s, new Vector3(-2.45f, 0, 1.75f), 1.1f, new Color(0.6f, 0.4f, 0.3f), 207, withered: true);
        Furniture.PendantLight(kit, s, new Vector3(-0.2f, 2.7f, 0.5f), new Color(0.75f, 0.72f, 0.6f), lit: false);

        // A chair knocked over and left there, boxes never unpacked, newspapers on the floor.
        var chair = Furniture.Chair(kit, s, new Vector3(1.2f, 0.22f, 0.4f), 0, brown, brown);
        // Replaces the rotation given at creation and lays the chair on its side. It was placed at
        // 0.22, half the seat's width, so that its edge now touches the floor.
        chair.Transform.LocalEulerAngles = new Vector3(0, 35, 90);
        // A box has its origin at its centre, so the solid block is centred on zero, unlike the
        // floor-based furniture.
        kit.Solid(kit.Box(s, "Carton", new Vector3(0.5f, 0.4f, 0.4f), new Vector3(2.3f, 0.2f, -0.9f), new Color(0.6f, 0.45f, 0.28f), kit.Paint, new Vector3(0, 12, 0)), new Vector3(0.5f, 0.4f, 0.4f), Vector3.Zero);
        // The lower carton ends at 0.4; this one starts at 0.401, so the touching faces do not
        // coincide.
        kit.Solid(kit.Box(s, "Carton", new Vector3(0.4f, 0.3f, 0.35f), new Vector3(2.28f, 0.551f, -0.92f), new Color(0.66f, 0.5f, 0.32f), kit.Paint, new Vector3(0, -8, 0)), new Vector3(0.4f, 0.3f, 0.35f), Vector3.Zero);
        Appliances.Papers(kit, s, new Vector3(0.5f, 0.008f, -0.6f), 3, random, 0.25f);
        // Smudges float 3 mm in front of the wall so that they are drawn over the wallpaper
        // instead of fighting with it.
        kit.Part(s, "Grime", Shapes.Quad(1.4f, 0.7f, Color.White), kit.Smudge, kit.WallPoint(Wall.Back, -1.6f, 0.45f, -0.003f), LocationKit.WallEuler(Wall.Back));
        kit.Part(s, "Grime", Shapes.Quad(1.2f, 0.9f, Color.White), kit.Smudge, kit.WallPoint(Wall.Left, -0.9f, 2.2f, -0.003f), LocationKit.WallEuler(Wall.Left));

        Trash.Bottle(kit, new Vector3(0.3f, 0, 0.0f), 30, lying: true, new Color(0.2f, 0.45f, 0.25f));
        Trash.Bottle(kit, new Vector3(-1.5f, 0, 1.2f), 0, lying: false, new Color(0.45f, 0.28f, 0.12f));
        Trash.Can(kit, new Vector3(0.9f, 0, -0.4f), 20, crushed: true, new Color(0.75f, 0.15f, 0.12f));
        Trash.Can(kit, tableAt + new Vector3(0.7f, 0.008f, 0.25f), 0, crushed: false, new Color(0.2f, 0.35f, 0.7f));
        Trash.PizzaBox(kit, new Vector3(-1.4f, 0.008f, 0.1f), 25);
        Trash.Paper(kit, new Vector3(0.1f, 0, -1.2f), 0, 208);
        Trash.Paper(kit, new Vector3(-1.0f, 0.008f, -0.1f), 40, 209);
        Trash.Paper(kit, new Vector3(1.7f, 0, 1.4f), 80, 210);
        Trash.Bag(kit, new Vector3(2.35f, 0, 1.3f), 0, new Color(0.12f, 0.12f, 0.14f));
        Trash.Cup(kit, new Vector3(-2.0f, 0, 0.0f), 60, lying: true);

        // This stain lies on the rug and needs the rug's height; the next two are on bare floor
        // and use the default.
        kit.FloorSplat(-0.75f, -0.05f, 0.5f, new Color(0.3f, 0.18f, 0.1f, 0.9f), 211, 20, height: 0.008f);
        kit.FloorSplat(0.55f, -0.75f, 0.6f, new Color(0.25f, 0.22f, 0.18f, 0.85f), 212, 70);
        kit.FloorSplat(-1.9f, 0.3f, 0.45f, new Color(0.35f, 0.25f, 0.12f, 0.85f), 213, 140);
        kit.WallSplat(Wall.Back, 0.75f, 1.15f, 0.5f, new Color(0.35f, 0.28f, 0.2f, 0.75f), 214);
        kit.WallSplat(Wall.Left, -1.9f, 0.6f, 0.45f, new Color(0.3f, 0.3f, 0.25f, 0.7f), 215);

        // Both ornaments stand on the bookcase: 1.9 is its height and 2.13 its Z position.
        PropVariants.Vase(kit, new Vector3(0.95f, 1.9f, 2.13f));
        PropVariants.Ornament(kit, new Vector3(1.42f, 1.9f, 2.13f));
        kit.InteriorSpot(1, new Vector3(1.9f, 0, 0.4f));
        // Spot 2 is close to the left wall, and -90 is the yaw that suits that wall.
        kit.InteriorSpot(2, new Vector3(-2.3f, 0, -0.1f), -90);
        kit.InteriorSpot(3, kit.WallPoint(Wall.Back, 1.2f, 2.0f, -0.02f));
        kit.FixedCamera(new Vector3(1.9f, 1.6f, -1.9f), new Vector3(-1.0f, 0.85f, 1.4f), new Color(0.08f, 0.08f, 0.09f));
        return kit.Root;
    }
}
