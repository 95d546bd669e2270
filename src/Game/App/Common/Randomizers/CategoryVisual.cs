namespace Restorer.App.Common.Randomizers;

/// <summary>A part of a prop (a lamp's shade, its base) with the variants it may take.</summary>
[Serializable]
public sealed class CategoryVisual
{
    public string Name = "";
    public List<VariantVisual> Variants = new();
}
