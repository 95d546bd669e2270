using Restorer.App.Common;

namespace Restorer.Economy.Interior;

/// <summary>Every configured interior item kind.</summary>
public sealed class InteriorItemsConfiguration
{
    public List<InteriorItemConfig> _items = new();

    public IReadOnlyList<InteriorItemConfig> Items => _items;

    /// <summary>The first config whose type's name equals <paramref name="typeName"/> (ordinal), or null.</summary>
    public InteriorItemConfig? GetConfigByType(string typeName)
        => _items.FirstOrDefault(c => string.Equals(c.Type.Name, typeName, StringComparison.Ordinal));

    /// <summary>The first config whose template key equals <paramref name="id"/>, or null.</summary>
    public InteriorItemConfig? GetConfigById(string id)
        => _items.FirstOrDefault(c => string.Equals(c.PrefabId, id, StringComparison.Ordinal));

    public InteriorItemConfig? GetRandomConfig() => _items.Count == 0 ? null : _items.GetRandomElement();
}
