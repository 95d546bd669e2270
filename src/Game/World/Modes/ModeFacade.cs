using Restorer.App.Boot;
using Restorer.App.Common;
using Restorer.App.Loading;
using Restorer.Engine.Assets;
using Restorer.World.Locations;

namespace Restorer.World.Modes;

/// <summary>The current mode and the location to enter; enters a mode by loading its scene behind the loading screen.</summary>
public class ModeFacade : IDisposable
{
    private readonly LoadingScreenService _loadingScreenService;
    private readonly LocationsService _locationsService;
    private readonly AssetCatalogue _assets;
    private SharedData _data = null!;
    private bool _subscribed;
    private bool _isSwitching;

    public ModeFacade(LoadingScreenService loadingScreenService, LocationsService locationsService, AssetCatalogue assets)
    {
        _loadingScreenService = loadingScreenService;
        _locationsService = locationsService;
        _assets = assets;
    }

    public ModeType ModeType => _data.CurrentMode;

    public string? LastLocationId => _data.LastLocationId;

    public virtual void Initialize()
    {
        _data = new SharedData { CurrentMode = ModeType.Shelter };
        if (_subscribed) return;
        _locationsService.OnEnterLocation += OnEnterLocations;
        _subscribed = true;
    }

    public void SetLocationId(string locationId) => _data.LastLocationId = locationId;

    public virtual async Task EnterAsync(ModeType mode)
    {
        if (mode == ModeType.Core && !_locationsService.HasAnyLocationWithId(_data.LastLocationId ?? ""))
        {
            // A saved order can outlive its location's configuration; loading it would wait for a room that never comes.
            Log.Default.W($"Cannot enter the order location '{_data.LastLocationId}': no location with that id is configured; staying where we are");
            return;
        }

        _data.CurrentMode = mode;
        var unit = CreateSceneLoadUnit();
        await _loadingScreenService.Load(unit);
    }

    /// <summary>Whether a switch started by <see cref="SwitchAsync"/> is still loading its scene.</summary>
    public bool IsSwitching => _isSwitching;

    /// <summary>Enters <paramref name="type"/>; a switch asked for while one is loading is ignored, so a double click switches once.</summary>
    public async Task SwitchAsync(ModeType type)
    {
        if (_isSwitching)
        {
            Log.Default.W($"ModeFacade: a switch to {type} was asked for while another runs; it is ignored");
            return;
        }

        _isSwitching = true;
        try
        {
            await EnterAsync(type);
        }
        finally
        {
            _isSwitching = false;
        }
    }

    public void Dispose()
    {
        if (!_subscribed) return;
        _locationsService.OnEnterLocation -= OnEnterLocations;
        _subscribed = false;
    }

    private void OnEnterLocations() => _data.LastLocationId = _locationsService.Location?.Id;

    private ILoadUnit CreateSceneLoadUnit() => _data.CurrentMode switch
    {
        ModeType.Core => new SceneLoadUnit(SceneKey.Core, _assets),
        ModeType.Shelter => new SceneLoadUnit(SceneKey.Shelter, _assets),
        _ => throw new Exception("Unknown mode type"),
    };
}
