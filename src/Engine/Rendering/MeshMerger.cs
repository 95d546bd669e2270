/*
 * Combines many placed sub-meshes into fewer large meshes, so that geometry sharing a material and
 * layer is drawn together. MergeStatic walks the renderers under a root, collects their sub-meshes
 * as MeshPart values in root space, grouped by material and layer, and hands each group to Merge.
 * Merge fills one Batch at a time in input order and builds a mesh when the next part would not
 * fit. The source renderers are switched off only after the merged objects exist.
 */
using System.Numerics;
using Restorer.Engine.Scenes;

namespace Restorer.Engine.Rendering;

/// <summary>Bakes static meshes into fewer, larger ones so a room costs a handful of draws.</summary>
public static class MeshMerger
{
    /// <summary>The most vertices a merged mesh takes before a new one starts, so indices stay 16-bit.</summary>
    public const int DefaultMaxVertices = 65535;

    /// <summary>
    /// Bakes <paramref name="parts"/> (each moved by its matrix) into meshes of one sub-mesh each, starting a new
    /// mesh before one would pass <paramref name="maxVertices"/>; a single part larger than that gets a mesh of its
    /// own with 32-bit indices. Mirroring matrices keep their faces' fronts outside.
    /// </summary>
    public static List<Mesh> Merge(IEnumerable<MeshPart> parts, string name = "Merged", int maxVertices = DefaultMaxVertices)
    {
        ArgumentNullException.ThrowIfNull(parts);
        if (maxVertices < 3) throw new ArgumentOutOfRangeException(nameof(maxVertices), maxVertices, "A merged mesh needs room for a triangle.");
        var result = new List<Mesh>();
        var batch = new Batch();
        foreach (var part in parts)
        {
            if (part.SubMesh < 0 || part.SubMesh >= part.Mesh.SubMeshCount)
                throw new ArgumentOutOfRangeException(nameof(parts), $"Mesh '{part.Mesh.Name}' has no sub-mesh {part.SubMesh}.");
            var used = CountUsedVertices(part);
            // The test for a non-empty batch lets a part above the limit into a fresh batch, so no
            // empty mesh is built before it. With a limit of 100, parts of 60, 30 and 20 vertices
            // give meshes of 90 and 20, since 90 + 20 passes the limit.
            if (batch.VertexCount > 0 && batch.VertexCount + used > maxVertices)
            {
                result.Add(batch.Build($"{name} {result.Count}"));
                batch = new Batch();
            }

            batch.Add(part);
        }

        // The batch is empty when there were no parts or none had indices, and then no mesh is
        // added. Names carry the count of meshes built before, so they start at 0.
        if (batch.VertexCount > 0) result.Add(batch.Build($"{name} {result.Count}"));
        return result;
    }

    /// <summary>
    /// Merges the enabled renderers under <paramref name="root"/> (itself included) into new child objects of
    /// root, one per material and layer, and switches the originals off. Renderers with property overrides keep
    /// drawing on their own. Returns the new objects.
    /// </summary>
    public static List<SceneObject> MergeStatic(SceneObject root, int maxVertices = DefaultMaxVertices)
    {
        ArgumentNullException.ThrowIfNull(root);
        var toRoot = root.Transform.WorldToLocalMatrix;
        var groups = new Dictionary<(Material Material, int Layer), List<MeshPart>>();
        // Keeps the keys in the order first met, because a dictionary promises no enumeration
        // order; the created objects follow this list.
        var order = new List<(Material Material, int Layer)>();
        var merged = new List<MeshRenderer>();
        foreach (var renderer in root.GetComponentsInChildren<MeshRenderer>())
        {
            if (!renderer.Enabled || renderer.HasPropertyBlock || renderer.Mesh is not { } mesh || mesh.SubMeshCount == 0) continue;
            if (HasSlotBlocks(renderer)) continue;
            // Row vectors apply the left matrix first: local to world, then world to root. The
            // baked vertices therefore fit a child of root that has no offset, rotation or scale
            // of its own.
            var matrix = renderer.Transform.LocalToWorldMatrix * toRoot;
            var any = false;
            for (var slot = 0; slot < renderer.MaterialCount; slot++)
            {
                if (renderer.GetSlot(slot) is not { } material) continue;
                var key = (material, renderer.SceneObject.Layer);
                if (!groups.TryGetValue(key, out var list))
                {
                    groups[key] = list = new List<MeshPart>();
                    order.Add(key);
                }

                // Slots past the last sub-mesh use that sub-mesh again: with 2 sub-meshes and 3
                // materials, slots 1 and 2 both add sub-mesh 1.
                list.Add(new MeshPart(mesh, Math.Min(slot, mesh.SubMeshCount - 1), matrix));
                any = true;
            }

            // A renderer with only null slots added no part, so it must not be switched off below.
            if (any) merged.Add(renderer);
        }

        var created = new List<SceneObject>();
        foreach (var key in order)
        {
            foreach (var mesh in Merge(groups[key], $"Static {key.Material.Name}", maxVertices))
            {
                var obj = root.Child($"Static batch: {key.Material.Name}");
                obj.Layer = key.Layer;
                obj.With(new MeshFilter(mesh)).With(new MeshRenderer(key.Material));
                created.Add(obj);
            }
        }

        // Comes last so that the originals stay enabled if a Merge call throws.
        foreach (var renderer in merged) renderer.Enabled = false;
        return created;
    }

    /// <summary>
    /// Looks only at slots below MaterialCount; a block set for a higher slot does not keep a
    /// renderer out of the merge.
    /// </summary>
    private static bool HasSlotBlocks(MeshRenderer renderer)
    {
        for (var i = 0; i < renderer.MaterialCount; i++)
            if (renderer.GetSlotBlock(i) != null) return true;
        return false;
    }

    /// <summary>
    /// Bounds how many vertices Batch.Add will append. A single sub-mesh takes the whole vertex
    /// count without scanning, which may include unreferenced vertices; otherwise distinct indices
    /// are counted, so 0, 1, 2, 0, 2, 3 gives 4.
    /// </summary>
    private static int CountUsedVertices(MeshPart part)
    {
        if (part.Mesh.SubMeshCount == 1) return part.Mesh.VertexCount;
        var range = part.Mesh.SubMeshes[part.SubMesh];
        var seen = new HashSet<int>();
        for (var i = range.IndexStart; i < range.IndexStart + range.IndexCount; i++) seen.Add(part.Mesh.Indices[i]);
        return seen.Count;
    }

    /// <summary>
    /// Grows one merged mesh. Positions, normals and UVs stay parallel, one entry per vertex, and
    /// colours join them once _hasColors is set.
    /// </summary>
    private sealed class Batch
    {
        private readonly List<Vector3> _positions = new();
        private readonly List<Vector3> _normals = new();
        private readonly List<Vector2> _uvs = new();
        private readonly List<Color> _colors = new();
        private readonly List<int> _indices = new();
        private bool _hasColors;

        public int VertexCount => _positions.Count;

        public void Add(MeshPart part)
        {
            var mesh = part.Mesh;
            var range = mesh.SubMeshes[part.SubMesh];
            var matrix = part.Transform;
            Matrix4x4.Invert(matrix, out var inverse);
            // The inverse transpose keeps normals perpendicular to their surface under uneven
            // scale: scaling X by 2 turns (1, 1, 0) into (0.5, 1, 0) before normalising.
            var normalMatrix = Matrix4x4.Transpose(inverse);
            var mirrored = matrix.GetDeterminant() < 0f;
            // The first part with colours fills in white for the vertices already stored, so the
            // colour list matches the positions before Map appends to both.
            if (mesh.Colors != null && !_hasColors)
            {
                _hasColors = true;
                for (var i = _colors.Count; i < _positions.Count; i++) _colors.Add(Color.White);
            }

            // Lives for one call, so triangles within a part share vertices but separate parts
            // never do.
            var remap = new Dictionary<int, int>();
            for (var i = 0; i < range.IndexCount; i += 3)
            {
                var a = Map(range.IndexStart + i);
                var b = Map(range.IndexStart + i + 1);
                var c = Map(range.IndexStart + i + 2);
                _indices.Add(a);
                // A negative determinant reverses the winding, so swapping the last two corners
                // turns the front outside again.
                if (mirrored)
                {
                    _indices.Add(c);
                    _indices.Add(b);
                }
                else
                {
                    _indices.Add(b);
                    _indices.Add(c);
                }
            }

            // Returns the merged index for a position in the source index list, copying the vertex
            // on its first use only. The new index is the position count, so it has to be read
            // before the vertex is appended.
            int Map(int index)
            {
                var source = mesh.Indices[index];
                if (remap.TryGetValue(source, out var mapped)) return mapped;
                mapped = _positions.Count;
                remap[source] = mapped;
                _positions.Add(Vector3.Transform(mesh.Vertices[source], matrix));
                var n = Vector3.TransformNormal(mesh.Normals[source], normalMatrix);
                // A zero-length normal is kept as it is, because normalising it would divide by
                // zero.
                _normals.Add(n.LengthSquared() > 0f ? Vector3.Normalize(n) : n);
                _uvs.Add(mesh.UVs[source]);
                if (_hasColors) _colors.Add(mesh.Colors?[source] ?? Color.White);
                return mapped;
            }
        }

        public Mesh Build(string name)
        {
            var mesh = new Mesh(name);
            mesh.SetVertices(_positions.ToArray(), _normals.ToArray(), _uvs.ToArray(), _hasColors ? _colors.ToArray() : null);
            mesh.SetTriangles(_indices.ToArray());
            return mesh;
        }
    }
}
