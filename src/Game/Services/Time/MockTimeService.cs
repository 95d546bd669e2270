using Restorer.Engine.Loop;

namespace Restorer.Services.Time;

/// <summary>The time service on the device clock, in universal time.</summary>
public sealed class MockTimeService : BaseTimeService
{
    private readonly TimeProvider _utcClock;

    public MockTimeService(TimeDataProvider dataProvider, Clock clock, TimeProvider utcClock)
        : base(dataProvider, clock)
    {
        _utcClock = utcClock;
    }

    public override DateTime Now() => _utcClock.GetUtcNow().UtcDateTime;
}
