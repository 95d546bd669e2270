/*
 * Wraps a MaterialProperties whose entries DrawCommand checks before the material's own, a slot's
 * block ahead of the renderer's. Presence decides, not value: a stored 0 or null texture still
 * overrides, while a missing name falls through.
 */
using System.Numerics;

namespace Restorer.Engine.Rendering;

/// <summary>Property values that override a renderer's materials for that renderer alone, without copying the material.</summary>
public sealed class MaterialPropertyBlock
{
    internal MaterialProperties Properties { get; } = new();

    public bool IsEmpty => Properties.IsEmpty;

    public void SetColor(string name, Color value) => Properties.Colors[name] = value;
    public void SetFloat(string name, float value) => Properties.Floats[name] = value;
    public void SetVector(string name, Vector4 value) => Properties.Vectors[name] = value;
    public void SetTexture(string name, Texture2D? value) => Properties.Textures[name] = value;

    public bool HasColor(string name) => Properties.Colors.ContainsKey(name);
    public bool HasFloat(string name) => Properties.Floats.ContainsKey(name);

    /// <summary>
    /// An unset name reads the same as a stored transparent black; HasColor tells them apart.
    /// </summary>
    public Color GetColor(string name) => Properties.Colors.GetValueOrDefault(name, Color.Clear);
    public float GetFloat(string name) => Properties.Floats.GetValueOrDefault(name);
    public Vector4 GetVector(string name) => Properties.Vectors.GetValueOrDefault(name);
    public Texture2D? GetTexture(string name) => Properties.Textures.GetValueOrDefault(name);

    public void Clear() => Properties.Clear();

    /// <summary>
    /// Copies entries, so later sets on the source don't reach this block; null leaves it with no
    /// overrides.
    /// </summary>
    internal void CopyFrom(MaterialPropertyBlock? source)
    {
        if (source == null) Properties.Clear();
        else source.Properties.CopyTo(Properties);
    }
}
