using Restorer.App.Common;

namespace Restorer.Economy.Interior;

/// <summary>Binds the interior items of an entered location to their saved records.</summary>
[Pending]
public sealed class InteriorItemsFacade
{
    public void InitializeItemsOnScene(List<BaseInteriorItemComponent> items) => Log.Default.D("InteriorItemsFacade.InitializeItemsOnScene: pending");

    public void InitializeBoughtItems() => Log.Default.D("InteriorItemsFacade.InitializeBoughtItems: pending");

    public void CleanUp() => Log.Default.D("InteriorItemsFacade.CleanUp: pending");
}
