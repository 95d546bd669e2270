using Restorer.Engine.Scenes;

namespace Restorer.Engine.Rendering;

/// <summary>Holds the mesh that the <see cref="MeshRenderer"/> on the same object draws.</summary>
public sealed class MeshFilter : Component
{
    public Mesh? Mesh;

    public MeshFilter()
    {
    }

    public MeshFilter(Mesh mesh) => Mesh = mesh;
}
