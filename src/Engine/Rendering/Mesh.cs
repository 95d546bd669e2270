using System.Numerics;

namespace Restorer.Engine.Rendering;

/// <summary>
/// Triangle geometry on the CPU: positions, normals, texture coordinates (0,0 at the bottom-left of the
/// texture), optional vertex colours and an index list split into sub-meshes. Front faces wind
/// counter-clockwise as the viewer sees them; in our left-handed axes that makes
/// <c>Vector3.Cross(c - a, b - a)</c> point out of the front face.
/// </summary>
public sealed class Mesh
{
    /// <summary>The most vertices a mesh can have and still use 16-bit indices.</summary>
    public const int MaxVerticesFor16BitIndices = 65536;

    private static int _nextId;
    private SubMesh[] _subMeshes = Array.Empty<SubMesh>();

    public Mesh(string name = "")
    {
        Name = name;
        Id = Interlocked.Increment(ref _nextId);
    }

    public string Name { get; set; }

    /// <summary>Unique per mesh; used to order draws.</summary>
    public int Id { get; }

    public Vector3[] Vertices { get; private set; } = Array.Empty<Vector3>();
    public Vector3[] Normals { get; private set; } = Array.Empty<Vector3>();
    public Vector2[] UVs { get; private set; } = Array.Empty<Vector2>();

    /// <summary>Per-vertex colours multiplied into the material colour, or null for white.</summary>
    public Color[]? Colors { get; private set; }

    /// <summary>Triangle indices of every sub-mesh, one after another.</summary>
    public int[] Indices { get; private set; } = Array.Empty<int>();

    public IReadOnlyList<SubMesh> SubMeshes => _subMeshes;
    public int SubMeshCount => _subMeshes.Length;
    public int VertexCount => Vertices.Length;
    public int TriangleCount => Indices.Length / 3;

    public IndexFormat IndexFormat => VertexCount > MaxVerticesFor16BitIndices ? IndexFormat.UInt32 : IndexFormat.UInt16;

    /// <summary>Box around the vertices in the mesh's own space.</summary>
    public Bounds Bounds { get; private set; }

    /// <summary>Grows whenever the geometry changes, so a GPU copy knows to refresh.</summary>
    public int Version { get; private set; }

    /// <summary>Replaces the vertex data; arrays of normals, UVs and colours must match the positions in length.</summary>
    public void SetVertices(Vector3[] positions, Vector3[] normals, Vector2[] uvs, Color[]? colors = null)
    {
        ArgumentNullException.ThrowIfNull(positions);
        ArgumentNullException.ThrowIfNull(normals);
        ArgumentNullException.ThrowIfNull(uvs);
        if (normals.Length != positions.Length || uvs.Length != positions.Length || (colors != null && colors.Length != positions.Length))
            throw new ArgumentException($"Mesh '{Name}': {positions.Length} positions need as many normals ({normals.Length}), UVs ({uvs.Length}) and colours ({colors?.Length.ToString() ?? "none"}).");
        CheckIndices(Indices, positions.Length);
        Vertices = positions;
        Normals = normals;
        UVs = uvs;
        Colors = colors;
        Bounds = Bounds.FromPoints(positions);
        Version++;
    }

    /// <summary>Sets one sub-mesh of triangles.</summary>
    public void SetTriangles(int[] indices) => SetTriangles(indices, new[] { new SubMesh(0, indices.Length) });

    /// <summary>Sets the index list and how it splits into sub-meshes (each a whole number of triangles).</summary>
    public void SetTriangles(int[] indices, IReadOnlyList<SubMesh> subMeshes)
    {
        ArgumentNullException.ThrowIfNull(indices);
        ArgumentNullException.ThrowIfNull(subMeshes);
        if (indices.Length % 3 != 0) throw new ArgumentException($"Mesh '{Name}': {indices.Length} indices are not whole triangles.");
        foreach (var s in subMeshes)
            if (s.IndexStart < 0 || s.IndexCount < 0 || s.IndexCount % 3 != 0 || s.IndexStart % 3 != 0 || s.IndexStart + s.IndexCount > indices.Length)
                throw new ArgumentException($"Mesh '{Name}': sub-mesh {s} does not fit whole triangles of {indices.Length} indices.");
        CheckIndices(indices, Vertices.Length);
        Indices = indices;
        _subMeshes = subMeshes.ToArray();
        Version++;
    }

    /// <summary>Call after editing the arrays in place.</summary>
    public void MarkChanged()
    {
        Bounds = Bounds.FromPoints(Vertices);
        Version++;
    }

    public override string ToString() => $"{Name} ({VertexCount} vertices, {TriangleCount} triangles)";

    private void CheckIndices(int[] indices, int count)
    {
        foreach (var i in indices)
            if ((uint)i >= (uint)count)
                throw new ArgumentException($"Mesh '{Name}': index {i} is outside its {count} vertices.");
    }
}
