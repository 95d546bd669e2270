using Restorer.App.Common;

namespace Restorer.World.Player;

/// <summary>Creates the player of a gameplay scene.</summary>
[Pending]
public sealed class PlayerFactory
{
    public Task WarmUpAsync()
    {
        Log.Default.D("PlayerFactory.WarmUpAsync: pending");
        return Task.CompletedTask;
    }

    public PlayerCharacterView? Create()
    {
        Log.Default.D("PlayerFactory.Create: pending");
        return null;
    }
}
