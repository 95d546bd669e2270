using Restorer.App.Common;

namespace Restorer.Economy.Experience;

/// <summary>The player's experience and level.</summary>
[Pending]
public sealed class ExperienceService
{
    public void Initialize() => Log.Default.D("ExperienceService.Initialize: pending");
}
