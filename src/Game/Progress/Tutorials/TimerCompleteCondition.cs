using Restorer.Engine.Tweens;

namespace Restorer.Progress.Tutorials;

/// <summary>Completes after its duration of real time; a time pause does not hold it, an interruption does.</summary>
public sealed class TimerCompleteCondition : TutorialCondition
{
    private readonly TimerConditionData _data;
    private Tween? _timerTween;

    public TimerCompleteCondition(string? json) => _data = TutorialExtensions.Read<TimerConditionData>(json, "ConditionJSON");

    public override void Initialize() => _timerTween = Tween.DelayedCall(_data.Duration, Complete, unscaledTime: true);

    public override void Dispose()
    {
        _timerTween?.Stop();
        _timerTween = null;
    }

    public override void Pause() => _timerTween?.Pause();

    public override void Continue() => _timerTween?.Play();
}
