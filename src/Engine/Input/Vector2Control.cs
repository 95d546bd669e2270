/*
 * Holds a vector with its value from the previous frame, and mirrors each component into a child
 * axis. Values arrive through Set, directly or by way of Write, and BeginFrame must run before a
 * frame's new values.
 */
using System.Numerics;

namespace Restorer.Engine.Input;

/// <summary>A two-dimensional value, such as a pointer position or delta, with its axes as the child controls "x" and "y".</summary>
public class Vector2Control : InputControl<Vector2>
{
    private Vector2 _value;
    private Vector2 _previous;

    internal Vector2Control(string name) : base(name)
    {
        X = new AxisControl(name + "/x");
        Y = new AxisControl(name + "/y");
    }

    public AxisControl X { get; }

    public AxisControl Y { get; }

    internal virtual IEnumerable<InputControl> Children => new InputControl[] { X, Y };

    public override Vector2 ReadValue() => _value;

    public override Vector2 ReadPreviousValue() => _previous;

    internal virtual void Set(Vector2 value)
    {
        _value = value;
        X.Set(value.X);
        Y.Set(value.Y);
    }

    internal override InputValue Read() => InputValue.Of(_value);

    /// <summary>
    /// A delta control adds up: holding (3, 0), a write of (2, 1) gives (5, 1). Other controls are
    /// overwritten.
    /// </summary>
    internal override void Write(InputValue value) => Set(IsDelta ? _value + value.Vector : value.Vector);

    internal override void BeginFrame()
    {
        // Must come before the reset below, or a delta's previous value would read zero.
        _previous = _value;
        X.BeginFrame();
        Y.BeginFrame();
        if (IsDelta) Set(Vector2.Zero);
    }
}
