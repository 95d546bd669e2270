/*
 * Gets the loading screen ready ahead of its first use by awaiting the service's warm-up, with
 * progress reported on either side.
 */
using Restorer.App.Loading;

namespace Restorer.App.Boot;

/// <summary>Preloads the loading screen; not part of the boot sequence.</summary>
public sealed class WarmUpLoadingScreenLoadUnit : ILoadUnit
{
    private readonly LoadingScreenService _loadingScreenService;

    public WarmUpLoadingScreenLoadUnit(LoadingScreenService loadingScreenService)
    {
        _loadingScreenService = loadingScreenService;
    }

    public string DescriptionToken => "WarmUpLoadingScreenLoadUnit";

    public async Task LoadAsync(IProgress<float>? progress = null)
    {
        // A fixed mark for work under way, not a measurement; 1 follows only if the warm-up
        // completes without throwing.
        progress?.Report(0.85f);
        await _loadingScreenService.WarmUp();
        progress?.Report(1f);
    }
}
