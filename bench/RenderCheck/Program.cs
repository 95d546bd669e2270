#if RENDER_CHECK
using System.Diagnostics;
using System.Numerics;
using Raylib_cs;
using Restorer.Engine.Loop;
using Restorer.Engine.Rendering;
using Camera = Restorer.Engine.Rendering.Camera;
using Restorer.Engine.Scenes;

namespace Restorer.RenderCheck;

/// <summary>
/// Windowed check of the 3D renderer. "look" shows the test room until closed (and writes a captured PNG);
/// "bench" times the engine pipeline against a bare Raylib loop drawing the same merged meshes with the same shader.
/// </summary>
internal static class Program
{
    private const int Width = 1280, Height = 720, WarmUp = 120, Measured = 600;

    private static int Main(string[] args)
    {
        var mode = args.Length > 0 ? args[0] : "look";
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(Width, Height, "Render check");
        if (!Raylib.IsWindowReady()) return 1;
        var scenes = new SceneManager(new Clock());
        scenes.BindToThread();
        scenes.RegisterScene("room", s => RoomBuilder.Build(s, merge: mode != "unmerged"));
        scenes.LoadSceneAsync("room");
        scenes.EndOfFrame();
        var pipeline = new RenderPipeline(scenes);
        pipeline.Settings.AmbientColor = new Restorer.Engine.Rendering.Color(0.38f, 0.38f, 0.42f);
        using var backend = new RaylibRenderBackend();
        pipeline.Backend = backend;
        var result = mode == "bench" ? Bench(pipeline, backend) : Look(pipeline, args.Length > 1 ? args[1] : null);
        backend.Dispose();
        Raylib.CloseWindow();
        return result;
    }

    private static int Look(RenderPipeline pipeline, string? capturePath)
    {
        var frames = 0;
        var camera = pipeline.MainCamera!;
        while (!Raylib.WindowShouldClose())
        {
            Raylib.BeginDrawing();
            pipeline.Render(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            Raylib.DrawText($"{Raylib.GetFPS()} fps, {pipeline.LastFrame.DrawCount} draws", 10, 10, 20, Raylib_cs.Color.RayWhite);
            Raylib.EndDrawing();
            if (++frames == 30 && capturePath != null)
            {
                var shot = pipeline.CaptureToTexture2D(camera, 640, 360);
                File.WriteAllBytes(capturePath, shot.EncodeToPng());
                Console.WriteLine($"capture written to {capturePath}");
            }
        }

        return 0;
    }

    private static int Bench(RenderPipeline pipeline, RaylibRenderBackend backend)
    {
        Raylib.SetTargetFPS(0);
        Console.WriteLine($"cores {Environment.ProcessorCount}, LP_NUM_THREADS={Environment.GetEnvironmentVariable("LP_NUM_THREADS") ?? "(unset)"}, {Width}x{Height}");
        var frame = pipeline.BuildFrame(Width, Height);
        Console.WriteLine($"draws per frame {frame.DrawCount} ({frame[0].Opaque.Count} opaque, {frame[0].Transparent.Count} transparent, {frame[0].FrustumCulled} culled)");

        var game = Time(() =>
        {
            Raylib.BeginDrawing();
            pipeline.Render(Width, Height);
            Raylib.EndDrawing();
        });
        Report("engine pipeline", game);

        using var bare = new BareRaylib(frame[0]);
        var raw = Time(() =>
        {
            Raylib.BeginDrawing();
            bare.Draw();
            Raylib.EndDrawing();
        });
        Report("bare raylib     ", raw);
        Console.WriteLine($"ratio of medians {Median(game) / Median(raw):F2}");
        return 0;
    }

    private static List<double> Time(Action frame)
    {
        var times = new List<double>(Measured);
        var watch = new Stopwatch();
        for (var i = 0; i < WarmUp + Measured; i++)
        {
            watch.Restart();
            frame();
            if (i >= WarmUp) times.Add(watch.Elapsed.TotalMilliseconds);
        }

        return times;
    }

    private static double Median(List<double> v) => Percentile(v, 0.5);

    private static double Percentile(List<double> v, double p)
    {
        var sorted = v.OrderBy(x => x).ToArray();
        return sorted[Math.Clamp((int)Math.Ceiling(p * sorted.Length) - 1, 0, sorted.Length - 1)];
    }

    private static void Report(string name, List<double> times)
        => Console.WriteLine($"{name}: median {Median(times):F2} ms, p95 {Percentile(times, 0.95):F2} ms over {times.Count} frames");
}
#endif
