using Restorer.Services.Audio;
using Restorer.UI.Widgets;
using Restorer.Services.Pause;
using Restorer.Services.Save;
using Restorer.World.Locations;

namespace Restorer.App.Boot;

/// <summary>The configuration sections the root scope binds, each reachable by its own type.</summary>
public sealed class GameConfig
{
    public SaveConfiguration SaveConfiguration { get; init; } = new();
    public PauseConfiguration PauseConfiguration { get; init; } = new();
    public AudioConfig AudioConfiguration { get; init; } = new();
    public HoldingInteractionConfiguration HoldingInteractionConfiguration { get; init; } = new();
    public LocationsConfiguration LocationsConfiguration { get; init; } = new();
}
