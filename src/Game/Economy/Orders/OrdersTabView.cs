/*
 * Passes a click on its button on as OnClick, with itself and its status, and colours its
 * background by selection. A click does not select the tab by itself: OrdersWindow.DrawOrders,
 * subscribed to OnClick, calls Select on the tabs of the listed status and Unselect on the others.
 */
using Restorer.Engine.Rendering;
using Restorer.Engine.Scenes;
using Restorer.Engine.UI;
using Restorer.UI.Buttons;

namespace Restorer.Economy.Orders;

/// <summary>One status tab of the orders window.</summary>
public sealed class OrdersTabView : Behaviour
{
    public BaseButton _button = null!;
    public Image _background = null!;
    public Color _defaultColor = Color.White;
    public Color _selectedColor = Color.White;
    public OrderStatus _type;

    public OrderStatus Status => _type;

    public bool IsSelected { get; private set; }

    public event Action<OrdersTabView, OrderStatus>? OnClick;

    protected override void Awake()
    {
        if (_button != null) _button.OnClick += RaiseClick;
    }

    protected override void OnDestroy()
    {
        if (_button != null) _button.OnClick -= RaiseClick;
    }

    public void Select()
    {
        IsSelected = true;
        _background.Color = _selectedColor;
    }

    public void Unselect()
    {
        IsSelected = false;
        _background.Color = _defaultColor;
    }

    private void RaiseClick() => OnClick?.Invoke(this, _type);
}
