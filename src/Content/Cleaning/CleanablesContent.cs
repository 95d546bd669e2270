using System.Numerics;
using Restorer.Content.Locations;
using Restorer.Content.Player;
using Restorer.Content.Textures;
using Restorer.Engine.Painting;
using Restorer.Engine.Physics;
using Restorer.Engine.Rendering;
using Restorer.Engine.Scenes;
using Restorer.World.Cleaning;
using Cleanable = Restorer.World.Cleaning.Cleaning;

namespace Restorer.Content.Cleaning;

/// <summary>
/// Makes the named surfaces of a location template cleanable: every direct child of the root whose name
/// starts with one of <see cref="Kinds"/>' prefixes and that has a mesh gets a <see cref="Cleanable"/>
/// with two or three generated dirt layers over its face, a highlight, a blink, the swipe brush, a camera
/// socket and an inactive outline, and is listed in the location's <see cref="CleanableWindowsCache"/>.
/// </summary>
public static class CleanablesContent
{
    public const string CacheName = "CleanableWindowsCache";

    /// <summary>Name prefixes of cleanable objects and the dirt layers each kind gets, top layer first.</summary>
    public static readonly IReadOnlyList<(string Prefix, DirtKind[] Layers)> Kinds = new[]
    {
        ("Window_", new[] { DirtKind.Dust, DirtKind.Grime, DirtKind.Streaks }),
        ("Mirror_", new[] { DirtKind.Streaks, DirtKind.Grime }),
        ("Table_", new[] { DirtKind.Dust, DirtKind.Stains }),
        ("Picture_", new[] { DirtKind.Dust, DirtKind.Grime }),
        ("Painting_", new[] { DirtKind.Dust, DirtKind.Grime }),
        ("Stove_", new[] { DirtKind.Grease, DirtKind.Grime, DirtKind.Dust }),
    };

    private const float TexelsPerMetre = 420f;

    // How far a top's close-up view leans from straight down, towards the object's front.
    private static readonly float TopTilt = 35f * MathF.PI / 180f;

    // The close-up frames the face for a 4:3 window, so wider windows only add room around it.
    private const float NarrowestAspect = 4f / 3f;
    private const float ViewMargin = 0.08f;
    private const int MinTexels = 256;
    private const int MaxTexels = 512;

    // Three crossed quads read as a round glint from any side, where one flat quad turns edge-on over a table.
    private static readonly Mesh ParticleMesh = Shapes.Combine("Glint",
        new Piece(Shapes.Quad(1f, 1f, Color.White), Vector3.Zero),
        new Piece(Shapes.Quad(1f, 1f, Color.White), Vector3.Zero, new Vector3(0, 90, 0)),
        new Piece(Shapes.Quad(1f, 1f, Color.White), Vector3.Zero, new Vector3(90, 0, 0)));

    private static readonly Texture2D SparkleTexture = SheenTextures.Sparkle();

    /// <summary>Makes the location's cleanable objects; returns the cache that lists them. Ids are "&lt;object name&gt;", unique as the names are.</summary>
    public static CleanableWindowsCache Apply(SceneObject locationRoot)
    {
        var cache = FindCache(locationRoot);
        var seed = StableSeed(locationRoot.Name);
        foreach (var child in locationRoot.Transform.Children.Select(t => t.SceneObject).ToArray())
        {
            var kind = Kinds.FirstOrDefault(k => child.Name.StartsWith(k.Prefix, StringComparison.Ordinal));
            if (kind.Layers == null || child.GetComponent<Cleanable>() != null) continue;
            if (child.GetComponent<MeshFilter>()?.Mesh is not { } mesh) continue;
            seed = seed * 31 + 7;
            cache.WindowsOnScene.Add(Build(child, mesh, kind.Layers, seed));
        }

        return cache;
    }

    /// <summary>Makes one object cleanable over the face of <paramref name="mesh"/>, with the given layers top first.</summary>
    public static Cleanable Build(SceneObject target, Mesh mesh, IReadOnlyList<DirtKind> layers, int seed)
    {
        var face = Face.Of(mesh.Bounds);
        // A dirty overlay authored on the object would sit over the layers and never come off.
        foreach (var overlay in target.Transform.Children.Where(c => c.SceneObject.Name == "Dirt").ToArray())
            overlay.SceneObject.SetActive(false);

        var radius = Math.Clamp(0.07f * MathF.Sqrt(face.Width * face.Height), 0.045f, 0.09f);
        var config = new CMConfigSO { Config = { Radius = radius, BlinkDuration = 0.6f } };
        if (target.GetComponent<Collider>() is not { } collider)
        {
            var box = new BoxCollider { Center = mesh.Bounds.Center, Size = Vector3.Max(mesh.Bounds.Size, new Vector3(0.02f)) };
            target.AddComponent(box);
            collider = box;
        }

        var root = target.Child("Cleaning");
        var cmLayers = new List<CMLayer>();
        var width = Texels(face.Width);
        var height = Texels(face.Height);
        for (var i = 0; i < layers.Count; i++)
        {
            // Layer 0 lies outermost; the deeper layers sit a hair closer to the surface.
            var lift = 0.0015f + 0.0008f * (layers.Count - 1 - i);
            cmLayers.Add(Layer(root, face, i, layers.Count, layers[i], seed + i * 101, width, height, lift));
        }

        var blink = Blink(root, face, 0.0015f + 0.0008f * layers.Count + 0.0005f);
        var swipe = Swipe(root, face, radius);
        var complete = root.Child("CompleteEffect", face.Point(0.01f));
        complete.Transform.LocalRotation = Look(face.Normal, face.Up);
        var burst = new CMParticles { _mesh = ParticleMesh, _material = Sparkle(), _burstCount = 40, _speed = 0.45f, _size = 0.035f, _lifetime = 0.6f };
        complete.With(burst);
        var completeEffect = new CMCompleteEffect { _particleSystem = burst };
        complete.With(completeEffect);

        var (socketAt, socketForward) = Socket(face);
        var socket = root.Child("CameraSocket", socketAt);
        socket.Transform.LocalRotation = Look(socketForward, face.Up);

        // In front of the face and of its frame, a little larger: a glowing rim that reads from across the room.
        var outline = root.Child("Outline", face.Point(0.05f));
        outline.Transform.LocalRotation = face.Rotation;
        outline.With(new MeshFilter(White(MeshPrimitives.Quad(face.Width + 0.08f, face.Height + 0.08f))))
            .With(new MeshRenderer(new Material(Shader.Transparent, "CleaningOutline") { Color = new Color(1f, 0.85f, 0.3f, 0.95f), MainTexture = DirtTextures.Rim(inner: 0.06f) }));
        outline.SetActive(false);

        var cleaning = new Cleanable
        {
            _config = config,
            _layers = cmLayers,
            _blink = blink,
            _swipeCleanActivator = swipe,
            _cameraSocket = socket.Transform,
            _collider = collider,
            _instanceId = target.Name,
            _outline = outline,
        };
        target.AddComponent(cleaning);
        completeEffect._cleaning = cleaning;
        return cleaning;
    }

    private static CMLayer Layer(SceneObject root, Face face, int index, int count, DirtKind kind, int seed, int width, int height, float lift)
    {
        var layerObject = root.Child($"Layer_{index}_{kind}");
        var layer = new CMLayer { _id = index };
        var counter = new ChannelCounter();
        layerObject.With(layer).With(counter);

        var surface = layerObject.Child("Surface", face.Point(lift));
        surface.Transform.LocalRotation = face.Rotation;
        var quad = White(MeshPrimitives.Quad(face.Width, face.Height));
        // Fixed draw order, deepest layer first, so overlapping transparent layers never swap with distance.
        var material = new Material(Shader.Transparent, $"Dirt_{kind}") { RenderQueue = RenderQueue.Transparent + (count - 1 - index) };
        material.SetFloat("_Glossiness", 0f);
        var texture = new PaintableTexture { Source = DirtTextures.Create(kind, seed, width, height) };
        var paintableMesh = new PaintableMesh { Texture = texture };
        var meshCollider = new MeshCollider(quad);
        var paintable = new CMPaintable { _paintableMesh = paintableMesh, _paintableMeshTexture = texture, _collider = meshCollider, _type = PaintableType.Dirt };
        surface.With(new MeshFilter(quad)).With(new MeshRenderer(material)).With(texture).With(paintableMesh).With(meshCollider).With(paintable);

        var glow = layerObject.Child("Highlight", face.Point(lift + 0.0004f));
        glow.Transform.LocalRotation = face.Rotation;
        var glowRenderer = new MeshRenderer(new Material(Shader.Transparent, "CleaningHighlight")
            { MainTexture = DirtTextures.Rim(), RenderQueue = RenderQueue.Transparent + 10 }) { Enabled = false };
        var highlight = new CMHighLight { _meshRenderer = glowRenderer, _baseColor = new Color(1f, 0.95f, 0.6f) };
        glow.With(new MeshFilter(quad)).With(glowRenderer).With(highlight);

        layer._paintables = new List<CMPaintable> { paintable };
        layer._counter = counter;
        layer._highLight = highlight;
        return layer;
    }

    private static CMBlink Blink(SceneObject root, Face face, float lift)
    {
        var blinkObject = root.Child("Blink", face.Point(lift));
        blinkObject.Transform.LocalRotation = face.Rotation;
        // Off until played: a photo taken before the layer has set itself up must not show the flash.
        var renderer = new MeshRenderer(new Material(CleaningShaders.Blink, "CleaningBlink") { Color = new Color(1f, 1f, 0.92f, 0.85f) }) { Enabled = false };
        var blink = new CMBlink { _meshRenderer = renderer };
        blinkObject.With(new MeshFilter(White(MeshPrimitives.Quad(face.Width, face.Height)))).With(renderer).With(blink);
        return blink;
    }

    private static SwipeCleanActivator Swipe(SceneObject root, Face face, float radius)
    {
        var swipeObject = root.Child("SwipeCleaner");
        var brush = swipeObject.Child("Brush");
        var sphere = new PaintSphere { Radius = radius };
        var hitter = new ScreenHitter { Sphere = sphere };
        brush.With(hitter).With(sphere);
        brush.SetActive(false);

        var effectObject = swipeObject.Child("CleaningEffect");
        var parent = effectObject.Child("EffectParent");
        // Small, slow and short-lived, so the glints stay on the surface being wiped instead of spilling over its frame.
        var particles = new CMParticles { _mesh = ParticleMesh, _material = Sparkle(), _size = 0.12f, _speed = 0.1f, _spread = 0.6f, _lifetime = 0.3f };
        parent.With(particles);
        var effect = new CMCleaningEffect { _hitScreen = hitter, _effectParent = parent.Transform, _particleSystem = particles };
        effectObject.With(effect);

        var activator = new SwipeCleanActivator { _paintSphere = sphere, _cleaningEffect = effect, _cleaner = brush };
        swipeObject.With(activator).With(new FPSUnlock());
        return activator;
    }

    /// <summary>
    /// Where the close-up camera stands and looks: square on to an upright face, and in front of and above a
    /// top, tilted so the player looks down on it as they would standing there; near enough to fill the view,
    /// far enough that the whole face is on screen with a margin.
    /// </summary>
    private static (Vector3 At, Vector3 Forward) Socket(Face face)
    {
        var back = face.IsTop
            ? Vector3.Normalize(face.Normal * MathF.Cos(TopTilt) - face.Up * MathF.Sin(TopTilt))
            : face.Normal;
        var forward = -back;
        var right = Vector3.Normalize(Vector3.Cross(face.Up, forward));
        var up = Vector3.Cross(forward, right);
        var tanY = MathF.Tan(CameraRig.CloseUpFieldOfView * MathF.PI / 360f);
        var tanX = tanY * NarrowestAspect;
        var faceRight = Vector3.Normalize(Vector3.Cross(face.Normal, face.Up));
        Span<Vector3> corners = stackalloc Vector3[4];
        for (var i = 0; i < 4; i++)
            corners[i] = face.Center + faceRight * (face.Width / 2 * (i % 2 == 0 ? -1 : 1)) + face.Up * (face.Height / 2 * (i < 2 ? -1 : 1));
        var distance = 0.3f;
        for (; distance < 6f; distance += 0.02f)
        {
            var at = face.Center + back * distance;
            var fits = true;
            foreach (var corner in corners)
            {
                var rel = corner - at;
                var z = Vector3.Dot(rel, forward);
                if (z <= 0.05f || MathF.Abs(Vector3.Dot(rel, right)) > z * tanX * (1f - ViewMargin) || MathF.Abs(Vector3.Dot(rel, up)) > z * tanY * (1f - ViewMargin))
                {
                    fits = false;
                    break;
                }
            }

            if (fits) break;
        }

        return (face.Center + back * distance, forward);
    }

    /// <summary>The rotation whose +Z is <paramref name="forward"/>, in the object's own space.</summary>
    private static Quaternion Look(Vector3 forward, Vector3 up)
    {
        forward = Vector3.Normalize(forward);
        var right = Vector3.Normalize(Vector3.Cross(up, forward));
        var trueUp = Vector3.Cross(forward, right);
        var basis = new Matrix4x4(
            right.X, right.Y, right.Z, 0,
            trueUp.X, trueUp.Y, trueUp.Z, 0,
            forward.X, forward.Y, forward.Z, 0,
            0, 0, 0, 1);
        return Quaternion.CreateFromRotationMatrix(basis);
    }

    private static Material Sparkle()
        => new(CleaningShaders.Sparkle, "CleaningSparkle") { Color = new Color(1f, 0.98f, 0.9f, 0.9f), MainTexture = SparkleTexture };

    private static CleanableWindowsCache FindCache(SceneObject root)
    {
        if (root.GetComponentInChildren<CleanableWindowsCache>(includeInactive: true) is { } existing) return existing;
        var holder = root.Transform.Children.FirstOrDefault(c => c.SceneObject.Name == CacheName)?.SceneObject ?? root.Child(CacheName);
        holder.With<CleanableWindowsCache>(out var cache);
        return cache;
    }

    private static int Texels(float metres) => Math.Clamp((int)MathF.Round(metres * TexelsPerMetre / 32f) * 32, MinTexels, MaxTexels);

    private static int StableSeed(string text)
    {
        var hash = 17;
        foreach (var c in text) hash = hash * 31 + c;
        return hash & 0x3fffffff;
    }

    private static Mesh White(Mesh mesh)
    {
        var colours = new Color[mesh.VertexCount];
        Array.Fill(colours, Color.White);
        mesh.SetVertices(mesh.Vertices, mesh.Normals, mesh.UVs, colours);
        return mesh;
    }

    /// <summary>The face of an object's mesh that gets the dirt: the top of a flat-lying thing, otherwise its front (local -Z).</summary>
    private readonly record struct Face(Vector3 Center, Vector3 Normal, Vector3 Up, Quaternion Rotation, float Width, float Height)
    {
        public bool IsTop => Normal == Vector3.UnitY;

        public static Face Of(Bounds bounds)
        {
            var size = bounds.Size;
            var c = bounds.Center;
            if (size.Y <= size.X && size.Y <= size.Z)
            {
                // A quad faces -Z; turning it by +90 degrees about X makes it face +Y with its height along +Z.
                var top = new Vector3(c.X, bounds.Max.Y, c.Z);
                return new Face(top, Vector3.UnitY, Vector3.UnitZ, Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f), size.X, size.Z);
            }

            var front = new Vector3(c.X, c.Y, bounds.Min.Z);
            return new Face(front, -Vector3.UnitZ, Vector3.UnitY, Quaternion.Identity, size.X, size.Y);
        }

        public Vector3 Point(float lift) => Center + Normal * lift;
    }
}
