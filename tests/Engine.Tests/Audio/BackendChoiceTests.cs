/*
 * Checks that forcing the null backend returns one named "null (forced)" and that the log reports
 * this name.
 */
using Restorer.Engine.Audio;
using Restorer.Engine.Logging;

namespace Restorer.Engine.Tests.Audio;

public class BackendChoiceTests
{
    [Fact]
    public void Forcing_the_null_backend_skips_the_device_and_the_log_names_it()
    {
        var log = new MemoryLogSink();
        using (EngineLog.Capture(log))
        {
            using var backend = AudioSystem.ChooseBackend(forceNull: true);

            Assert.IsType<NullAudioBackend>(backend);
            Assert.Equal("null (forced)", backend.Name);
        }

        // Matching only the end of the line leaves room for any prefix the log adds.
        Assert.Contains(log.Lines, line => line.EndsWith("Audio backend: null (forced)", StringComparison.Ordinal));
    }
}
