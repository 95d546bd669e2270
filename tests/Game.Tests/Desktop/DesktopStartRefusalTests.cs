/*
 * Runs the desktop executable through DesktopProcess and judges it by its exit code and its two
 * output streams. The codes checked are 0 for help, 2 for a bad option, 3 when no display is found
 * and 4 when the data folder is already locked. xUnit builds a new instance per test case, so a
 * case works in a fresh temporary folder that Dispose removes.
 */
using Restorer.Engine.Storage;

namespace Restorer.Game.Tests.Desktop;

/// <summary>The desktop executable's answers before it opens a window: help, bad options and a data folder in use.</summary>
public sealed class DesktopStartRefusalTests : IDisposable
{
    private readonly string _dataDir = Path.Combine(Path.GetTempPath(), "restorer-desktop-" + Guid.NewGuid().ToString("N"));

    public DesktopStartRefusalTests() => Directory.CreateDirectory(_dataDir);

    public void Dispose() => Directory.Delete(_dataDir, recursive: true);

    [Theory]
    [InlineData("--help")]
    [InlineData("-h")]
    public void Help_prints_the_usage_and_exits_0(string option)
    {
        var (code, stdout, stderr) = DesktopProcess.Run(option);

        Assert.Equal(0, code);
        Assert.Contains("Usage:", stdout);
        Assert.Contains("--dev-enter-order", stdout);
        Assert.DoesNotContain("Unknown option", stdout + stderr);
    }

    /// <summary>
    /// Pairs the arguments with a fragment that stderr must contain. 1e40 and 1e39 are finite as
    /// doubles but exceed float's maximum of about 3.4e38, so they are refused like Infinity. The
    /// '--dev-enter-order fragments leave the closing quote off, so more text may follow the option
    /// name.
    /// </summary>
    public static TheoryData<string[], string> BadOptions => new()
    {
        { new[] { "--quit-after", "Infinity" }, "'Infinity'" },
        { new[] { "--quit-after", "1e40" }, "'1e40'" },
        { new[] { "--quit-after", "-1" }, "'-1'" },
        { new[] { "--quit-after", "NaN" }, "'NaN'" },
        { new[] { "--screenshot-after", "Infinity", "shot.png" }, "'Infinity'" },
        { new[] { "--dev-hold-loading", "1e39" }, "'1e39'" },
        { new[] { "--quit-after" }, "'--quit-after' needs a value" },
        { new[] { "--dev-enter-order", "attic" }, "'attic'" },
        { new[] { "--dev-enter-order", "Shelter" }, "'Shelter'" },
        { new[] { "--dev-clean", "Window_1" }, "'--dev-clean' needs '--dev-enter-order" },
        { new[] { "--dev-carry", "armchair_1" }, "'--dev-carry' needs '--dev-enter-order" },
        { new[] { "--fullscreen" }, "Unknown option '--fullscreen'" },
    };

    [Theory]
    [MemberData(nameof(BadOptions))]
    public void A_bad_option_exits_2_naming_it_and_prints_the_usage(string[] args, string named)
    {
        // Prepend puts its item in front, so the later call comes first: the result is --data-dir,
        // the folder, then the bad arguments.
        var (code, _, stderr) = DesktopProcess.Run(args.Prepend(_dataDir).Prepend("--data-dir").ToArray());

        Assert.Equal(2, code);
        Assert.Contains(named, stderr);
        Assert.Contains("Usage:", stderr);
        // No log file means the refusal came before logging started in the data folder.
        Assert.False(File.Exists(Path.Combine(_dataDir, "restorer.log")));
    }

    [Fact]
    public void A_second_instance_on_the_same_data_folder_exits_4_and_writes_nothing_there()
    {
        // Serves as a witness: if the refused run truncated or appended to the log, the comparison
        // after the block fails.
        File.WriteAllText(Path.Combine(_dataDir, "restorer.log"), "first instance's log\n");

        // The test process itself plays the first instance. The lock has to be released at the end
        // of this block, or the last run below would exit with 4 again.
        using (var held = DataFolderLock.TryAcquire(_dataDir))
        {
            Assert.NotNull(held);
            var (code, _, stderr) = DesktopProcess.Run("--data-dir", _dataDir, "--quit-after", "1");

            Assert.Equal(4, code);
            Assert.Contains("Another instance", stderr);
            Assert.Contains(_dataDir, stderr);
        }

        Assert.Equal("first instance's log\n", File.ReadAllText(Path.Combine(_dataDir, "restorer.log")));
        // Directory listings have no promised order, hence the sort. The lock file is still there
        // after the lock is released, so its presence alone does not mean the folder is in use.
        Assert.Equal(new[] { "restorer.lock", "restorer.log" }, Directory.GetFileSystemEntries(_dataDir).Select(Path.GetFileName).Order());

        // Once the first one is gone, the same run gets past the lock (and stops at the missing display).
        Assert.Equal(3, DesktopProcess.Run("--data-dir", _dataDir, "--quit-after", "1").ExitCode);
    }
}
