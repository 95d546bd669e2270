using Restorer.App.Common;
using Restorer.Engine.Rendering;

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

    /// <summary>The photo of the current order; nothing until photos are taken.</summary>
    public Task<Sprite?> TakeScreenshot(ScreenshotType type)
    {
        Log.Default.D($"ScreenshotService.TakeScreenshot({type}): pending");
        return Task.FromResult<Sprite?>(null);
    }
}
