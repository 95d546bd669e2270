using System.Collections;
using Restorer.Engine.Logging;

namespace Restorer.Engine.Scenes;

/// <summary>A component that can be switched on and off and takes part in the frame: Start, Update, LateUpdate, routines.</summary>
public abstract class Behaviour : Component
{
    private bool _enabled = true;
    private bool _enableCalled;
    private bool _started;
    private List<Routine> _routines = new();

    /// <summary>Whether this behaviour wants to run; it only runs while its object is also active in hierarchy.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            SceneTree.Changed();
            Owner?.Manager?.OnComponentChanged(this);
        }
    }

    /// <summary>True between OnEnable and OnDisable: enabled, active in hierarchy and in a loaded scene.</summary>
    public bool IsActiveAndEnabled => _enableCalled;

    internal bool EnableCalled
    {
        get => _enableCalled;
        set => _enableCalled = value;
    }

    internal bool Started
    {
        get => _started;
        set => _started = value;
    }

    internal bool StartQueued { get; set; }
    internal bool Listed { get; set; }

    protected virtual void OnEnable()
    {
    }

    protected virtual void OnDisable()
    {
    }

    /// <summary>Called once, in the first frame's start pass after the behaviour was enabled, before its first Update.</summary>
    protected virtual void Start()
    {
    }

    protected virtual void Update()
    {
    }

    protected virtual void LateUpdate()
    {
    }

    /// <summary>
    /// Runs <paramref name="routine"/> one step now and the rest over later frames, after the updates.
    /// Yield null for a frame, <see cref="WaitForSeconds"/>, <see cref="WaitForSecondsRealtime"/>, a nested
    /// enumerator, a <see cref="Routine"/> or a <see cref="Task"/>.
    /// </summary>
    public Routine StartRoutine(IEnumerator routine)
    {
        ArgumentNullException.ThrowIfNull(routine);
        var handle = new Routine(this, routine);
        var manager = Owner?.Manager;
        if (manager == null || !_enabled || !manager.IsLive(SceneObject))
        {
            EngineLog.Warning($"Routine not started: {this} is not active and enabled in a loaded scene.");
            handle.Finish();
            return handle;
        }

        _routines.Add(handle);
        manager.Begin(handle);
        return handle;
    }

    public void StopRoutine(Routine routine)
    {
        if (routine.Owner == this) routine.Finish();
    }

    public void StopAllRoutines()
    {
        foreach (var routine in _routines.ToArray()) routine.Finish();
        _routines.Clear();
    }

    internal void Forget(Routine routine) => _routines.Remove(routine);

    internal void CallOnEnable() => OnEnable();
    internal void CallOnDisable() => OnDisable();
    internal void CallStart() => Start();
    internal void CallUpdate() => Update();
    internal void CallLateUpdate() => LateUpdate();

    private protected override void ResetEngineState()
    {
        _enableCalled = false;
        _started = false;
        StartQueued = false;
        Listed = false;
        _routines = new List<Routine>();
    }
}
