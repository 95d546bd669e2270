using Restorer.App.Common;

namespace Restorer.World.Tools;

/// <summary>Makes the tool cells of the head-up tools widget.</summary>
[Pending]
public sealed class ItemViewFactory
{
    public Task WarmUpAsync()
    {
        Log.Default.D("ItemViewFactory.WarmUpAsync: pending");
        return Task.CompletedTask;
    }
}
