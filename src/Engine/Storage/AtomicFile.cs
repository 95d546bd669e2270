namespace Restorer.Engine.Storage;

/// <summary>
/// Whole-file replacement that never leaves a half-written file: the bytes go to "&lt;file&gt;.tmp", reach the disk,
/// then a rename puts them in place, so a crash at any point leaves the old or the new complete file.
/// </summary>
internal static class AtomicFile
{
    public static string TempPathFor(string path) => path + ".tmp";

    /// <summary>Writes <paramref name="bytes"/> to <paramref name="path"/>; with a backup path, the replaced file is kept there.</summary>
    public static void Write(string path, ReadOnlySpan<byte> bytes, string? backupPath = null)
    {
        var tempPath = TempPathFor(path);
        try
        {
            using (var stream = new FileStream(tempPath, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }

            if (backupPath != null && File.Exists(path))
            {
                // On Unix this links the current file to the backup name and renames the temp file over it,
                // so some complete copy is reachable at every step.
                File.Replace(tempPath, path, backupPath, ignoreMetadataErrors: true);
            }
            else
            {
                File.Move(tempPath, path, overwrite: true);
            }
        }
        catch
        {
            TryDelete(tempPath);
            throw;
        }

        DirectorySync.Flush(Path.GetDirectoryName(Path.GetFullPath(path))!);
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception)
        {
            // The write already failed; a stale temp file is overwritten by the next attempt.
        }
    }
}
