using Restorer.Engine.Injection;
using Restorer.Engine.Loop;

namespace Restorer.Services.Time;

/// <summary>
/// Current time, first session of the day and playtime. The saved container is stamped with the time of
/// every save, so the next start can tell a new calendar day (in universal time) from the same one.
/// </summary>
public abstract class BaseTimeService : ITickable, IDisposable
{
    private readonly TimeDataProvider? _dataProvider;
    private readonly Clock? _clock;
    private TimeDataContainer? _data;
    private bool _isFirstSessionToday;

    protected BaseTimeService(TimeDataProvider? dataProvider, Clock? clock)
    {
        _dataProvider = dataProvider;
        _clock = clock;
    }

    public bool IsInitialized { get; protected set; }

    /// <summary>True when nothing was saved before or the last save fell on an earlier date.</summary>
    public bool IsFirstSessionToday => _isFirstSessionToday;

    /// <summary>Playtime summed over all sessions, in seconds.</summary>
    public double TotalPlaytime => _data?.TotalPlaytime ?? 0d;

    /// <summary>Takes the saved container and decides whether this is the first session of the day; called once at boot.</summary>
    public virtual void Initialize()
    {
        if (_dataProvider == null) throw new InvalidOperationException("The time service has no data provider");
        _data = _dataProvider.Data ?? throw new InvalidOperationException("The saved time data is not loaded yet");
        _dataProvider.OnUpdateData -= StampSaveTime;
        _dataProvider.OnUpdateData += StampSaveTime;

        var now = Now();
        if (_data.SaveTime == default)
        {
            _data.SaveTime = now;
            _isFirstSessionToday = true;
        }
        else
        {
            _isFirstSessionToday = _data.SaveTime.Date < now.Date;
        }

        IsInitialized = true;
    }

    public abstract DateTime Now();

    /// <summary>Whole days from <paramref name="dateTime"/> to now, truncated toward zero (47 hours give 1).</summary>
    public int FullDaysFrom(DateTime dateTime) => (int)(Now() - dateTime).TotalDays;

    /// <summary>Calendar days from the date of <paramref name="dateTime"/> to today's date (23:00 to 01:00 next day gives 1).</summary>
    public int DaysFrom(DateTime dateTime) => (Now().Date - dateTime.Date).Days;

    public virtual void Tick()
    {
        // Double precision: a float sum stops moving by a frame's time after a few days of play.
        if (_data != null && _clock != null) _data.TotalPlaytime += _clock.UnscaledDeltaTime;
    }

    public virtual void Dispose()
    {
        if (_dataProvider != null) _dataProvider.OnUpdateData -= StampSaveTime;
    }

    private void StampSaveTime()
    {
        if (_data != null) _data.SaveTime = Now();
    }
}
