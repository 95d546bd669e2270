using R3;
using Restorer.Services.Input;

namespace Restorer.Progress.Tutorials;

/// <summary>Completes once a tracked input total has grown by the condition's delta since the condition began.</summary>
public abstract class InputDeltaCondition : TutorialCondition
{
    private readonly IInputService _inputService;
    private IDisposable? _subscription;
    private float _baseline;
    private bool _isTracking;

    protected InputDeltaCondition(IInputService inputService)
    {
        _inputService = inputService;
    }

    /// <summary>How far the total has to grow.</summary>
    protected abstract float Delta { get; }

    /// <summary>The total this condition watches.</summary>
    protected abstract ReadOnlyReactiveProperty<float> Total(IInputService inputService);

    public override void Initialize()
    {
        _isTracking = true;
        _inputService.StartTracking();
        var total = Total(_inputService);
        // Tracking is shared; measuring from our own starting value keeps another condition from moving our target.
        _baseline = total.CurrentValue;
        // The current value arrives during Subscribe, so a met threshold disposes us before the subscription is kept.
        var subscription = total.Subscribe(Check);
        if (_isTracking) _subscription = subscription;
        else subscription.Dispose();
    }

    public override void Dispose()
    {
        if (!_isTracking) return;
        _isTracking = false;
        _subscription?.Dispose();
        _subscription = null;
        _inputService.StopTracking();
    }

    public override void Pause()
    {
    }

    public override void Continue()
    {
    }

    private void Check(float value)
    {
        if (value - _baseline >= Delta) Complete();
    }
}
