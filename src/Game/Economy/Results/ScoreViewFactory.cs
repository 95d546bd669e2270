using Restorer.App.Common;

namespace Restorer.Economy.Results;

/// <summary>Makes the score lines of the results window.</summary>
[Pending]
public sealed class ScoreViewFactory
{
    public Task WarmUpAsync()
    {
        Log.Default.D("ScoreViewFactory.WarmUpAsync: pending");
        return Task.CompletedTask;
    }
}
