using Restorer.App.Common;
using Restorer.Services.Analytics;

namespace Restorer.World.Locations;

/// <summary>The current location: enters locations by id and picks random order locations for new orders.</summary>
public sealed class LocationsService
{
    private readonly LocationViewFactory _factory;
    private readonly LocationsConfiguration _configuration;
    private readonly IAnalyticsService _analyticsService;

    public LocationsService(LocationViewFactory factory, LocationsConfiguration configuration, IAnalyticsService analyticsService)
    {
        _factory = factory;
        _configuration = configuration;
        _analyticsService = analyticsService;
    }

    /// <summary>The entered location, or null between scenes.</summary>
    public Location? Location { get; private set; }

    /// <summary>Raised each time a location has been entered.</summary>
    public event Action? OnEnterLocation;

    /// <summary>
    /// Replaces the current location with the one of that id and sets up its view. Entering the current
    /// location again, in any letter case, does nothing.
    /// </summary>
    public async Task EnterLocationAsync(string id)
    {
        if (Location != null && string.Equals(Location.Id.ToLowerInvariant(), id.ToLowerInvariant(), StringComparison.Ordinal)) return;

        if (Location != null) DestroyLocation();
        CreateLocation(id);

        var location = Location!;
        var view = await _factory.CreateViewAsync(location)
                   ?? throw new InvalidOperationException($"Location '{id}' already has a view");
        view.Setup(location);

        OnEnterLocation?.Invoke();
        _analyticsService.SendLocationEntered(id);
    }

    /// <summary>
    /// Starts building the template of the location of that id ahead of <see cref="EnterLocationAsync"/>; an
    /// unknown id is left for the entry to report.
    /// </summary>
    public void PrefetchLocation(string id)
    {
        if (_configuration.GetById(id) is { } config) _factory.Prefetch(config.AddressKey);
    }

    /// <summary>The id of an order location drawn uniformly; the office is never drawn.</summary>
    public string GetRandomId() => OrderLocationIds().GetRandomElement();

    /// <summary>
    /// A random order location id, preferably one not in <paramref name="excludedIds"/>: it draws again up to
    /// <paramref name="maxAttempts"/> times and then keeps the last draw.
    /// </summary>
    public string GetUniqueLocationId(List<string> excludedIds, int maxAttempts)
    {
        if (OrderLocationIds().All(excludedIds.Contains)) return GetRandomId();

        var id = GetRandomId();
        for (var draws = 0; excludedIds.Contains(id) && draws < maxAttempts; draws++) id = GetRandomId();
        return id;
    }

    public bool HasAnyLocationWithId(string id)
        => _configuration.Locations.Any(l => string.Equals(l.Id, id, StringComparison.Ordinal));

    /// <summary>Forgets the current location and its views when a gameplay scene ends.</summary>
    public void CleanUp()
    {
        Location = null;
        _factory.CleanUp();
    }

    private void CreateLocation(string id)
    {
        var config = _configuration.GetById(id)
                     ?? throw new InvalidOperationException($"No location is configured with id '{id}'");
        Location = new Location(config);
    }

    private void DestroyLocation()
    {
        _factory.DestroyView(Location!);
        Location = null;
    }

    private List<string> OrderLocationIds()
        => _configuration.Locations.Where(l => l.Type != LocationType.Office).Select(l => l.Id).ToList();
}
