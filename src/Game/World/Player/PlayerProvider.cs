using Restorer.App.Common;

namespace Restorer.World.Player;

/// <summary>Holds the player of the current gameplay scene for everyone else.</summary>
[Pending]
public sealed class PlayerProvider
{
    public void Setup(PlayerCharacterView? playerCharacter) => Log.Default.D("PlayerProvider.Setup: pending");
}
