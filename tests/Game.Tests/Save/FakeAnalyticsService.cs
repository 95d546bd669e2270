using Restorer.Services.Analytics;

namespace Restorer.Game.Tests.Save;

internal sealed class FakeAnalyticsService : IAnalyticsService
{
    public readonly List<AnalyticsData> Received = new();

    public Task Initialize() => Task.CompletedTask;

    public void SetData(AnalyticsData data) => Received.Add(data);

    public void SendSessionStart() { }

    public void SendLocationEntered(string locationId) { }
}
