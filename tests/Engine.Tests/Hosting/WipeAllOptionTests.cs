/*
 * Checks that the option parser rejects --dev-wipe-all without --dev-clean, naming the missing
 * option in the error, and accepts the pair.
 */
using Restorer.Engine.Hosting;

namespace Restorer.Engine.Tests.Hosting;

public class WipeAllOptionTests
{
    [Fact]
    public void Wiping_everything_needs_an_object_to_clean()
    {
        var error = Assert.Throws<ArgumentException>(() => HostOptions.Parse(new[] { "--dev-enter-order", "flat", "--dev-wipe-all" }));
        Assert.Contains("--dev-clean", error.Message);

        var options = HostOptions.Parse(new[] { "--dev-wipe-all", "--dev-enter-order", "flat", "--dev-clean", "Window_1" });
        Assert.True(options.WipeAll);
        Assert.Equal("Window_1", options.CleanObject);
        // Cleaning one object must not switch on the wider wipe by itself.
        Assert.False(HostOptions.Parse(new[] { "--dev-enter-order", "flat", "--dev-clean", "Window_1" }).WipeAll);
    }
}
