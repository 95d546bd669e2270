using Restorer.App.Common;

namespace Restorer.Economy.Content;

/// <summary>Counts completed quests towards unlocking the house.</summary>
[Pending]
public sealed class HouseUnlockService
{
    public void Initialize() => Log.Default.D("HouseUnlockService.Initialize: pending");
}
