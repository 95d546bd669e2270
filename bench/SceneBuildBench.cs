using System.Diagnostics;
using Restorer.Content;
using Restorer.Content.Locations;
using Restorer.Engine.Loop;
using Restorer.Engine.Scenes;
using Restorer.Engine.Storage;

namespace Restorer.Bench;

/// <summary>Main-thread time and managed allocation of building each location as the game registers it (room, view, dirt, trash, splats).</summary>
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
                long bytes = 0;
                for (var i = 0; i <= Runs; i++)
                {
                    // A fresh runtime each time, so the catalogue builds the template again.
                    using var runtime = new GameRuntime(new DataPaths(dir, Path.Combine(AppContext.BaseDirectory, "assets")), new MemoryPreferences());
                    runtime.Bind();
                    GameContent.Install(runtime);
                    var before = GC.GetAllocatedBytesForCurrentThread();
                    var watch = Stopwatch.StartNew();
                    var load = runtime.Assets.LoadAssetAsync<SceneObject>(key).Task;
                    while (!load.IsCompleted) runtime.Step(1f / 60f);
                    watch.Stop();
                    _ = load.Result;
                    var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
                    if (i == 0)
                    {
                        Console.WriteLine($"scenes: {key} first build {watch.Elapsed.TotalMilliseconds:F1} ms, {allocated / 1048576.0:F1} MB");
                        continue;
                    }

                    times.Add(watch.Elapsed.TotalMilliseconds);
                    bytes = allocated;
                }

                Console.WriteLine($"scenes: {key} later builds {Stats.Describe(times)}, {bytes / 1048576.0:F1} MB each");
            }
        }
        finally
        {
            Directory.Delete(dir, true);
        }
    }
}
