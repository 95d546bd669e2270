using System.Numerics;

namespace Restorer.Engine.Rendering;

/// <summary>One sub-mesh of a mesh placed by a row-vector matrix, as input to <see cref="MeshMerger"/>.</summary>
public readonly record struct MeshPart(Mesh Mesh, int SubMesh, Matrix4x4 Transform)
{
    public MeshPart(Mesh mesh, Matrix4x4 transform) : this(mesh, 0, transform)
    {
    }
}
