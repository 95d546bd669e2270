using System.Numerics;
using Restorer.Engine.Loop;

namespace Restorer.Engine.Input;

/// <summary>
/// The input of one running game. <see cref="Update"/>, called once at the start of each frame, polls the
/// backend, updates the devices and the touch list, then evaluates every enabled action and raises its events.
/// It also holds the wanted cursor lock and visibility, which the backend applies.
/// </summary>
public sealed class InputSystem
{
    private readonly IInputBackend _backend;
    private readonly Func<double> _now;
    private readonly List<InputDevice> _devices = new();
    private readonly Gamepad?[] _gamepads;
    private readonly Dictionary<string, (InputDevice Device, int Users)> _virtualDevices = new(StringComparer.OrdinalIgnoreCase);
    private readonly List<VirtualControl> _virtualControls = new();
    private readonly List<InputActionAsset> _assets = new();
    // Updates walk a copy (handlers may attach or detach assets and controls), kept between frames.
    private readonly List<InputActionAsset> _assetPass = new();
    private readonly List<VirtualControl> _controlPass = new();
    private readonly List<TouchPoint> _points = new();
    private readonly List<Touch> _touches = new();
    private CursorLockMode _cursorLock = CursorLockMode.None;
    private bool _cursorVisible = true;

    /// <param name="backend">Where device state comes from.</param>
    /// <param name="now">Real seconds, for tap timing and touch start times.</param>
    public InputSystem(IInputBackend backend, Func<double> now)
    {
        _backend = backend;
        _now = now;
        Keyboard = new Keyboard();
        Mouse = new Mouse();
        Touchscreen = new Touchscreen();
        _devices.Add(Keyboard);
        _devices.Add(Mouse);
        _devices.Add(Touchscreen);
        _gamepads = new Gamepad?[Math.Max(0, backend.GamepadSlots)];
    }

    /// <summary>Times taps by the runtime's unscaled clock, so a time scale of 0 does not stop them.</summary>
    public InputSystem(IInputBackend backend, Clock clock) : this(backend, () => clock.UnscaledTime)
    {
    }

    public Keyboard Keyboard { get; }

    public Mouse Mouse { get; }

    public Touchscreen Touchscreen { get; }

    /// <summary>The gamepad used most recently (or connected most recently); null when none is connected.</summary>
    public Gamepad? Gamepad { get; private set; }

    public IEnumerable<Gamepad> Gamepads => _gamepads.OfType<Gamepad>();

    /// <summary>Every device bindings can reach, virtual ones included.</summary>
    public IReadOnlyList<InputDevice> Devices => _devices;

    /// <summary>Grows whenever a device comes or goes, so assets know to resolve their bindings again.</summary>
    public int DeviceVersion { get; private set; }

    /// <summary>Number of updates so far; "this frame" queries compare with it.</summary>
    public long Frame { get; private set; }

    /// <summary>Real seconds at the last update.</summary>
    public double Time { get; private set; }

    public Vector2 ScreenSize => _backend.ScreenSize;

    /// <summary>On desktop the left mouse button is also the touch with id 0 (unless the backend reports a real touch 0).</summary>
    public bool MouseActsAsTouch { get; set; } = true;

    /// <summary>Must be on to read <see cref="ActiveTouches"/>.</summary>
    public bool EnhancedTouchEnabled { get; set; }

    /// <summary>The touches of this frame in the order they began, including those that ended or were canceled this frame.</summary>
    public IReadOnlyList<Touch> ActiveTouches => EnhancedTouchEnabled
        ? _touches
        : throw new InvalidOperationException("Enhanced touch support is not enabled; set EnhancedTouchEnabled first");

    public CursorLockMode CursorLock
    {
        get => _cursorLock;
        set
        {
            if (_cursorLock == value) return;
            _cursorLock = value;
            ApplyCursor();
        }
    }

    public bool CursorVisible
    {
        get => _cursorVisible;
        set
        {
            if (_cursorVisible == value) return;
            _cursorVisible = value;
            ApplyCursor();
        }
    }

    /// <summary>Turns a position of the input space (origin bottom-left, y up) into one with the origin top-left and y down, as the UI lays out.</summary>
    public Vector2 ToTopLeft(Vector2 position) => new(position.X, ScreenSize.Y - position.Y);

    /// <summary>Opens a control for an on-screen widget to write; controls of one layout share one virtual device.</summary>
    public VirtualControl OpenVirtualControl(string controlPath)
    {
        ControlPath path;
        try
        {
            path = ControlPath.Parse(controlPath);
        }
        catch (FormatException e)
        {
            throw new ArgumentException(e.Message, nameof(controlPath), e);
        }

        if (InputDocumentReader.Prototype(path.Layout) is not { } prototype)
            throw new ArgumentException($"No device layout '{path.Layout}' for a virtual control", nameof(controlPath));
        if (prototype.TryGetControl(path.Control) == null)
            throw new ArgumentException($"{prototype.Layout} has no control '{path.Control}'", nameof(controlPath));

        if (!_virtualDevices.TryGetValue(prototype.Layout, out var entry))
        {
            entry = (CreateVirtual(prototype.Layout), 0);
            _devices.Add(entry.Device);
            DeviceVersion++;
        }

        _virtualDevices[prototype.Layout] = (entry.Device, entry.Users + 1);
        var control = new VirtualControl(this, controlPath, entry.Device.TryGetControl(path.Control)!);
        _virtualControls.Add(control);
        return control;
    }

    /// <summary>Reads the devices and runs every enabled action; call once at the start of each frame.</summary>
    public void Update()
    {
        Frame++;
        Time = _now();
        _backend.Poll();
        foreach (var device in _devices) device.BeginFrame();

        Keyboard.Sample(_backend);
        Mouse.Sample(_backend);
        SampleGamepads();
        UpdateTouches();
        Touchscreen.Sample(_touches);
        _controlPass.AddRange(_virtualControls);
        try
        {
            foreach (var control in _controlPass) control.Apply();
        }
        finally
        {
            _controlPass.Clear();
        }

        _assetPass.AddRange(_assets);
        try
        {
            foreach (var asset in _assetPass)
            {
                if (!asset.IsDisposed) asset.Update();
            }
        }
        finally
        {
            _assetPass.Clear();
        }
    }

    internal void Attach(InputActionAsset asset) => _assets.Add(asset);

    internal void Detach(InputActionAsset asset) => _assets.Remove(asset);

    internal void Release(VirtualControl control)
    {
        if (!_virtualControls.Remove(control)) return;
        var layout = control.Control.Device.Layout;
        var (device, users) = _virtualDevices[layout];
        if (users > 1)
        {
            _virtualDevices[layout] = (device, users - 1);
            return;
        }

        _virtualDevices.Remove(layout);
        _devices.Remove(device);
        DeviceVersion++;
    }

    private static InputDevice CreateVirtual(string layout) => layout switch
    {
        "Keyboard" => new Keyboard("VirtualKeyboard", isVirtual: true),
        "Mouse" => new Mouse("VirtualMouse", isVirtual: true),
        "Gamepad" => new Gamepad("VirtualGamepad", -1, isVirtual: true),
        "Touchscreen" => new Touchscreen("VirtualTouchscreen", isVirtual: true),
        _ => new Joystick("VirtualJoystick", isVirtual: true),
    };

    private void ApplyCursor() => _backend.ApplyCursor(_cursorLock, _cursorVisible);

    private void SampleGamepads()
    {
        for (var slot = 0; slot < _gamepads.Length; slot++)
        {
            var connected = _backend.IsGamepadConnected(slot);
            var pad = _gamepads[slot];
            if (connected && pad == null)
            {
                pad = new Gamepad(slot == 0 ? "Gamepad" : $"Gamepad{slot + 1}", slot);
                _gamepads[slot] = pad;
                _devices.Add(pad);
                DeviceVersion++;
                Gamepad = pad;
            }
            else if (!connected && pad != null)
            {
                _gamepads[slot] = null;
                _devices.Remove(pad);
                DeviceVersion++;
                if (Gamepad == pad) Gamepad = Gamepads.FirstOrDefault();
                continue;
            }

            if (pad == null) continue;
            pad.Sample(_backend);
            if (pad != Gamepad && pad.Controls.Any(control => control.Magnitude > 0f)) Gamepad = pad;
        }
    }

    // A plain loop: a lambda over the touch would be a new closure every frame a finger is down.
    private int PointIndex(int id)
    {
        for (var i = 0; i < _points.Count; i++)
            if (_points[i].Id == id) return i;
        return -1;
    }

    private void UpdateTouches()
    {
        _touches.RemoveAll(touch => !touch.IsInProgress);
        _points.Clear();
        _backend.GetTouches(_points);
        var mouseTouch = MouseActsAsTouch && Mouse.LeftButton.IsPressed && PointIndex(0) < 0;
        if (mouseTouch) _points.Insert(0, new TouchPoint(0, Mouse.Position.ReadValue()));

        for (var i = 0; i < _touches.Count; i++)
        {
            var touch = _touches[i];
            var index = PointIndex(touch.TouchId);
            if (index < 0)
            {
                _touches[i] = touch with { Phase = TouchPhase.Ended, Delta = Vector2.Zero };
                continue;
            }

            var point = _points[index];
            _points.RemoveAt(index);
            var delta = point.Position - touch.Position;
            var phase = point.Canceled ? TouchPhase.Canceled : delta == Vector2.Zero ? TouchPhase.Stationary : TouchPhase.Moved;
            _touches[i] = touch with { Phase = phase, Position = point.Position, Delta = delta };
        }

        foreach (var point in _points)
        {
            var phase = point.Canceled ? TouchPhase.Canceled : TouchPhase.Began;
            _touches.Add(new Touch(point.Id, phase, point.Position, Vector2.Zero, point.Position, Time, mouseTouch && point.Id == 0));
        }
    }
}
