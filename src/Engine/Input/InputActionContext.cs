using System.Numerics;

namespace Restorer.Engine.Input;

/// <summary>What a phase callback receives: the action, its new phase, the control that caused it and the value then.</summary>
public readonly struct InputActionContext
{
    private readonly InputValue _value;

    internal InputActionContext(InputAction action, InputActionPhase phase, InputControl? control, InputValue value, double time, double startTime)
    {
        Action = action;
        Phase = phase;
        Control = control;
        _value = value;
        Time = time;
        StartTime = startTime;
    }

    public InputAction Action { get; }

    public InputActionPhase Phase { get; }

    public bool Started => Phase == InputActionPhase.Started;

    public bool Performed => Phase == InputActionPhase.Performed;

    public bool Canceled => Phase == InputActionPhase.Canceled;

    /// <summary>The control that drove the action (for a composite, its most actuated part); null when none did.</summary>
    public InputControl? Control { get; }

    public InputDevice? Device => Control?.Device;

    /// <summary>Input time (real seconds) of this callback.</summary>
    public double Time { get; }

    /// <summary>When the current press or actuation began.</summary>
    public double StartTime { get; }

    public double Duration => Time - StartTime;

    /// <summary>The value at this callback, as float (buttons, axes) or <see cref="Vector2"/>.</summary>
    public T ReadValue<T>() where T : struct => Action.ConvertValue<T>(_value);

    public object ReadValueAsObject() => _value.Boxed;

    public override string ToString() => $"{Action} {Phase} by {Control?.ToString() ?? "nothing"}";
}
