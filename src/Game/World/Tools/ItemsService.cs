using Restorer.App.Common;

namespace Restorer.World.Tools;

/// <summary>The hand tools the player owns.</summary>
[Pending]
public sealed class ItemsService
{
    public void Initialize() => Log.Default.D("ItemsService.Initialize: pending");
}
