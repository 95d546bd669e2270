using Restorer.App.Common;
using Restorer.Progress.Quests;
using Restorer.Progress.Tutorials;

namespace Restorer.World.Cleaning;

/// <summary>Tells the cleanable objects when the scene's quest and tutorial services are both ready.</summary>
[Pending]
public sealed class CleanObjectsOutlineHandler : IDisposable
{
    /// <summary>Never true until the quest and tutorial services exist.</summary>
    public bool IsReady => false;

    public event Action? OnReady
    {
        add => Log.Default.D("CleanObjectsOutlineHandler.OnReady: pending, never raised");
        remove { }
    }

    public void Setup(QuestService quests, TutorialService tutorial) => Log.Default.D("CleanObjectsOutlineHandler.Setup: pending");

    public void Dispose() => Log.Default.D("CleanObjectsOutlineHandler.Dispose: pending");
}
