using Restorer.App.Assets;

namespace Restorer.App.Boot;

/// <summary>Boot group: brings addressed content up to date when there is anything to download.</summary>
public sealed class AssetDownloadUnit
{
    private readonly IAssetDownloader _assetDownloader;

    public AssetDownloadUnit(IAssetDownloader assetDownloader)
    {
        _assetDownloader = assetDownloader;
    }

    public string DescriptionToken => "AssetDownloadUnit";

    public async Task LoadAsync(IProgress<float>? progress = null)
    {
        progress?.Report(0.7f);
        await _assetDownloader.InitializeAsync();
        if (_assetDownloader.GetDownloadSizeMb() > 0f) await _assetDownloader.UpdateContentAsync();
        progress?.Report(1f);
    }
}
