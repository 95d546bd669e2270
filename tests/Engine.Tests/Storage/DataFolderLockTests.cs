/*
 * Checks that a data folder lock lets in one holder at a time, and that the live hold keeps others
 * out, not the mere presence of the lock file.
 */
using Restorer.Engine.Storage;

namespace Restorer.Engine.Tests.Storage;

public sealed class DataFolderLockTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void The_lock_is_held_until_released_and_can_then_be_taken_again()
    {
        using (var first = DataFolderLock.TryAcquire(_folder.Path))
        {
            Assert.NotNull(first);
            // A refused attempt returns null instead of throwing or waiting, even within the same
            // process.
            Assert.Null(DataFolderLock.TryAcquire(_folder.Path));
        }

        using var again = DataFolderLock.TryAcquire(_folder.Path);
        Assert.NotNull(again);
    }

    [Fact]
    public void A_lock_file_left_by_a_killed_run_does_not_block_the_next_one()
    {
        File.WriteAllText(_folder.File(DataFolderLock.FileName), "");

        using var taken = DataFolderLock.TryAcquire(_folder.Path);

        Assert.NotNull(taken);
    }
}
