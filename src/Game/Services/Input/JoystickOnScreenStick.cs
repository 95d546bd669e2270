using Restorer.Engine.Injection;
using Restorer.Engine.Input;
using Restorer.Engine.Scenes;

namespace Restorer.Services.Input;

/// <summary>Writes an on-screen joystick's direction to a device control every frame, so the stick moves the player.</summary>
public sealed class JoystickOnScreenStick : Behaviour
{
    public IFloatingJoystick? _joystick;

    /// <summary>The device control the direction is written to.</summary>
    public string _controlPath = "<Joystick>/stick";

    private InputSystem? _system;
    private VirtualControl? _control;

    [Inject]
    public void Construct(InputSystem system) => _system = system;

    protected override void Update()
    {
        if (_joystick == null || _system == null) return;
        _control ??= _system.OpenVirtualControl(_controlPath);
        _control.Write(_joystick.Direction);
    }

    protected override void OnDisable() => Release();

    protected override void OnDestroy() => Release();

    private void Release()
    {
        _control?.Dispose();
        _control = null;
    }
}
