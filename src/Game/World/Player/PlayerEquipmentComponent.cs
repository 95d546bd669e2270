/*
 * Keeps the hand in step with the tools grid: Start subscribes to selections and equips the
 * current one, and EquipItem empties the hand before PlayerToolsComponent receives the new tool.
 * An item that is not a tool is still remembered as current, but the hand stays empty.
 */
using Restorer.Engine.Injection;
using Restorer.World.Tools;

namespace Restorer.World.Player;

/// <summary>Follows the tools grid and puts the selected tool in the player's hand.</summary>
public sealed class PlayerEquipmentComponent : BaseCharacterComponent
{
    public PlayerToolsComponent _toolsEquipment = null!;

    private ToolsGrid _inventory = null!;
    private ItemsConfiguration _itemsConfiguration = null!;
    private Item? _currentItem;

    public Item? CurrentItem => _currentItem;

    [Inject]
    public void Construct(ToolsGrid inventory, ItemsConfiguration itemsConfiguration)
    {
        _inventory = inventory;
        _itemsConfiguration = itemsConfiguration;
    }

    protected override void Start()
    {
        _inventory.OnItemSelected += EquipItem;
        // A selection made before the subscription raised no call here, so it is picked up by
        // hand.
        EquipItem(_inventory.CurrentItem);
    }

    protected override void OnDestroy()
    {
        if (_inventory != null) _inventory.OnItemSelected -= EquipItem;
    }

    public void EquipItem(Item? item)
    {
        // Selecting the same instance again keeps the held object instead of releasing and
        // recreating it.
        if (ReferenceEquals(item, _currentItem)) return;
        _toolsEquipment.Reset();
        _currentItem = item;
        if (item == null) return;
        var config = _itemsConfiguration.GetConfigByType(item.Data.TypeName);
        if (config is { PurposeType: ItemPurposeType.Tools }) _toolsEquipment.SetItem(item, config);
    }
}
