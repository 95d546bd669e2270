using Restorer.Engine.Injection;
using Restorer.Engine.Loop;
using Restorer.Engine.Scenes;

namespace Restorer.Progress.Tutorials;

/// <summary>
/// An idle hint: while it is told its hint applies, it waits <see cref="_hintDelay"/> seconds, shows its pointer
/// for <see cref="_hintDuration"/> seconds, and starts waiting again. Real time, so a paused game still counts.
/// </summary>
public sealed class HintPointerView : Behaviour
{
    public PointerView _pointerView = null!;
    public float _hintDelay = 120f;
    public float _hintDuration = 60f;

    private enum Phase { Idle, Waiting, Showing }

    private Phase _phase;
    private float _timer;
    private bool _isReady;
    private Clock? _clock;

    public bool IsReady => _isReady;
    public bool IsShowing => _phase == Phase.Showing;

    [Inject]
    public void Construct(Clock clock) => _clock = clock;

    protected override void Awake() => HidePointer();

    public void Ready()
    {
        if (_isReady) return;
        _isReady = true;
        StartDelay();
    }

    public void NotReady()
    {
        _isReady = false;
        _phase = Phase.Idle;
        HidePointer();
    }

    /// <summary>Advances the running countdown by <paramref name="unscaledSeconds"/>.</summary>
    public void Tick(float unscaledSeconds)
    {
        if (_phase == Phase.Idle) return;
        _timer -= unscaledSeconds;
        if (_timer > 0f) return;
        if (_phase == Phase.Waiting) ShowPointer();
        else HidePointer();
    }

    protected override void Update()
    {
        if (_clock != null) Tick(_clock.UnscaledDeltaTime);
    }

    private void StartDelay()
    {
        _timer = _hintDelay;
        _phase = Phase.Waiting;
    }

    private void ShowPointer()
    {
        _pointerView.SceneObject.SetActive(true);
        _timer = _hintDuration;
        _phase = Phase.Showing;
    }

    private void HidePointer()
    {
        if (_pointerView != null) _pointerView.SceneObject.SetActive(false);
        if (_isReady) StartDelay();
        else _phase = Phase.Idle;
    }
}
