namespace Restorer.Engine.Logging;

/// <summary>Writes debug lines to stdout and warnings and errors to stderr.</summary>
public sealed class ConsoleLogSink : ILogSink
{
    internal static volatile bool Enabled = true;

    public void Write(LogLevel level, string line)
    {
        if (!Enabled) return;
        if (level == LogLevel.Debug) Console.Out.WriteLine(line);
        else Console.Error.WriteLine(line);
    }
}
