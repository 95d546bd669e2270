/*
 * Keeps each container passed to SetData in Received, in call order, so a test can check what was
 * handed over and how often; the other overrides do nothing.
 */
using Restorer.Services.Analytics;

namespace Restorer.Game.Tests.Save;

internal sealed class FakeAnalyticsService : Restorer.Game.Tests.Analytics.NullAnalyticsService
{
    public readonly List<AnalyticsData> Received = new();

    public override Task Initialize() => Task.CompletedTask;

    public override void SetData(AnalyticsData data) => Received.Add(data);

    public override void SendSessionStart() { }

    public override void SendLocationEntered(string locationId) { }
}
