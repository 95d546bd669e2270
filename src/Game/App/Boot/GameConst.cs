namespace Restorer.App.Boot;

/// <summary>Fixed ids shared across the game.</summary>
public static class GameConst
{
    /// <summary>The home location's id, and the save id outside an order.</summary>
    public const string ShelterLocation = "Shelter";
}
