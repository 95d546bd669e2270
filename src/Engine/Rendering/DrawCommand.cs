using System.Numerics;

namespace Restorer.Engine.Rendering;

/// <summary>One sub-mesh of one renderer drawn with one material and the renderer's overrides.</summary>
public readonly record struct DrawCommand(
    MeshRenderer Renderer,
    Mesh Mesh,
    int SubMesh,
    Material Material,
    MaterialPropertyBlock? Overrides,
    MaterialPropertyBlock? SlotOverrides,
    Matrix4x4 LocalToWorld,
    float DistanceSquared)
{
    /// <summary>The colour this draw uses: the slot's override, else the renderer's, else the material's.</summary>
    public Color GetColor(string name)
    {
        if (SlotOverrides?.Properties.Colors.TryGetValue(name, out var slot) == true) return slot;
        if (Overrides?.Properties.Colors.TryGetValue(name, out var own) == true) return own;
        return Material.GetColor(name);
    }

    public float GetFloat(string name)
    {
        if (SlotOverrides?.Properties.Floats.TryGetValue(name, out var slot) == true) return slot;
        if (Overrides?.Properties.Floats.TryGetValue(name, out var own) == true) return own;
        return Material.GetFloat(name);
    }

    public Texture2D? GetTexture(string name)
    {
        if (SlotOverrides?.Properties.Textures.TryGetValue(name, out var slot) == true) return slot;
        if (Overrides?.Properties.Textures.TryGetValue(name, out var own) == true) return own;
        return Material.GetTexture(name);
    }
}
