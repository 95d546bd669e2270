using System.Numerics;

namespace Restorer.Engine.Rendering;

/// <summary>Generated meshes centred on their origin, with outward normals and front faces on the outside.</summary>
public static class MeshPrimitives
{
    /// <summary>A box of <paramref name="size"/>; each face carries UVs 0..1 upright as seen from outside (top and bottom: +Z is up).</summary>
    public static Mesh Box(Vector3 size)
    {
        var b = new MeshBuilder();
        var h = size * 0.5f;
        b.AddFace(new Vector3(h.X, 0, 0), Vector3.UnitX, Vector3.UnitY, size.Z, size.Y);
        b.AddFace(new Vector3(-h.X, 0, 0), -Vector3.UnitX, Vector3.UnitY, size.Z, size.Y);
        b.AddFace(new Vector3(0, h.Y, 0), Vector3.UnitY, Vector3.UnitZ, size.X, size.Z);
        b.AddFace(new Vector3(0, -h.Y, 0), -Vector3.UnitY, Vector3.UnitZ, size.X, size.Z);
        b.AddFace(new Vector3(0, 0, h.Z), Vector3.UnitZ, Vector3.UnitY, size.X, size.Y);
        b.AddFace(new Vector3(0, 0, -h.Z), -Vector3.UnitZ, Vector3.UnitY, size.X, size.Y);
        return b.Build("Box");
    }

    /// <summary>A unit cube.</summary>
    public static Mesh Cube() => Box(Vector3.One);

    /// <summary>
    /// A flat grid on XZ facing +Y, <paramref name="subdivisions"/> cells a side; UVs run 0..<paramref name="uvTiles"/>
    /// along +X and +Z so a texture can repeat over a floor.
    /// </summary>
    public static Mesh Plane(float width, float depth, int subdivisions = 1, float uvTiles = 1f)
    {
        if (subdivisions < 1) throw new ArgumentOutOfRangeException(nameof(subdivisions), subdivisions, "A plane needs at least one cell a side.");
        var b = new MeshBuilder();
        b.AddFace(Vector3.Zero, Vector3.UnitY, Vector3.UnitZ, width, depth, subdivisions, subdivisions, new Vector2(uvTiles));
        return b.Build("Plane");
    }

    /// <summary>A rectangle on XY facing -Z (towards a camera that looks along +Z).</summary>
    public static Mesh Quad(float width = 1f, float height = 1f)
    {
        var b = new MeshBuilder();
        b.AddFace(Vector3.Zero, -Vector3.UnitZ, Vector3.UnitY, width, height);
        return b.Build("Quad");
    }

    /// <summary>An upright cylinder along Y with caps; smooth sides, flat caps.</summary>
    public static Mesh Cylinder(float radius = 0.5f, float height = 1f, int segments = 24) => Cone(radius, radius, height, segments, "Cylinder");

    /// <summary>
    /// An upright truncated cone along Y (bottom radius, top radius; a top radius of 0 gives a cone);
    /// a cap closes each end with a non-zero radius.
    /// </summary>
    public static Mesh Cone(float bottomRadius, float topRadius, float height, int segments = 24, string name = "Cone")
    {
        if (segments < 3) throw new ArgumentOutOfRangeException(nameof(segments), segments, "A round mesh needs at least 3 segments.");
        var b = new MeshBuilder();
        var half = height * 0.5f;
        var slope = (bottomRadius - topRadius) / height;
        var first = b.VertexCount;
        for (var i = 0; i <= segments; i++)
        {
            var u = (float)i / segments;
            var angle = u * MathF.Tau;
            var (s, c) = MathF.SinCos(angle);
            var normal = Vector3.Normalize(new Vector3(c, slope, s));
            b.AddVertex(new Vector3(c * bottomRadius, -half, s * bottomRadius), normal, new Vector2(u, 0));
            b.AddVertex(new Vector3(c * topRadius, half, s * topRadius), normal, new Vector2(u, 1));
        }

        // Seen from outside, the angle grows to the right.
        for (var i = 0; i < segments; i++)
        {
            var bl = first + i * 2;
            if (topRadius > 0f && bottomRadius > 0f) b.AddQuad(bl, bl + 2, bl + 3, bl + 1);
            else if (topRadius > 0f) b.AddTriangle(bl, bl + 3, bl + 1);
            else b.AddTriangle(bl, bl + 2, bl + 3);
        }

        if (topRadius > 0f) AddCap(b, half, topRadius, segments, up: true);
        if (bottomRadius > 0f) AddCap(b, -half, bottomRadius, segments, up: false);
        return b.Build(name);
    }

    /// <summary>A UV sphere: <paramref name="segments"/> around, <paramref name="rings"/> from pole to pole.</summary>
    public static Mesh Sphere(float radius = 0.5f, int segments = 24, int rings = 16)
    {
        if (segments < 3 || rings < 2) throw new ArgumentOutOfRangeException(nameof(segments), $"A sphere needs at least 3 segments and 2 rings, got {segments} and {rings}.");
        var b = new MeshBuilder();
        for (var j = 0; j <= rings; j++)
        {
            var v = (float)j / rings;
            var (sinLat, cosLat) = MathF.SinCos((v - 0.5f) * MathF.PI);
            for (var i = 0; i <= segments; i++)
            {
                var u = (float)i / segments;
                var (s, c) = MathF.SinCos(u * MathF.Tau);
                var normal = new Vector3(cosLat * c, sinLat, cosLat * s);
                if (j == 0 || j == rings) normal = new Vector3(0, j == 0 ? -1 : 1, 0);
                b.AddVertex(normal * radius, normal, new Vector2(u, v));
            }
        }

        var row = segments + 1;
        for (var j = 0; j < rings; j++)
        for (var i = 0; i < segments; i++)
        {
            var bl = j * row + i;
            int br = bl + 1, tl = bl + row, tr = tl + 1;
            if (j > 0) b.AddTriangle(bl, br, tr);
            if (j < rings - 1) b.AddTriangle(bl, tr, tl);
        }

        return b.Build("Sphere");
    }

    private static void AddCap(MeshBuilder b, float y, float radius, int segments, bool up)
    {
        var normal = up ? Vector3.UnitY : -Vector3.UnitY;
        var center = b.AddVertex(new Vector3(0, y, 0), normal, new Vector2(0.5f, 0.5f));
        var first = b.VertexCount;
        for (var i = 0; i <= segments; i++)
        {
            var (s, c) = MathF.SinCos((float)i / segments * MathF.Tau);
            b.AddVertex(new Vector3(c * radius, y, s * radius), normal, new Vector2(0.5f + c * 0.5f, 0.5f + s * 0.5f));
        }

        // From above, growing angle runs counter-clockwise (+X right, +Z up); from below it runs clockwise.
        for (var i = 0; i < segments; i++)
        {
            if (up) b.AddTriangle(center, first + i, first + i + 1);
            else b.AddTriangle(center, first + i + 1, first + i);
        }
    }
}
