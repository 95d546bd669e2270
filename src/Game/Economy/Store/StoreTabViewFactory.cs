using Restorer.App.Common;

namespace Restorer.Economy.Store;

/// <summary>Makes the tab buttons of the store.</summary>
[Pending]
public sealed class StoreTabViewFactory
{
    public Task WarmUpAsync()
    {
        Log.Default.D("StoreTabViewFactory.WarmUpAsync: pending");
        return Task.CompletedTask;
    }
}
