using Restorer.App.Common;

namespace Restorer.Progress.Tutorials;

/// <summary>Runs the tutorials.</summary>
[Pending]
public sealed class TutorialService
{
    public void Initialize() => Log.Default.D("TutorialService.Initialize: pending");
}
