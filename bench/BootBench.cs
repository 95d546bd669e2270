/*
 * Measures boot time by having Run start its own executable ten times, one process after another,
 * and read a number of milliseconds from the last line each child prints. MeasureOnce times a
 * single boot inside the current process, stepping a headless host until the log reports the home
 * scene. Separate processes keep compiled code and static state from one boot from speeding up the
 * next.
 */
using System.Diagnostics;
using System.Globalization;
using Restorer.Content;
using Restorer.Engine.Hosting;
using Restorer.Engine.Logging;

namespace Restorer.Bench;

/// <summary>Boot time from host creation to the first frame after the boot sequence, one fresh process per run.</summary>
public static class BootBench
{
    private const int Runs = 10;
    /// <summary>
    /// Matched as part of a log line, so a change to the scene name or to the log wording makes
    /// MeasureOnce throw after 600 frames.
    /// </summary>
    private const string Entered = "Scene '2_Shelter' loaded";

    public static void Run()
    {
        var self = Environment.ProcessPath!;
        var times = new List<double>();
        for (var i = 0; i < Runs; i++)
        {
            var start = new ProcessStartInfo(self, "boot-once") { RedirectStandardOutput = true, RedirectStandardError = true };
            // Under the dotnet launcher the process path is the launcher itself, so the assembly
            // must come first in the arguments, quoted in case its path has spaces.
            if (self.EndsWith("dotnet", StringComparison.Ordinal))
                start = new ProcessStartInfo(self, $"\"{typeof(BootBench).Assembly.Location}\" boot-once") { RedirectStandardOutput = true, RedirectStandardError = true };
            using var process = Process.Start(start)!;
            // Output is drained before the wait, because a child blocked on a full pipe would not
            // exit.
            var output = process.StandardOutput.ReadToEnd().Trim();
            process.WaitForExit();
            times.Add(double.Parse(output.Split('\n').Last(), CultureInfo.InvariantCulture));
        }

        Console.WriteLine($"boot: {Stats.Describe(times)} (target < 300 ms)");
    }

    public static double MeasureOnce()
    {
        EngineLog.ConsoleEnabled = false;
        var dir = Path.Combine(Path.GetTempPath(), "restorer-bench-boot-" + Guid.NewGuid().ToString("N"));
        try
        {
            var watch = Stopwatch.StartNew();
            using var host = HeadlessHost.Start(dir, GameContent.Install, GameContent.BootScene);
            var booted = false;
            for (var frame = 0; frame < 600 && !booted; frame++)
            {
                host.Step();
                booted = host.Log.Lines.Any(l => l.Contains(Entered));
            }

            host.Step();
            watch.Stop();
            if (!booted) throw new InvalidOperationException("The boot did not reach the home mode");
            return watch.Elapsed.TotalMilliseconds;
        }
        finally
        {
            if (Directory.Exists(dir)) Directory.Delete(dir, true);
        }
    }
}
