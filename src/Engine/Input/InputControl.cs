namespace Restorer.Engine.Input;

/// <summary>One readable part of a device, such as a key, a button, a stick or one axis of it.</summary>
public abstract class InputControl
{
    private InputDevice? _device;

    private protected InputControl(string name)
    {
        Name = name;
    }

    /// <summary>The control's path inside its device, as bindings name it ("leftStick/x").</summary>
    public string Name { get; }

    public InputDevice Device => _device ?? throw new InvalidOperationException($"Control '{Name}' belongs to no device");

    /// <summary>The full path, "/" + device name + "/" + control name.</summary>
    public string Path => $"/{Device.Name}/{Name}";

    /// <summary>float for axes and buttons, Vector2 for sticks and pointer vectors.</summary>
    public abstract Type ValueType { get; }

    /// <summary>How far the control is actuated: the absolute value of an axis, the length of a vector.</summary>
    public float Magnitude => Read().Magnitude;

    /// <summary>Deltas add up within a frame and drop back to zero after it.</summary>
    internal bool IsDelta { get; init; }

    public object ReadValueAsObject() => Read().Boxed;

    internal abstract InputValue Read();

    internal abstract void Write(InputValue value);

    internal abstract void BeginFrame();

    internal void Attach(InputDevice device) => _device = device;

    public override string ToString() => _device == null ? Name : Path;
}
