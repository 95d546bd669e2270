using Restorer.App.Common;

namespace Restorer.Economy.Interior;

/// <summary>Holds the interior item models of the current save id.</summary>
[Pending]
public sealed class InteriorItemsService
{
    public void Initialize() => Log.Default.D("InteriorItemsService.Initialize: pending");
}
