using Restorer.Engine.Physics;
using System.Numerics;
using Restorer.Content.Textures;
using Restorer.Engine.Rendering;
using Restorer.Engine.Scenes;

namespace Restorer.Content.Locations;

/// <summary>
/// Builds one location template: the root with its caches and fixed camera, a "Static" child whose meshes are
/// merged by material when the copy wakes, and the shared materials that keep the merge down to a few draws.
/// </summary>
internal sealed class LocationKit
{
    public const float WallThickness = 0.12f;
    public const string StaticName = "Static";

    private static readonly Color DustGrey = new(0.52f, 0.5f, 0.47f);
    private readonly List<Opening> _openings = new();
    private readonly Dictionary<string, int> _counts = new(StringComparer.Ordinal);

    public LocationKit(string name, float width, float depth, float height, float dust)
    {
        Width = width;
        Depth = depth;
        Height = height;
        Dust = dust;
        Root = SceneObject.CreateTemplate(name);
        foreach (var cache in LocationsContent.CacheNames) Root.Child(cache);
        Static = Root.Child(StaticName).With(new StaticBatch());
        AddRoomColliders();

        Paint = Lit("Paint", null, 0.12f);
        Gloss = Lit("Gloss", null, 0.55f);
        Wood = Lit("Wood", GeneratedTextures.WoodGrain(11), 0.2f);
        Fabric = Lit("Fabric", GeneratedTextures.Carpet(12, new Color(0.95f, 0.95f, 0.95f)), 0.02f);
        Glow = new Material(Shader.Unlit, "Glow");
        Glass = new Material(Shader.Transparent, "Glass") { Color = new Color(0.75f, 0.85f, 0.9f, 0.22f) };
        Glass.SetFloat("_Glossiness", 0.85f);
        Shadow = new Material(Shader.Transparent, "Shadow") { MainTexture = GeneratedTextures.SoftShadow() };
        Shadow.SetFloat("_Glossiness", 0f);
        Grime = new Material(Shader.Transparent, "Grime") { MainTexture = GeneratedTextures.Grime(13), Color = new Color(0.42f, 0.37f, 0.28f, 0.6f) };
        Grime.SetFloat("_Glossiness", 0f);
        Smudge = new Material(Shader.Transparent, "Smudge") { MainTexture = GeneratedTextures.GrimePatch(14), Color = new Color(0.36f, 0.32f, 0.25f, 0.7f) };
        Smudge.SetFloat("_Glossiness", 0f);
    }

    public SceneObject Root { get; }

    // The room's floor, ceiling and walls stop the player; each piece of furniture brings its own box (see Solid).
    private void AddRoomColliders()
    {
        const float thick = 0.5f;
        var collision = Root.Child("Collision");
        collision.Child("Floor").With(new BoxCollider { Center = new Vector3(0, -thick / 2, 0), Size = new Vector3(Width + 2 * thick, thick, Depth + 2 * thick) });
        collision.Child("Ceiling").With(new BoxCollider { Center = new Vector3(0, Height + thick / 2, 0), Size = new Vector3(Width + 2 * thick, thick, Depth + 2 * thick) });
        collision.Child("WallBack").With(new BoxCollider { Center = new Vector3(0, Height / 2, Depth / 2 + thick / 2), Size = new Vector3(Width + 2 * thick, Height, thick) });
        collision.Child("WallFront").With(new BoxCollider { Center = new Vector3(0, Height / 2, -Depth / 2 - thick / 2), Size = new Vector3(Width + 2 * thick, Height, thick) });
        collision.Child("WallLeft").With(new BoxCollider { Center = new Vector3(-Width / 2 - thick / 2, Height / 2, 0), Size = new Vector3(thick, Height, Depth) });
        collision.Child("WallRight").With(new BoxCollider { Center = new Vector3(Width / 2 + thick / 2, Height / 2, 0), Size = new Vector3(thick, Height, Depth) });
    }

    /// <summary>Everything under here never moves and is merged; objects later issues act on stay outside it.</summary>
    public SceneObject Static { get; }

    public float Width { get; }
    public float Depth { get; }
    public float Height { get; }

    /// <summary>How neglected the place is, 0 (tidy) to 1: colours drift towards dusty grey.</summary>
    public float Dust { get; }

    /// <summary>Untextured, matte; the vertex tint is the colour.</summary>
    public Material Paint { get; }

    /// <summary>Untextured and shiny: metal, ceramic, plastic, screens.</summary>
    public Material Gloss { get; }

    public Material Wood { get; }
    public Material Fabric { get; }

    /// <summary>Unlit: bulbs, screens, the view outside.</summary>
    public Material Glow { get; }

    public Material Glass { get; }
    public Material Shadow { get; }

    /// <summary>See-through dirt that covers a whole surface, such as a window pane.</summary>
    public Material Grime { get; }

    /// <summary>A grimy patch with soft edges, for walls.</summary>
    public Material Smudge { get; }

    public IReadOnlyList<Opening> Openings => _openings;

    /// <summary>A lit material with an optional texture.</summary>
    public static Material Lit(string name, Texture2D? texture, float glossiness)
    {
        var material = new Material(Shader.Lit, name) { MainTexture = texture };
        material.SetFloat("_Glossiness", glossiness);
        return material;
    }

    /// <summary>The colour after years without care.</summary>
    public Color Aged(Color c)
    {
        var k = 1f - 0.12f * Dust;
        var grey = Color.Lerp(c, DustGrey, 0.3f * Dust);
        return new Color(grey.R * k, grey.G * k, grey.B * k, c.A);
    }

    public SceneObject Group(SceneObject parent, string name, Vector3 at, float yaw = 0f)
    {
        var group = parent.Child(name, at);
        if (yaw != 0f) group.Transform.LocalEulerAngles = new Vector3(0, yaw, 0);
        return group;
    }

    /// <summary>An object drawing <paramref name="mesh"/> with <paramref name="material"/>.</summary>
    public SceneObject Part(SceneObject parent, string name, Mesh mesh, Material material, Vector3 at, Vector3? euler = null)
    {
        var part = parent.Child(name, at);
        if (euler is { } e) part.Transform.LocalEulerAngles = e;
        return part.With(new MeshFilter(mesh)).With(new MeshRenderer(material));
    }

    public SceneObject Box(SceneObject parent, string name, Vector3 size, Vector3 at, Color color, Material? material = null, Vector3? euler = null, float tile = 0.5f)
        => Part(parent, name, Shapes.Box(size, Aged(color), tile), material ?? Paint, at, euler);

    public SceneObject Cylinder(SceneObject parent, string name, float radius, float height, Vector3 at, Color color, Material? material = null, Vector3? euler = null, int segments = 16)
        => Part(parent, name, Shapes.Cylinder(radius, height, Aged(color), segments), material ?? Paint, at, euler);

    public SceneObject Cone(SceneObject parent, string name, float bottom, float top, float height, Vector3 at, Color color, Material? material = null, int segments = 16)
        => Part(parent, name, Shapes.Cone(bottom, top, height, Aged(color), segments), material ?? Paint, at);

    public SceneObject Sphere(SceneObject parent, string name, float radius, Vector3 at, Color color, Material? material = null, Vector3? scale = null, int segments = 12)
    {
        var part = Part(parent, name, Shapes.Sphere(radius, Aged(color), segments, Math.Max(6, segments * 2 / 3)), material ?? Paint, at);
        if (scale is { } s) part.Transform.LocalScale = s;
        return part;
    }

    /// <summary>A soft dark patch on the floor (or a shelf) under something standing there.</summary>
    public void ContactShadow(SceneObject parent, Vector3 at, float width, float depth, float yaw = 0f)
        => Part(parent, "Shadow", Shapes.Quad(width, depth, Color.White), Shadow, at, new Vector3(90, yaw, 0));

    /// <summary>A separate, single-renderer object under the root, baked from pieces (trash, cleanable surfaces).</summary>
    public SceneObject Single(string name, Vector3 at, float yaw, Material material, params Piece[] pieces)
    {
        var obj = Root.Child(name, at);
        if (yaw != 0f) obj.Transform.LocalEulerAngles = new Vector3(0, yaw, 0);
        return obj.With(new MeshFilter(Shapes.Combine(name, pieces))).With(new MeshRenderer(material));
    }

    /// <summary>A stain decal under the root: a ragged blob, 3 mm off its surface, facing along <paramref name="euler"/>'s -Z.</summary>
    public SceneObject Splat(string kind, Vector3 at, Vector3 euler, float size, Color color, int seed)
    {
        var material = new Material(Shader.Transparent, $"Splat_{seed}") { MainTexture = GeneratedTextures.Splat(seed), Color = color };
        material.SetFloat("_Glossiness", 0.3f);
        return Part(Root, Numbered($"Splat_{kind}"), Shapes.Quad(size, size, Color.White), material, at, euler);
    }

    /// <summary>A splat on the floor, <paramref name="height"/> being the top of whatever floor covering is there.</summary>
    public SceneObject FloorSplat(float x, float z, float size, Color color, int seed, float yaw = 0f, float height = 0f)
        => Splat("Floor", new Vector3(x, height + 0.003f, z), new Vector3(90, yaw, 0), size, color, seed);

    public SceneObject WallSplat(Wall wall, float along, float y, float size, Color color, int seed)
        => Splat("Wall", WallPoint(wall, along, y, -0.003f), WallEuler(wall), size, color, seed);

    /// <summary>"<paramref name="prefix"/>_1", "_2" ... in the order asked for.</summary>
    public string Numbered(string prefix)
    {
        _counts.TryGetValue(prefix, out var n);
        _counts[prefix] = ++n;
        return $"{prefix}_{n}";
    }

    /// <summary>A marker where an interior item may later be placed.</summary>
    public SceneObject InteriorSpot(int index, Vector3 at, float yaw = 0f) => Group(Root, $"InteriorSpot_{index}", at, yaw);

    /// <summary>
    /// Makes <paramref name="piece"/> solid with a box collider in its own frame, on a "Collider" child so it follows
    /// the piece wherever it is put; the box stands on the piece's origin unless <paramref name="center"/> says otherwise.
    /// </summary>
    public SceneObject Solid(SceneObject piece, Vector3 size, Vector3? center = null)
    {
        piece.Child("Collider").With(new BoxCollider { Center = center ?? new Vector3(0, size.Y / 2, 0), Size = size });
        return piece;
    }

    /// <summary>Where the player first stands, on the floor and facing the way the fixed camera looks.</summary>
    public SceneObject PlayerSpawn(float x, float z)
    {
        var camera = Root.Transform.Find("FixedCamera") ?? throw new InvalidOperationException("The fixed camera comes first.");
        var spawn = Root.Child("PlayerSpawn", new Vector3(x, 0, z));
        spawn.Transform.LocalEulerAngles = new Vector3(0, camera.EulerAngles.Y, 0);
        return spawn;
    }

    public void FixedCamera(Vector3 position, Vector3 lookAt, Color background)
    {
        var camera = Root.Child("FixedCamera", position);
        camera.Transform.LookAt(lookAt);
        camera.With(new Camera { IsMain = true, FieldOfView = 60f, BackgroundColor = background });
    }

    /// <summary>A point on a wall's inner face: along the wall, at a height, <paramref name="into"/> metres into the wall (negative: into the room).</summary>
    public Vector3 WallPoint(Wall wall, float along, float y, float into = 0f) => wall switch
    {
        Wall.Back => new Vector3(along, y, Depth / 2 + into),
        Wall.Front => new Vector3(along, y, -Depth / 2 - into),
        Wall.Left => new Vector3(-Width / 2 - into, y, along),
        _ => new Vector3(Width / 2 + into, y, along),
    };

    /// <summary>The rotation that turns local -Z into the room and local +Z into the wall.</summary>
    public static Vector3 WallEuler(Wall wall) => wall switch
    {
        Wall.Back => Vector3.Zero,
        Wall.Front => new Vector3(0, 180, 0),
        Wall.Left => new Vector3(0, -90, 0),
        _ => new Vector3(0, 90, 0),
    };

    /// <summary>A group on a wall whose local frame has X along the wall, Y up and -Z into the room.</summary>
    public SceneObject OnWall(SceneObject parent, string name, Wall wall, float along, float y, float into = 0f)
    {
        var group = parent.Child(name, WallPoint(wall, along, y, into));
        group.Transform.LocalEulerAngles = WallEuler(wall);
        return group;
    }

    /// <summary>Cuts an opening into a wall before <see cref="Shell"/> builds it.</summary>
    public Opening Open(Wall wall, float center, float width, float bottom, float top)
    {
        var opening = new Opening(wall, center, width, bottom, top);
        _openings.Add(opening);
        return opening;
    }

    /// <summary>Floor, ceiling, four walls with their openings, and skirting boards.</summary>
    public void Shell(Material floor, float floorTile, Material walls, Color wallColor, float wallTile, Color ceiling, Color skirting)
    {
        var shell = Static.Child("Shell");
        Part(shell, "Floor", Shapes.Box(new Vector3(Width, 0.1f, Depth), Color.White, floorTile, alignGrain: false), floor, new Vector3(0, -0.05f, 0));
        Part(shell, "Ceiling", Shapes.Box(new Vector3(Width, 0.1f, Depth), Aged(ceiling)), Paint, new Vector3(0, Height + 0.05f, 0));
        foreach (var wall in new[] { Wall.Back, Wall.Front, Wall.Left, Wall.Right })
        {
            var frontBack = wall is Wall.Back or Wall.Front;
            var length = frontBack ? Width + 2 * WallThickness : Depth;
            // Front and right walls run against the world axis in their own frame.
            var sign = wall is Wall.Front or Wall.Right ? -1f : 1f;
            var frame = OnWall(shell, $"Wall{wall}", wall, 0, 0);
            var holes = _openings.Where(o => o.Wall == wall)
                .Select(o => (From: sign * o.Center - o.Width / 2, To: sign * o.Center + o.Width / 2, o.Bottom, o.Top))
                .OrderBy(h => h.From).ToList();
            var x = -length / 2;
            foreach (var hole in holes)
            {
                WallBlock(frame, x, hole.From, 0, Height);
                WallBlock(frame, hole.From, hole.To, 0, hole.Bottom);
                WallBlock(frame, hole.From, hole.To, hole.Top, Height);
                x = hole.To;
            }

            WallBlock(frame, x, length / 2, 0, Height);

            // Skirting stops short of the corners and openings so no two boards share a face.
            var inner = frontBack ? Width / 2 : Depth / 2 - 0.02f;
            var start = -inner;
            foreach (var hole in holes.Where(h => h.Bottom < 0.1f).Append((From: inner, To: inner, Bottom: 0f, Top: 0f)))
            {
                var end = Math.Min(hole.From - 0.06f, inner);
                if (end - start > 0.05f)
                    Box(frame, "Skirting", new Vector3(end - start, 0.09f, 0.02f), new Vector3((start + end) / 2, 0.045f, -0.01f), skirting, Paint);
                start = hole.To + 0.06f;
            }
        }

        void WallBlock(SceneObject frame, float x0, float x1, float y0, float y1)
        {
            if (x1 - x0 < 0.001f || y1 - y0 < 0.001f) return;
            var centre = new Vector3((x0 + x1) / 2, (y0 + y1) / 2, WallThickness / 2);
            Part(frame, "Block", Shapes.Box(new Vector3(x1 - x0, y1 - y0, WallThickness), Aged(wallColor), wallTile, centre, alignGrain: false), walls, Vector3.Zero);
        }
    }
}
