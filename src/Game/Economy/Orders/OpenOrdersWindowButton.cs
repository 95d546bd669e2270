/*
 * Runs the shared button click first, then asks the injected windows service for the orders
 * window, so Construct must have run before the first click.
 */
using Restorer.Engine.Injection;
using Restorer.UI.Buttons;
using Restorer.UI.Windows;

namespace Restorer.Economy.Orders;

/// <summary>The HUD button that opens the orders window.</summary>
public sealed class OpenOrdersWindowButton : BaseButton
{
    private IWindowsService _windowService = null!;

    [Inject]
    public void Construct(IWindowsService windowService) => _windowService = windowService;

    public override void Click()
    {
        base.Click();
        _windowService.Open<OrdersWindow>();
    }
}
