/*
 * Initialize turns the configured tools into Item models, in configuration order, and the tools
 * grid reads that list to build its buttons. Both creation paths end in CreateItem, which finds
 * the configuration by type name, fetches the icon and appends the model.
 */
using Restorer.App.Assets;
using Restorer.App.Boot;
using Restorer.App.Common;
using Restorer.Economy.Interior;

namespace Restorer.World.Tools;

/// <summary>The hand tools the player owns in this scene, one per configured tool.</summary>
public sealed class ItemsService
{
    private readonly ISpriteProvider _spriteProvider;
    private readonly ItemsConfiguration _itemsConfiguration;
    private readonly List<Item> _items = new();

    public ItemsService(ISpriteProvider spriteProvider, ItemsConfiguration itemsConfiguration)
    {
        _spriteProvider = spriteProvider;
        _itemsConfiguration = itemsConfiguration;
    }

    public IReadOnlyList<Item> Items => _items;

    /// <summary>
    /// Appends without clearing, so a second call would list the tools twice.
    /// </summary>
    public void Initialize()
    {
        foreach (var config in _itemsConfiguration.Tools)
        {
            if (config.Type == null)
            {
                Log.Default.E($"A configured tool with template \"{config.PrefabId}\" has no type; it is skipped.");
                continue;
            }

            CreateItem(new ItemData { TypeName = config.Type.Name });
        }
    }

    /// <summary>The tool model of the record's type, appended to the list; null when no tool of that type is configured.</summary>
    public Item? CreateItem(ItemData data)
    {
        // The lookup returns the first configuration with this type name, so type names need to be
        // unique among the tools.
        var config = _itemsConfiguration.GetConfigByType(data.TypeName);
        if (config == null)
        {
            Log.Default.E($"No tool is configured for the type \"{data.TypeName}\".");
            return null;
        }

        var item = new Item(data, config, _spriteProvider.GetSprite(AssetKey.ItemsIconsAtlas, config.SpriteId));
        _items.Add(item);
        return item;
    }

    /// <summary>
    /// Keeps the order of the records but leaves out those without a configured tool, so the result
    /// can be shorter than the input.
    /// </summary>
    public List<Item> CreateItems(List<ItemData> data)
    {
        var items = new List<Item>(data.Count);
        foreach (var record in data)
            if (CreateItem(record) is { } item) items.Add(item);
        return items;
    }

    public void Release(Item item) => _items.Remove(item);
}
