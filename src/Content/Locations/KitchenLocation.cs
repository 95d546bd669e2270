using System.Numerics;
using Restorer.Content.Textures;
using Restorer.Engine.Rendering;
using Restorer.Engine.Scenes;

namespace Restorer.Content.Locations;

/// <summary>A neglected kitchen: a run of units with sink and cooker under the window, fridge, table and chairs, tiles, and dirty dishes.</summary>
public static class KitchenLocation
{
    public static SceneObject Build()
    {
        var kit = new LocationKit("Kitchen", 5.2f, 4.4f, 2.7f, dust: 0.75f);
        var random = new Random(301);
        var floor = LocationKit.Lit("KitchenFloor", GeneratedTextures.Tiles(302, new Color(0.82f, 0.8f, 0.74f), new Color(0.45f, 0.43f, 0.4f), 4), 0.35f);
        var walls = LocationKit.Lit("KitchenWalls", GeneratedTextures.Carpet(303, new Color(0.93f, 0.9f, 0.8f)), 0.05f);
        var splashback = LocationKit.Lit("KitchenSplashback", GeneratedTextures.Tiles(304, new Color(0.72f, 0.85f, 0.85f), new Color(0.85f, 0.85f, 0.82f), 4), 0.5f);
        var worktop = LocationKit.Lit("KitchenWorktop", GeneratedTextures.Concrete(305, new Color(0.8f, 0.78f, 0.74f)), 0.3f);
        var view = new Material(Shader.Unlit, "KitchenView") { MainTexture = GeneratedTextures.View(306, new Color(0.4f, 0.64f, 0.93f), new Color(0.9f, 0.93f, 0.95f)) };
        var s = kit.Static;
        var backZ = kit.Depth / 2;

        // The window starts above the splashback and the sink sits under it, clear of the cooker.
        var window = kit.Open(Wall.Back, -1.65f, 1.2f, 1.42f, 2.35f);
        var door = kit.Open(Wall.Back, 1.85f, 0.85f, 0f, 2.05f);
        kit.Shell(floor, 1.2f, walls, Color.White, 0.8f, new Color(0.9f, 0.88f, 0.8f), new Color(0.45f, 0.43f, 0.4f));
        Openings.Window(kit, window, 1, view, new Color(0.92f, 0.92f, 0.9f), dirty: true);
        Openings.Door(kit, door, new Color(0.75f, 0.72f, 0.62f), new Color(0.9f, 0.88f, 0.82f));

        // The run along the back wall, left to right: units with the sink, cooker, units, fridge.
        var runZ = backZ - Appliances.CounterDepth / 2;
        var cream = new Color(0.86f, 0.82f, 0.7f);
        var stone = new Color(0.85f, 0.83f, 0.8f);
        Appliances.BaseUnits(kit, s, new Vector3(-1.9f, 0, runZ), 0, 1.4f, cream, stone, worktop);
        Appliances.Sink(kit, s, new Vector3(-1.65f, 0, runZ - 0.02f), 0, new Color(0.4f, 0.42f, 0.4f));
        Appliances.Stove(kit, s, new Vector3(-0.9f, 0, runZ), 0, new Color(0.9f, 0.9f, 0.88f), withRings: false);
        // The hob's greasy top is cleaned on its own, so it stays out of the merge; its rings lie flush in it, under the dirt.
        kit.Single("Stove_1", new Vector3(-0.9f, Appliances.CounterHeight + 0.004f, runZ), 0, kit.Gloss, Appliances.HobTop(kit, 0.56f, Appliances.CounterDepth - 0.06f));
        Appliances.BaseUnits(kit, s, new Vector3(0.0f, 0, runZ), 0, 1.2f, cream, stone, worktop);
        Appliances.Fridge(kit, s, new Vector3(0.95f, 0, backZ - 0.32f), 0, new Color(0.92f, 0.92f, 0.9f));
        kit.Part(s, "Splashback", Shapes.Box(new Vector3(3.2f, 0.5f, 0.01f), kit.Aged(Color.White), 0.6f, new Vector3(-1.0f, 1.15f, backZ - 0.005f), alignGrain: false), splashback, Vector3.Zero);
        Appliances.WallUnits(kit, s, Wall.Back, 0.0f, 1.5f, 1.2f, cream);

        // Dishes nobody washed and a kettle on the worktop.
        var top = Appliances.CounterHeight;
        for (var i = 0; i < 5; i++)
            kit.Cylinder(s, "Plate", 0.12f, 0.012f, new Vector3(-1.67f + i * 0.01f, top + 0.01f + i * 0.014f, runZ - 0.03f), new Color(0.95f, 0.94f, 0.9f), kit.Gloss, segments: 18);
        // The pan waits on the worktop beside the cooker, not on the hob whose grease the player wipes.
        kit.Cylinder(s, "Pan", 0.12f, 0.07f, new Vector3(-0.3f, top + 0.035f, runZ - 0.1f), new Color(0.2f, 0.2f, 0.21f), kit.Gloss, segments: 18);
        kit.Box(s, "PanHandle", new Vector3(0.2f, 0.02f, 0.03f), new Vector3(-0.1f, top + 0.06f, runZ - 0.14f), new Color(0.1f, 0.1f, 0.1f), kit.Gloss, new Vector3(0, 15, 0));
        kit.Cylinder(s, "Kettle", 0.08f, 0.2f, new Vector3(-2.15f, top + 0.1f, runZ + 0.05f), new Color(0.75f, 0.2f, 0.15f), kit.Gloss, segments: 16);
        kit.Box(s, "BreadBin", new Vector3(0.4f, 0.2f, 0.25f), new Vector3(0.3f, top + 0.1f, runZ + 0.12f), new Color(0.3f, 0.45f, 0.4f), kit.Gloss);
        Furniture.Cabinet(kit, s, new Vector3(-2.35f, 0, -0.9f), -90, new Vector3(1.0f, 1.9f, 0.45f), cream, new Color(0.6f, 0.6f, 0.6f));

        // Table and chairs in the middle; the table top is a surface later made cleanable.
        var tableAt = new Vector3(0.2f, 0, -0.35f);
        var tableSize = new Vector3(1.2f, 0.76f, 0.8f);
        var pine = new Color(0.74f, 0.58f, 0.4f);
        Furniture.Table(kit, s, "DiningTable", tableAt, 0, tableSize, pine, withTop: false);
        Furniture.TableTop(kit, "Table_1", tableAt, 0, tableSize, pine);
        Furniture.Chair(kit, s, tableAt + new Vector3(-0.3f, 0, 0.62f), 180, pine, pine);
        Furniture.Chair(kit, s, tableAt + new Vector3(0.35f, 0, 0.7f), 165, pine, pine);
        Furniture.Chair(kit, s, tableAt + new Vector3(-0.85f, 0, -0.1f), 100, pine, pine);
        // The table top is left bare for wiping; what was dumped on it sits on the chairs and the floor around it.
        var seat = new Vector3(0, 0.47f, 0);
        Appliances.Papers(kit, s, tableAt + new Vector3(-0.85f, 0, -0.1f) + seat, 2, random, 0.04f);
        Furniture.PendantLight(kit, s, new Vector3(0.2f, 2.7f, -0.35f), new Color(0.85f, 0.84f, 0.8f), lit: false);
        Furniture.Plant(kit, s, new Vector3(-2.45f, top, runZ + 0.1f), 0.5f, new Color(0.7f, 0.4f, 0.3f), 307, withered: true);
        kit.Solid(kit.Box(s, "Bin", new Vector3(0.35f, 0.6f, 0.35f), new Vector3(2.25f, 0.3f, 0.2f), new Color(0.55f, 0.56f, 0.58f), kit.Gloss), new Vector3(0.35f, 0.6f, 0.35f), Vector3.Zero);
        kit.Part(s, "Grime", Shapes.Quad(1.6f, 0.6f, Color.White), kit.Smudge, kit.WallPoint(Wall.Back, 0.0f, 2.45f, -0.003f), LocationKit.WallEuler(Wall.Back));

        Trash.Bag(kit, new Vector3(1.6f, 0, 1.45f), 0, new Color(0.15f, 0.15f, 0.17f));
        Trash.Bag(kit, new Vector3(2.0f, 0, 0.75f), 40, new Color(0.2f, 0.3f, 0.2f));
        Trash.Carton(kit, new Vector3(-1.6f, 0, -0.1f), 15, new Vector3(0.4f, 0.3f, 0.3f));
        Trash.Bottle(kit, new Vector3(0.9f, 0, -1.2f), 70, lying: true, new Color(0.25f, 0.4f, 0.2f));
        Trash.Bottle(kit, tableAt + new Vector3(0.75f, 0, 0.1f), 0, lying: false, new Color(0.5f, 0.3f, 0.12f));
        Trash.Can(kit, new Vector3(-0.4f, 0, -1.3f), 10, crushed: true, new Color(0.85f, 0.7f, 0.1f));
        Trash.Cup(kit, new Vector3(0.5f, top, runZ - 0.2f), 0, lying: false);
        Trash.PizzaBox(kit, tableAt + new Vector3(-0.3f, 0, 0.62f) + seat, -10);
        Trash.Paper(kit, new Vector3(-0.9f, 0, -1.5f), 30, 308);
        Trash.Paper(kit, new Vector3(1.4f, 0, -0.6f), 0, 309);

        kit.FloorSplat(-0.9f, 1.3f, 0.55f, new Color(0.45f, 0.32f, 0.15f, 0.85f), 310, 10);
        kit.FloorSplat(0.5f, 0.6f, 0.5f, new Color(0.35f, 0.3f, 0.25f, 0.8f), 311, 100);
        kit.FloorSplat(-1.2f, -0.9f, 0.45f, new Color(0.5f, 0.2f, 0.12f, 0.75f), 312, 200);
        kit.WallSplat(Wall.Back, -0.45f, 1.25f, 0.35f, new Color(0.5f, 0.35f, 0.15f, 0.8f), 313).Transform.LocalPosition += new Vector3(0, 0, -0.01f);
        kit.WallSplat(Wall.Left, 0.9f, 1.3f, 0.45f, new Color(0.4f, 0.35f, 0.25f, 0.7f), 314);

        // The vase stands behind the pan, clear of the splash on the tiles above the worktop.
        PropVariants.Vase(kit, new Vector3(-0.08f, top, runZ + 0.12f));
        PropVariants.Mug(kit, new Vector3(0.02f, top, runZ - 0.05f));
        kit.InteriorSpot(1, kit.WallPoint(Wall.Left, 0.6f, 1.5f, -0.02f), -90);
        kit.InteriorSpot(2, new Vector3(2.0f, 0, -1.2f));
        kit.FixedCamera(new Vector3(1.9f, 1.6f, -1.85f), new Vector3(-0.9f, 0.9f, 1.4f), new Color(0.08f, 0.08f, 0.09f));
        return kit.Root;
    }
}
