using Restorer.App.Common;
using Restorer.Economy.Interior;
using Restorer.Engine.Injection;
using Restorer.Engine.Scenes;
using Restorer.World.Tools;

namespace Restorer.World.Player;

/// <summary>Holds the current hand tool's object under the item socket and tells the finders which tool is held.</summary>
public sealed class PlayerToolsComponent : Behaviour
{
    /// <summary>The render layer the overlay camera draws held tools on.</summary>
    public const int HeldToolLayer = 7;

    public Transform _itemSocket = null!;

    private ItemComponentFactory _itemComponentFactory = null!;
    private Item? _currentItem;
    private BaseItemComponent? _currentItemComponent;

    /// <summary>Raised with the held tool's type after a tool is put in hand.</summary>
    public event Action<ItemType>? OnToolEquipped;

    /// <summary>The held tool's configured type; null while nothing is held.</summary>
    public ItemType? ItemType => _currentItemComponent != null ? _currentItem?.Config.Type : null;

    public Item? CurrentItem => _currentItem;
    public BaseItemComponent? CurrentItemComponent => _currentItemComponent;

    [Inject]
    public void Construct(ItemComponentFactory itemComponentFactory) => _itemComponentFactory = itemComponentFactory;

    public bool IsEquipedItem(ItemType? type) => type is not null && ItemType is { } held && held.Equals(type);

    /// <summary>Puts the tool in hand; a tool whose template is missing is logged by the factory and nothing is held.</summary>
    public void SetItem(Item item, ItemConfig config)
    {
        _currentItem = item;
        var component = _itemComponentFactory.CreateItem<BaseItemComponent>(config.PrefabId);
        if (component == null)
        {
            Log.Default.E($"Nothing is held: the tool \"{config.Type?.Name}\" has no template.");
            return;
        }

        _currentItemComponent = component;
        var transform = component.Transform;
        transform.SetParent(_itemSocket, false);
        var setup = config.HandsTransformSetup;
        transform.LocalPosition = setup.Position;
        transform.LocalRotation = setup.Rotation;
        transform.LocalScale = setup.Scale;
        transform.SetLayerRecursively(HeldToolLayer);
        OnToolEquipped?.Invoke(config.Type!);
    }

    public void Reset()
    {
        if (_currentItemComponent != null)
        {
            _currentItemComponent.StopAllAnimations();
            _currentItemComponent.Transform.SetLayerRecursively(0);
            _itemComponentFactory.Release(_currentItemComponent);
        }

        _currentItem = null;
        _currentItemComponent = null;
    }

    public void PlayUsingAnimation() => _currentItemComponent?.PlayUsingAnimation();

    public void StopUsingAnimation() => _currentItemComponent?.StopUsingAnimation();
}
