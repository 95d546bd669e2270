namespace Restorer.World.Locations;

/// <summary>One configured location: its id, the key of its template and its kind.</summary>
[Serializable]
public sealed class LocationConfig
{
    public string Id = "";
    public string AddressKey = "";
    public LocationType Type;
}
