using Restorer.App.Common;

namespace Restorer.App.Loading;

/// <summary>Runs load units behind the loading screen.</summary>
[Pending]
public sealed class LoadingScreenService
{
    public Task WarmUp()
    {
        Log.Boot.D("LoadingScreenService.WarmUp: pending");
        return Task.CompletedTask;
    }
}
