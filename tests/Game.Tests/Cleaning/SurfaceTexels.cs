/*
 * Maps a mesh's triangles into texture pixels through their UVs and yields each covered texel with
 * the interpolated mesh point under its centre. Triangles are taken in index order, and a seen
 * table made for each enumeration stops a texel from coming up twice where triangles meet or
 * overlap. The work runs lazily, as the caller enumerates.
 */
using System.Numerics;
using Restorer.Engine.Rendering;

namespace Restorer.Game.Tests.Cleaning;

/// <summary>The texels of a texture that lie on a mesh, with the mesh point under each: row 0 at the top, first triangle wins, as the brush maps them.</summary>
internal static class SurfaceTexels
{
    public static IEnumerable<(int X, int Y, Vector3 Local)> Of(Mesh mesh, int width, int height)
    {
        var seen = new bool[width * height];
        var vertices = mesh.Vertices;
        var uvs = mesh.UVs;
        var indices = mesh.Indices;
        for (var t = 0; t + 2 < indices.Length; t += 3)
        {
            var (ia, ib, ic) = (indices[t], indices[t + 1], indices[t + 2]);
            var a = new Vector2(uvs[ia].X * width, (1f - uvs[ia].Y) * height);
            var b = new Vector2(uvs[ib].X * width, (1f - uvs[ib].Y) * height);
            var c = new Vector2(uvs[ic].X * width, (1f - uvs[ic].Y) * height);
            var area = Cross(b - a, c - a);
            if (MathF.Abs(area) < 1e-9f) continue;
            var x0 = Math.Max(0, (int)MathF.Floor(MathF.Min(a.X, MathF.Min(b.X, c.X))));
            // Clamping drops texels outside the texture instead of wrapping them, and keeps the
            // index into seen valid.
            var x1 = Math.Min(width - 1, (int)MathF.Ceiling(MathF.Max(a.X, MathF.Max(b.X, c.X))));
            var y0 = Math.Max(0, (int)MathF.Floor(MathF.Min(a.Y, MathF.Min(b.Y, c.Y))));
            var y1 = Math.Min(height - 1, (int)MathF.Ceiling(MathF.Max(a.Y, MathF.Max(b.Y, c.Y))));
            for (var y = y0; y <= y1; y++)
            for (var x = x0; x <= x1; x++)
            {
                if (seen[y * width + x]) continue;
                var p = new Vector2(x + 0.5f, y + 0.5f);
                // Dividing by the signed area makes inside weights positive for either winding.
                // With a (0,0), b (4,0), c (0,4) and p (0.5,0.5), the area is 16 and the weights
                // are 0.75, 0.125 and 0.125.
                var wa = Cross(b - p, c - p) / area;
                var wb = Cross(c - p, a - p) / area;
                var wc = 1f - wa - wb;
                // The small tolerance keeps centres that lie on a shared edge from being lost to
                // rounding.
                if (wa < -1e-5f || wb < -1e-5f || wc < -1e-5f) continue;
                seen[y * width + x] = true;
                yield return (x, y, vertices[ia] * wa + vertices[ib] * wb + vertices[ic] * wc);
            }
        }
    }

    private static float Cross(Vector2 u, Vector2 v) => u.X * v.Y - u.Y * v.X;
}
