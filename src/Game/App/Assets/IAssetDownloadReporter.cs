namespace Restorer.App.Assets;

/// <summary>The progress of a content download, from 0 to 1, back at 0 when a download ends.</summary>
public interface IAssetDownloadReporter : IProgress<float>
{
    float Progress { get; }

    event Action? ProgressUpdate;

    /// <summary>Back to 0 without raising <see cref="ProgressUpdate"/>.</summary>
    void Reset();
}
