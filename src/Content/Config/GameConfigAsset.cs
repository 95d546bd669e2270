using Restorer.Content.Audio;
using Restorer.App.Boot;
using Restorer.Services.Pause;
using Restorer.Services.Save;
using Restorer.World.Locations;

namespace Restorer.Content.Config;

/// <summary>The authored values of every configuration section.</summary>
public static class GameConfigAsset
{
    public static GameConfig Create() => new()
    {
        SaveConfiguration = new SaveConfiguration
        {
            IsAutoSaveEnabled = true,
            AutoSaveDelay = 5,
            AutoSyncDelay = 30,
            ManualSaveDelay = 5,
        },
        PauseConfiguration = new PauseConfiguration(),
        AudioConfiguration = AudioContent.Config(),
        LocationsConfiguration = new LocationsConfiguration
        {
            Locations = new[]
            {
                new LocationConfig { Id = GameConst.ShelterLocation, AddressKey = "Location_Office", Type = LocationType.Office },
                new LocationConfig { Id = "flat", AddressKey = "Location_Flat", Type = LocationType.Order },
                new LocationConfig { Id = "kitchen", AddressKey = "Location_Kitchen", Type = LocationType.Order },
                new LocationConfig { Id = "garage", AddressKey = "Location_Garage", Type = LocationType.Order },
            },
        },
    };
}
