using Restorer.App.Common;

namespace Restorer.Economy.Interior;

/// <summary>Makes the scene components of interior items.</summary>
[Pending]
public sealed class InteriorItemComponentFactory
{
    public Task WarmUpAsync()
    {
        Log.Default.D("InteriorItemComponentFactory.WarmUpAsync: pending");
        return Task.CompletedTask;
    }
}
