/*
 * Answers analytics calls with a debug log line alone, so nothing is sent and no state is kept.
 */
using Restorer.App.Common;

namespace Restorer.Services.Analytics;

[Pending]
public sealed class PendingAnalyticsService : IAnalyticsService
{
    public Task Initialize()
    {
        Log.Boot.D("IAnalyticsService.Initialize: pending");
        // Already completed, so a boot step awaiting it continues at once.
        return Task.CompletedTask;
    }

    public void SetData(AnalyticsData data) => Log.Boot.D("IAnalyticsService.SetData: pending");

    public void SendSessionStart() => Log.Boot.D("IAnalyticsService.SendSessionStart: pending");

    public void SendLocationEntered(string locationId) => Log.Default.D($"IAnalyticsService.SendLocationEntered({locationId}): pending");
}
