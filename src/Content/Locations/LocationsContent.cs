using Restorer.Engine.Assets;
using Restorer.Engine.Scenes;
using Restorer.World.Locations;

namespace Restorer.Content.Locations;

/// <summary>The location templates under their asset keys, and the configuration rows that name them.</summary>
public static class LocationsContent
{
    public const string OfficeKey = "Location_Office";
    public const string FlatKey = "Location_Flat";
    public const string KitchenKey = "Location_Kitchen";
    public const string GarageKey = "Location_Garage";

    /// <summary>Empty children of every location root that the location's view fills with its scene objects.</summary>
    public static readonly IReadOnlyList<string> CacheNames = new[] { "InteriorItemCache", "SplatsCache", "TrashCache", "CleanableWindowsCache" };

    /// <summary>Every template builder by key.</summary>
    public static readonly IReadOnlyDictionary<string, Func<SceneObject>> Templates = new Dictionary<string, Func<SceneObject>>(StringComparer.Ordinal)
    {
        [OfficeKey] = OfficeLocation.Build,
        [FlatKey] = FlatLocation.Build,
        [KitchenKey] = KitchenLocation.Build,
        [GarageKey] = GarageLocation.Build,
    };

    public static void Register(AssetCatalogue assets)
    {
        foreach (var (key, build) in Templates) assets.AddTemplate(key, build);
    }

    /// <summary>The office ("Shelter") and the three order locations.</summary>
    public static List<LocationConfig> Configs() => new()
    {
        new LocationConfig { Id = "Shelter", AddressKey = OfficeKey, Type = LocationType.Office },
        new LocationConfig { Id = "flat", AddressKey = FlatKey, Type = LocationType.Order },
        new LocationConfig { Id = "kitchen", AddressKey = KitchenKey, Type = LocationType.Order },
        new LocationConfig { Id = "garage", AddressKey = GarageKey, Type = LocationType.Order },
    };
}
