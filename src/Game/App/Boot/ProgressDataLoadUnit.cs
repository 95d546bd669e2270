/*
 * Brings saved progress into the running game: the repository reads the data, then the save
 * service is started on top of it.
 */
using Restorer.Services.Save;

namespace Restorer.App.Boot;

/// <summary>Boot step 3: reads the saved progress and lets the save service load every provider.</summary>
public sealed class ProgressDataLoadUnit
{
    private readonly IDataRepository _dataRepository;
    private readonly ISaveService _saveService;

    public ProgressDataLoadUnit(IDataRepository dataRepository, ISaveService saveService)
    {
        _dataRepository = dataRepository;
        _saveService = saveService;
    }

    public string DescriptionToken => "ProgressDataLoadUnit";

    public async Task LoadAsync(IProgress<float>? progress = null)
    {
        progress?.Report(0.7f);
        await _dataRepository.LoadData();
        // Must follow the awaited read, because the providers are filled from the data the
        // repository has just loaded.
        _saveService.Initialize();
        progress?.Report(1f);
    }
}
