namespace Restorer.Engine.Assets;

/// <summary>A running download of content files: its share done, its outcome, and a release.</summary>
public sealed class DownloadHandle
{
    private readonly TaskCompletionSource _done = new(TaskCreationOptions.RunContinuationsAsynchronously);

    internal DownloadHandle(long totalBytes)
    {
        TotalBytes = totalBytes;
    }

    public long TotalBytes { get; }

    public long DownloadedBytes { get; internal set; }

    /// <summary>From 0 to 1; 1 once the download has succeeded.</summary>
    public float PercentComplete => Status == AssetStatus.Succeeded ? 1f : TotalBytes <= 0 ? 0f : (float)((double)DownloadedBytes / TotalBytes);

    public AssetStatus Status { get; private set; }

    public bool IsDone => Status != AssetStatus.None;

    /// <summary>False once released; a released download stops at its next chunk.</summary>
    public bool IsValid { get; private set; } = true;

    public Exception? Exception { get; private set; }

    /// <summary>Completes when the download ends, whatever its outcome; it never faults.</summary>
    public Task Task => _done.Task;

    public void Release() => IsValid = false;

    internal void Succeed()
    {
        Status = AssetStatus.Succeeded;
        _done.TrySetResult();
    }

    internal void Fail(Exception exception)
    {
        Exception = exception;
        Status = AssetStatus.Failed;
        _done.TrySetResult();
    }
}
