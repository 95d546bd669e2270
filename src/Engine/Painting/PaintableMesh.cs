using System.Numerics;
using Restorer.Engine.Rendering;
using Restorer.Engine.Scenes;

namespace Restorer.Engine.Painting;

/// <summary>
/// Makes the mesh on its object paintable through a <see cref="PaintableTexture"/>: when first enabled it
/// maps every texel to its point on the mesh, so a world-space sphere erases exactly the texels it covers,
/// across UV seams and on curved surfaces alike. While it and its texture are enabled, rays and brushes of
/// the <see cref="PaintingSystem"/> reach it.
/// </summary>
public sealed class PaintableMesh : Behaviour
{
    /// <summary>The mesh painted; the <see cref="MeshFilter"/>'s mesh on this object when unset.</summary>
    public Mesh? Mesh;

    /// <summary>The texture painted; the one on this object when unset.</summary>
    public PaintableTexture? Texture;

    private PaintingSystem? _system;
    private TexelMap? _map;

    /// <summary>The texel map, built when the paintable is first enabled (or first painted).</summary>
    public TexelMap? Map => _map;

    /// <summary>Enabled and active, with an enabled texture: rays and brushes of the painting system reach it.</summary>
    public bool IsPaintable => IsActiveAndEnabled && Texture is { IsActiveAndEnabled: true } && ResolveMesh() != null;

    internal int RegistryIndex { get; set; } = -1;

    /// <summary>Builds the texel map now if it is missing or out of date (mesh edited, texture resized); null without a mesh or texture.</summary>
    public TexelMap? EnsureMap()
    {
        var mesh = ResolveMesh();
        var texture = Texture ??= GetComponent<PaintableTexture>();
        if (mesh == null || texture == null) return null;
        var size = texture.Texture;
        if (_map == null || _map.MeshVersion != mesh.Version || _map.Width != size.Width || _map.Height != size.Height)
            _map = TexelMap.Build(mesh, size.Width, size.Height);
        return _map;
    }

    /// <summary>Erases the texels within <paramref name="radius"/> of the world point <paramref name="center"/>; returns how many changed. Works whether or not the paintable is enabled.</summary>
    public int PaintSphere(Vector3 center, float radius)
    {
        if (!(radius > 0f) || EnsureMap() is not { } map) return 0;
        map.Place(Transform.LocalToWorldMatrix);
        var bounds = map.WorldBounds;
        var near = Vector3.Clamp(center, bounds.Min, bounds.Max);
        if (Vector3.DistanceSquared(near, center) > radius * radius) return 0;
        return Texture!.EraseSphere(map, center, radius);
    }

    /// <summary>The nearest point where the ray (world space, <paramref name="direction"/> need not be unit) meets the mesh within <paramref name="maxDistance"/>; both faces count.</summary>
    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, out PaintHit hit)
    {
        hit = default;
        var mesh = ResolveMesh();
        var length = direction.Length();
        if (mesh == null || !(length > 0f)) return false;
        var unit = direction / length;
        var toWorld = Transform.LocalToWorldMatrix;
        if (!Matrix4x4.Invert(toWorld, out var toLocal)) return false;
        var o = Vector3.Transform(origin, toLocal);
        var d = Vector3.TransformNormal(unit, toLocal);
        // A ray parameter means the same point in both spaces, so t stays a world distance along the unit ray.
        if (!HitsBox(mesh.Bounds, o, d, maxDistance)) return false;

        var vertices = mesh.Vertices;
        var indices = mesh.Indices;
        var best = maxDistance;
        var bestTriangle = -1;
        float bestU = 0, bestV = 0;
        for (var t = 0; t + 2 < indices.Length; t += 3)
        {
            if (!Intersect(o, d, vertices[indices[t]], vertices[indices[t + 1]], vertices[indices[t + 2]], out var distance, out var u, out var v)) continue;
            if (distance >= best) continue;
            best = distance;
            bestTriangle = t;
            bestU = u;
            bestV = v;
        }

        if (bestTriangle < 0) return false;
        int ia = indices[bestTriangle], ib = indices[bestTriangle + 1], ic = indices[bestTriangle + 2];
        var w = 1f - bestU - bestV;
        Vector3 normal;
        if (mesh.Normals.Length == vertices.Length) normal = mesh.Normals[ia] * w + mesh.Normals[ib] * bestU + mesh.Normals[ic] * bestV;
        else normal = Vector3.Cross(vertices[ic] - vertices[ia], vertices[ib] - vertices[ia]);
        normal = Vector3.TransformNormal(normal, Matrix4x4.Transpose(toLocal));
        normal = normal.LengthSquared() > 0f ? Vector3.Normalize(normal) : -unit;
        var uv = mesh.UVs.Length == vertices.Length ? mesh.UVs[ia] * w + mesh.UVs[ib] * bestU + mesh.UVs[ic] * bestV : Vector2.Zero;
        hit = new PaintHit(origin + unit * best, normal, best, uv, this);
        return true;
    }

    protected override void OnEnable()
    {
        EnsureMap();
        _system = PaintingSystem.For(SceneObject.Scene!.Manager);
        _system.Add(this);
    }

    protected override void OnDisable()
    {
        _system?.Remove(this);
        _system = null;
    }

    private protected override void ResetEngineState()
    {
        base.ResetEngineState();
        RegistryIndex = -1;
        _system = null;
        _map = null;
    }

    private Mesh? ResolveMesh() => Mesh ?? GetComponent<MeshFilter>()?.Mesh;

    private static bool HitsBox(Bounds box, Vector3 o, Vector3 d, float maxDistance)
    {
        float near = 0f, far = maxDistance;
        var min = box.Min;
        var max = box.Max;
        for (var axis = 0; axis < 3; axis++)
        {
            var origin = axis == 0 ? o.X : axis == 1 ? o.Y : o.Z;
            var dir = axis == 0 ? d.X : axis == 1 ? d.Y : d.Z;
            var lo = axis == 0 ? min.X : axis == 1 ? min.Y : min.Z;
            var hi = axis == 0 ? max.X : axis == 1 ? max.Y : max.Z;
            if (MathF.Abs(dir) < 1e-12f)
            {
                if (origin < lo - 1e-6f || origin > hi + 1e-6f) return false;
                continue;
            }

            var t0 = (lo - origin) / dir;
            var t1 = (hi - origin) / dir;
            if (t0 > t1) (t0, t1) = (t1, t0);
            near = MathF.Max(near, t0 - 1e-6f);
            far = MathF.Min(far, t1 + 1e-6f);
            if (near > far) return false;
        }

        return true;
    }

    // Möller–Trumbore, both faces; u and v weigh the second and third corners. A hair of tolerance keeps rays
    // along an edge two triangles share (a quad's diagonal) from slipping between them.
    private static bool Intersect(Vector3 o, Vector3 d, Vector3 a, Vector3 b, Vector3 c, out float t, out float u, out float v)
    {
        const float edge = 1e-5f;
        t = u = v = 0;
        var e1 = b - a;
        var e2 = c - a;
        var p = Vector3.Cross(d, e2);
        var det = Vector3.Dot(e1, p);
        if (MathF.Abs(det) < 1e-12f) return false;
        var inverse = 1f / det;
        var s = o - a;
        u = Vector3.Dot(s, p) * inverse;
        if (u < -edge || u > 1f + edge) return false;
        var q = Vector3.Cross(s, e1);
        v = Vector3.Dot(d, q) * inverse;
        if (v < -edge || u + v > 1f + edge) return false;
        t = Vector3.Dot(e2, q) * inverse;
        return t >= 0f;
    }
}
