/*
 * Runs the common click first, with its sound, events and report, and then opens the settings
 * window, so click listeners run before the window is asked for.
 */
using Restorer.Engine.Injection;
using Restorer.UI.Buttons;
using Restorer.UI.Windows;

namespace Restorer.UI.Widgets;

/// <summary>The HUD button that opens the settings window.</summary>
public sealed class OpenSettingsWindowButton : BaseButton
{
    private IWindowsService _windowsService = null!;

    [Inject]
    public void Construct(IWindowsService windowsService) => _windowsService = windowsService;

    public override void Click()
    {
        base.Click();
        _windowsService.Open<SettingsWindow>();
    }
}
