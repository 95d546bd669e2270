/*
 * Copies the backend's pointer state and buttons into the mouse's controls. The constructor
 * registers the controls, the indexer maps a MouseButton to its control, and Sample uses that
 * mapping to write each button. Nothing is converted here, so the backend must already deliver
 * positions and deltas with y up.
 */
namespace Restorer.Engine.Input;

/// <summary>The mouse: five buttons, position and delta in screen pixels (origin bottom-left, y up), and scroll.</summary>
public sealed class Mouse : InputDevice
{
    /// <summary>
    /// Kept once, because Enum.GetValues builds a new array on each call and Sample runs per frame.
    /// </summary>
    private static readonly MouseButton[] Buttons = Enum.GetValues<MouseButton>();

    internal Mouse(string name = "Mouse", bool isVirtual = false) : base("Mouse", name, isVirtual)
    {
        Position = Add(new Vector2Control("position"));
        // Movement and scroll are marked as deltas; position is an absolute value and is not.
        Delta = Add(new Vector2Control("delta") { IsDelta = true });
        Scroll = Add(new Vector2Control("scroll") { IsDelta = true });
        LeftButton = Add(new ButtonControl("leftButton"));
        RightButton = Add(new ButtonControl("rightButton"));
        MiddleButton = Add(new ButtonControl("middleButton"));
        ForwardButton = Add(new ButtonControl("forwardButton"));
        BackButton = Add(new ButtonControl("backButton"));
    }

    public Vector2Control Position { get; }

    /// <summary>Pixels moved since the previous frame; y is positive upwards.</summary>
    public Vector2Control Delta { get; }

    /// <summary>Wheel steps this frame; y is positive away from the player.</summary>
    public Vector2Control Scroll { get; }

    public ButtonControl LeftButton { get; }

    public ButtonControl RightButton { get; }

    public ButtonControl MiddleButton { get; }

    public ButtonControl ForwardButton { get; }

    public ButtonControl BackButton { get; }

    public ButtonControl this[MouseButton button] => button switch
    {
        MouseButton.Left => LeftButton,
        MouseButton.Right => RightButton,
        MouseButton.Middle => MiddleButton,
        MouseButton.Forward => ForwardButton,
        MouseButton.Back => BackButton,
        _ => throw new ArgumentOutOfRangeException(nameof(button), button, "Not a mouse button"),
    };

    internal void Sample(IInputBackend backend)
    {
        Position.Set(backend.MousePosition);
        Delta.Set(backend.MouseDelta);
        Scroll.Set(backend.MouseScroll);
        // A MouseButton value with no case in the indexer would throw here on the first sample.
        foreach (var button in Buttons) this[button].Set(backend.IsMouseButtonDown(button));
    }
}
