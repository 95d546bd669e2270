using Restorer.Economy.Content;
using Restorer.Engine.Injection;
using Restorer.Engine.Storage;
using Restorer.Engine.Tables;
using Restorer.Progress.Quests;
using Restorer.Progress.Tutorials;

namespace Restorer.Services.Balance;

/// <summary>Reads the balance file once at boot and bakes the quest, tutorial and content sheets from it.</summary>
public class BalanceLoader
{
    private readonly IObjectResolver _objectResolver;
    private readonly DataPaths _dataPaths;
    private readonly List<CustomSheetContainer> _containers = new(32);
    private string? _jsonBalance;

    public BalanceLoader(IObjectResolver objectResolver, DataPaths dataPaths)
    {
        _objectResolver = objectResolver;
        _dataPaths = dataPaths;
    }

    /// <summary>For stand-ins that replace <see cref="Load"/>.</summary>
    protected BalanceLoader()
    {
        _objectResolver = null!;
        _dataPaths = null!;
    }

    /// <summary>The baked containers, in loading order.</summary>
    public IReadOnlyList<CustomSheetContainer> Containers => _containers;

    /// <summary>Every bad cell, row or sheet text the load found; each was logged and skipped.</summary>
    public IReadOnlyList<SheetError> Errors => _containers.SelectMany(c => c.Errors).ToArray();

    /// <summary>Bakes the sheets from <paramref name="jsonBalance"/>, or from the balance file when it is missing or empty.</summary>
    public virtual async Task Load(string? jsonBalance = null)
    {
        var logger = new BalanceTableLogger();
        _jsonBalance = jsonBalance;
        _containers.Add(new QuestContainer(logger));
        _containers.Add(new TutorialContainer(logger));
        _containers.Add(new ContentContainer(logger));
        await ReadFile(logger);
    }

    private async Task ReadFile(TableLogger logger)
    {
        foreach (var container in _containers) _objectResolver.Inject(container);

        var converter = new CustomJsonSheetConverter(logger, _dataPaths.StreamingAssetsPath, "", BalanceConst.FileName);
        if (!string.IsNullOrEmpty(_jsonBalance)) converter.ReadFromJson(_jsonBalance);
        else await LoadLocalFile(converter);

        foreach (var container in _containers) await container.Bake(converter);
    }

    private static async Task LoadLocalFile(CustomJsonSheetConverter converter)
    {
        // Without the file every sheet would fail later as a missing key, which hides the real cause.
        if (!await converter.ReadFromStreamingAssets())
            throw new FileNotFoundException("Balance file not found: " + converter.FilePath, converter.FilePath);
    }
}
