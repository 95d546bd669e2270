using System.Numerics;

namespace Restorer.Engine.Input;

/// <summary>
/// A control that an on-screen widget writes, such as "&lt;Joystick&gt;/stick" or "&lt;Mouse&gt;/delta". It lives on a
/// virtual device of that layout, so the bindings of that path see it. Writes take effect at the next frame's
/// update; deltas written within one frame add up. Disposing it puts the control back to rest.
/// </summary>
public sealed class VirtualControl : IDisposable
{
    private readonly InputSystem _system;
    private InputValue _pending;
    private bool _hasPending;

    internal VirtualControl(InputSystem system, string controlPath, InputControl control)
    {
        _system = system;
        ControlPath = controlPath;
        Control = control;
    }

    public string ControlPath { get; }

    public InputControl Control { get; }

    public bool IsDisposed { get; private set; }

    public void Write(Vector2 value)
    {
        if (Control is not Vector2Control) throw new InvalidOperationException($"'{ControlPath}' takes a float, not a Vector2");
        Queue(InputValue.Of(value));
    }

    public void Write(float value)
    {
        if (Control is not AxisControl) throw new InvalidOperationException($"'{ControlPath}' takes a Vector2, not a float");
        Queue(InputValue.Of(value));
    }

    private void Queue(InputValue value)
    {
        if (IsDisposed) return;
        _pending = Control.IsDelta && _hasPending ? InputValue.Of(_pending.Vector + value.Vector) with { IsVector = value.IsVector } : value;
        _hasPending = true;
    }

    internal void Apply()
    {
        if (!_hasPending) return;
        Control.Write(_pending);
        _hasPending = false;
        _pending = InputValue.None;
    }

    public void Dispose()
    {
        if (IsDisposed) return;
        IsDisposed = true;
        Control.Write(Control is Vector2Control ? InputValue.Of(Vector2.Zero) : InputValue.Of(0f));
        _system.Release(this);
    }
}
