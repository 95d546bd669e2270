/*
 * Works on the locations that carry one label: it measures their download size, then downloads
 * them through DownloadProgress.Follow, which feeds the reporter. InitializeAsync must come first,
 * and GetDownloadSizeMb repeats the last measurement without asking again.
 */
using Restorer.Engine.Assets;

namespace Restorer.App.Assets;

/// <summary>A downloader of everything labelled "remote" instead of whole catalogues; no scope registers it.</summary>
public sealed class LabeledAssetDownloader : IAssetDownloader
{
    public const string RemoteLabel = "remote";

    private readonly RemoteContent _content;
    private readonly IAssetDownloadReporter _reporter;
    /// <summary>
    /// In bytes, and 0 until the first measurement; 1,572,864 is answered as 1.5 MB.
    /// </summary>
    private long _downloadSize;

    public LabeledAssetDownloader(IAssetDownloadReporter reporter, RemoteContent content)
    {
        _reporter = reporter;
        _content = content;
    }

    public static float SizeToMb(long downloadSize) => DownloadProgress.SizeToMb(downloadSize);

    public async Task InitializeAsync()
    {
        await _content.InitializeAsync();
        // Catalogues are updated before measuring, so that the size is taken from the new entries.
        await UpdateCatalogsAsync();
        await UpdateDownloadSizeAsync();
    }

    public float GetDownloadSizeMb() => SizeToMb(_downloadSize);

    public async Task UpdateCatalogsAsync()
    {
        var names = await _content.CheckForCatalogUpdatesAsync();
        if (names.Count > 0) await _content.UpdateCatalogsAsync(names);
    }

    public async Task UpdateDownloadSizeAsync()
    {
        _downloadSize = await _content.GetDownloadSizeAsync(await _content.LoadResourceLocationsAsync(new[] { RemoteLabel }));
    }

    public async Task UpdateContentAsync()
    {
        // Locations are looked up afresh, not kept from the measurement.
        var locations = await _content.LoadResourceLocationsAsync(new[] { RemoteLabel });
        await DownloadProgress.Follow(_content.DownloadDependenciesAsync(locations), _reporter);
    }
}
