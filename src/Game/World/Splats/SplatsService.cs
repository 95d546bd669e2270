using Restorer.App.Common;

namespace Restorer.World.Splats;

/// <summary>Holds the splat models of the current save id.</summary>
[Pending]
public sealed class SplatsService
{
    public void Initialize() => Log.Default.D("SplatsService.Initialize: pending");
}
