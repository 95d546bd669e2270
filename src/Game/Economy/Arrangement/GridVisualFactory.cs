using Restorer.App.Common;

namespace Restorer.Economy.Arrangement;

/// <summary>Makes the grid effect that follows a carried item.</summary>
[Pending]
public sealed class GridVisualFactory
{
    public Task WarmUpAsync()
    {
        Log.Default.D("GridVisualFactory.WarmUpAsync: pending");
        return Task.CompletedTask;
    }
}
