namespace Restorer.Progress.Tutorials;

/// <summary>Data of a timer condition: seconds of real time.</summary>
public sealed class TimerConditionData
{
    public float Duration;
}
