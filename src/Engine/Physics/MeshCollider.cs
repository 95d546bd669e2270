/*
 * Answers rays, sweeps and overlaps against a triangle mesh by working in two spaces. A query is
 * taken into mesh space to search the shared MeshTree, and the triangles found are brought back to
 * world space for the exact result. Raycast lets the tree do the whole search, while Sweep and
 * Overlaps first collect candidates into a reused buffer and then test them one by one as convex
 * triangles. That buffer belongs to the collider and is overwritten by the next Candidates call,
 * so its contents hold only within one query.
 */
using System.Numerics;
using Restorer.Engine.Rendering;

namespace Restorer.Engine.Physics;

/// <summary>
/// The triangles of <see cref="Mesh"/> (all sub-meshes) as a two-sided surface; ray hits carry the texture
/// coordinate of the hit triangle. Without a mesh it meets nothing.
/// </summary>
public sealed class MeshCollider : Collider
{
    /// <summary>
    /// Scratch list of triangle numbers filled by Candidates; only the first returned count of
    /// entries is valid.
    /// </summary>
    private int[] _candidates = Array.Empty<int>();

    public Mesh? Mesh;

    public MeshCollider()
    {
    }

    public MeshCollider(Mesh mesh) => Mesh = mesh;

    /// <summary>
    /// A mesh can be concave, so Sweep and Overlaps build one convex shape per triangle instead.
    /// </summary>
    internal override ConvexShape WorldShape() => throw new NotSupportedException("A mesh collider has no single convex shape.");

    internal override Bounds ComputeBounds()
        => Mesh is { } mesh ? mesh.Bounds.Transform(Transform.LocalToWorldMatrix) : new Bounds(Transform.Position, Vector3.Zero);

    internal override bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, out RaycastHit hit)
    {
        hit = default;
        if (Mesh is not { } mesh) return false;
        var tree = MeshTree.For(mesh);
        var toLocal = Transform.WorldToLocalMatrix;
        var localOrigin = Vector3.Transform(origin, toLocal);
        // The direction is deliberately left unnormalized, so the distance along the ray is the
        // same number in both spaces. At scale 2 a world direction (1,0,0) becomes (0.5,0,0); a
        // surface at local x = 3 gives 3 / 0.5 = 6, its world distance.
        var localDirection = Vector3.TransformNormal(direction, toLocal);
        if (!tree.Raycast(localOrigin, localDirection, maxDistance, out var triangle, out var distance, out var u, out var v)) return false;

        var toWorld = Transform.LocalToWorldMatrix;
        tree.Corners(triangle, out var a, out var b, out var c);
        a = Vector3.Transform(a, toWorld);
        b = Vector3.Transform(b, toWorld);
        c = Vector3.Transform(c, toWorld);
        // Taken from world corners, so uneven scaling cannot tilt it. A triangle without area
        // falls back to facing straight back along the ray.
        var normal = Vector3.Cross(b - a, c - a);
        normal = normal.LengthSquared() > 0f ? Vector3.Normalize(normal) : -direction;
        if (Vector3.Dot(normal, direction) > 0f) normal = -normal;

        var uv = Vector2.Zero;
        if (tree.Uvs.Length == tree.Vertices.Length && tree.Uvs.Length > 0)
        {
            // The corner weights sum to 1: u = 0.25 and v = 0.25 leave 0.5 for the first corner.
            var i = triangle * 3;
            uv = tree.Uvs[tree.Indices[i]] * (1f - u - v) + tree.Uvs[tree.Indices[i + 1]] * u + tree.Uvs[tree.Indices[i + 2]] * v;
        }

        hit = new RaycastHit(origin + direction * distance, normal, distance, this, uv, triangle);
        return true;
    }

    internal override bool Sweep(in ConvexShape moving, Vector3 direction, float maxDistance, bool hitAtStart, out RaycastHit hit)
    {
        hit = default;
        var found = false;
        var count = Candidates(ShapeQueries.SweptBounds(moving, direction, maxDistance), out var tree);
        var toWorld = Transform.LocalToWorldMatrix;
        var best = maxDistance;
        for (var i = 0; i < count; i++)
        {
            var triangle = WorldTriangle(tree, _candidates[i], toWorld);
            // Passing the best distance so far shortens later sweeps; on a tie the earlier
            // candidate stays.
            if (!ShapeQueries.Sweep(moving, direction, best, triangle, 0f, hitAtStart, out var distance, out var normal, out var point)) continue;
            if (found && distance >= best) continue;
            found = true;
            best = distance;
            hit = new RaycastHit(point, normal, distance, this, default, _candidates[i]);
        }

        return found;
    }

    internal override bool Overlaps(in ConvexShape shape)
    {
        var count = Candidates(shape.Bounds, out var tree);
        var toWorld = Transform.LocalToWorldMatrix;
        for (var i = 0; i < count; i++)
            if (ShapeQueries.Overlaps(WorldTriangle(tree, _candidates[i], toWorld), shape)) return true;
        return false;
    }

    private int Candidates(Bounds worldBox, out MeshTree tree)
    {
        // Stays null when there is no mesh; the returned 0 keeps callers from touching it.
        tree = null!;
        if (Mesh is not { } mesh) return 0;
        tree = MeshTree.For(mesh);
        // Room for the whole mesh means Query cannot cut the candidate list short.
        if (_candidates.Length < tree.TriangleCount) _candidates = new int[tree.TriangleCount];
        return tree.Query(worldBox.Transform(Transform.WorldToLocalMatrix), _candidates);
    }

    private static ConvexShape WorldTriangle(MeshTree tree, int triangle, Matrix4x4 toWorld)
    {
        tree.Corners(triangle, out var a, out var b, out var c);
        return ConvexShape.Triangle(Vector3.Transform(a, toWorld), Vector3.Transform(b, toWorld), Vector3.Transform(c, toWorld));
    }

    private protected override void ResetEngineState()
    {
        base.ResetEngineState();
        _candidates = Array.Empty<int>();
    }
}
