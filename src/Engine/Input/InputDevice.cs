namespace Restorer.Engine.Input;

/// <summary>
/// A device and its controls. Bindings find it by <see cref="Layout"/> ("&lt;Keyboard&gt;/w"); a virtual device
/// that on-screen controls write has the layout it stands in for, so the same bindings reach it.
/// </summary>
public abstract class InputDevice
{
    private readonly Dictionary<string, InputControl> _byPath = new(StringComparer.OrdinalIgnoreCase);
    private readonly List<InputControl> _controls = new();
    private readonly List<InputControl> _roots = new();

    private protected InputDevice(string layout, string name, bool isVirtual)
    {
        Layout = layout;
        Name = name;
        IsVirtual = isVirtual;
    }

    /// <summary>The layout name that binding paths use: "Keyboard", "Mouse", "Gamepad", "Touchscreen", "Joystick".</summary>
    public string Layout { get; }

    /// <summary>Unique among the devices of one input system ("Gamepad2", "VirtualMouse").</summary>
    public string Name { get; }

    /// <summary>Written by on-screen controls rather than read from hardware.</summary>
    public bool IsVirtual { get; }

    public InputDeviceKind Kind => IsVirtual ? InputDeviceKind.Virtual : KindOfLayout(Layout) ?? InputDeviceKind.Virtual;

    /// <summary>Every control, children included, in declaration order.</summary>
    public IReadOnlyList<InputControl> Controls => _controls;

    /// <summary>The control at a path inside this device ("leftStick/x"), case-insensitive; null when there is none.</summary>
    public InputControl? TryGetControl(string path) => _byPath.GetValueOrDefault(path.Trim('/'));

    internal static InputDeviceKind? KindOfLayout(string layout) => layout.ToLowerInvariant() switch
    {
        "keyboard" => InputDeviceKind.Keyboard,
        "mouse" => InputDeviceKind.Mouse,
        "gamepad" => InputDeviceKind.Gamepad,
        "touchscreen" => InputDeviceKind.Touchscreen,
        "joystick" => InputDeviceKind.Joystick,
        _ => null,
    };

    private protected T Add<T>(T control, params string[] aliases) where T : InputControl
    {
        _roots.Add(control);
        Register(control, control.Name, aliases);
        if (control is Vector2Control vector)
        {
            foreach (var child in vector.Children)
            {
                var suffix = child.Name[control.Name.Length..];
                Register(child, child.Name, aliases.Select(alias => alias + suffix).ToArray());
            }
        }

        return control;
    }

    private void Register(InputControl control, string path, string[] aliases)
    {
        control.Attach(this);
        _controls.Add(control);
        _byPath[path] = control;
        foreach (var alias in aliases) _byPath[alias] = control;
    }

    // Only top-level controls: a vector frames its own children and clears its deltas.
    internal void BeginFrame()
    {
        foreach (var control in _roots) control.BeginFrame();
    }

    public override string ToString() => Name;
}
