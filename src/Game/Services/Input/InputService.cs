/*
 * Loads and enables the input actions, answers whether player input is blocked, and measures how
 * much the player looks and moves while tracking is on. Initialize subscribes to the pause
 * service, and LoadDocument must run before anything reads an action, since GetInput throws until
 * then. Blocking is a flag that callers query through IsLocked; the actions themselves stay
 * enabled. Tick adds to the accumulated amounts and publishes them through the two reactive
 * properties, but only while tracking is on and input is not blocked.
 */
using System.Numerics;
using R3;
using Restorer.Engine.Injection;
using Restorer.Engine.Input;
using Restorer.Engine.Loop;
using Restorer.Engine.Storage;
using Restorer.Services.Pause;

namespace Restorer.Services.Input;

/// <summary>
/// Owns the <see cref="UserInput"/> actions, blocks player input while any lock reason (a blocking window,
/// an <see cref="PauseType.Input"/> pause) is held, and tracks look and movement for the tutorial.
/// </summary>
public sealed class InputService : IInputService, IInputDocumentLoader, IInitializable, ITickable, IDisposable
{
    private readonly IPauseService _pause;
    private readonly InputSystem _system;
    private readonly DataPaths _paths;
    private readonly Clock _clock;
    private readonly ReactiveProperty<float> _lookRx = new(0f);
    private readonly ReactiveProperty<float> _movementRx = new(0f);

    private bool _isInputBlocked;
    private UserInput? _input;
    private int _lockCount;
    private bool _isTracking;
    private int _trackingCount;
    private Vector2 _previousLook;
    private float _accumulatedLook;
    private float _accumulatedMovement;

    public InputService(IPauseService pause, InputSystem system, DataPaths paths, Clock clock)
    {
        _pause = pause;
        _system = system;
        _paths = paths;
        _clock = clock;
    }

    public ReadOnlyReactiveProperty<float> LookRx => _lookRx;

    public ReadOnlyReactiveProperty<float> MovementRx => _movementRx;

    public void Initialize()
    {
        _pause.OnPause += OnPause;
        _pause.OnContinue += OnContinue;
    }

    public void Dispose()
    {
        if (_input != null)
        {
            _input.Disable();
            _input.Dispose();
        }

        _pause.OnPause -= OnPause;
        _pause.OnContinue -= OnContinue;
    }

    public void LoadDocument()
    {
        // A second call changes nothing. The field is set last, so a load or enable that throws
        // leaves it null and a later call tries again.
        if (_input != null) return;
        var input = UserInput.Load(_system, _paths);
        input.Enable();
        _input = input;
    }

    public UserInput GetInput() => _input ?? throw new InvalidOperationException("The input service is not initialised yet");

    public void Lock() => _isInputBlocked = true;

    public void Unlock() => _isInputBlocked = false;

    public void AddLockReason()
    {
        _lockCount++;
        _isInputBlocked = true;
    }

    public void RemoveLockReason()
    {
        // Only the step from one reason to none clears the flag: with two reasons held, the first
        // removal leaves input blocked and the second frees it.
        if (_lockCount == 1) _isInputBlocked = false;
        _lockCount--;
    }

    public bool IsLocked() => _isInputBlocked;

    public float GetLookDelta() => Look().Length();

    public float GetMovementDelta() => Move().Length();

    public void StartTracking()
    {
        // Counted, so one condition ending does not stop another; only the first start resets the amounts.
        if (_trackingCount++ > 0) return;
        _lookRx.Value = 0f;
        _movementRx.Value = 0f;
        _accumulatedLook = 0f;
        _accumulatedMovement = 0f;
        // Taking the current reading as the baseline makes the first tick count only the change
        // since now.
        _previousLook = Look();
        _isTracking = true;
    }

    public void StopTracking()
    {
        if (_trackingCount == 0) return;
        if (--_trackingCount == 0) _isTracking = false;
    }

    public void Tick()
    {
        if (!_isTracking || _isInputBlocked) return;
        var look = Look();
        var move = Move();
        // Unscaled, so a tutorial step that stops game time still sees the player look and move.
        var dt = _clock.UnscaledDeltaTime;

        // Look counts change between ticks: going from (0, 0) to (3, 4) over 0.02 s adds 5 * 0.02
        // = 0.1, and a steady value adds nothing. Movement below counts the value itself, so a
        // held direction keeps adding.
        _accumulatedLook += (look - _previousLook).Length() * dt;
        var movement = move.Length() * dt;
        if (movement > 0f) _accumulatedMovement += movement;

        Publish(_lookRx, _accumulatedLook);
        Publish(_movementRx, _accumulatedMovement);
        _previousLook = look;
    }

    private Vector2 Look() => GetInput().Player.Look.ReadValue<Vector2>();

    private Vector2 Move() => GetInput().Player.Move.ReadValue<Vector2>();

    /// <summary>
    /// The comparison is with the last published value, so tiny steps are held back until their sum
    /// is large enough to publish.
    /// </summary>
    private static void Publish(ReactiveProperty<float> target, float value)
    {
        if (!Approximately(target.Value, value)) target.Value = value;
    }

    /// <summary>
    /// The tolerance grows with the values: near 100 it is about 0.0001, so 100 and 100.00005 count
    /// as equal.
    /// </summary>
    private static bool Approximately(float a, float b) =>
        MathF.Abs(b - a) < MathF.Max(1E-06f * MathF.Max(MathF.Abs(a), MathF.Abs(b)), float.Epsilon * 8f);

    private void OnPause(PauseType type)
    {
        // This tests equality, so a value that combines Input with another kind would add no lock.
        if (type == PauseType.Input) AddLockReason();
    }

    private void OnContinue(PauseType type)
    {
        if (type == PauseType.Input) RemoveLockReason();
    }
}
