/*
 * Runs the storage against a real temporary folder and checks its contract: missing files give
 * null or false, a write replaces the whole file or leaves the old one, and text is decoded as
 * UTF-8. Files are also planted and read with plain File calls, so the storage is not only checked
 * against itself.
 */
using System.Text;
using Restorer.Engine.Storage;

namespace Restorer.Engine.Tests.Storage;

public sealed class FileStorageTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly FileStorage _storage = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public async Task Missing_files_read_as_null_and_delete_reports_false()
    {
        Assert.Null(await _storage.ReadAllBytesAsync(_folder.File("none.bin")));
        Assert.Null(await _storage.ReadAllTextAsync(_folder.File("none.txt")));
        // A missing parent folder counts as a missing file too, rather than raising an error.
        Assert.Null(await _storage.ReadAllBytesAsync(_folder.File("no-dir/none.bin")));
        Assert.False(await _storage.DeleteAsync(_folder.File("none.bin")));
    }

    [Fact]
    public async Task Writes_replace_the_whole_file_and_leave_no_temp_file()
    {
        var path = _folder.File("shot.png");
        // The longer first write matters: overwriting in place without truncating would leave 997
        // old bytes after the three new ones.
        await _storage.WriteAllBytesAsync(path, new byte[1000]);
        await _storage.WriteAllBytesAsync(path, new byte[] { 1, 2, 3 });

        Assert.Equal(new byte[] { 1, 2, 3 }, await _storage.ReadAllBytesAsync(path));
        Assert.True(_storage.Exists(path));
        Assert.Equal(new[] { "shot.png" }, _folder.Names());
    }

    [Fact]
    public async Task Text_reads_as_utf8()
    {
        var path = _folder.File("t.txt");
        await _storage.WriteAllBytesAsync(path, Encoding.UTF8.GetBytes("Привет \U0001F9F9"));
        Assert.Equal("Привет \U0001F9F9", await _storage.ReadAllTextAsync(path));
    }

    [Fact]
    public async Task Delete_removes_an_existing_file()
    {
        var path = _folder.File("gone.txt");
        File.WriteAllText(path, "x");
        Assert.True(await _storage.DeleteAsync(path));
        Assert.False(_storage.Exists(path));
    }

    [Fact]
    public async Task A_failed_write_faults_the_task_and_keeps_the_old_file()
    {
        var path = _folder.File("keep.txt");
        File.WriteAllText(path, "old");
        // A folder at the temp file's name makes the write fail before the target is touched.
        Directory.CreateDirectory(path + ".tmp");

        await Assert.ThrowsAnyAsync<Exception>(() => _storage.WriteAllBytesAsync(path, new byte[] { 1 }));

        Assert.Equal("old", File.ReadAllText(path));
    }
}
