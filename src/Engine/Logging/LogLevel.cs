namespace Restorer.Engine.Logging;

/// <summary>Severity of one engine log line.</summary>
public enum LogLevel
{
    Debug,
    Warning,
    Error,
    Exception,
}
