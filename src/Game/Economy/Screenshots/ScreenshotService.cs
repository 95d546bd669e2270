using Restorer.App.Common;

namespace Restorer.Economy.Screenshots;

/// <summary>Takes and keeps the before and after photos of orders.</summary>
[Pending]
public sealed class ScreenshotService
{
    public Task Initialize()
    {
        Log.Default.D("ScreenshotService.Initialize: pending");
        return Task.CompletedTask;
    }
}
