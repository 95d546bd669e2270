using Restorer.App.Common;

namespace Restorer.Progress.Quests;

/// <summary>The quests of the entered location.</summary>
[Pending]
public sealed class QuestService
{
}
