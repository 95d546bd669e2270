#if PAINTING_CHECK
using System.Diagnostics;
using System.Numerics;
using Raylib_cs;
using Restorer.Engine.Loop;
using Restorer.Engine.Painting;
using Restorer.Engine.Rendering;
using Restorer.Engine.Scenes;
using Camera = Restorer.Engine.Rendering.Camera;
using Color = Restorer.Engine.Rendering.Color;
using Texture2D = Restorer.Engine.Rendering.Texture2D;
using Material = Restorer.Engine.Rendering.Material;
using Shader = Restorer.Engine.Rendering.Shader;

namespace Restorer.PaintingCheck;

/// <summary>
/// Windowed check of painted textures reaching the GPU by their dirty rectangle: paints two strokes into a
/// checkered 1024x1024 texture between frames, compares a capture with the CPU pixels, and times a frame
/// that uploads a stroke's rectangle against one that uploads the whole texture. Keeps the window open for screenshots.
/// </summary>
internal static class Program
{
    private const int Size = 1024;

    private static int Main()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(640, 640, "Painting check");
        if (!Raylib.IsWindowReady()) return 1;
        var scenes = new SceneManager(new Clock());
        scenes.BindToThread();
        scenes.RegisterScene("paint", _ => { });
        scenes.LoadSceneAsync("paint");
        scenes.EndOfFrame();
        var scene = scenes.ActiveScene!;
        scene.CreateObject("Camera").With(new Camera { IsMain = true, FieldOfView = 53.13f, ClearFlags = CameraClearFlags.SolidColor, BackgroundColor = new Color(0.2f, 0.5f, 0.2f) });
        var checker = new Texture2D(Size, Size) { Filtered = false };
        for (var y = 0; y < Size; y++)
            for (var x = 0; x < Size; x++)
                checker.SetPixel(x, y, (x / 128 + y / 128) % 2 == 0 ? new Color(0.9f, 0.8f, 0.2f) : new Color(0.2f, 0.3f, 0.9f));
        var paintable = new PaintableMesh();
        var quad = scene.CreateObject("Quad");
        quad.Transform.Position = new Vector3(0, 0, 2);
        quad.With(new MeshFilter(MeshPrimitives.Quad(2f, 2f)))
            .With(new MeshRenderer(new Material(Shader.Unlit)))
            .With(new PaintableTexture { Source = checker })
            .With(paintable);
        var texture = paintable.Texture!.Texture;
        var pipeline = new RenderPipeline(scenes);
        using var backend = new RaylibRenderBackend();
        pipeline.Backend = backend;

        Draw(pipeline);
        paintable.PaintSphere(new Vector3(-0.4f, 0.3f, 2f), 0.2f);
        paintable.PaintSphere(new Vector3(0.5f, -0.5f, 2f), 0.1f);
        Console.WriteLine($"dirty rectangle {texture.DirtyRect}");
        Draw(pipeline);
        Console.WriteLine(texture.DirtyRect.Width == 0 ? "rectangle cleared by the upload" : "FAIL: rectangle not cleared");
        var mismatches = Compare(pipeline, texture);
        Console.WriteLine(mismatches == 0 ? "capture matches the CPU pixels" : $"FAIL: {mismatches} sampled pixels differ");

        var sub = new List<double>();
        var full = new List<double>();
        var clock = new Stopwatch();
        var random = new Random(3);
        for (var i = 0; i < 200; i++)
        {
            paintable.PaintSphere(new Vector3(random.NextSingle() * 1.8f - 0.9f, random.NextSingle() * 1.8f - 0.9f, 2f), 0.05f);
            clock.Restart();
            Draw(pipeline);
            sub.Add(clock.Elapsed.TotalMilliseconds);
            texture.MarkChanged();
            clock.Restart();
            Draw(pipeline);
            full.Add(clock.Elapsed.TotalMilliseconds);
        }

        Console.WriteLine($"frame with a stroke's rectangle uploaded: median {Median(sub):F3} ms; with the whole texture: median {Median(full):F3} ms");
        var mismatchesAfter = Compare(pipeline, texture);
        Console.WriteLine(mismatchesAfter == 0 ? "capture still matches after 200 strokes" : $"FAIL: {mismatchesAfter} sampled pixels differ");

        var started = Stopwatch.StartNew();
        while (!Raylib.WindowShouldClose() && started.Elapsed.TotalSeconds < 30) Draw(pipeline);
        backend.Dispose();
        Raylib.CloseWindow();
        return mismatches + mismatchesAfter == 0 ? 0 : 1;
    }

    private static void Draw(RenderPipeline pipeline)
    {
        Raylib.BeginDrawing();
        pipeline.Render(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        Raylib.EndDrawing();
    }

    // The quad fills the view exactly (fov 53.13 at distance 2 spans 2 units), so screen pixel (x, y) shows texel (x, y) scaled.
    private static int Compare(RenderPipeline pipeline, Texture2D texture)
    {
        var shot = pipeline.CaptureToTexture2D(pipeline.MainCamera!, 512, 512);
        var mismatches = 0;
        for (var y = 8; y < 512; y += 16)
            for (var x = 8; x < 512; x += 16)
            {
                var actual = shot.GetPixel(x, y).ToBytes();
                var matched = false;
                // A sample may land a texel or two off where the capture rounds; any texel that close will do.
                for (var dy = -3; dy <= 3 && !matched; dy++)
                    for (var dx = -3; dx <= 3 && !matched; dx++)
                    {
                        var expected = texture.GetPixel(x * 2 + 1 + dx, y * 2 + 1 + dy).ToBytes();
                        matched = Math.Abs(expected.R - actual.R) <= 12 && Math.Abs(expected.G - actual.G) <= 12 && Math.Abs(expected.B - actual.B) <= 12;
                    }

                if (!matched) mismatches++;
            }

        return mismatches;
    }

    private static double Median(List<double> values)
    {
        var sorted = values.OrderBy(v => v).ToArray();
        return sorted[sorted.Length / 2];
    }
}
#endif
