using System.Numerics;

namespace Restorer.Engine.Input;

/// <summary>
/// Where device state comes from. <see cref="InputSystem"/> calls <see cref="Poll"/> once at the start of each
/// frame and then reads the state; positions and deltas are in screen pixels with the origin bottom-left, y up.
/// </summary>
public interface IInputBackend
{
    /// <summary>Latches this frame's state (deltas since the previous poll).</summary>
    void Poll();

    bool IsKeyDown(Key key);

    bool IsMouseButtonDown(MouseButton button);

    Vector2 MousePosition { get; }

    Vector2 MouseDelta { get; }

    Vector2 MouseScroll { get; }

    Vector2 ScreenSize { get; }

    /// <summary>Number of gamepad slots the backend can report.</summary>
    int GamepadSlots { get; }

    bool IsGamepadConnected(int index);

    float GetGamepadAxis(int index, GamepadAxis axis);

    bool IsGamepadButtonDown(int index, GamepadButton button);

    /// <summary>Adds the fingers on the screen this frame to <paramref name="into"/>.</summary>
    void GetTouches(List<TouchPoint> into);

    /// <summary>Makes the system cursor follow the wanted lock and visibility.</summary>
    void ApplyCursor(CursorLockMode lockMode, bool visible);
}
