namespace Restorer.World.Locations;

/// <summary>The current location and its entry event.</summary>
public sealed class LocationsService
{
    /// <summary>The entered location, or null between scenes.</summary>
    public Location? Location { get; private set; }

    /// <summary>Raised each time a location has been entered.</summary>
#pragma warning disable CS0067 // raised once entering a location is built
    public event Action? OnEnterLocation;
#pragma warning restore CS0067

    /// <summary>Forgets the current location when a gameplay scene ends.</summary>
    public void CleanUp()
    {
        Location = null;
    }
}
