/*
 * Turns the state of an action's bindings into a value, a pressed flag and the Started, Performed
 * and Canceled events. Update evaluates the live bindings: those with an interaction report steps,
 * the others compete by magnitude. The steps are applied first, and while one such binding is the
 * driver it owns the value and the phase; otherwise the winner goes to ApplyDefault, which follows
 * the action type. Handlers run in the middle of this and may disable the action, so _enabled is
 * checked again after events.
 */
using System.Numerics;
using Restorer.Engine.Logging;

namespace Restorer.Engine.Input;

/// <summary>
/// A named action of a map. Each frame it reads its live bindings; where several drive it, the most actuated
/// control wins. Its phase moves Waiting → Started → Performed → (Canceled) → Waiting and each step raises its event.
/// </summary>
public sealed class InputAction
{
    private const string Tag = "[INPUT] ";

    // A pressed action counts as released again below this share of the press point.
    private const float ReleaseShare = 0.75f;

    private readonly List<BindingState> _bindings = new();
    /// <summary>
    /// Controls already actuated at enabling; MagnitudeOf reports them as 0 until they have come
    /// back to rest.
    /// </summary>
    private readonly HashSet<InputControl> _heldAtEnable = new();
    private readonly List<(BindingState Binding, InputActionPhase Step, InputValue Value, InputControl? Control)> _outcomes = new();
    private InputValue _value;
    /// <summary>
    /// What Perform last reported. ApplyDefault compares against it, so an unchanged value raises
    /// no further Performed.
    /// </summary>
    private InputValue _lastPerformedValue;
    /// <summary>
    /// The binding whose interaction has started and not yet finished; null while default handling
    /// is in charge.
    /// </summary>
    private BindingState? _driver;
    private bool _enabled;
    private bool _isPressed;
    /// <summary>
    /// The WasPressedThisFrame family compares these stamps with the system's frame, so nothing has
    /// to clear them when a frame ends.
    /// </summary>
    private long _pressedFrame = -1;
    private long _releasedFrame = -1;
    private long _performedFrame = -1;
    private double _startTime;
    // Made once: a method group passed on every update would be a new delegate each frame.
    private Func<InputControl, float>? _magnitudeOf;

    internal InputAction(InputActionMap map, string name, string id, InputActionType type, string expectedControlType,
        string processors, string interactions, bool initialStateCheck)
    {
        Map = map;
        Name = name;
        Id = id;
        Type = type;
        ExpectedControlType = expectedControlType;
        Processors = processors;
        Interactions = interactions;
        InitialStateCheck = initialStateCheck;
    }

    public string Name { get; }

    public string Id { get; }

    public InputActionType Type { get; }

    /// <summary>"Vector2", "Axis", "Button" or empty (any).</summary>
    public string ExpectedControlType { get; }

    public string Processors { get; }

    public string Interactions { get; }

    /// <summary>When set, controls already actuated at enabling drive the action; otherwise they must come back to rest first.</summary>
    public bool InitialStateCheck { get; }

    public InputActionMap Map { get; }

    /// <summary>The document's bindings of this action, composites followed by their parts.</summary>
    public IReadOnlyList<InputBinding> Bindings => _bindings.Select(binding => binding.Binding).ToArray();

    public bool Enabled => _enabled;

    public InputActionPhase Phase { get; private set; } = InputActionPhase.Disabled;

    /// <summary>The control driving the action now; null while nothing actuates it.</summary>
    public InputControl? ActiveControl { get; private set; }

    public InputDevice? ActiveDevice => ActiveControl?.Device;

    /// <summary>The device that last set the action's value; kept after the control comes back to rest.</summary>
    public InputDevice? LastDevice { get; private set; }

    public event Action<InputActionContext>? Started;

    public event Action<InputActionContext>? Performed;

    public event Action<InputActionContext>? Canceled;

    internal InputProcessor[] ActionProcessors { get; init; } = Array.Empty<InputProcessor>();

    /// <summary>
    /// This and IsScalarValued are both false for an action without an expected type; ConvertValue
    /// then goes by the value itself.
    /// </summary>
    internal bool IsVectorValued => ExpectedControlType is "Vector2";

    internal bool IsScalarValued => ExpectedControlType is "Axis" or "Button";

    internal List<BindingState> BindingStates => _bindings;

    /// <summary>The action's current value as float (buttons, axes) or <see cref="Vector2"/>; zero while disabled.</summary>
    public T ReadValue<T>() where T : struct => ConvertValue<T>(_value);

    public object ReadValueAsObject() => _value.Boxed;

    /// <summary>Actuated at or beyond the press point (with a little hysteresis on release).</summary>
    public bool IsPressed() => _isPressed;

    public bool WasPressedThisFrame() => _pressedFrame == Map.Asset.System.Frame;

    public bool WasReleasedThisFrame() => _releasedFrame == Map.Asset.System.Frame;

    public bool WasPerformedThisFrame() => _performedFrame == Map.Asset.System.Frame;

    public void Enable()
    {
        if (_enabled) return;
        Map.Asset.ThrowIfDisposed();
        // Must come before the loop below, which needs the controls of the current devices.
        Map.Asset.EnsureResolved();
        _enabled = true;
        Phase = InputActionPhase.Waiting;
        _heldAtEnable.Clear();
        // The held set stays empty here, so controls already actuated count from the first update.
        if (InitialStateCheck) return;
        foreach (var binding in _bindings)
        {
            foreach (var control in binding.AllControls)
            {
                if (control.Magnitude > 0f) _heldAtEnable.Add(control);
            }
        }
    }

    /// <summary>Stops the action; one that was started or performing is canceled first.</summary>
    public void Disable()
    {
        if (!_enabled) return;
        _enabled = false;
        var wasActive = Phase is InputActionPhase.Started or InputActionPhase.Performed;
        // Taken before Reset clears it, because the Canceled event still has to name the control.
        var control = ActiveControl;
        Reset();
        Phase = InputActionPhase.Disabled;
        if (!wasActive) return;
        Phase = InputActionPhase.Canceled;
        Raise(Canceled, InputActionPhase.Canceled, control, InputValue.None, Map.Asset.System.Time);
        // A Canceled handler may enable the action again, and its Waiting phase must then stand.
        if (!_enabled) Phase = InputActionPhase.Disabled;
    }

    public override string ToString() => $"{Map.Name}/{Name}";

    /// <summary>
    /// A value at rest fits either type unless the action declares one: an untyped action at rest
    /// reads as float or Vector2, but a "Vector2" action refuses float even then.
    /// </summary>
    internal T ConvertValue<T>(InputValue value) where T : struct
    {
        if (typeof(T) == typeof(Vector2))
        {
            if (!IsScalarValued && (value.IsVector || value.Magnitude == 0f))
            {
                // No box on the way, even before the method is optimised.
                var vector = value.Vector;
                // Reinterpreting the bits is valid only because the typeof test above has shown
                // that T is Vector2; the float branch relies on the same.
                return System.Runtime.CompilerServices.Unsafe.As<Vector2, T>(ref vector);
            }
        }
        else if (typeof(T) == typeof(float))
        {
            if (!IsVectorValued && (!value.IsVector || value.Magnitude == 0f))
            {
                var scalar = value.Scalar;
                return System.Runtime.CompilerServices.Unsafe.As<float, T>(ref scalar);
            }
        }
        else
        {
            throw new InvalidOperationException($"Action '{this}' gives float or Vector2 values, not {typeof(T).Name}");
        }

        var actual = value.IsVector || IsVectorValued ? "Vector2" : "float";
        throw new InvalidOperationException($"Cannot read a {typeof(T).Name} from action '{this}', whose value is a {actual}");
    }

    internal void Update(InputSystem system)
    {
        if (!_enabled) return;
        var now = system.Time;
        InputValue bestValue = InputValue.None;
        var bestMagnitude = 0f;
        InputControl? bestControl = null;
        var anyMagnitude = 0f;
        var outcomes = _outcomes;
        outcomes.Clear();

        foreach (var binding in _bindings)
        {
            // Parts are not evaluated on their own; their composite stands for them.
            if (!binding.IsLive || binding.Part != null) continue;
            var (value, magnitude, control) = binding.Evaluate(_magnitudeOf ??= MagnitudeOf);
            // Processors change the value but not the magnitude, so they affect neither which
            // binding wins nor the press state.
            if (magnitude > 0f) value = InputProcessor.Apply(ActionProcessors, value);
            anyMagnitude = MathF.Max(anyMagnitude, magnitude);
            if (binding.Interaction is { } interaction)
            {
                var step = interaction.Process(magnitude, now);
                // Steps are queued, not applied, so that no handler runs before every binding has
                // been read.
                if (step != InputActionPhase.Waiting) outcomes.Add((binding, step, value, control));
                // Keeps the value current while an interaction is under way, as Performed reports
                // _value and not the value at the start.
                if (_driver == binding)
                {
                    _value = value;
                    if (control != null) SetActive(control);
                }
            }
            else if (magnitude > bestMagnitude)
            {
                // The comparison is strict, so of two bindings at 0.6 the earlier one wins, and
                // one at rest never does.
                bestValue = value;
                bestMagnitude = magnitude;
                bestControl = control;
            }
        }

        // Done before any event of this update, so handlers already see the new press state.
        // Bindings with interactions count here too.
        UpdatePress(anyMagnitude, system.Frame);

        // Loops over a copy, so a change to the shared list from within a handler cannot break the
        // loop.
        foreach (var (binding, step, value, control) in outcomes.ToArray())
        {
            if (!_enabled) return;
            ApplyInteractionStep(binding, step, value, control, now);
        }

        if (!_enabled || _driver != null) return;
        // At rest there is no best control, so the previous one is kept to tell Canceled handlers
        // what was let go.
        var previousControl = ActiveControl;
        _value = bestMagnitude > 0f ? bestValue : InputValue.None;
        ActiveControl = bestControl;
        if (bestControl != null) LastDevice = bestControl.Device;
        ApplyDefault(bestMagnitude, bestControl ?? previousControl, now);
    }

    /// <summary>
    /// A control held at enabling stays at 0 through the update that finds it at rest, and counts
    /// from the next one. A trigger going 0.8, 0.3, 0, 0.6 thus reads 0, 0, 0, 0.6.
    /// </summary>
    private float MagnitudeOf(InputControl control)
    {
        var magnitude = control.Magnitude;
        if (_heldAtEnable.Count == 0 || !_heldAtEnable.Contains(control)) return magnitude;
        if (magnitude == 0f) _heldAtEnable.Remove(control);
        return 0f;
    }

    /// <summary>
    /// Between the two thresholds the state is kept, so jitter does not toggle it. With a press
    /// point of 0.5, release comes below 0.375.
    /// </summary>
    private void UpdatePress(float magnitude, long frame)
    {
        if (!_isPressed && magnitude >= ButtonControl.PressPoint)
        {
            _isPressed = true;
            _pressedFrame = frame;
        }
        else if (_isPressed && magnitude < ButtonControl.PressPoint * ReleaseShare)
        {
            _isPressed = false;
            _releasedFrame = frame;
        }
    }

    private void ApplyInteractionStep(BindingState binding, InputActionPhase step, InputValue value, InputControl? control, double now)
    {
        switch (step)
        {
            // Taken only while waiting: a second binding that starts meanwhile does not become the
            // driver, and its later steps fail the driver test below.
            case InputActionPhase.Started when Phase == InputActionPhase.Waiting:
                _driver = binding;
                _startTime = binding.Interaction!.StartTime;
                _value = value;
                if (control != null) SetActive(control);
                Phase = InputActionPhase.Started;
                Raise(Started, InputActionPhase.Started, control, value, now);
                break;
            case InputActionPhase.Performed when _driver == binding:
                Phase = InputActionPhase.Performed;
                _performedFrame = Map.Asset.System.Frame;
                Raise(Performed, InputActionPhase.Performed, ActiveControl, _value, now);
                // If a handler disabled the action, FinishDriven would overwrite the Disabled
                // phase with Waiting.
                if (_enabled) FinishDriven();
                break;
            case InputActionPhase.Canceled when _driver == binding:
                // Saved because FinishDriven clears it before the event is raised.
                var canceledBy = ActiveControl;
                FinishDriven();
                Phase = InputActionPhase.Canceled;
                Raise(Canceled, InputActionPhase.Canceled, canceledBy, InputValue.None, now);
                if (_enabled && Phase == InputActionPhase.Canceled) Phase = InputActionPhase.Waiting;
                break;
        }
    }

    private void FinishDriven()
    {
        _driver = null;
        ActiveControl = null;
        Phase = InputActionPhase.Waiting;
    }

    private void ApplyDefault(float magnitude, InputControl? control, double now)
    {
        switch (Type)
        {
            case InputActionType.PassThrough:
                // Raises no Started or Canceled: each change of value performs, including the
                // return to zero.
                if (_value != _lastPerformedValue) Perform(control, now);
                return;
            case InputActionType.Value:
                if (magnitude > 0f)
                {
                    // Start returns false when a handler disabled the action, and performing must
                    // then be skipped.
                    if (Phase == InputActionPhase.Waiting && !Start(control, now)) return;
                    // For a stick reading 0.2, 0.5, 0.5, 0 the updates raise Started and
                    // Performed, then Performed, then nothing, then Canceled.
                    if (Phase == InputActionPhase.Started || _value != _lastPerformedValue) Perform(control, now);
                }
                else if (Phase is InputActionPhase.Started or InputActionPhase.Performed)
                {
                    Cancel(control, now);
                }

                return;
            default:
                if (magnitude > 0f)
                {
                    if (Phase == InputActionPhase.Waiting && !Start(control, now)) return;
                    // Started comes with any actuation, Performed only at the press point. Falling
                    // below the release share goes back to Started, so a second push performs
                    // again without a full release.
                    if (Phase == InputActionPhase.Started && magnitude >= ButtonControl.PressPoint) Perform(control, now);
                    else if (Phase == InputActionPhase.Performed && magnitude < ButtonControl.PressPoint * ReleaseShare) Start(control, now);
                }
                else if (Phase is InputActionPhase.Started or InputActionPhase.Performed)
                {
                    Cancel(control, now);
                }

                return;
        }
    }

    private bool Start(InputControl? control, double now)
    {
        // Going back from Performed to Started keeps the first start time, so the time handlers
        // receive covers the whole actuation.
        if (Phase == InputActionPhase.Waiting) _startTime = now;
        Phase = InputActionPhase.Started;
        Raise(Started, InputActionPhase.Started, control, _value, now);
        return _enabled && Phase == InputActionPhase.Started;
    }

    private void Perform(InputControl? control, double now)
    {
        Phase = InputActionPhase.Performed;
        _lastPerformedValue = _value;
        _performedFrame = Map.Asset.System.Frame;
        Raise(Performed, InputActionPhase.Performed, control, _value, now);
    }

    private void Cancel(InputControl? control, double now)
    {
        // Forgets the reported value, as the action is at rest again.
        _lastPerformedValue = InputValue.None;
        Phase = InputActionPhase.Canceled;
        Raise(Canceled, InputActionPhase.Canceled, control, InputValue.None, now);
        // Skipped when a handler changed the phase, for instance by disabling the action.
        if (_enabled && Phase == InputActionPhase.Canceled) Phase = InputActionPhase.Waiting;
    }

    private void SetActive(InputControl control)
    {
        ActiveControl = control;
        LastDevice = control.Device;
    }

    /// <summary>
    /// Leaves Phase to the caller and keeps LastDevice and the frame stamps, so disabling a pressed
    /// action does not count as a release this frame.
    /// </summary>
    private void Reset()
    {
        _value = InputValue.None;
        _lastPerformedValue = InputValue.None;
        _driver = null;
        ActiveControl = null;
        _isPressed = false;
        _heldAtEnable.Clear();
        foreach (var binding in _bindings) binding.Interaction?.Reset();
    }

    private void Raise(Action<InputActionContext>? handlers, InputActionPhase phase, InputControl? control, InputValue value, double now)
    {
        if (handlers == null) return;
        var context = new InputActionContext(this, phase, control, value, now, _startTime);
        // Handlers are called one by one, so one that throws is logged and the rest still run. The
        // list is fixed at this point: a handler removed during the event is still called.
        foreach (var handler in handlers.GetInvocationList().Cast<Action<InputActionContext>>())
        {
            try
            {
                handler(context);
            }
            catch (Exception e)
            {
                EngineLog.Write(LogLevel.Exception, Tag, $"A {phase} handler of action '{this}' failed: {e}");
            }
        }
    }
}
