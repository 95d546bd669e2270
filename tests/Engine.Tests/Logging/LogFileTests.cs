/*
 * Checks what FileLogSink puts on disk: the line prefix, the escaping, the encoding and the
 * rotation by size. Each test writes through a sink in its own temporary folder and disposes the
 * sink before reading, so that the file is closed and complete. A fixed clock is passed in where
 * the exact text matters or the time is of no interest.
 */
using System.Text;
using Restorer.Engine.Logging;
using Restorer.Engine.Tests.Storage;

namespace Restorer.Engine.Tests.Logging;

public sealed class LogFileTests : IDisposable
{
    /// <summary>
    /// The one-digit hour, minute and second show that the timestamp is padded with zeros: 7:05:09
    /// becomes 07:05:09.123Z.
    /// </summary>
    private static readonly DateTime Now = new(2026, 12, 30, 7, 5, 9, 123, DateTimeKind.Utc);
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    private string LogPath => _folder.File("restorer.log");

    [Theory]
    [InlineData(LogLevel.Debug, "DEBUG")]
    [InlineData(LogLevel.Warning, "WARN ")]
    [InlineData(LogLevel.Error, "ERROR")]
    [InlineData(LogLevel.Exception, "EXCEPTION")]
    public void Each_line_in_the_file_starts_with_the_utc_time_and_level_and_keeps_the_formatted_line(LogLevel level, string name)
    {
        var line = EngineLog.Format("[BOOT] ", "entered");
        using (var sink = new FileLogSink(LogPath, utcNow: () => Now)) sink.Write(level, line);

        Assert.Equal($"2026-12-30T07:05:09.123Z {name} [BOOT] : entered\n", File.ReadAllText(LogPath));
    }

    [Fact]
    public void Control_characters_are_escaped_but_line_breaks_and_tabs_stay()
    {
        using (var sink = new FileLogSink(LogPath, utcNow: () => Now)) sink.Write(LogLevel.Warning, "parser said \0\u0001\r\u001b[31m\tat\nnext");

        var bytes = File.ReadAllBytes(LogPath);
        Assert.DoesNotContain((byte)0, bytes);
        Assert.DoesNotContain((byte)0x1b, bytes);
        Assert.EndsWith("parser said \\u0000\\u0001\\u000d\\u001b[31m\tat\nnext\n", Encoding.UTF8.GetString(bytes));
        // 0xEF is the first byte of a UTF-8 byte order mark, which the file must not start with.
        Assert.NotEqual(0xEF, bytes[0]);
    }

    [Fact]
    public void Past_its_size_the_log_keeps_one_old_file_and_starts_afresh()
    {
        var line = new string('x', 100);
        using (var sink = new FileLogSink(LogPath, maxBytes: 1000))
        {
            for (var i = 0; i < 25; i++) sink.Write(LogLevel.Debug, $"{i:00} {line}");
        }

        Assert.Equal(new[] { "restorer.log", "restorer.log.1" }, _folder.Names());
        Assert.True(new FileInfo(LogPath).Length < 1000);
        // The extra 200 leaves room for a line that crosses the limit before the file is rotated.
        Assert.True(new FileInfo(LogPath + ".1").Length < 1000 + 200);
        Assert.Contains("24 x", File.ReadAllText(LogPath));
        Assert.DoesNotContain("00 x", File.ReadAllText(LogPath) + File.ReadAllText(LogPath + ".1"));
    }

    [Fact]
    public void A_log_already_past_its_size_is_rotated_when_opened()
    {
        File.WriteAllText(LogPath, new string('o', 2000) + "\n");

        using (var sink = new FileLogSink(LogPath, maxBytes: 1000)) sink.Write(LogLevel.Debug, "new run");

        Assert.StartsWith("ooo", File.ReadAllText(LogPath + ".1"));
        Assert.EndsWith("new run\n", File.ReadAllText(LogPath));
        Assert.DoesNotContain("ooo", File.ReadAllText(LogPath));
    }
}
