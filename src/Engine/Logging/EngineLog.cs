namespace Restorer.Engine.Logging;

/// <summary>
/// The engine's logger. A line is the tag text, ": " and the message; the sinks decide where it goes.
/// </summary>
public static class EngineLog
{
    private static readonly object Gate = new();
    private static ILogSink[] _sinks = { new ConsoleLogSink() };
    private static readonly AsyncLocal<ILogSink[]?> Captures = new();

    /// <summary>Formats a line exactly as the sinks receive it.</summary>
    public static string Format(string tagText, string message) => tagText + ": " + message;

    public static void Write(LogLevel level, string tagText, string message)
    {
        var line = Format(tagText, message);
        ILogSink[] sinks;
        lock (Gate) sinks = _sinks;
        var captured = Captures.Value;
        if (captured != null) sinks = sinks.Concat(captured).ToArray();
        foreach (var sink in sinks)
        {
            try
            {
                sink.Write(level, line);
            }
            catch
            {
                // A broken sink must never take the game down with it.
            }
        }
    }

    public static void Debug(string message) => Write(LogLevel.Debug, "", message);
    public static void Warning(string message) => Write(LogLevel.Warning, "", message);
    public static void Error(string message) => Write(LogLevel.Error, "", message);
    public static void Exception(Exception exception) => Write(LogLevel.Exception, "", exception.ToString());

    public static void AddSink(ILogSink sink)
    {
        lock (Gate) _sinks = _sinks.Append(sink).ToArray();
    }

    public static void RemoveSink(ILogSink sink)
    {
        lock (Gate) _sinks = _sinks.Where(s => !ReferenceEquals(s, sink)).ToArray();
    }

    /// <summary>
    /// Sends the lines of this logical flow (and the tasks it starts) to <paramref name="sink"/> too,
    /// so parallel tests each see only their own game's lines.
    /// </summary>
    public static IDisposable Capture(ILogSink sink)
    {
        var previous = Captures.Value;
        Captures.Value = (previous ?? Array.Empty<ILogSink>()).Append(sink).ToArray();
        return new Restore(previous);
    }

    private sealed class Restore(ILogSink[]? previous) : IDisposable
    {
        public void Dispose() => Captures.Value = previous;
    }

    /// <summary>Turns console output on or off (tests keep it quiet).</summary>
    public static bool ConsoleEnabled
    {
        get => ConsoleLogSink.Enabled;
        set => ConsoleLogSink.Enabled = value;
    }
}
