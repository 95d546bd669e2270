/*
 * Writes a settings file into a temporary folder, activates a sink from it, and checks the
 * returned key along with what was logged. Each theory case gets its own instance and so its own
 * folder, which Dispose removes.
 */
using Restorer.Engine.Analytics;
using Restorer.Engine.Logging;
using Restorer.Engine.Storage;
using Restorer.Services.Analytics;

namespace Restorer.Game.Tests.Analytics;

/// <summary>The host's activation of analytics from the key setting, before any scene.</summary>
public sealed class AnalyticsActivationTests : IDisposable
{
    /// <summary>
    /// Must be a constant, because the attribute below builds its JSON from it at compile time.
    /// </summary>
    private const string ValidKey = "5b1e2f07-3d6c-4e8a-9f15-27c04d8e6a93";
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "restorer-analytics-key-" + Guid.NewGuid().ToString("N"));

    public AnalyticsActivationTests() => Directory.CreateDirectory(_dir);

    public void Dispose()
    {
        if (Directory.Exists(_dir)) Directory.Delete(_dir, true);
    }

    [Theory]
    [InlineData(null, "", LogLevel.Debug)]
    [InlineData("{\"key\":\"" + ValidKey + "\"}", ValidKey, null)]
    [InlineData("{\"key\":\"not-a-key\"}", "", LogLevel.Warning)]
    [InlineData("{\"key\":42}", "", LogLevel.Warning)]
    [InlineData("{\"key\":", "", LogLevel.Warning)]
    public void A_missing_or_malformed_key_leaves_the_sink_local_with_one_log_line(string? settings, string expectedKey, LogLevel? expectedLine)
    {
        // A key variable set on the machine could decide the result instead of the file, so the
        // case then ends without checking anything.
        if (Environment.GetEnvironmentVariable(AnalyticsConfig.KeyVariable) != null) return;
        if (settings != null) File.WriteAllText(Path.Combine(_dir, AnalyticsConfig.SettingsFileName), settings);
        var sink = new AnalyticsSink(new DataPaths(_dir, _dir));
        var log = new MemoryLogSink();

        string key;
        using (EngineLog.Capture(log)) key = AnalyticsConfig.ActivateFromSettings(sink, _dir);

        // Activation succeeds in every case; a bad key costs only a log line.
        Assert.True(sink.IsActivated);
        Assert.Equal(expectedKey, key);
        // Other components may log during the capture, so only lines naming AnalyticsConfig are
        // counted.
        var configLines = log.Entries.Where(e => e.Line.Contains("AnalyticsConfig")).ToArray();
        if (expectedLine == null) Assert.Empty(configLines);
        else Assert.Equal(expectedLine, Assert.Single(configLines).Level);
    }
}
