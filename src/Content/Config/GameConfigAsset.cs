/*
 * Assembles the root configuration object from its sections. Most come from the content class that
 * owns the feature, so their values are edited there. Only the save timings, the music list and
 * the wrapping of the locations are written out here, while the pause, results and experience
 * sections keep the defaults of their own classes.
 */
using Restorer.Content.Hints;
using Restorer.World.Tools;
using Restorer.Content.Player;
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
    /// <summary>
    /// Builds a new root on each call, so changing one result does not replace sections in another.
    /// The music entry is added to the list that MusicConfiguration already holds. The locations
    /// come from the same Configs() that GameContent.Install walks to register a room builder per
    /// AddressKey, so a location added there reaches both places.
    /// </summary>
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
        CursorBehaviourConfiguration = PlayerContent.Cursor(),
        DeviceSimulationConfiguration = PlayerContent.DeviceSimulation(),
        AudioConfiguration = AudioContent.Config(),
        CharacterConfigs = PlayerContent.CharacterConfigs(),
        CameraConfiguration = PlayerContent.Cameras(),
        HintsConfiguration = HintsContent.Configuration(),
        OrdersConfiguration = Restorer.Content.Orders.OrdersContent.Configuration(),
        MusicConfiguration = new MusicConfiguration { MusicList = { MusicType.MainTheme } },
        ResourcesConfiguration = Economy.ResourcesContent.Configuration(),
        RewardConfigs = Office.RewardsContent.Configs(),
        ItemsConfiguration = Restorer.Content.Tools.ToolsContent.Configuration(),
        RaycastConfiguration = Restorer.Content.Tools.ToolsContent.Raycast(),
        ArrangementConfiguration = Arrangement.ArrangementContent.Configuration(),
        ResultsConfiguration = new Restorer.Economy.Results.ResultsConfiguration(),
        ExperienceConfiguration = new Restorer.Economy.Experience.ExperienceConfiguration(),
        LocationsConfiguration = new LocationsConfiguration
        {
            Locations = LocationsContent.Configs().ToArray(),
        },
        InteriorItemsConfiguration = Restorer.Content.Interior.InteriorContent.Configuration(),
        ScreenshotConfiguration = Restorer.Content.Screenshots.ScreenshotsContent.Configuration(),
        StoreTabConfiguration = Restorer.Content.Store.StoreContent.Tabs(),
    };
}
