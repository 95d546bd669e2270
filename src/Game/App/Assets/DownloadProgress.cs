using Restorer.App.Common;
using Restorer.Engine.Assets;
using Restorer.Engine.Tasks;

namespace Restorer.App.Assets;

/// <summary>What both downloaders share: the size in mebibytes and the polling of a running download.</summary>
internal static class DownloadProgress
{
    public const float PollSeconds = 0.1f;
    public static readonly TagLog Log = new("ASSETS");

    public static float SizeToMb(long downloadSize) => (float)(downloadSize * (1.0 / (1 << 20)));

    /// <summary>
    /// Reports the download's share every tenth of a real second (a paused game still downloads), then 1 on success.
    /// A failed download is logged and fails the task; the reporter is reset either way.
    /// </summary>
    public static async Task Follow(DownloadHandle handle, IAssetDownloadReporter reporter)
    {
        try
        {
            while (handle.IsValid && !handle.IsDone)
            {
                await GameTask.Delay(PollSeconds, unscaled: true);
                reporter.Report(handle.PercentComplete);
            }

            if (handle.Status == AssetStatus.Failed)
            {
                Log.E("Error while downloading catalog dependencies: " + handle.Exception?.Message);
                throw new IOException("Content download failed: " + handle.Exception?.Message, handle.Exception);
            }

            reporter.Report(1f);
        }
        finally
        {
            if (handle.IsValid) handle.Release();
            reporter.Reset();
        }
    }
}
