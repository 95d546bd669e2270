/*
 * Ties a gameplay scene's content to the scene's lifetime. Initialize starts Run without waiting
 * for it; Run queues the injected load unit on the loading screen and then hides the screen.
 * Dispose undoes the scene's share of state in services that outlive it, so the next scene starts
 * with no location, views or windows left over.
 */
using Restorer.App.Loading;
using Restorer.Economy.Interior;
using Restorer.Engine.Injection;
using Restorer.Engine.Tasks;
using Restorer.UI.Windows;
using Restorer.World.Cleaning;
using Restorer.World.Locations;
using Restorer.World.Splats;
using Restorer.World.Tools;
using Restorer.World.Trash;

namespace Restorer.World.Gameplay;

/// <summary>
/// Runs the scene's load unit behind the loading screen when the scene starts; when it ends, makes the
/// root services forget the scene objects that die with it.
/// </summary>
public sealed class GameplayFlow : IInitializable, IDisposable
{
    private readonly LocationsService _locationsService;
    private readonly LoadingScreenService _loadingScreenService;
    private readonly IGameplayLoadUnit _gameplayLoadUnit;
    private readonly InteriorItemsFacade _interiorItemsFacade;
    private readonly SplatsFacade _splatsFacade;
    private readonly TrashFacade _trashFacade;
    private readonly CleanableWindowsFacade _cleanableWindowsFacade;
    private readonly IWindowsService _windowsService;
    private readonly MusicLauncher _musicLauncher;
    private readonly CleanObjectsOutlineHandler _outlineHandler;

    public GameplayFlow(LocationsService locationsService, LoadingScreenService loadingScreenService,
        IGameplayLoadUnit gameplayLoadUnit, InteriorItemsFacade interiorItemsFacade, SplatsFacade splatsFacade,
        TrashFacade trashFacade, CleanableWindowsFacade cleanableWindowsFacade, IWindowsService windowsService,
        MusicLauncher musicLauncher, CleanObjectsOutlineHandler outlineHandler)
    {
        _locationsService = locationsService;
        _loadingScreenService = loadingScreenService;
        _gameplayLoadUnit = gameplayLoadUnit;
        _interiorItemsFacade = interiorItemsFacade;
        _splatsFacade = splatsFacade;
        _trashFacade = trashFacade;
        _cleanableWindowsFacade = cleanableWindowsFacade;
        _windowsService = windowsService;
        _musicLauncher = musicLauncher;
        _outlineHandler = outlineHandler;
    }

    public void Initialize() => Run().Forget();

    private async Task Run()
    {
        // The scene's own unit is still running; this request waits behind it in the screen's queue.
        await _loadingScreenService.Load(_gameplayLoadUnit);
        // Hiding starts only after the load unit has completed, so the screen covers the location
        // while it is being built. Nothing waits for the hiding to end.
        _loadingScreenService.Hide().Forget();
    }

    public void Dispose()
    {
        // The facades are cleaned up before LocationsService destroys the location view whose
        // objects were handed to them in LocationView.Setup.
        _interiorItemsFacade.CleanUp();
        _splatsFacade.CleanUp();
        _trashFacade.CleanUp();
        _cleanableWindowsFacade.CleanUp();
        // Sets the current location to null as well as destroying its view. Otherwise, entering
        // the same id in the next scene would hit the early return in EnterLocationAsync and build
        // no view.
        _locationsService.CleanUp();
        _windowsService.CloseAllImmediate();
        _musicLauncher.Stop();
        _outlineHandler.Dispose();
    }
}
