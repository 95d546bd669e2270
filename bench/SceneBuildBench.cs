using System.Diagnostics;
using Restorer.Content;
using Restorer.Content.Locations;
using Restorer.Engine.Loop;
using Restorer.Engine.Scenes;
using Restorer.Engine.Storage;

namespace Restorer.Bench;

/// <summary>
/// Building each location as the game registers it (room, view, dirt, trash, splats): the wall time until the
/// template is ready, the longest main-thread frame meanwhile (the build runs on a worker), and the managed
/// allocation of the whole process over the build.
/// </summary>
public static class SceneBuildBench
{
    private const int Runs = 5;

    public static void Run()
    {
        var dir = Path.Combine(Path.GetTempPath(), "restorer-bench-scenes-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        try
        {
            foreach (var key in LocationsContent.Templates.Keys)
            {
                var times = new List<double>();
                var frames = new List<double>();
                long bytes = 0;
                for (var i = 0; i <= Runs; i++)
                {
                    // A fresh runtime each time, so the catalogue builds the template again.
                    using var runtime = new GameRuntime(new DataPaths(dir, Path.Combine(AppContext.BaseDirectory, "assets")), new MemoryPreferences());
                    runtime.Bind();
                    GameContent.Install(runtime);
                    var before = GC.GetTotalAllocatedBytes(precise: true);
                    var watch = Stopwatch.StartNew();
                    var load = runtime.Assets.LoadAssetAsync<SceneObject>(key).Task;
                    var longest = 0.0;
                    while (!load.IsCompleted)
                    {
                        var frame = Stopwatch.StartNew();
                        runtime.Step(1f / 60f);
                        longest = Math.Max(longest, frame.Elapsed.TotalMilliseconds);
                        Thread.Sleep(1);
                    }

                    watch.Stop();
                    _ = load.Result;
                    var allocated = GC.GetTotalAllocatedBytes(precise: true) - before;
                    if (i == 0)
                    {
                        Console.WriteLine($"scenes: {key} first build {watch.Elapsed.TotalMilliseconds:F1} ms, longest frame meanwhile {longest:F1} ms, {allocated / 1048576.0:F1} MB");
                        continue;
                    }

                    times.Add(watch.Elapsed.TotalMilliseconds);
                    frames.Add(longest);
                    bytes = allocated;
                }

                Console.WriteLine($"scenes: {key} later builds {Stats.Describe(times)}, longest frame meanwhile median {Stats.Median(frames):F1} ms, {bytes / 1048576.0:F1} MB each");
            }
        }
        finally
        {
            Directory.Delete(dir, true);
        }
    }
}
