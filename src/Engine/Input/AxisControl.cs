namespace Restorer.Engine.Input;

/// <summary>A single float, such as one axis of a stick, a trigger or a key's 0/1.</summary>
public class AxisControl : InputControl<float>
{
    private float _value;
    private float _previous;

    internal AxisControl(string name) : base(name)
    {
    }

    public override float ReadValue() => _value;

    public override float ReadPreviousValue() => _previous;

    internal void Set(float value) => _value = value;

    internal override InputValue Read() => InputValue.Of(_value);

    internal override void Write(InputValue value) => _value = IsDelta ? _value + value.Scalar : value.Scalar;

    internal override void BeginFrame()
    {
        _previous = _value;
        if (IsDelta) _value = 0f;
    }
}
