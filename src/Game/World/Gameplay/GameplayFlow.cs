using Restorer.App.Loading;
using Restorer.Engine.Injection;
using Restorer.Engine.Tasks;
using Restorer.World.Locations;

namespace Restorer.World.Gameplay;

/// <summary>Runs the scene's load unit behind the loading screen when the scene starts, and cleans up when it ends.</summary>
public sealed class GameplayFlow : IInitializable, IDisposable
{
    private readonly LocationsService _locationsService;
    private readonly LoadingScreenService _loadingScreenService;
    private readonly IGameplayLoadUnit _gameplayLoadUnit;

    public GameplayFlow(LocationsService locationsService, LoadingScreenService loadingScreenService, IGameplayLoadUnit gameplayLoadUnit)
    {
        _locationsService = locationsService;
        _loadingScreenService = loadingScreenService;
        _gameplayLoadUnit = gameplayLoadUnit;
    }

    public void Initialize() => Run().Forget();

    private async Task Run()
    {
        await _loadingScreenService.Load(_gameplayLoadUnit);
        _loadingScreenService.Hide().Forget();
    }

    public void Dispose()
    {
        _locationsService.CleanUp();
    }
}
