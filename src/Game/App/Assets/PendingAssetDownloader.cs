/*
 * Logs a debug line and completes at once; its size of 0 makes AssetDownloadUnit skip the content
 * update.
 */
using Restorer.App.Common;

namespace Restorer.App.Assets;

[Pending]
public sealed class PendingAssetDownloader : IAssetDownloader
{
    public Task InitializeAsync()
    {
        Log.Boot.D("IAssetDownloader.InitializeAsync: pending");
        return Task.CompletedTask;
    }

    public float GetDownloadSizeMb() => 0f;

    public Task UpdateContentAsync()
    {
        Log.Boot.D("IAssetDownloader.UpdateContentAsync: pending");
        return Task.CompletedTask;
    }
}
