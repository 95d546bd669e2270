namespace Restorer.Economy.Store;

/// <summary>The store's tabs in the order they are shown; a tab of type None lists every item and opens selected.</summary>
public sealed class StoreTabConfiguration
{
    public List<StoreTabConfig> _configs = new();

    public IReadOnlyList<StoreTabConfig> Configs => _configs;
}
