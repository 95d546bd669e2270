using Restorer.App.Common;

namespace Restorer.World.Tools;

/// <summary>The hand tools, in the order the tools grid lists them; the first is held at every scene start.</summary>
public sealed class ItemsConfiguration
{
    public List<ItemConfig> _tools = new();

    public IReadOnlyList<ItemConfig> Tools => _tools;

    public ItemConfig? GetConfigByType(string typeName) =>
        _tools.ToList().FirstOrDefault(c => c.Type != null && string.Equals(c.Type.Name, typeName, StringComparison.Ordinal));

    public ItemConfig? GetConfigById(string id) =>
        _tools.ToList().FirstOrDefault(c => string.Equals(c.PrefabId, id, StringComparison.Ordinal));

    public ItemConfig GetRandomConfig() => _tools.ToList().GetRandomElement();
}
