using Restorer.App.Common;

namespace Restorer.World.Trash;

/// <summary>Holds the trash models of the current save id.</summary>
[Pending]
public sealed class TrashService
{
    public void Initialize() => Log.Default.D("TrashService.Initialize: pending");
}
