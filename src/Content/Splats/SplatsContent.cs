using System.Numerics;
using Restorer.Content.Textures;
using Restorer.Engine.Physics;
using Restorer.Engine.Rendering;
using Restorer.Engine.Scenes;
using Restorer.Engine.Tweens;
using Restorer.World.Splats;

namespace Restorer.Content.Splats;

/// <summary>
/// Puts splats (stain decals with a thin collider) into a location template: each goes under the location's
/// <see cref="SplatsCache"/>, is listed there, and gets the instance id "splat_&lt;surface&gt;_&lt;n&gt;", numbered per
/// surface within the location.
/// </summary>
public static class SplatsContent
{
    public const float AlphaThreshold = 0.1f;
    public const float FadeSeconds = 0.6f;

    private static readonly Vector3 FloorEuler = new(90, 0, 0);

    public static string InstanceId(SplatSurfaceKind surface, int n) => Prefix(surface) + n;

    public static List<SplatSurface> AddAll(SceneObject locationRoot, IEnumerable<SplatSpot> spots)
        => spots.Select(s => Add(locationRoot, s)).ToList();

    public static SplatSurface Add(SceneObject locationRoot, SplatSpot spot)
    {
        var cache = locationRoot.GetComponentInChildren<SplatsCache>(includeInactive: true)
                    ?? throw new InvalidOperationException($"Location '{locationRoot.Name}' has no {nameof(SplatsCache)}");
        var n = cache.SplatsOnScene.Count(s => s.InstanceId.StartsWith(Prefix(spot.Surface), StringComparison.Ordinal)) + 1;
        var id = InstanceId(spot.Surface, n);
        var seed = StableSeed(locationRoot.Name + id);

        var material = new Material(Shader.Transparent, "Splat_" + id)
        {
            MainTexture = GeneratedTextures.Splat(seed),
            Color = new Color(spot.R, spot.G, spot.B, spot.A),
        };
        material.SetFloat("_Glossiness", 0.3f);

        var renderer = new MeshRenderer(material);
        var quad = MeshPrimitives.Quad(spot.Size, spot.Size);
        // A mesh collider reports the texture coordinate of a hit, which the finder checks against the stain's mask.
        var collider = new MeshCollider(quad);
        var surface = new SplatSurface
        {
            _mesh = renderer,
            _collider = collider,
            _alphaThreshold = AlphaThreshold,
            _fadeOutSettings = new TweenSettings<float> { StartValue = spot.A, EndValue = 0f, Duration = FadeSeconds, Ease = Ease.Linear },
            _instanceId = id,
        };

        var splat = cache.SceneObject.Child(id, spot.At);
        splat.Transform.LocalEulerAngles = spot.Euler;
        splat.With(new MeshFilter(quad)).With(renderer).With(collider).With(surface);
        cache.SplatsOnScene.Add(surface);
        return surface;
    }

    /// <summary>A splat on the floor at (<paramref name="x"/>, <paramref name="z"/>), 3 mm above it.</summary>
    public static SplatSpot Floor(float x, float z, float size, float r, float g, float b, float a = 0.85f, float yaw = 0f)
        => new(SplatSurfaceKind.Floor, new Vector3(x, 0.003f, z), FloorEuler with { Y = yaw }, size, r, g, b, a);

    /// <summary>A splat on a wall, centred at <paramref name="at"/> and facing along <paramref name="euler"/>'s -Z.</summary>
    public static SplatSpot Wall(Vector3 at, Vector3 euler, float size, float r, float g, float b, float a = 0.75f)
        => new(SplatSurfaceKind.Wall, at, euler, size, r, g, b, a);

    /// <summary>The authored splats of each location; the quest sheet names some of them by id.</summary>
    public static IReadOnlyList<SplatSpot> DefaultSpots(string locationId) => locationId switch
    {
        "Shelter" => new[]
        {
            Floor(0.4f, 0.9f, 0.4f, 0.35f, 0.3f, 0.25f),
        },
        "flat" => new[]
        {
            Floor(-0.9f, 0.95f, 0.45f, 0.32f, 0.2f, 0.12f, yaw: 20),
            Floor(0.8f, -1.0f, 0.6f, 0.35f, 0.33f, 0.3f, yaw: 70),
            Floor(-2.0f, 0.9f, 0.4f, 0.4f, 0.3f, 0.15f, yaw: 140),
            Wall(new Vector3(0.75f, 1.15f, 2.237f), new Vector3(0, 0, 0), 0.5f, 0.35f, 0.28f, 0.2f),
        },
        "kitchen" => new[]
        {
            Floor(0.3f, 0.2f, 0.55f, 0.45f, 0.3f, 0.1f, yaw: 35),
            Floor(-1.2f, -0.6f, 0.35f, 0.6f, 0.15f, 0.1f, yaw: 100),
            Floor(1.0f, 1.1f, 0.45f, 0.3f, 0.3f, 0.28f),
            Wall(new Vector3(-0.5f, 1.3f, 1.937f), new Vector3(0, 0, 0), 0.4f, 0.5f, 0.35f, 0.15f),
            Wall(new Vector3(0.9f, 0.9f, 1.937f), new Vector3(0, 0, 0), 0.35f, 0.4f, 0.2f, 0.1f),
        },
        "garage" => new[]
        {
            Floor(-0.6f, 0.3f, 0.8f, 0.12f, 0.1f, 0.08f, 0.9f, yaw: 10),
            Floor(1.5f, -1.2f, 0.6f, 0.15f, 0.13f, 0.1f, 0.9f, yaw: 60),
            Wall(new Vector3(-1.0f, 1.0f, 2.437f), new Vector3(0, 0, 0), 0.6f, 0.2f, 0.18f, 0.15f),
        },
        _ => Array.Empty<SplatSpot>(),
    };

    private static string Prefix(SplatSurfaceKind surface) => $"splat_{surface.ToString().ToLowerInvariant()}_";

    // string.GetHashCode is randomised per process; the stains should look the same on every run.
    private static int StableSeed(string text)
    {
        var hash = 17;
        foreach (var c in text) hash = unchecked(hash * 31 + c);
        return hash & 0x7fffffff;
    }
}
