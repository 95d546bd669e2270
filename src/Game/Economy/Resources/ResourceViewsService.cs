using Restorer.App.Common;

namespace Restorer.Economy.Resources;

/// <summary>Shows the player's currencies on the head-up display.</summary>
[Pending]
public sealed class ResourceViewsService
{
    public Task WarmUpAsync()
    {
        Log.Default.D("ResourceViewsService.WarmUpAsync: pending");
        return Task.CompletedTask;
    }

    public void Initialize() => Log.Default.D("ResourceViewsService.Initialize: pending");
}
