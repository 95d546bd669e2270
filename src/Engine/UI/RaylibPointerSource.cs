using Raylib_cs;

namespace Restorer.Engine.UI;

/// <summary>The window's pointer: the mouse and its left button, which Raylib also reports as touch 0.</summary>
public sealed class RaylibPointerSource : IPointerSource
{
    public PointerState Read() => new(
        Raylib.GetMousePosition(),
        Raylib.IsMouseButtonDown(MouseButton.Left),
        Raylib.IsMouseButtonPressed(MouseButton.Left),
        Raylib.IsMouseButtonReleased(MouseButton.Left))
    {
        Scroll = Raylib.GetMouseWheelMoveV(),
    };
}
