namespace Restorer.Engine.Logging;

/// <summary>Receives every finished log line with its level.</summary>
public interface ILogSink
{
    void Write(LogLevel level, string line);
}
