using Restorer.App.Common;

namespace Restorer.Economy.Resources;

/// <summary>The player's currencies.</summary>
[Pending]
public sealed class ResourcesService
{
    public void Initialize() => Log.Default.D("ResourcesService.Initialize: pending");
}
