/*
 * Builds a binary tree of boxes by repeatedly halving the triangle list, then walks it to find
 * triangles near a ray or box without testing the whole mesh. For hands out one tree per mesh and
 * replaces it when the mesh's version changes, so callers fetch it for each query rather than keep
 * it. Nodes live in a flat array and refer to ranges of a reordered triangle list. Both searches
 * use a small stack on the thread's own stack and change nothing in the tree.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using Restorer.Engine.Rendering;

namespace Restorer.Engine.Physics;

/// <summary>A box tree over a mesh's triangles in the mesh's own space, shared by every collider on that mesh.</summary>
internal sealed class MeshTree
{
    private const int LeafSize = 4;
    /// <summary>
    /// Weak keys let a mesh be collected together with its tree.
    /// </summary>
    private static readonly ConditionalWeakTable<Mesh, MeshTree> _trees = new();

    private readonly Node[] _nodes;
    /// <summary>
    /// Triangle numbers reordered by Build so that a leaf owns one continuous run of them.
    /// </summary>
    private readonly int[] _triangles;
    private int _nodeCount;

    /// <summary>
    /// Count above zero marks a leaf covering Count entries of the triangle list from Start.
    /// Otherwise the children sit at Left and Left + 1.
    /// </summary>
    private struct Node
    {
        public Vector3 Min;
        public Vector3 Max;
        public int Left;
        public int Start;
        public int Count;
    }

    private MeshTree(Mesh mesh)
    {
        Version = mesh.Version;
        Vertices = mesh.Vertices;
        Indices = mesh.Indices;
        Uvs = mesh.UVs;
        var count = Indices.Length / 3;
        _triangles = new int[count];
        for (var i = 0; i < count; i++) _triangles[i] = i;
        var centroids = new Vector3[count];
        for (var i = 0; i < count; i++)
            centroids[i] = (Vertices[Indices[i * 3]] + Vertices[Indices[i * 3 + 1]] + Vertices[Indices[i * 3 + 2]]) / 3f;
        // Leaves are not empty, so there are at most count of them and at most 2 * count - 1
        // nodes.
        _nodes = new Node[Math.Max(1, 2 * count)];
        if (count == 0) return;
        _nodeCount = 1;
        Build(0, 0, count, centroids);
    }

    public int Version { get; }
    public Vector3[] Vertices { get; }
    public int[] Indices { get; }
    public Vector2[] Uvs { get; }
    public int TriangleCount => _triangles.Length;

    public static MeshTree For(Mesh mesh)
    {
        // A changed version means the stored boxes may no longer fit the geometry, so the tree is
        // built again from scratch.
        if (_trees.TryGetValue(mesh, out var tree) && tree.Version == mesh.Version) return tree;
        tree = new MeshTree(mesh);
        _trees.AddOrUpdate(mesh, tree);
        return tree;
    }

    public void Corners(int triangle, out Vector3 a, out Vector3 b, out Vector3 c)
    {
        a = Vertices[Indices[triangle * 3]];
        b = Vertices[Indices[triangle * 3 + 1]];
        c = Vertices[Indices[triangle * 3 + 2]];
    }

    /// <summary>The nearest triangle a local-space ray meets; u and v weigh its second and third corners.</summary>
    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, out int triangle, out float distance, out float u, out float v)
    {
        triangle = -1;
        // Doubles as the search limit: it shrinks with each nearer hit, so boxes beyond the best
        // hit are skipped. It is measured in lengths of direction, which need not be a unit
        // vector. After a miss it still holds maxDistance and triangle is -1.
        distance = maxDistance;
        u = v = 0f;
        if (_nodeCount == 0) return false;
        Span<int> stack = stackalloc int[64];
        var top = 0;
        stack[top++] = 0;
        while (top > 0)
        {
            ref var node = ref _nodes[stack[--top]];
            if (!ShapeQueries.RayHitsBounds(origin, direction, distance, Bounds.FromMinMax(node.Min, node.Max))) continue;
            if (node.Count > 0)
            {
                for (var i = node.Start; i < node.Start + node.Count; i++)
                {
                    var index = _triangles[i];
                    Corners(index, out var a, out var b, out var c);
                    if (!ShapeQueries.RayTriangle(origin, direction, distance, a, b, c, out var t, out var tu, out var tv, out _)) continue;
                    if (triangle >= 0 && t >= distance) continue;
                    triangle = index;
                    distance = t;
                    u = tu;
                    v = tv;
                }

                continue;
            }

            // Each step pops one node and pushes at most two, so the stack grows by one per level;
            // halving keeps the depth near the base-2 logarithm of the triangle count.
            if (top + 2 > stack.Length) continue;
            stack[top++] = node.Left;
            stack[top++] = node.Left + 1;
        }

        return triangle >= 0;
    }

    /// <summary>Fills <paramref name="found"/> with triangles whose boxes meet the local box; returns how many it wrote.</summary>
    public int Query(in Bounds box, Span<int> found)
    {
        if (_nodeCount == 0) return 0;
        var written = 0;
        Span<int> stack = stackalloc int[64];
        var top = 0;
        stack[top++] = 0;
        var min = box.Min;
        var max = box.Max;
        while (top > 0)
        {
            ref var node = ref _nodes[stack[--top]];
            // Strict comparisons, so boxes that only touch still count as meeting.
            if (node.Min.X > max.X || node.Max.X < min.X || node.Min.Y > max.Y || node.Max.Y < min.Y || node.Min.Z > max.Z || node.Max.Z < min.Z)
                continue;
            if (node.Count > 0)
            {
                // The box test covers the leaf as a whole, so its triangles are written together
                // even if some lie outside the box. Callers need an exact test afterwards.
                for (var i = node.Start; i < node.Start + node.Count && written < found.Length; i++) found[written++] = _triangles[i];
                if (written == found.Length) return written;
                continue;
            }

            if (top + 2 > stack.Length) continue;
            stack[top++] = node.Left;
            stack[top++] = node.Left + 1;
        }

        return written;
    }

    /// <summary>
    /// Fills node index for a run of the triangle list, then splits the run in two. Ten triangles
    /// become 5 and 5, and each 5 becomes leaves of 2 and 3, seven nodes in all.
    /// </summary>
    private void Build(int index, int start, int count, Vector3[] centroids)
    {
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        var centroidMin = min;
        var centroidMax = max;
        for (var i = start; i < start + count; i++)
        {
            Corners(_triangles[i], out var a, out var b, out var c);
            min = Vector3.Min(min, Vector3.Min(a, Vector3.Min(b, c)));
            max = Vector3.Max(max, Vector3.Max(a, Vector3.Max(b, c)));
            centroidMin = Vector3.Min(centroidMin, centroids[_triangles[i]]);
            centroidMax = Vector3.Max(centroidMax, centroids[_triangles[i]]);
        }

        _nodes[index].Min = min;
        _nodes[index].Max = max;
        if (count <= LeafSize)
        {
            _nodes[index].Start = start;
            _nodes[index].Count = count;
            return;
        }

        // Splitting along the axis where the centroids spread widest keeps the child boxes
        // compact.
        var spread = centroidMax - centroidMin;
        var axis = spread.X >= spread.Y && spread.X >= spread.Z ? 0 : spread.Y >= spread.Z ? 1 : 2;
        // Centroids are looked up by triangle number, not by position, so they stay valid while
        // the list is reordered.
        Array.Sort(_triangles, start, count, Comparer<int>.Create((x, y) => centroids[x][axis].CompareTo(centroids[y][axis])));
        // Halving by count rather than by position makes the recursion end even when all centroids
        // coincide.
        var half = count / 2;
        var left = _nodeCount;
        // Both children are reserved before recursing, which keeps them side by side; readers rely
        // on Left + 1.
        _nodeCount += 2;
        _nodes[index].Left = left;
        Build(left, start, half, centroids);
        Build(left + 1, start + half, count - half, centroids);
    }
}
