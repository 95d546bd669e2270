using Restorer.App.Common;

namespace Restorer.Progress.Quests;

/// <summary>Builds the quests of the current location from their configuration and saved progress.</summary>
[Pending]
public sealed class QuestFactory
{
    public void Initialize() => Log.Default.D("QuestFactory.Initialize: pending");
}
