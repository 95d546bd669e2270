using System.Text;

namespace Restorer.Engine.Storage;

/// <summary>Whole-file reads, atomic writes and deletes run on the thread pool, so the main thread never waits on the disk.</summary>
public sealed class FileStorage
{
    /// <summary>The file's bytes, or null when there is no such file.</summary>
    public Task<byte[]?> ReadAllBytesAsync(string path) => Task.Run(() => ReadOrNull(path));

    /// <summary>The file's text as UTF-8, or null when there is no such file.</summary>
    public Task<string?> ReadAllTextAsync(string path) =>
        Task.Run(() => ReadOrNull(path) is { } bytes ? Decode(bytes) : null);

    /// <summary>Replaces the file as a whole: readers see the old or the new content, never a mix.</summary>
    public Task WriteAllBytesAsync(string path, byte[] bytes)
    {
        ArgumentNullException.ThrowIfNull(bytes);
        return Task.Run(() => AtomicFile.Write(path, bytes));
    }

    /// <summary>Deletes the file; false when it did not exist.</summary>
    public Task<bool> DeleteAsync(string path) => Task.Run(() =>
    {
        if (!File.Exists(path)) return false;
        File.Delete(path);
        return true;
    });

    public bool Exists(string path) => File.Exists(path);

    public void CreateDirectory(string path) => Directory.CreateDirectory(path);

    private static byte[]? ReadOrNull(string path)
    {
        try
        {
            return File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            return null;
        }
    }

    private static string Decode(byte[] bytes)
    {
        using var reader = new StreamReader(new MemoryStream(bytes), Encoding.UTF8, detectEncodingFromByteOrderMarks: true);
        return reader.ReadToEnd();
    }
}
