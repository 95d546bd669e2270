using System.Numerics;
using Restorer.Engine.Injection;
using Restorer.Engine.Input;
using Restorer.Engine.Scenes;

namespace Restorer.Services.Input;

/// <summary>
/// A touch area that writes the dragging finger's movement, in screen pixels, to a device control, so a
/// drag looks around like the mouse does. A second finger ends the drag until a fresh touch.
/// </summary>
public sealed class TouchDelta : Behaviour
{
    /// <summary>The device control the drag is written to.</summary>
    public string m_ControlPath = "<Mouse>/delta";

    private InputSystem? _system;
    private VirtualControl? _control;
    private int _pointerId;
    private bool _isPressed;

    [Inject]
    public void Construct(InputSystem system) => _system = system;

    public void OnPointerDown(int pointerId)
    {
        if (_isPressed)
        {
            _isPressed = false;
            return;
        }

        _pointerId = pointerId;
        _isPressed = true;
    }

    public void OnPointerUp(int pointerId)
    {
        if (pointerId == _pointerId) _isPressed = false;
    }

    /// <param name="delta">Screen pixels moved since the pointer's previous event.</param>
    public void OnPointerMove(int pointerId, Vector2 delta)
    {
        if (pointerId != _pointerId || !_isPressed) return;
        Control()?.Write(delta);
    }

    protected override void OnDisable() => Release();

    protected override void OnDestroy() => Release();

    private VirtualControl? Control() => _control ??= _system?.OpenVirtualControl(m_ControlPath);

    private void Release()
    {
        _control?.Dispose();
        _control = null;
    }
}
