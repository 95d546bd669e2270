using Restorer.Content.Locations;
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
            Locations = LocationsContent.Configs().ToArray(),
        },
    };
}
