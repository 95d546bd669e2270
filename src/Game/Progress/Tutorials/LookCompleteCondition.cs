using R3;
using Restorer.Services.Input;

namespace Restorer.Progress.Tutorials;

/// <summary>Completes once the player has looked around by its delta since the condition began.</summary>
public sealed class LookCompleteCondition : TutorialCondition
{
    private readonly LookConditionData _data;
    private readonly IInputService _inputService;
    private IDisposable? _subscription;
    private float _baseline;
    private bool _isTracking;

    public LookCompleteCondition(IInputService inputService, string? json)
    {
        _inputService = inputService;
        _data = TutorialExtensions.Read<LookConditionData>(json, "ConditionJSON");
    }

    public override void Initialize()
    {
        _isTracking = true;
        _inputService.StartTracking();
        // Tracking is shared; measuring from our own starting value keeps another condition from moving our target.
        _baseline = _inputService.LookRx.CurrentValue;
        // The current value arrives during Subscribe, so a met threshold disposes us before the subscription is kept.
        var subscription = _inputService.LookRx.Subscribe(Check);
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
        if (value - _baseline >= _data.LookDelta) Complete();
    }
}
