/*
 * Measures what saving costs the main thread on progress like a real player's. Run has Prepare
 * play through two locations into a seed folder, then gives a copy of it to a new process for each
 * run, so every run starts from the same progress with nothing yet compiled by an earlier one.
 * MeasureOnce boots on such a folder and returns one line of numbers. Run reads such a line by
 * position, so the order of the values must stay the same in both.
 */
using System.Diagnostics;
using System.Globalization;
using Restorer.App.Boot;
using Restorer.App.Loading;
using Restorer.Content;
using Restorer.Engine.Hosting;
using Restorer.Engine.Injection;
using Restorer.Engine.Logging;
using Restorer.Services.Save;
using Restorer.World.Cleaning;
using Restorer.World.Modes;

namespace Restorer.Bench;

/// <summary>
/// The saves a returning player's session makes: progress from the office and two order locations partly wiped,
/// then fresh processes that boot on it and time the main-thread part of each save, the session's first one included.
/// </summary>
public static class RealisticSaveBench
{
    /// <summary>
    /// Each run gives a single first-save sample, so this is also the number of samples behind that
    /// figure.
    /// </summary>
    private const int Runs = 8;
    private const string PlayerData = PreferencesDataRepository.FILE_NAME;

    public static void Run()
    {
        EngineLog.ConsoleEnabled = false;
        var seed = Path.Combine(Path.GetTempPath(), "restorer-bench-rsave-" + Guid.NewGuid().ToString("N"));
        try
        {
            var size = Prepare(seed);
            var first = new List<double>();
            var later = new List<double>();
            var ordinary = new List<double>();
            var compiledInFirst = new List<double>();
            for (var i = 0; i < Runs; i++)
            {
                var dir = seed + "-" + i.ToString(CultureInfo.InvariantCulture);
                CopyFolder(seed, dir);
                try
                {
                    // By position: median ordinary frame, methods compiled in the first save, the
                    // first save, then the later ones. "4.000 300.000 6.000 1.000 1.200" gives 4
                    // ms, 300 methods, 6 ms, and later saves of 1 and 1.2 ms.
                    var output = RunChild(dir).Split(' ').Select(t => double.Parse(t, CultureInfo.InvariantCulture)).ToArray();
                    ordinary.Add(output[0]);
                    compiledInFirst.Add(output[1]);
                    first.Add(output[2]);
                    later.AddRange(output.Skip(3));
                }
                finally
                {
                    Directory.Delete(dir, true);
                }
            }

            Console.WriteLine($"save (realistic, \"{PlayerData}\" {size / 1024.0:F1} KiB): first save of a session {Stats.Describe(first)}; methods compiled on the main thread during it: median {Stats.Median(compiledInFirst):F0}");
            Console.WriteLine($"save (realistic): later saves {Stats.Describe(later)}; a frame without a save {Stats.Describe(ordinary)} (target: no save over 2 ms)");
        }
        finally
        {
            // Checked first because a failure in Prepare may come before the folder exists, and a
            // throw from Delete here would hide that error.
            if (Directory.Exists(seed)) Directory.Delete(seed, true);
        }
    }

    /// <summary>
    /// Boots on the progress in <paramref name="dir"/> in real time, then saves as the game's timer would (the
    /// session's first save, then more), and prints the median ordinary frame, the methods compiled on the main
    /// thread during the first save, and each save's main-thread ms.
    /// </summary>
    public static string MeasureOnce(string dir)
    {
        EngineLog.ConsoleEnabled = false;
        using var host = HeadlessHost.Start(dir, GameContent.Install, GameContent.BootScene);
        var ordinary = new List<double>();
        var ready = false;
        // At most 1800 frames, 30 seconds at 60 a second, and stops as soon as the office is
        // ready.
        for (var frame = 0; frame < 60 * 30 && !ready; frame++)
        {
            // The step is timed so that the sleep takes only the rest of the frame. An overrun is
            // clamped to zero, since Thread.Sleep waits forever on -1 and throws on other negative
            // values.
            var watch = Stopwatch.StartNew();
            host.Step();
            watch.Stop();
            ready = OfficeReady(host);
            // Frames keep real time, as in a window: the boot waits on workers meanwhile.
            Thread.Sleep(Math.Max(0, (int)(host.FixedDeltaTime * 1000 - watch.Elapsed.TotalMilliseconds)));
        }

        if (!ready) throw new InvalidOperationException("The office was never entered");
        var root = host.Runtime.Scenes.FindObjectsOfType<BootstrapScope>(includeInactive: true).First().Container!;
        var save = root.Resolve<ISaveService>();
        // The baseline to hold the saves against: 30 frames stepped back to back, with no sleep
        // between them and no save asked for here.
        for (var frame = 0; frame < 30; frame++)
        {
            var watch = Stopwatch.StartNew();
            host.Step();
            ordinary.Add(watch.Elapsed.TotalMilliseconds);
        }

        var saves = new List<double>();
        var compiled = 0L;
        for (var i = 0; i < 10; i++)
        {
            // Taken before the stopwatch starts, so reading the counter is not timed as part of
            // the save.
            var methodsBefore = System.Runtime.JitInfo.GetCompiledMethodCount(currentThread: true);
            // The save's own part of a frame: every container serialised, then the write handed to a worker.
            var watch = Stopwatch.StartNew();
            // Blocks this thread with no host step in between, so the save must be able to
            // complete without another frame.
            save.SaveAndSync().GetAwaiter().GetResult();
            // Called by hand to bring the end-of-frame preferences work inside the timed span.
            host.Runtime.Preferences.EndFrame();
            saves.Add(watch.Elapsed.TotalMilliseconds);
            if (i == 0) compiled = System.Runtime.JitInfo.GetCompiledMethodCount(currentThread: true) - methodsBefore;
            // Twenty untimed frames separate one save from the next.
            host.Step(20);
        }

        // The long count becomes a double in this array, so 300 methods are written as "300.000"
        // and parse like the times.
        return string.Join(' ', new[] { Stats.Median(ordinary), compiled }.Concat(saves).Select(v => v.ToString("F3", CultureInfo.InvariantCulture)));
    }

    /// <summary>
    /// The scene's name alone is not enough, as a loading screen may still be up when the scene is
    /// active. A missing scope or container counts as not ready, and nothing is resolved from it.
    /// </summary>
    private static bool OfficeReady(HeadlessHost host)
        => host.Runtime.Scenes.ActiveScene?.Name == SceneKey.Shelter
           && host.Runtime.Scenes.FindObjectsOfType<BootstrapScope>(includeInactive: true).FirstOrDefault()?.Container is { } root
           && root.Resolve<LoadingScreenService>().Screen == null;

    private static long Prepare(string dir)
    {
        using var host = HeadlessHost.Start(dir, GameContent.Install, GameContent.BootScene);
        // Looked up afresh on each call, and null until a bootstrap scope has a container, which
        // lets Entered be polled from the first frame of the boot.
        Scope? Root() => host.Runtime.Scenes.FindObjectsOfType<BootstrapScope>(includeInactive: true).FirstOrDefault()?.Container;
        bool Entered(string scene) => Root() is { } root && host.Runtime.Scenes.ActiveScene?.Name == scene
                                                           && root.Resolve<LoadingScreenService>().Screen == null;
        host.StepUntil(() => Entered(SceneKey.Shelter), 1200);
        foreach (var location in new[] { "flat", "kitchen" })
        {
            // The location is set before the switch that enters it. The switch's task is discarded
            // because stepping the host is what moves it forward; Entered then tells when the
            // scene is active and the loading screen gone.
            var modes = Root()!.Resolve<ModeFacade>();
            modes.SetLocationId(location);
            _ = modes.SwitchAsync(ModeType.Core);
            host.StepUntil(() => Entered(SceneKey.Core), 1200);
            host.StepSeconds(1);
            // Wipe part of every object's first layer, as a player part of the way through the order would.
            foreach (var cleaning in host.Runtime.Scenes.FindObjectsOfType<Cleaning>())
                foreach (var paintable in cleaning.Layers[0].Paintables)
                    paintable._paintableMesh?.PaintSphere(paintable.Transform.Position, 0.2f);
            // Lets the game run on for a second with the wiped layers before the switch back to
            // the office.
            host.StepSeconds(1);
            _ = Root()!.Resolve<ModeFacade>().SwitchAsync(ModeType.Shelter);
            host.StepUntil(() => Entered(SceneKey.Shelter), 1200);
            host.StepSeconds(1);
        }

        host.Quit();
        // A length in characters, which Run divides by 1024 for its report.
        return host.Runtime.Preferences.GetString(PlayerData, "").Length;
    }

    private static string RunChild(string dir)
    {
        var self = Environment.ProcessPath!;
        var arguments = $"save-realistic-once \"{dir}\"";
        // Under the shared host the process path is dotnet itself, for example /usr/bin/dotnet,
        // which needs the assembly's path ahead of the mode; the program's own executable takes
        // the mode directly.
        if (self.EndsWith("dotnet", StringComparison.Ordinal)) arguments = $"\"{typeof(RealisticSaveBench).Assembly.Location}\" " + arguments;
        using var process = Process.Start(new ProcessStartInfo(self, arguments) { RedirectStandardOutput = true, RedirectStandardError = true })!;
        var output = process.StandardOutput.ReadToEnd().Trim();
        var errors = process.StandardError.ReadToEnd();
        process.WaitForExit();
        // A failed child ends the whole bench with its error text, and the finally blocks in Run
        // still remove the folders.
        if (process.ExitCode != 0) throw new InvalidOperationException($"The measuring run failed: {errors}");
        // Only the last line is the result, so anything printed earlier is ignored. The Trim above
        // matters here: a trailing newline would make the last piece empty.
        return output.Split('\n').Last();
    }

    /// <summary>
    /// Copies the files directly inside the folder, not its subfolders. File.Copy refuses to
    /// overwrite, so the target must not already hold files of the same names.
    /// </summary>
    private static void CopyFolder(string from, string to)
    {
        Directory.CreateDirectory(to);
        foreach (var file in Directory.GetFiles(from)) File.Copy(file, Path.Combine(to, Path.GetFileName(file)));
    }
}
