namespace Restorer.Services.Analytics;

/// <summary>Saved analytics state: session count, tutorial timers and what was already reported as shown.</summary>
public sealed class AnalyticsData
{
    /// <summary>Id of the tutorial being timed; null or blank when none.</summary>
    public string? TutorialId;

    /// <summary>Order number of the step being timed; -1 after a step or tutorial completes.</summary>
    public int TutorialStep;

    public float TutorialTimer;
    public float StepTimer;

    /// <summary>No session has been reported yet.</summary>
    public bool IsFirstSession = true;

    /// <summary>Number of the last reported session.</summary>
    public int SessionId;

    public List<string> ShownOrders = new();
    public List<string> ShownItems = new();
}
