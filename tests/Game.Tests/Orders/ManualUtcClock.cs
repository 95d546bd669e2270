namespace Restorer.Game.Tests.Orders;

/// <summary>A UTC clock that only moves when the test moves it.</summary>
public sealed class ManualUtcClock(DateTime start) : TimeProvider
{
    public DateTime Now { get; set; } = DateTime.SpecifyKind(start, DateTimeKind.Utc);

    public override DateTimeOffset GetUtcNow() => new(Now, TimeSpan.Zero);

    public void Advance(TimeSpan by) => Now += by;
}
