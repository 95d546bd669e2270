namespace Restorer.Services.Time;

/// <summary>Current time, first session of the day and playtime.</summary>
public abstract class BaseTimeService
{
    public bool IsInitialized { get; protected set; }

    public abstract void Initialize();

    public abstract DateTime Now();
}
