using Restorer.App.Common;

namespace Restorer.World.Tools;

/// <summary>Plays background music while a gameplay scene lives.</summary>
[Pending]
public sealed class MusicLauncher
{
    public void Initialize() => Log.Default.D("MusicLauncher.Initialize: pending");

    public void Stop() => Log.Default.D("MusicLauncher.Stop: pending");
}
