namespace Restorer.Engine.Storage;

/// <summary>
/// An advisory lock on a file in the data folder, held for the life of the process, so a second game on the
/// same folder cannot write its stale copy of the progress over the first one's.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "restorer.lock";

    // Windows reports a held lock as a sharing or lock violation; Unix as EWOULDBLOCK (11 on Linux, 35 on macOS).
    private const int SharingViolation = 32;
    private const int LockViolation = 33;
    private const int WouldBlockLinux = 11;
    private const int WouldBlockMac = 35;

    private readonly FileStream _stream;

    private DataFolderLock(FileStream stream) => _stream = stream;

    /// <summary>Takes the lock, or returns null when another process holds it.</summary>
    /// <exception cref="IOException">The lock file cannot be created or opened for another reason.</exception>
    public static DataFolderLock? TryAcquire(string dataDirectory)
    {
        var path = Path.Combine(dataDirectory, FileName);
        try
        {
            // FileShare.None takes an exclusive advisory lock (flock) on Unix; a second holder is refused at once.
            return new DataFolderLock(new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));
        }
        catch (IOException e) when ((e.HResult & 0xFFFF) is SharingViolation or LockViolation or WouldBlockLinux or WouldBlockMac)
        {
            return null;
        }
    }

    public void Dispose() => _stream.Dispose();
}
