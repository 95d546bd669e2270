/*
 * Opens the store window through the injected windows service on a click, once the click handling
 * shared by all buttons has run.
 */
using Restorer.Engine.Injection;
using Restorer.UI.Buttons;
using Restorer.UI.Windows;

namespace Restorer.Economy.Store;

/// <summary>The HUD button that opens the store.</summary>
public sealed class OpenStoreWindowButton : BaseButton
{
    private IWindowsService _windowsService = null!;

    [Inject]
    public void Construct(IWindowsService windowsService) => _windowsService = windowsService;

    public override void Click()
    {
        base.Click();
        _windowsService.Open<StoreWindow>();
    }
}
