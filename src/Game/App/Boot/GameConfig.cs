/*
 * Gathers the game's settings into one object, one property per section. Each section starts as a
 * default instance, so a config built without setting a section still has a usable object there
 * instead of null. The init setters let a section be replaced only while the object is being
 * created; afterwards the reference is fixed, though whatever a section itself allows to change
 * can still change. Since sections are looked up by type, a new one needs a type of its own that
 * no other property here uses.
 */
using Restorer.Economy.Experience;
using Restorer.Economy.Orders;
using Restorer.Economy.Resources;
using Restorer.Economy.Interior;
using Restorer.Economy.Results;
using Restorer.World.Hints;
using Restorer.World.Tools;
using Restorer.Services.Cursor;
using Restorer.Services.User;
using Restorer.World.Cameras;
using Restorer.World.Player;
using Restorer.Services.Audio;
using Restorer.UI.Widgets;
using Restorer.Services.Pause;
using Restorer.Services.Save;
using Restorer.World.Locations;
using Restorer.Economy.Arrangement;

namespace Restorer.App.Boot;

/// <summary>The configuration sections the root scope binds, each reachable by its own type.</summary>
public sealed class GameConfig
{
    public SaveConfiguration SaveConfiguration { get; init; } = new();
    public PauseConfiguration PauseConfiguration { get; init; } = new();
    public CursorBehaviourConfiguration CursorBehaviourConfiguration { get; init; } = new();
    public DeviceSimulationConfiguration DeviceSimulationConfiguration { get; init; } = new();
    public AudioConfig AudioConfiguration { get; init; } = new();
    /// <summary>
    /// The one section held as a list: it starts empty, so code walking it simply finds no
    /// characters. The init setter fixes the list reference, not its contents.
    /// </summary>
    public List<CharacterConfig> CharacterConfigs { get; init; } = new();
    public CameraConfiguration CameraConfiguration { get; init; } = new();
    public HoldingInteractionConfiguration HoldingInteractionConfiguration { get; init; } = new();
    public HintsConfiguration HintsConfiguration { get; init; } = new();
    public OrdersConfiguration OrdersConfiguration { get; init; } = new();
    public LocationsConfiguration LocationsConfiguration { get; init; } = new();
    public MusicConfiguration MusicConfiguration { get; init; } = new();
    public ArrangementConfiguration ArrangementConfiguration { get; init; } = new();
    public ResourcesConfiguration ResourcesConfiguration { get; init; } = new();
    public InteriorItemsConfiguration InteriorItemsConfiguration { get; init; } = new();
    public ItemsConfiguration ItemsConfiguration { get; init; } = new();
    public ResultsConfiguration ResultsConfiguration { get; init; } = new();
    public ExperienceConfiguration ExperienceConfiguration { get; init; } = new();
    public Restorer.World.Finders.RaycastConfiguration RaycastConfiguration { get; init; } = new();
    public Restorer.Economy.Resources.RewardConfigs RewardConfigs { get; init; } = new();
    public Restorer.Economy.Screenshots.ScreenshotConfiguration ScreenshotConfiguration { get; init; } = new();
    public Restorer.Economy.Store.StoreTabConfiguration StoreTabConfiguration { get; init; } = new();
}
