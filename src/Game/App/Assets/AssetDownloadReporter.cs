/*
 * Holds the latest download progress and raises ProgressUpdate only when a reported value differs
 * from it by more than rounding noise.
 */
namespace Restorer.App.Assets;

public sealed class AssetDownloadReporter : IAssetDownloadReporter
{
    public float Progress { get; private set; }

    public event Action? ProgressUpdate;

    public void Report(float value)
    {
        if (Approximately(value, Progress)) return;
        Progress = value;
        ProgressUpdate?.Invoke();
    }

    /// <summary>
    /// Raises no event, so listeners must read Progress to see the zero.
    /// </summary>
    public void Reset() => Progress = 0f;

    private static bool Approximately(float a, float b) =>
        MathF.Abs(b - a) < MathF.Max(1e-6f * MathF.Max(MathF.Abs(a), MathF.Abs(b)), float.Epsilon * 8f);
}
