using System.Numerics;
using Restorer.Engine.Rendering;

namespace Restorer.Content.Locations;

/// <summary>Primitive meshes tinted through vertex colours, so many colours share one material and merge into one draw.</summary>
internal static class Shapes
{
    /// <summary>
    /// A box whose texture repeats every <paramref name="tile"/> metres, measured from <paramref name="offset"/>'s
    /// frame so neighbouring boxes line up; with <paramref name="alignGrain"/> the texture's U follows each face's longer side.
    /// </summary>
    public static Mesh Box(Vector3 size, Color color, float tile = 0.5f, Vector3 offset = default, bool alignGrain = true)
    {
        var mesh = MeshPrimitives.Box(size);
        var vertices = mesh.Vertices;
        var normals = mesh.Normals;
        var uvs = new Vector2[vertices.Length];
        for (var i = 0; i < vertices.Length; i++)
        {
            var p = vertices[i] + offset;
            var n = Vector3.Abs(normals[i]);
            var (a, b, extentA, extentB) = n.X > 0.5f ? (p.Z, p.Y, size.Z, size.Y)
                : n.Y > 0.5f ? (p.X, p.Z, size.X, size.Z)
                : (p.X, p.Y, size.X, size.Y);
            uvs[i] = alignGrain && extentB > extentA * 1.5f ? new Vector2(b, a) / tile : new Vector2(a, b) / tile;
            vertices[i] = p;
        }

        mesh.SetVertices(vertices, normals, uvs, Fill(vertices.Length, color));
        return mesh;
    }

    public static Mesh Cylinder(float radius, float height, Color color, int segments = 16)
        => Tint(MeshPrimitives.Cylinder(radius, height, segments), color);

    public static Mesh Cone(float bottomRadius, float topRadius, float height, Color color, int segments = 16)
        => Tint(MeshPrimitives.Cone(bottomRadius, topRadius, height, segments), color);

    public static Mesh Sphere(float radius, Color color, int segments = 12, int rings = 8)
        => Tint(MeshPrimitives.Sphere(radius, segments, rings), color);

    /// <summary>A rectangle facing -Z.</summary>
    public static Mesh Quad(float width, float height, Color color) => Tint(MeshPrimitives.Quad(width, height), color);

    /// <summary>Bakes several placed pieces into one mesh, for an object that must stay a single renderer.</summary>
    public static Mesh Combine(string name, params Piece[] pieces)
    {
        var parts = pieces.Select(p => new MeshPart(p.Mesh, p.Matrix));
        var merged = MeshMerger.Merge(parts, name);
        var mesh = merged[0];
        mesh.Name = name;
        return mesh;
    }

    public static Mesh Tint(Mesh mesh, Color color)
    {
        mesh.SetVertices(mesh.Vertices, mesh.Normals, mesh.UVs, Fill(mesh.VertexCount, color));
        return mesh;
    }

    private static Color[] Fill(int count, Color color)
    {
        var colors = new Color[count];
        Array.Fill(colors, color);
        return colors;
    }
}
