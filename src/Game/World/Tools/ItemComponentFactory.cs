using Restorer.App.Common;

namespace Restorer.World.Tools;

/// <summary>Makes the hand-tool components the player holds.</summary>
[Pending]
public sealed class ItemComponentFactory
{
    public Task WarmUpAsync()
    {
        Log.Default.D("ItemComponentFactory.WarmUpAsync: pending");
        return Task.CompletedTask;
    }
}
