using Restorer.App.Common;

namespace Restorer.Economy.Store;

/// <summary>Makes the item cards of the store.</summary>
[Pending]
public sealed class InteriorCardViewFactory
{
    public Task WarmUpAsync()
    {
        Log.Default.D("InteriorCardViewFactory.WarmUpAsync: pending");
        return Task.CompletedTask;
    }
}
