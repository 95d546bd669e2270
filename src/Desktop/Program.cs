using Restorer.Engine.Hosting;
using Restorer.Engine.Logging;
using Restorer.Engine.Storage;

namespace Restorer.Desktop;

/// <summary>The desktop executable: reads the options, prepares the data folder and its log, then runs the game in a window.</summary>
public static class Program
{
    public const int ExitOk = 0;
    public const int ExitFailed = 1;
    public const int ExitBadArguments = 2;
    public const int ExitNoDisplay = 3;

    public const string LogFileName = "restorer.log";

    public static int Main(string[] args)
    {
        HostOptions options;
        try
        {
            options = HostOptions.Parse(args);
        }
        catch (ArgumentException e)
        {
            Console.Error.WriteLine(e.Message);
            return ExitBadArguments;
        }

        var requested = options.DataDir ?? DataPaths.ResolveDefaultDataDirectory();
        string dataDir;
        FileLogSink logFile;
        try
        {
            dataDir = Path.GetFullPath(requested);
            Directory.CreateDirectory(dataDir);
            logFile = new FileLogSink(Path.Combine(dataDir, LogFileName));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Console.Error.WriteLine($"Cannot use the data folder '{requested}': {e.Message}");
            return ExitFailed;
        }

        EngineLog.AddSink(logFile);
        try
        {
            var problem = DisplayCheck.FindProblem();
            if (problem != null)
            {
                EngineLog.Write(LogLevel.Error, DesktopHost.Tag, problem);
                return ExitNoDisplay;
            }

            return DesktopHost.Run(options, dataDir);
        }
        catch (Exception e)
        {
            EngineLog.Write(LogLevel.Exception, DesktopHost.Tag, $"The game stopped on an unexpected error: {e}");
            return ExitFailed;
        }
        finally
        {
            EngineLog.RemoveSink(logFile);
            logFile.Dispose();
        }
    }
}
