/*
 * Turns the command line into a process exit code, in steps that each depend on the one before.
 * Options are parsed and checked first, then the data folder is created and locked, then the log
 * file is opened in it, and last the display is checked and the game runs. Problems found before
 * the log is attached go to the standard error stream; later ones go through the engine log. The
 * lock is held until the log has been closed.
 */
using System.Reflection;
using Restorer.Content.Locations;
using Restorer.Engine.Hosting;
using Restorer.Engine.Logging;
using Restorer.Engine.Storage;
using Restorer.World.Locations;

namespace Restorer.Desktop;

/// <summary>The desktop executable: reads the options, prepares the data folder and its log, then runs the game in a window.</summary>
public static class Program
{
    public const int ExitOk = 0;
    public const int ExitFailed = 1;
    public const int ExitBadArguments = 2;
    public const int ExitNoDisplay = 3;
    public const int ExitAlreadyRunning = 4;

    public const string LogFileName = "restorer.log";

    public static int Main(string[] args)
    {
        HostOptions options;
        try
        {
            // Both calls report bad input as ArgumentException, so either one ends in
            // ExitBadArguments before any folder is touched.
            options = HostOptions.Parse(args);
            CheckLocation(options);
        }
        catch (ArgumentException e)
        {
            Console.Error.WriteLine(e.Message);
            return ExitBadArguments;
        }

        if (options.ShowHelp)
        {
            Console.Out.Write(HostOptions.Usage);
            return ExitOk;
        }

        var requested = options.DataDir ?? DataPaths.ResolveDefaultDataDirectory();
        string dataDir;
        DataFolderLock? folderLock;
        try
        {
            // Made absolute once, so the lock, the log and the game all use the same path. A
            // malformed path throws here and is caught below.
            dataDir = Path.GetFullPath(requested);
            Directory.CreateDirectory(dataDir);
            folderLock = DataFolderLock.TryAcquire(dataDir);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Console.Error.WriteLine($"Cannot use the data folder '{requested}': {e.Message}");
            return ExitFailed;
        }

        // Before the log is opened: the running game owns it, and this run must not write into it.
        if (folderLock == null)
        {
            Console.Error.WriteLine($"Another instance of the game is already running on the data folder '{dataDir}'; close it first, or pick another folder with --data-dir.");
            return ExitAlreadyRunning;
        }

        // The inner finally runs before this lock is disposed, so the next instance cannot acquire
        // the folder while this run still has the log open.
        using (folderLock)
        {
            FileLogSink logFile;
            try
            {
                // Opened only under the lock. The sink is not attached yet, so a failure here is
                // written to the console.
                logFile = new FileLogSink(Path.Combine(dataDir, LogFileName));
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Console.Error.WriteLine($"Cannot use the data folder '{requested}': {e.Message}");
                return ExitFailed;
            }

            EngineLog.AddSink(logFile);
            try
            {
                EngineLog.Write(LogLevel.Debug, DesktopHost.Tag, $"Restorer {Version} starting; data folder '{dataDir}'");
                var problem = DisplayCheck.FindProblem();
                if (problem != null)
                {
                    EngineLog.Write(LogLevel.Error, DesktopHost.Tag, problem);
                    return ExitNoDisplay;
                }

                return DesktopHost.Run(options, dataDir);
            }
            catch (PreferencesUnreadableException e)
            {
                // Only the message is logged, while the general handler below logs the whole
                // exception with its stack trace. This catch must stay ahead of that one.
                EngineLog.Write(LogLevel.Error, DesktopHost.Tag, e.Message);
                return ExitFailed;
            }
            catch (Exception e)
            {
                EngineLog.Write(LogLevel.Exception, DesktopHost.Tag, $"The game stopped on an unexpected error: {e}");
                return ExitFailed;
            }
            finally
            {
                // Runs on every return and caught error above. The sink is detached before it is
                // disposed, so later log writes do not reach a closed file.
                EngineLog.RemoveSink(logFile);
                logFile.Dispose();
            }
        }
    }

    private static string Version =>
        typeof(Program).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion
        ?? typeof(Program).Assembly.GetName().Version?.ToString() ?? "unknown";

    // Checked before anything starts: an unknown location would leave the game waiting on the way there.
    private static void CheckLocation(HostOptions options)
    {
        // Without the option there is nothing to check, and the location configurations are not
        // read.
        if (options.EnterOrderLocation is not { } location) return;
        var known = LocationsContent.Configs().Where(c => c.Type == LocationType.Order).Select(c => c.Id).ToArray();
        // The match is ordinal, so an id that differs only in letter case is rejected. Main turns
        // the exception into ExitBadArguments.
        if (!known.Contains(location, StringComparer.Ordinal))
            throw new ArgumentException($"Option '--dev-enter-order' names an unknown location '{location}'; the order locations are {string.Join(", ", known)}.\n{HostOptions.Usage}");
    }
}
