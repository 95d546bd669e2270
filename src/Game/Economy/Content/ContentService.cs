using Restorer.App.Common;

namespace Restorer.Economy.Content;

/// <summary>Unlocks content as the player progresses.</summary>
[Pending]
public sealed class ContentService
{
    public void Initialize() => Log.Default.D("ContentService.Initialize: pending");
}
