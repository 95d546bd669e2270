using System.Numerics;

namespace Restorer.Engine.UI;

/// <summary>
/// The screen the UI is laid out for: its size in pixels and its safe area (the part no notch or rounded
/// corner covers), both y down. Unless insets are set, the safe area is the whole screen, as on a desktop.
/// </summary>
public sealed class UiScreen
{
    private RectOffset _insets;

    public UiScreen(int width = Canvas.DefaultScreenWidth, int height = Canvas.DefaultScreenHeight) => SetSize(width, height);

    public Vector2 Size { get; private set; }

    public Rect SafeArea
    {
        get
        {
            var width = MathF.Max(0f, Size.X - _insets.Horizontal);
            var height = MathF.Max(0f, Size.Y - _insets.Vertical);
            return new Rect(_insets.Left, _insets.Top, width, height);
        }
    }

    /// <summary>The host calls this every frame with the window's size.</summary>
    public void SetSize(int width, int height) => Size = new Vector2(Math.Max(1, width), Math.Max(1, height));

    /// <summary>Pixels at each edge kept clear of the UI (a device notch); zero on a desktop.</summary>
    public void SetInsets(RectOffset insets) => _insets = insets;
}
