using Restorer.App.Boot;

namespace Restorer.World.Player;

/// <summary>Saved record of the player character.</summary>
public sealed class PlayerData
{
    public TransformData Transform = new();

    /// <summary>Written as 0 and not used by the game.</summary>
    public int Exp;
}
