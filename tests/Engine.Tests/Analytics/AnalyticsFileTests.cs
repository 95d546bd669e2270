/*
 * Sends two events through AnalyticsSink into a temporary folder, then checks the raw bytes and
 * the separate lines of the file.
 */
using System.Text.Json;
using Restorer.Engine.Analytics;
using Restorer.Engine.Storage;
using Restorer.Engine.Tests.Storage;

namespace Restorer.Engine.Tests.Analytics;

public sealed class AnalyticsFileTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void The_events_file_has_no_byte_order_mark_and_every_line_parses_as_json()
    {
        var sink = new AnalyticsSink(new DataPaths(_folder.Path, _folder.Path));
        sink.Report("session_start", "{\"n\":1}");
        sink.Flush();
        // Empty parameters must still give a parseable line, and the second flush must keep the
        // first line.
        sink.Report("level_up", "");
        sink.Flush();

        var bytes = File.ReadAllBytes(sink.FilePath);
        // A UTF-8 byte order mark starts with 0xEF.
        Assert.NotEqual((byte)0xEF, bytes[0]);
        var lines = File.ReadAllLines(sink.FilePath);
        Assert.Equal(2, lines.Length);
        foreach (var line in lines) JsonDocument.Parse(line).Dispose();
    }
}
