using Restorer.App.Common;

namespace Restorer.World.Cleaning;

/// <summary>Binds the cleanable objects of an entered location to their saved records.</summary>
[Pending]
public sealed class CleanableWindowsFacade
{
    public void InitializeWindowsOnScene(List<Cleaning> windows) => Log.Default.D("CleanableWindowsFacade.InitializeWindowsOnScene: pending");

    public void CleanUp() => Log.Default.D("CleanableWindowsFacade.CleanUp: pending");
}
