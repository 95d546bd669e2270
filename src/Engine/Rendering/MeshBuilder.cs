using System.Numerics;

namespace Restorer.Engine.Rendering;

/// <summary>Collects vertices and triangles for the generated primitives.</summary>
internal sealed class MeshBuilder
{
    private readonly List<Vector3> _positions = new();
    private readonly List<Vector3> _normals = new();
    private readonly List<Vector2> _uvs = new();
    private readonly List<int> _indices = new();

    public int VertexCount => _positions.Count;

    public int AddVertex(Vector3 position, Vector3 normal, Vector2 uv)
    {
        _positions.Add(position);
        _normals.Add(normal);
        _uvs.Add(uv);
        return _positions.Count - 1;
    }

    /// <summary>Adds a triangle whose corners the viewer in front sees counter-clockwise.</summary>
    public void AddTriangle(int a, int b, int c)
    {
        _indices.Add(a);
        _indices.Add(b);
        _indices.Add(c);
    }

    /// <summary>Adds a quad from its corners bottom-left, bottom-right, top-right, top-left as seen from the front.</summary>
    public void AddQuad(int bottomLeft, int bottomRight, int topRight, int topLeft)
    {
        AddTriangle(bottomLeft, bottomRight, topRight);
        AddTriangle(bottomLeft, topRight, topLeft);
    }

    /// <summary>
    /// A flat rectangle facing <paramref name="normal"/>, with <paramref name="up"/> its upward edge direction,
    /// UVs 0..1 (or <paramref name="uvScale"/>) and <paramref name="cellsX"/> by <paramref name="cellsY"/> cells.
    /// </summary>
    public void AddFace(Vector3 center, Vector3 normal, Vector3 up, float width, float height, int cellsX = 1, int cellsY = 1, Vector2? uvScale = null)
    {
        // Seen from the front we look along -normal; in left-handed axes right = up x forward.
        var right = Vector3.Cross(up, -normal);
        var scale = uvScale ?? Vector2.One;
        var first = VertexCount;
        for (var y = 0; y <= cellsY; y++)
        for (var x = 0; x <= cellsX; x++)
        {
            var u = (float)x / cellsX;
            var v = (float)y / cellsY;
            var position = center + right * ((u - 0.5f) * width) + up * ((v - 0.5f) * height);
            AddVertex(position, normal, new Vector2(u * scale.X, v * scale.Y));
        }

        for (var y = 0; y < cellsY; y++)
        for (var x = 0; x < cellsX; x++)
        {
            var bl = first + y * (cellsX + 1) + x;
            AddQuad(bl, bl + 1, bl + cellsX + 2, bl + cellsX + 1);
        }
    }

    public Mesh Build(string name)
    {
        var mesh = new Mesh(name);
        mesh.SetVertices(_positions.ToArray(), _normals.ToArray(), _uvs.ToArray());
        mesh.SetTriangles(_indices.ToArray());
        return mesh;
    }
}
