namespace Restorer.Engine.Logging;

/// <summary>Keeps lines in memory so tests can assert on what was logged.</summary>
public sealed class MemoryLogSink : ILogSink
{
    private readonly List<(LogLevel Level, string Line)> _lines = new();

    public IReadOnlyList<(LogLevel Level, string Line)> Entries
    {
        get { lock (_lines) return _lines.ToArray(); }
    }

    public IReadOnlyList<string> Lines => Entries.Select(e => e.Line).ToArray();

    public void Write(LogLevel level, string line)
    {
        lock (_lines) _lines.Add((level, line));
    }
}
