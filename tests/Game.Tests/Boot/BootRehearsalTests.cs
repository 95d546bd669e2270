/*
 * Runs the boot rehearsal on the assets folder beside the test binaries, then on a GUID-named temp
 * path that does not exist.
 */
using Restorer.App.Boot;

namespace Restorer.Game.Tests.Boot;

public sealed class BootRehearsalTests
{
    [Fact]
    public void The_rehearsal_reads_the_shipped_files_and_a_folder_without_them_only_costs_it_its_head_start()
    {
        Assert.True(BootRehearsal.Run(Path.Combine(AppContext.BaseDirectory, "assets")));
        Assert.False(BootRehearsal.Run(Path.Combine(Path.GetTempPath(), "restorer-no-assets-" + Guid.NewGuid().ToString("N"))));
    }
}
