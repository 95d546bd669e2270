/*
 * Shows one store item and passes on the result of its buy button together with the item type.
 * Setup fills the card and hooks the button, and Release unhooks it, so a card can be set up again
 * for another item. The price test is not made here: the button reports whether the deal
 * succeeded.
 */
using Restorer.Economy.Interior;
using Restorer.Economy.Resources;
using Restorer.Engine.Rendering;
using Restorer.Engine.Scenes;
using Restorer.Engine.UI;
using Restorer.UI.Buttons;

namespace Restorer.Economy.Store;

/// <summary>One item of the store: its name, icon and a buy button priced in soft currency.</summary>
public sealed class InteriorCardView : Behaviour
{
    public RectTransform _rect = null!;
    public Text _name = null!;
    public Image _icon = null!;
    public ResourceDealButton _buyButton = null!;

    private ItemType? _itemType;
    private float _price;
    private bool _subscribed;

    public RectTransform Rect => _rect;

    public ItemType? ItemType => _itemType;

    public float Price => _price;

    public ResourceDealButton BuyButton => _buyButton;

    /// <summary>Raised with the item and whether the balance covered its price.</summary>
    public event Action<ItemType, bool>? OnDeal;

    public void Setup(string itemName, float price, ItemType itemType, Sprite? icon, string buttonId)
    {
        _price = price;
        _buyButton.ChangeButtonId(buttonId);
        _itemType = itemType;
        _name.Value = itemName;
        _icon.Sprite = icon;
        _buyButton.Redraw(ResourceType.Soft, price);
        // Setup may run again without a Release between; a second handler would raise OnDeal twice
        // for one tap.
        if (_subscribed) return;
        _subscribed = true;
        _buyButton.OnDeal += RaiseDeal;
    }

    public void Release()
    {
        if (!_subscribed) return;
        _subscribed = false;
        _buyButton.OnDeal -= RaiseDeal;
    }

    protected override void OnDestroy() => Release();

    /// <summary>
    /// The kind of deal is dropped, and nothing is raised before Setup has given the card an item.
    /// </summary>
    private void RaiseDeal(DealType type, bool success)
    {
        if (_itemType != null) OnDeal?.Invoke(_itemType, success);
    }
}
