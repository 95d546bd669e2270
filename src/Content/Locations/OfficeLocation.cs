/*
 * Builds the office room as one scene object tree from fixed positions, sizes and seeds. A
 * LocationKit carries the room size, shared materials, recorded wall openings and the root, and
 * the furniture helpers add their pieces through it. Openings come first, then the shell that
 * leaves gaps for them, then the furnishings, and last the camera and the player spawn that
 * depends on it. LocationsContent registers Build as the template builder for the office key.
 */
using System.Numerics;
using Restorer.Content.Textures;
using Restorer.Engine.Rendering;
using Restorer.Engine.Scenes;

namespace Restorer.Content.Locations;

/// <summary>The restorer's office between orders: warm, tidy, a desk under the notice board, books, a sofa and plants.</summary>
public static class OfficeLocation
{
    public static SceneObject Build()
    {
        // The origin is the middle of the floor, so the room spans x -3 to 3, z -2.5 to 2.5 and y
        // 0 to 2.8. Positions below repeat these numbers, such as 2.5f for the back wall, and must
        // change with them. With dust 0, Aged leaves colours as given.
        var kit = new LocationKit("Office", 6f, 5f, 2.8f, dust: 0f);
        // One seeded generator is shared by the papers, notice board and books, so adding or
        // reordering a call that draws from it changes the later ones.
        var random = new Random(101);
        var floor = LocationKit.Lit("OfficeFloor", GeneratedTextures.WoodPlanks(102, new Color(0.62f, 0.43f, 0.27f)), 0.25f);
        var walls = LocationKit.Lit("OfficeWalls", GeneratedTextures.WallpaperStripes(103, new Color(0.93f, 0.87f, 0.74f), new Color(0.89f, 0.82f, 0.68f)), 0.05f);
        var view = new Material(Shader.Unlit, "OfficeView") { MainTexture = GeneratedTextures.View(104, new Color(0.45f, 0.68f, 0.92f), new Color(0.86f, 0.9f, 0.93f)) };
        var art = LocationKit.Lit("OfficeArt", GeneratedTextures.View(105, new Color(0.95f, 0.7f, 0.45f), new Color(0.98f, 0.88f, 0.7f)), 0.1f);
        var rugMaterial = LocationKit.Lit("OfficeRug", GeneratedTextures.Carpet(106, Color.White), 0f);

        var window = kit.Open(Wall.Left, 0.3f, 1.8f, 0.85f, 2.3f);
        // Openings must be recorded before Shell, which reads them while building the walls. This
        // one spans x 1.8 to 2.7 and starts at the floor, so the skirting stops at 1.74 and
        // resumes at 2.76.
        var door = kit.Open(Wall.Back, 2.25f, 0.9f, 0f, 2.05f);
        kit.Shell(floor, 2.0f, walls, Color.White, 1.2f, new Color(0.96f, 0.95f, 0.92f), new Color(0.95f, 0.93f, 0.88f));
        Openings.Window(kit, window, 1, view, new Color(0.96f, 0.96f, 0.94f), dirty: false);
        Openings.Door(kit, door, new Color(0.55f, 0.37f, 0.22f), new Color(0.95f, 0.93f, 0.88f));
        Furniture.Radiator(kit, kit.Static, Wall.Left, 0.3f, 1.2f, new Color(0.95f, 0.95f, 0.93f));

        var oak = new Color(0.78f, 0.58f, 0.4f);
        var walnut = new Color(0.5f, 0.34f, 0.22f);
        var s = kit.Static;
        Furniture.Rug(kit, s, new Vector3(0.2f, 0, 0.3f), 0, 2.6f, 1.8f, rugMaterial, new Color(0.62f, 0.24f, 0.18f), new Color(0.85f, 0.7f, 0.45f));

        // Desk against the back wall with the window to its left.
        var deskAt = new Vector3(-1.35f, 0, 2.5f - 0.42f);
        Furniture.Desk(kit, s, deskAt, 0, 1.6f, 0.8f, oak, new Color(0.3f, 0.3f, 0.32f));
        var top = deskAt + new Vector3(0, 0.75f, 0);
        Appliances.Monitor(kit, s, top + new Vector3(-0.15f, 0, 0.12f), 0, new Color(0.3f, 0.5f, 0.75f));
        Appliances.Papers(kit, s, top + new Vector3(-0.62f, 0, -0.1f), 4, random);
        Furniture.DeskLamp(kit, s, top + new Vector3(0.55f, 0, 0.2f), 20, new Color(0.2f, 0.45f, 0.4f));
        kit.Cylinder(s, "Mug", 0.04f, 0.1f, top + new Vector3(0.35f, 0.05f, -0.2f), new Color(0.85f, 0.3f, 0.2f), kit.Gloss, segments: 14);
        Furniture.Plant(kit, s, top + new Vector3(-0.68f, 0, 0.25f), 0.45f, new Color(0.85f, 0.82f, 0.76f), 107, withered: false);
        Furniture.OfficeChair(kit, s, deskAt + new Vector3(-0.1f, 0, -0.75f), 165, new Color(0.22f, 0.3f, 0.42f));
        Furniture.NoticeBoard(kit, s, Wall.Back, -1.35f, 1.6f, 1.1f, 0.65f, random);

        // Books and box files between the desk and the door.
        var bookcase = Furniture.Bookcase(kit, s, new Vector3(0.75f, 0, 2.5f - 0.18f), 0, 1.1f, 2.1f, 0.35f, 5, walnut, out var boards);
        // Books get the gap to the next board less 0.04, so boards 0.40 apart allow 0.36; the last
        // board has none above it and uses 0.3.
        for (var i = 0; i < boards.Length; i++)
            Furniture.Books(kit, bookcase, -0.5f, 0.5f, boards[i], -0.03f, boards.Length > i + 1 ? boards[i + 1] - boards[i] - 0.04f : 0.3f, random, messy: false);
        kit.Box(bookcase, "Globe stand", new Vector3(0.12f, 0.02f, 0.12f), new Vector3(0, 2.1f + 0.01f, 0), walnut, kit.Wood);
        kit.Sphere(bookcase, "Globe", 0.13f, new Vector3(0, 2.26f, 0), new Color(0.3f, 0.5f, 0.7f), kit.Gloss, segments: 16);

        // A corner to rest in: sofa, floor lamp, a picture.
        Furniture.Sofa(kit, s, new Vector3(2.5f, 0, 0.0f), 90, 1.9f, new Color(0.36f, 0.48f, 0.42f), walnut);
        Furniture.FloorLamp(kit, s, new Vector3(2.6f, 0, 1.3f), new Color(0.98f, 0.88f, 0.68f), new Color(0.25f, 0.22f, 0.2f), lit: true);
        // The height 0.42 is repeated in the positions of the papers, cup and vase; the cup's 0.46
        // adds half its own 0.08.
        Furniture.Table(kit, s, "CoffeeTable", new Vector3(1.45f, 0, 0.0f), 90, new Vector3(1.0f, 0.42f, 0.55f), walnut);
        Appliances.Papers(kit, s, new Vector3(1.45f, 0.42f, 0.1f), 2, random, 0.08f);
        kit.Cylinder(s, "Cup", 0.035f, 0.08f, new Vector3(1.35f, 0.46f, -0.2f), new Color(0.95f, 0.95f, 0.92f), kit.Gloss, segments: 14);
        Furniture.Picture(kit, s, Wall.Right, 0f, 1.55f, 1.1f, 0.7f, art, new Color(0.2f, 0.15f, 0.1f));
        Furniture.WallShelf(kit, s, Wall.Right, -1.4f, 1.6f, 0.9f, oak, new Color(0.3f, 0.3f, 0.32f));
        var shelfTop = new Vector3(2.85f, 1.6125f, -1.4f);
        // Centres 0.1 apart leave 0.025 between files 0.075 thick; 0.151 is half their height plus
        // 1 mm, which keeps them off the shelf's face.
        foreach (var (dz, colour) in new[] { (-0.3f, new Color(0.2f, 0.3f, 0.55f)), (-0.2f, new Color(0.2f, 0.3f, 0.55f)), (-0.1f, new Color(0.65f, 0.2f, 0.15f)) })
            kit.Box(s, "BoxFile", new Vector3(0.2f, 0.3f, 0.075f), shelfTop + new Vector3(0, 0.151f, dz), colour, kit.Paint);
        Furniture.Plant(kit, s, shelfTop + new Vector3(0, 0, 0.2f), 0.4f, new Color(0.75f, 0.45f, 0.3f), 108, withered: false);

        // Coffee by the front wall.
        Furniture.Cabinet(kit, s, new Vector3(2.7f, 0, -1.6f), 90, new Vector3(1.0f, 0.85f, 0.45f), oak, new Color(0.3f, 0.3f, 0.32f));
        // Spans y 0.85 to 0.88, the height that the machine, mug and ornament are placed from. Its
        // x and z sizes are swapped against the cabinet's because the cabinet is turned 90 degrees
        // and this box is not.
        kit.Box(s, "CabinetTop", new Vector3(0.47f, 0.03f, 1.02f), new Vector3(2.7f, 0.865f, -1.6f), walnut, kit.Wood);
        Appliances.CoffeeMachine(kit, s, new Vector3(2.72f, 0.88f, -1.8f), 90);
        kit.Cylinder(s, "Mug", 0.04f, 0.1f, new Vector3(2.65f, 0.93f, -1.35f), new Color(0.95f, 0.8f, 0.3f), kit.Gloss, segments: 14);
        Furniture.Plant(kit, s, new Vector3(-2.55f, 0, 2.05f), 1.6f, new Color(0.82f, 0.5f, 0.32f), 109, withered: false);
        Furniture.Plant(kit, s, new Vector3(-2.55f, 0, -1.6f), 1.2f, new Color(0.3f, 0.32f, 0.35f), 110, withered: false);
        Furniture.PendantLight(kit, s, new Vector3(0.2f, 2.8f, 0.3f), new Color(0.95f, 0.85f, 0.55f), lit: true);

        PropVariants.Vase(kit, new Vector3(1.5f, 0.42f, 0.33f));
        PropVariants.Ornament(kit, new Vector3(2.75f, 0.88f, -1.15f), -90f);
        kit.InteriorSpot(1, new Vector3(-0.4f, 0, -1.4f));
        kit.InteriorSpot(2, new Vector3(1.9f, 0, 1.9f));
        // Must come before PlayerSpawn, which copies this camera's yaw and throws when there is
        // none.
        kit.FixedCamera(new Vector3(1.9f, 1.6f, -2.2f), new Vector3(-0.9f, 1.0f, 1.5f), new Color(0.1f, 0.1f, 0.12f));
        // The camera hangs against the front wall; a player standing right below it would be pressed into the wall.
        kit.PlayerSpawn(1.75f, -1.75f);
        return kit.Root;
    }
}
