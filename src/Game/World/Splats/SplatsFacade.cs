using Restorer.App.Common;

namespace Restorer.World.Splats;

/// <summary>Binds the splats of an entered location to their saved records.</summary>
[Pending]
public sealed class SplatsFacade
{
    public void InitializeSplatsOnScene(List<SplatSurface> splats) => Log.Default.D("SplatsFacade.InitializeSplatsOnScene: pending");

    public void CleanUp() => Log.Default.D("SplatsFacade.CleanUp: pending");
}
