#if RENDER_CHECK
using System.Numerics;
using Restorer.Engine.Rendering;
using Restorer.Engine.Scenes;

namespace Restorer.RenderCheck;

/// <summary>A furnished test room of primitives: floor, ceiling, walls with a window, table, chair, shelves, lamp, plant.</summary>
internal static class RoomBuilder
{
    public const float Width = 6f, Depth = 5f, Height = 2.8f;

    public static void Build(Scene scene, bool merge)
    {
        var sun = scene.CreateObject("Sun");
        sun.Transform.LookAt(new Vector3(0.4f, -1f, 0.6f));
        sun.With(new Light { Color = new Color(1f, 0.95f, 0.85f), Intensity = 0.9f });

        var cameraObject = scene.CreateObject("Camera");
        cameraObject.Transform.Position = new Vector3(0.3f, 1.6f, -2.1f);
        cameraObject.Transform.LookAt(new Vector3(-0.2f, 0.9f, 2f));
        cameraObject.With(new Camera { IsMain = true, FieldOfView = 65f, BackgroundColor = new Color(0.05f, 0.05f, 0.08f) });

        var room = scene.CreateObject("Room");
        var floorTexture = Checker(64, new Color(0.55f, 0.4f, 0.28f), new Color(0.48f, 0.34f, 0.23f));
        var floor = Mat("Floor", Color.White, floorTexture);
        floor.MainTextureScale = new Vector2(6, 5);
        var wall = Mat("Wall", new Color(0.85f, 0.82f, 0.74f));
        var ceiling = Mat("Ceiling", new Color(0.92f, 0.92f, 0.9f));
        var wood = Mat("Wood", new Color(0.5f, 0.33f, 0.2f));
        var metal = Mat("Metal", new Color(0.3f, 0.31f, 0.33f), glossiness: 0.6f);
        var fabric = Mat("Fabric", new Color(0.25f, 0.38f, 0.55f));
        var leaf = Mat("Leaf", new Color(0.2f, 0.5f, 0.22f));
        var pot = Mat("Pot", new Color(0.7f, 0.35f, 0.2f));
        var shade = Mat("Shade", new Color(0.95f, 0.85f, 0.6f));
        var bulb = new Material(Shader.Unlit, "Bulb") { Color = new Color(1f, 0.95f, 0.7f) };
        var glass = new Material(Shader.Transparent, "Glass") { Color = new Color(0.6f, 0.8f, 0.95f, 0.3f) };
        glass.SetFloat("_Glossiness", 0.8f);
        var books = new[] { Mat("BookRed", new Color(0.6f, 0.15f, 0.12f)), Mat("BookGreen", new Color(0.15f, 0.4f, 0.2f)), Mat("BookBlue", new Color(0.15f, 0.2f, 0.5f)), Mat("BookYellow", new Color(0.75f, 0.62f, 0.2f)) };

        var statics = room.Child("Static");
        Add(statics, "Floor", MeshPrimitives.Plane(Width, Depth, 4), floor, new Vector3(0, 0, 0));
        Add(statics, "Ceiling", MeshPrimitives.Plane(Width, Depth), ceiling, new Vector3(0, Height, 0), new Vector3(180, 0, 0));
        const float t = 0.1f;
        Add(statics, "WallBack", MeshPrimitives.Box(new Vector3(Width, Height, t)), wall, new Vector3(0, Height / 2, Depth / 2 + t / 2));
        Add(statics, "WallFront", MeshPrimitives.Box(new Vector3(Width, Height, t)), wall, new Vector3(0, Height / 2, -Depth / 2 - t / 2));
        Add(statics, "WallRight", MeshPrimitives.Box(new Vector3(t, Height, Depth)), wall, new Vector3(Width / 2 + t / 2, Height / 2, 0));
        // Left wall with a window opening 1.6 wide, from 0.9 to 2.1 high, centred on z = 0.
        const float wx = -Width / 2 - t / 2, ww = 1.6f, wy0 = 0.9f, wy1 = 2.1f;
        var side = (Depth - ww) / 2;
        Add(statics, "WallLeftA", MeshPrimitives.Box(new Vector3(t, Height, side)), wall, new Vector3(wx, Height / 2, -ww / 2 - side / 2));
        Add(statics, "WallLeftB", MeshPrimitives.Box(new Vector3(t, Height, side)), wall, new Vector3(wx, Height / 2, ww / 2 + side / 2));
        Add(statics, "WallLeftLow", MeshPrimitives.Box(new Vector3(t, wy0, ww)), wall, new Vector3(wx, wy0 / 2, 0));
        Add(statics, "WallLeftHigh", MeshPrimitives.Box(new Vector3(t, Height - wy1, ww)), wall, new Vector3(wx, (Height + wy1) / 2, 0));
        Add(statics, "Sill", MeshPrimitives.Box(new Vector3(0.25f, 0.04f, ww + 0.1f)), wood, new Vector3(wx + 0.1f, wy0 + 0.02f, 0));

        var table = statics.Child("Table", new Vector3(-0.4f, 0, 1f));
        Add(table, "Top", MeshPrimitives.Box(new Vector3(1.4f, 0.05f, 0.8f)), wood, new Vector3(0, 0.75f, 0));
        foreach (var (x, z) in new[] { (-0.64f, -0.34f), (0.64f, -0.34f), (-0.64f, 0.34f), (0.64f, 0.34f) })
            Add(table, "Leg", MeshPrimitives.Box(new Vector3(0.06f, 0.725f, 0.06f)), wood, new Vector3(x, 0.3625f, z));

        var chair = statics.Child("Chair", new Vector3(-0.4f, 0, 0.3f));
        Add(chair, "Seat", MeshPrimitives.Box(new Vector3(0.45f, 0.05f, 0.45f)), fabric, new Vector3(0, 0.45f, 0));
        Add(chair, "Back", MeshPrimitives.Box(new Vector3(0.45f, 0.5f, 0.05f)), fabric, new Vector3(0, 0.72f, -0.2f));
        foreach (var (x, z) in new[] { (-0.2f, -0.2f), (0.2f, -0.2f), (-0.2f, 0.2f), (0.2f, 0.2f) })
            Add(chair, "Leg", MeshPrimitives.Cylinder(0.02f, 0.45f, 10), metal, new Vector3(x, 0.225f, z));

        var shelf = statics.Child("Shelf", new Vector3(2.2f, 0, 1.8f));
        shelf.Transform.LocalEulerAngles = new Vector3(0, 90, 0);
        Add(shelf, "SideL", MeshPrimitives.Box(new Vector3(0.04f, 2f, 0.35f)), wood, new Vector3(-0.6f, 1f, 0));
        Add(shelf, "SideR", MeshPrimitives.Box(new Vector3(0.04f, 2f, 0.35f)), wood, new Vector3(0.6f, 1f, 0));
        var random = new Random(7);
        for (var level = 0; level < 5; level++)
        {
            var y = 0.05f + level * 0.45f;
            Add(shelf, "Board", MeshPrimitives.Box(new Vector3(1.2f, 0.03f, 0.35f)), wood, new Vector3(0, y, 0));
            if (level == 4) break;
            for (var x = -0.55f; x < 0.5f; x += 0.05f + (float)random.NextDouble() * 0.02f)
            {
                var h = 0.22f + (float)random.NextDouble() * 0.15f;
                Add(shelf, "Book", MeshPrimitives.Box(new Vector3(0.04f, h, 0.25f)), books[random.Next(books.Length)], new Vector3(x, y + 0.015f + h / 2, 0));
            }
        }

        var lamp = statics.Child("Lamp", new Vector3(-0.8f, 0.775f, 1.2f));
        Add(lamp, "Base", MeshPrimitives.Cylinder(0.1f, 0.03f, 20), metal, new Vector3(0, 0.015f, 0));
        Add(lamp, "Stem", MeshPrimitives.Cylinder(0.012f, 0.4f, 8), metal, new Vector3(0, 0.23f, 0));
        Add(lamp, "Shade", MeshPrimitives.Cone(0.16f, 0.07f, 0.18f, 24), shade, new Vector3(0, 0.46f, 0));
        Add(lamp, "Bulb", MeshPrimitives.Sphere(0.04f, 12, 8), bulb, new Vector3(0, 0.4f, 0));

        var plant = statics.Child("Plant", new Vector3(2.3f, 0, -1.9f));
        Add(plant, "Pot", MeshPrimitives.Cone(0.14f, 0.2f, 0.35f, 20), pot, new Vector3(0, 0.175f, 0));
        for (var i = 0; i < 6; i++)
        {
            var a = i * MathF.Tau / 6;
            Add(plant, "Leaves", MeshPrimitives.Sphere(0.16f, 14, 10), leaf, new Vector3(MathF.Cos(a) * 0.12f, 0.5f + (i % 2) * 0.15f, MathF.Sin(a) * 0.12f));
        }

        // The pane is not part of the static batch: it is transparent and drawn on its own, back to front.
        Add(room, "WindowPane", MeshPrimitives.Box(new Vector3(0.02f, wy1 - wy0, ww)), glass, new Vector3(wx, (wy0 + wy1) / 2, 0));
        Add(room, "Vase", MeshPrimitives.Cylinder(0.06f, 0.25f, 20), glass, new Vector3(0.0f, 0.9f, 1.1f));

        if (merge) statics.With(new StaticBatch());
    }

    private static Material Mat(string name, Color color, Texture2D? texture = null, float glossiness = 0.1f)
    {
        var m = new Material(Shader.Lit, name) { Color = color, MainTexture = texture };
        m.SetFloat("_Glossiness", glossiness);
        return m;
    }

    private static void Add(SceneObject parent, string name, Mesh mesh, Material material, Vector3 at, Vector3? euler = null)
    {
        var obj = parent.Child(name, at);
        if (euler is { } e) obj.Transform.LocalEulerAngles = e;
        obj.With(new MeshFilter(mesh)).With(new MeshRenderer(material));
    }

    private static Texture2D Checker(int size, Color a, Color b)
    {
        var texture = new Texture2D(size, size, null, "Checker");
        for (var y = 0; y < size; y++)
            for (var x = 0; x < size; x++)
                texture.SetPixel(x, y, (x / (size / 2) + y / (size / 2)) % 2 == 0 ? a : b);
        return texture;
    }
}
#endif
