using System.Numerics;
using Restorer.Engine.Rendering;

namespace Restorer.Engine.Painting;

/// <summary>
/// Where each texel of a texture lies on a mesh: the mesh is rasterised in UV space and every texel whose
/// centre falls inside a triangle gets the surface point under it. World positions are kept in a grid of
/// cells, so a brush only visits the texels near it.
/// </summary>
public sealed class TexelMap
{
    private const float TexelsPerCellFace = 32f;
    private const int MaxCells = 1 << 22;

    private readonly Mesh _mesh;
    private readonly bool[] _covered;
    // Texels and their mesh points, kept in the order of the last placement's cells (SortedTexels is the same array).
    private int[] _texels;
    private Vector3[] _local;
    private int[] _next = Array.Empty<int>();
    private Matrix4x4 _matrix;
    private bool _hasWorld;

    internal int[] SortedTexels => _texels;
    internal Vector3[] SortedWorld = Array.Empty<Vector3>();
    internal int[] CellStart = Array.Empty<int>();
    internal Vector3 GridMin;
    internal float CellSize = 1f;
    internal int CellsX, CellsY, CellsZ;

    private TexelMap(Mesh mesh, int width, int height, int[] texels, Vector3[] local, bool[] covered)
    {
        _mesh = mesh;
        Width = width;
        Height = height;
        MeshVersion = mesh.Version;
        _texels = texels;
        _local = local;
        _covered = covered;
    }

    public int Width { get; }
    public int Height { get; }

    /// <summary>How many texels lie on the mesh.</summary>
    public int Count => _texels.Length;

    internal int MeshVersion { get; }

    /// <summary>World-space box around the mapped texels, as of the last transform the map was placed with.</summary>
    public Bounds WorldBounds { get; private set; }

    /// <summary>Whether texel (x, y), row 0 at the top, lies on the mesh and so can be reached by a brush.</summary>
    public bool Covers(int x, int y) => (uint)x < (uint)Width && (uint)y < (uint)Height && _covered[y * Width + x];

    /// <summary>Rasterises <paramref name="mesh"/>'s UVs over a <paramref name="width"/> by <paramref name="height"/> texture; where UV islands overlap, the first triangle wins.</summary>
    public static TexelMap Build(Mesh mesh, int width, int height)
    {
        ArgumentNullException.ThrowIfNull(mesh);
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), $"Texel map size {width}x{height} is not positive");
        var covered = new bool[width * height];
        var vertices = mesh.Vertices;
        var uvs = mesh.UVs;
        var indices = mesh.Indices;
        if (uvs.Length != vertices.Length) return new TexelMap(mesh, width, height, Array.Empty<int>(), Array.Empty<Vector3>(), covered);
        // Two passes over the triangles: the first only counts, so the arrays are made once at their final size.
        var count = 0;
        for (var t = 0; t + 2 < indices.Length; t += 3)
            count += Rasterise(vertices, uvs, indices[t], indices[t + 1], indices[t + 2], width, height, covered, null, null, 0);
        Array.Clear(covered);
        var texels = new int[count];
        var local = new Vector3[count];
        var filled = 0;
        for (var t = 0; t + 2 < indices.Length; t += 3)
            filled += Rasterise(vertices, uvs, indices[t], indices[t + 1], indices[t + 2], width, height, covered, texels, local, filled);
        return new TexelMap(mesh, width, height, texels, local, covered);
    }

    /// <summary>Places the map's texels with <paramref name="localToWorld"/>; does nothing when the transform has not changed.</summary>
    public void Place(in Matrix4x4 localToWorld)
    {
        if (_hasWorld && localToWorld == _matrix) return;
        _matrix = localToWorld;
        _hasWorld = true;
        var n = _texels.Length;
        if (n == 0)
        {
            WorldBounds = new Bounds(localToWorld.Translation, Vector3.Zero);
            CellStart = new int[2];
            CellsX = CellsY = CellsZ = 1;
            return;
        }

        if (SortedWorld.Length != n) SortedWorld = new Vector3[n];
        var world = SortedWorld;
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        for (var i = 0; i < n; i++)
        {
            var p = Vector3.Transform(_local[i], localToWorld);
            world[i] = p;
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }

        WorldBounds = Bounds.FromMinMax(min, max);
        ChooseGrid(min, max, SurfaceArea(localToWorld), n);
        SortIntoCells(world, min);
    }

    private void ChooseGrid(Vector3 min, Vector3 max, float area, int n)
    {
        var extent = max - min;
        var size = area > 0f ? MathF.Sqrt(area * TexelsPerCellFace / n) : MathF.Max(MathF.Max(extent.X, extent.Y), extent.Z);
        if (!(size > 0f)) size = 1f;
        while (true)
        {
            var cx = (long)(extent.X / size) + 1;
            var cy = (long)(extent.Y / size) + 1;
            var cz = (long)(extent.Z / size) + 1;
            if (cx * cy * cz <= Math.Min(MaxCells, Math.Max(n, 1)))
            {
                CellsX = (int)cx;
                CellsY = (int)cy;
                CellsZ = (int)cz;
                break;
            }

            size *= 1.25f;
        }

        CellSize = size;
        GridMin = min;
    }

    // Counting sort by cell, so each cell's texels sit together in memory. The texels and their mesh points move
    // with their world points; the sort is stable, so an unchanged grid keeps the order it had.
    private void SortIntoCells(Vector3[] world, Vector3 min)
    {
        var n = _texels.Length;
        var cells = CellsX * CellsY * CellsZ;
        if (CellStart.Length != cells + 1) CellStart = new int[cells + 1];
        else Array.Clear(CellStart);
        var inverse = 1f / CellSize;
        for (var i = 0; i < n; i++) CellStart[CellIndex(world[i], min, inverse) + 1]++;

        for (var c = 0; c < cells; c++) CellStart[c + 1] += CellStart[c];
        if (_next.Length != cells) _next = new int[cells];
        Array.Copy(CellStart, _next, cells);
        var texels = new int[n];
        var local = new Vector3[n];
        var sortedWorld = new Vector3[n];
        for (var i = 0; i < n; i++)
        {
            var slot = _next[CellIndex(world[i], min, inverse)]++;
            texels[slot] = _texels[i];
            local[slot] = _local[i];
            sortedWorld[slot] = world[i];
        }

        _texels = texels;
        _local = local;
        SortedWorld = sortedWorld;
    }

    private int CellIndex(Vector3 p, Vector3 min, float inverse)
    {
        var x = Math.Clamp((int)((p.X - min.X) * inverse), 0, CellsX - 1);
        var y = Math.Clamp((int)((p.Y - min.Y) * inverse), 0, CellsY - 1);
        var z = Math.Clamp((int)((p.Z - min.Z) * inverse), 0, CellsZ - 1);
        return (z * CellsY + y) * CellsX + x;
    }

    private float SurfaceArea(in Matrix4x4 m)
    {
        var vertices = _mesh.Vertices;
        var indices = _mesh.Indices;
        var area = 0f;
        for (var t = 0; t + 2 < indices.Length; t += 3)
        {
            var a = Vector3.Transform(vertices[indices[t]], m);
            var b = Vector3.Transform(vertices[indices[t + 1]], m);
            var c = Vector3.Transform(vertices[indices[t + 2]], m);
            area += Vector3.Cross(b - a, c - a).Length() * 0.5f;
        }

        return area;
    }

    // Marks the triangle's texels covered and returns how many it took; with arrays, also writes them from index start.
    private static int Rasterise(Vector3[] vertices, Vector2[] uvs, int ia, int ib, int ic, int width, int height,
        bool[] covered, int[]? texels, Vector3[]? local, int start)
    {
        // Texture space in texels: x right, y down from the top row (UV v runs up from the bottom).
        var a = new Vector2(uvs[ia].X * width, (1f - uvs[ia].Y) * height);
        var b = new Vector2(uvs[ib].X * width, (1f - uvs[ib].Y) * height);
        var c = new Vector2(uvs[ic].X * width, (1f - uvs[ic].Y) * height);
        var area = Cross(b - a, c - a);
        if (MathF.Abs(area) < 1e-9f) return 0;
        var inverseArea = 1f / area;
        var x0 = Math.Max(0, (int)MathF.Floor(MathF.Min(a.X, MathF.Min(b.X, c.X))));
        var x1 = Math.Min(width - 1, (int)MathF.Ceiling(MathF.Max(a.X, MathF.Max(b.X, c.X))));
        var y0 = Math.Max(0, (int)MathF.Floor(MathF.Min(a.Y, MathF.Min(b.Y, c.Y))));
        var y1 = Math.Min(height - 1, (int)MathF.Ceiling(MathF.Max(a.Y, MathF.Max(b.Y, c.Y))));
        // A hair of tolerance so texel centres on an edge shared by two triangles are not lost to rounding.
        const float edge = -1e-5f;
        var pa = vertices[ia];
        var pb = vertices[ib];
        var pc = vertices[ic];
        var taken = 0;
        for (var y = y0; y <= y1; y++)
        for (var x = x0; x <= x1; x++)
        {
            var index = y * width + x;
            if (covered[index]) continue;
            var p = new Vector2(x + 0.5f, y + 0.5f);
            var wa = Cross(b - p, c - p) * inverseArea;
            var wb = Cross(c - p, a - p) * inverseArea;
            var wc = 1f - wa - wb;
            if (wa < edge || wb < edge || wc < edge) continue;
            covered[index] = true;
            if (texels != null)
            {
                texels[start + taken] = index;
                local![start + taken] = pa * wa + pb * wb + pc * wc;
            }

            taken++;
        }

        return taken;
    }

    private static float Cross(Vector2 u, Vector2 v) => u.X * v.Y - u.Y * v.X;
}
