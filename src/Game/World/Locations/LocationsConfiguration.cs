namespace Restorer.World.Locations;

/// <summary>Every location of the game: the office ("Shelter") and the places of orders.</summary>
[Serializable]
public sealed class LocationsConfiguration
{
    private List<LocationConfig> _locations = new();

    public IReadOnlyList<LocationConfig> Locations
    {
        get => _locations;
        init => _locations = value.ToList();
    }

    /// <summary>The first entry whose id equals <paramref name="id"/> exactly, or null.</summary>
    public LocationConfig? GetById(string id)
        => _locations.FirstOrDefault(l => string.Equals(l.Id, id, StringComparison.Ordinal));
}
