#if LOCATION_CHECK
using System.Diagnostics;
using Raylib_cs;
using Restorer.Content.Locations;
using Restorer.Engine.Loop;
using Restorer.Engine.Rendering;
using Restorer.Engine.Scenes;

namespace Restorer.LocationCheck;

/// <summary>
/// Windowed check of the location templates at 1280x720.
/// "look KEY [PNG]" shows one location from its fixed camera (and writes a capture after 30 frames);
/// "bench [KEY]" times the engine pipeline on a location (by default the one drawing the most triangles)
/// against a bare Raylib loop drawing the same merged meshes with the same shaders;
/// "photo [LOCATION]" times one order photo on the main thread (render to texture and read-back) at the configured
/// size and at 1920x1080, and, for comparison, the PNG encoding that runs on the thread pool.
/// </summary>
internal static class Program
{
    private const int Width = 1280, Height = 720, WarmUp = 120, Measured = 600;

    private static int Main(string[] args)
    {
        var mode = args.Length > 0 ? args[0] : "look";
        var key = args.Length > 1 ? args[1] : null;
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(Width, Height, "Location check");
        if (!Raylib.IsWindowReady()) return 1;
        using var backend = new RaylibRenderBackend();
        int result;
        if (mode == "photo")
        {
            result = Photo(key ?? "flat", backend);
        }
        else if (mode == "bench")
        {
            key ??= Heaviest();
            var (scenes, pipeline) = Open(key);
            pipeline.Backend = backend;
            result = Bench(key, pipeline);
            scenes.UnloadAll();
        }
        else
        {
            var (scenes, pipeline) = Open(key ?? LocationsContent.OfficeKey);
            pipeline.Backend = backend;
            result = Look(pipeline, args.Length > 2 ? args[2] : null);
            scenes.UnloadAll();
        }

        backend.Dispose();
        Raylib.CloseWindow();
        return result;
    }

    private static (SceneManager Scenes, RenderPipeline Pipeline) Open(string key)
    {
        var scenes = new SceneManager(new Clock());
        scenes.BindToThread();
        scenes.RegisterScene("check", s => SceneLighting.AddTo(s));
        scenes.LoadSceneAsync("check");
        scenes.EndOfFrame();
        scenes.Instantiate(LocationsContent.Templates[key]());
        var pipeline = new RenderPipeline(scenes);
        SceneLighting.Apply(pipeline);
        return (scenes, pipeline);
    }

    private static string Heaviest()
    {
        var best = (Key: "", Triangles: -1);
        foreach (var key in LocationsContent.Templates.Keys)
        {
            var (scenes, pipeline) = Open(key);
            var frame = pipeline.BuildFrame(Width, Height);
            var triangles = 0;
            for (var p = 0; p < frame.PassCount; p++)
                foreach (var c in frame[p].Opaque.Concat(frame[p].Transparent))
                    triangles += c.Mesh.SubMeshes[c.SubMesh].IndexCount / 3;
            Console.WriteLine($"{key}: {frame.DrawCount} draws, {triangles} triangles");
            if (triangles > best.Triangles) best = (key, triangles);
            scenes.UnloadAll();
        }

        return best.Key;
    }

    private static int Look(RenderPipeline pipeline, string? capturePath)
    {
        var frames = 0;
        var camera = pipeline.MainCamera!;
        while (!Raylib.WindowShouldClose())
        {
            Raylib.BeginDrawing();
            pipeline.Render(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            Raylib.EndDrawing();
            if (++frames == 30)
            {
                Console.WriteLine($"{pipeline.LastFrame.DrawCount} draws");
                if (capturePath != null)
                {
                    var shot = pipeline.CaptureToTexture2D(camera, Width, Height);
                    File.WriteAllBytes(capturePath, shot.EncodeToPng());
                    Console.WriteLine($"capture written to {capturePath}");
                }
            }
        }

        return 0;
    }

    private static int Bench(string key, RenderPipeline pipeline)
    {
        Raylib.SetTargetFPS(0);
        Console.WriteLine($"location {key}; cores {Environment.ProcessorCount}, LP_NUM_THREADS={Environment.GetEnvironmentVariable("LP_NUM_THREADS") ?? "(unset)"}, {Width}x{Height}");
        var frame = pipeline.BuildFrame(Width, Height);
        Console.WriteLine($"draws per frame {frame.DrawCount} ({frame[0].Opaque.Count} opaque, {frame[0].Transparent.Count} transparent, {frame[0].FrustumCulled} culled)");

        var game = Time(() =>
        {
            Raylib.BeginDrawing();
            pipeline.Render(Width, Height);
            Raylib.EndDrawing();
        });
        Report("engine pipeline", game);

        using var bare = new BareRaylib(pipeline.BuildFrame(Width, Height)[0]);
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

    private static int Photo(string locationId, RaylibRenderBackend backend)
    {
        var config = LocationsContent.Configs().Single(c => c.Id == locationId);
        var template = LocationsContent.Templates[config.AddressKey]();
        Restorer.Content.Screenshots.ScreenshotsContent.AddPhotoCamera(template, locationId);
        var scenes = new SceneManager(new Clock());
        scenes.BindToThread();
        scenes.RegisterScene("check", s => SceneLighting.AddTo(s));
        scenes.LoadSceneAsync("check");
        scenes.EndOfFrame();
        var root = scenes.Instantiate(template);
        var pipeline = new RenderPipeline(scenes) { Backend = backend };
        SceneLighting.Apply(pipeline);
        var lens = root.Transform.Find(Restorer.Content.Screenshots.ScreenshotsContent.PhotoCameraName)!.Find("Lens")!.SceneObject;
        var camera = lens.GetComponent<Restorer.Engine.Rendering.Camera>()!;
        var configured = Restorer.Content.Screenshots.ScreenshotsContent.Configuration();
        Restorer.Engine.Rendering.Texture2D? last = null;
        foreach (var (w, h) in new[] { ((int)configured.Width, (int)configured.Height), (1920, 1080) })
        {
            var capture = new List<double>();
            var frames = new List<double>();
            var encode = new List<double>();
            var watch = new Stopwatch();
            for (var i = 0; i < 20 + 100; i++)
            {
                watch.Restart();
                Raylib.BeginDrawing();
                pipeline.Render(Width, Height);
                var frame = watch.Elapsed.TotalMilliseconds;
                // The capture sits inside a frame, as it does in the game.
                watch.Restart();
                lens.SetActive(true);
                last = pipeline.CaptureToTexture2D(camera, w, h);
                lens.SetActive(false);
                var elapsed = watch.Elapsed.TotalMilliseconds;
                Raylib.EndDrawing();
                if (i < 20) continue;
                capture.Add(elapsed);
                frames.Add(frame);
                if (i % 10 != 0) continue;
                watch.Restart();
                _ = PngCodec.Encode(last);
                encode.Add(watch.Elapsed.TotalMilliseconds);
            }

            Report($"photo {w}x{h}, main thread (render to texture and read-back)", capture);
            Report($"the same location's ordinary {Width}x{Height} frame, for scale", frames);
            Console.WriteLine($"photo {w}x{h}, PNG encoding on the thread pool: median {Median(encode):F2} ms over {encode.Count} encodings");
        }

        Console.WriteLine("60 Hz frame: 16.67 ms");
        scenes.UnloadAll();
        return last == null ? 1 : 0;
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
