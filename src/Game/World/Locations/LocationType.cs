namespace Restorer.World.Locations;

/// <summary>Whether a location is the office or the place of an order.</summary>
public enum LocationType
{
    Office = 0,
    Order = 1,
}
