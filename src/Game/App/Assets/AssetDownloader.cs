using Restorer.Engine.Assets;
using Restorer.Engine.Injection;
using Restorer.Engine.Storage;

namespace Restorer.App.Assets;

/// <summary>
/// Keeps the remote content's catalogues current and downloads what they address. The boot only initialises
/// it and reads the size, which stays 0 until <see cref="UpdateDownloadSizeAsync"/> runs, so the boot never
/// downloads; when the remote content cannot be read the game goes on with what is installed.
/// </summary>
public sealed class AssetDownloader : IAssetDownloader
{
    /// <summary>The folder, under the streaming assets, that stands for the remote content server.</summary>
    public const string RemoteFolder = "remote";

    /// <summary>The folder, under the data folder, that downloads go to.</summary>
    public const string CacheFolder = "content";

    private readonly RemoteContent _content;
    private readonly IAssetDownloadReporter _reporter;
    private List<ResourceLocator>? _catalogLocators;
    private long _downloadSize;

    [Inject]
    public AssetDownloader(IAssetDownloadReporter reporter, DataPaths paths)
        : this(reporter, new RemoteContent(Path.Combine(paths.StreamingAssetsPath, RemoteFolder), Path.Combine(paths.PersistentDataPath, CacheFolder)))
    {
    }

    public AssetDownloader(IAssetDownloadReporter reporter, RemoteContent content)
    {
        _reporter = reporter;
        _content = content;
    }

    /// <summary>Why the remote content could not be read at start, or null when it could.</summary>
    public string? InitializeError { get; private set; }

    public IReadOnlyList<ResourceLocator>? CatalogLocators => _catalogLocators;

    public static float SizeToMb(long downloadSize) => DownloadProgress.SizeToMb(downloadSize);

    public async Task InitializeAsync()
    {
        try
        {
            await _content.InitializeAsync();
            InitializeError = null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            InitializeError = e.Message;
            DownloadProgress.Log.E("Remote content unavailable, going on with the installed content: " + e.Message);
        }
    }

    public float GetDownloadSizeMb() => SizeToMb(_downloadSize);

    public async Task UpdateCatalogsAsync()
    {
        try
        {
            var names = await _content.CheckForCatalogUpdatesAsync();
            _catalogLocators = names.Count == 0
                ? _content.ResourceLocators.ToList()
                : (await _content.UpdateCatalogsAsync(names)).ToList();
        }
        catch (Exception e) when (e is not OperationCanceledException)
        {
            // The catalogues already current stay in use.
            DownloadProgress.Log.W("Catalogue update skipped: " + e.Message);
        }
    }

    public async Task UpdateDownloadSizeAsync()
    {
        try
        {
            var locations = await RefreshResourceLocations(_catalogLocators);
            if (locations.Count == 0) return;
            _downloadSize = await _content.GetDownloadSizeAsync(locations);
        }
        catch (Exception e) when (e is not OperationCanceledException)
        {
            DownloadProgress.Log.E("Download size unknown: " + e.Message);
            throw;
        }
    }

    public async Task UpdateContentAsync()
    {
        if (_catalogLocators == null) await UpdateCatalogsAsync();
        var locations = await RefreshResourceLocations(_catalogLocators);
        if (locations.Count == 0) return;
        await DownloadProgress.Follow(_content.DownloadDependenciesAsync(locations), _reporter);
    }

    private async Task<IReadOnlyList<ResourceLocation>> RefreshResourceLocations(IEnumerable<ResourceLocator>? locators)
    {
        if (locators == null) return Array.Empty<ResourceLocation>();
        return await _content.LoadResourceLocationsAsync(locators.SelectMany(l => l.Keys));
    }
}
