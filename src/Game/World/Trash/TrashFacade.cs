using Restorer.App.Common;

namespace Restorer.World.Trash;

/// <summary>Binds the trash of an entered location to its saved records.</summary>
[Pending]
public sealed class TrashFacade
{
    public void InitializeTrashesOnScene(List<TrashComponent> trashes) => Log.Default.D("TrashFacade.InitializeTrashesOnScene: pending");

    public void CleanUp() => Log.Default.D("TrashFacade.CleanUp: pending");
}
