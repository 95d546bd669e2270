using Restorer.App.Common;

namespace Restorer.World.Hints;

/// <summary>Makes the contextual hint views.</summary>
[Pending]
public sealed class HintFactory
{
    public Task WarmUpAsync()
    {
        Log.Default.D("HintFactory.WarmUpAsync: pending");
        return Task.CompletedTask;
    }
}
