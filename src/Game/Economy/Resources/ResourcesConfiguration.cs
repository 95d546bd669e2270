namespace Restorer.Economy.Resources;

/// <summary>The currencies that exist and the ones whose balances the HUD shows by default.</summary>
[Serializable]
public sealed class ResourcesConfiguration
{
    public List<ResourceConfig> _configs = new();
    public List<ResourceType> _presentInGame = new();

    public IReadOnlyList<ResourceConfig> Configs => _configs;
    public IReadOnlyList<ResourceType> PresentInGame => _presentInGame;

    /// <summary>The first config of that type, or null.</summary>
    public ResourceConfig? GetConfigByType(ResourceType type)
    {
        foreach (var config in _configs)
            if (config.Type == type) return config;
        return null;
    }
}
