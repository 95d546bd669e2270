/*
 * Assigns a randomly drawn mesh to one mesh filter, on each enable while the inherited change flag
 * is set.
 */
using Restorer.Engine.Rendering;

namespace Restorer.App.Common.Randomizers;

/// <summary>Shows one of several meshes.</summary>
public sealed class MeshVisualRandomizer : VisualRandomizer
{
    public MeshFilter _meshFilter = null!;
    public Mesh[] _meshes = Array.Empty<Mesh>();

    public override void ChangeVisual() => _meshFilter.Mesh = _meshes.GetRandomElement();
}
