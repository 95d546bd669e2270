namespace Restorer.Services.Time;

/// <summary>Saved time of the last save and the playtime summed over all sessions.</summary>
public sealed class TimeDataContainer
{
    /// <summary>Time of the last save in universal time; the zero date-time until the first session stamps it.</summary>
    public DateTime SaveTime;

    /// <summary>Playtime over all sessions, in seconds.</summary>
    public double TotalPlaytime;
}
