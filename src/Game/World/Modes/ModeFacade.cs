using Restorer.App.Common;

namespace Restorer.World.Modes;

/// <summary>The current mode and the location to enter; enters a mode by loading its scene.</summary>
[Pending]
public class ModeFacade
{
    public virtual void Initialize() => Log.Boot.D("ModeFacade.Initialize: pending");

    public virtual Task EnterAsync(ModeType mode)
    {
        Log.Boot.D($"ModeFacade.EnterAsync({mode}): pending");
        return Task.CompletedTask;
    }
}
