using Restorer.Engine.Scenes;

namespace Restorer.Engine.Rendering;

/// <summary>Marks a hierarchy that never moves: when it wakes, its renderers are merged by material (see <see cref="MeshMerger.MergeStatic"/>).</summary>
public sealed class StaticBatch : Component
{
    /// <summary>The objects the merge made; empty until the marker wakes.</summary>
    public IReadOnlyList<SceneObject> Batches { get; private set; } = Array.Empty<SceneObject>();

    protected override void Awake() => Batches = MeshMerger.MergeStatic(SceneObject);
}
