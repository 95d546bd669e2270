using Restorer.Engine.Scenes;

namespace Restorer.UI.Windows;

/// <summary>The scene's four window layers, which the windows service creates windows under.</summary>
public sealed class WindowsSetupContainer : Behaviour
{
    public WindowParentCanvas _underHudRoot = null!;
    public WindowParentCanvas _hudRoot = null!;
    public WindowParentCanvas _overHudRoot = null!;
    public WindowParentCanvas _overUI = null!;

    public WindowParentCanvas UnderHudRoot => _underHudRoot;
    public WindowParentCanvas HUDRoot => _hudRoot;
    public WindowParentCanvas OverHudRoot => _overHudRoot;
    public WindowParentCanvas OverUI => _overUI;
}
