/*
 * Wraps one LocationConfig; LocationViewFactory keys views by instance, so a new Location starts
 * without a view.
 */
namespace Restorer.World.Locations;

/// <summary>The entered location.</summary>
public sealed class Location
{
    public Location(LocationConfig config)
    {
        Config = config;
    }

    public LocationConfig Config { get; }
    public string Id => Config.Id;
    public string AddressKey => Config.AddressKey;
}
