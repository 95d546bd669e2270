/*
 * Stores values in one dictionary per type, which materials, property blocks and draw commands
 * access directly. Names are case-sensitive, and one name can hold a value of several types at
 * once, because setting one leaves the others alone.
 */
using System.Numerics;

namespace Restorer.Engine.Rendering;

/// <summary>Named colours, floats, vectors and textures, shared by materials and property blocks.</summary>
internal sealed class MaterialProperties
{
    public readonly Dictionary<string, Color> Colors = new(StringComparer.Ordinal);
    public readonly Dictionary<string, float> Floats = new(StringComparer.Ordinal);
    public readonly Dictionary<string, Vector4> Vectors = new(StringComparer.Ordinal);
    /// <summary>
    /// A null texture is still an entry: it counts in Has and IsEmpty.
    /// </summary>
    public readonly Dictionary<string, Texture2D?> Textures = new(StringComparer.Ordinal);

    public bool IsEmpty => Colors.Count == 0 && Floats.Count == 0 && Vectors.Count == 0 && Textures.Count == 0;

    public bool Has(string name) => Colors.ContainsKey(name) || Floats.ContainsKey(name) || Vectors.ContainsKey(name) || Textures.ContainsKey(name);

    public void Clear()
    {
        Colors.Clear();
        Floats.Clear();
        Vectors.Clear();
        Textures.Clear();
    }

    public void CopyTo(MaterialProperties target)
    {
        // Emptying the target first makes this a replacement, not a merge.
        target.Clear();
        foreach (var (k, v) in Colors) target.Colors[k] = v;
        foreach (var (k, v) in Floats) target.Floats[k] = v;
        foreach (var (k, v) in Vectors) target.Vectors[k] = v;
        foreach (var (k, v) in Textures) target.Textures[k] = v;
    }
}
