namespace Restorer.UI.Windows;

/// <summary>The layer a window is put on; layers draw in this order, so a higher one covers a lower one.</summary>
public enum WindowParentType
{
    UnderHud = 0,
    Hud = 1,
    OverHud = 2,
    OverUI = 3,
}
