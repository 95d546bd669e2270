using Restorer.App.Common;
using Restorer.Progress.Quests;
using Restorer.Progress.Tutorials;

namespace Restorer.World.Cleaning;

/// <summary>Tells the cleanable objects when the scene's quest and tutorial services are both ready.</summary>
[Pending]
public sealed class CleanObjectsOutlineHandler : IDisposable
{
    public void Setup(QuestService quests, TutorialService tutorial) => Log.Default.D("CleanObjectsOutlineHandler.Setup: pending");

    public void Dispose() => Log.Default.D("CleanObjectsOutlineHandler.Dispose: pending");
}
