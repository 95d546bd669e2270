using System.Numerics;
using Restorer.Engine.Scenes;

namespace Restorer.Engine.Rendering;

/// <summary>A directional light shining along its transform's forward; the first enabled one lights the scene.</summary>
public sealed class Light : Behaviour
{
    private RenderRegistry? _registry;

    public Color Color = Color.White;
    public float Intensity = 1f;

    /// <summary>The direction the light travels, in world space.</summary>
    public Vector3 Direction => Transform.Forward;

    protected override void OnEnable()
    {
        _registry = RenderRegistry.For(SceneObject.Scene!.Manager);
        if (!_registry.Lights.Contains(this)) _registry.Lights.Add(this);
    }

    protected override void OnDisable()
    {
        _registry?.Lights.Remove(this);
        _registry = null;
    }

    private protected override void ResetEngineState()
    {
        base.ResetEngineState();
        _registry = null;
    }
}
