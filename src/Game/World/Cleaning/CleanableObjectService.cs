using Restorer.App.Common;

namespace Restorer.World.Cleaning;

/// <summary>Holds the cleanable-object models of the current save id.</summary>
[Pending]
public sealed class CleanableObjectService
{
    public void Initialize() => Log.Default.D("CleanableObjectService.Initialize: pending");
}
