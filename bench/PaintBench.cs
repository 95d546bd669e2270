/*
 * Runs an empty scene in a headless host and paints three stacked planes through a task the
 * runtime calls as the host steps. For each frame the task takes a point from StrokePoint, stamps
 * it on each layer, and packs the changed texels with Gather. The sample lists, stopwatches, frame
 * index and update count are locals of Run that the task captures, so Run can reset the samples
 * after the warm-up steps and print what the measured steps left behind.
 */
using System.Diagnostics;
using System.Numerics;
using Restorer.Engine.Hosting;
using Restorer.Engine.Painting;
using Restorer.Engine.Rendering;
using Restorer.Engine.Scenes;

namespace Restorer.Bench;

/// <summary>
/// Brush strokes across 1024x1024 paintables, one stamp a frame per layer as the screen hitter paints: the
/// stamp with its incremental count, the gathering of its dirty rectangle for upload, and a frame with three
/// layers painted at once. The GL upload itself needs a window and is not part of these figures.
/// </summary>
public static class PaintBench
{
    /// <summary>
    /// Texels along each side. The plane is 1 m wide, so metres times this gives texels: the 0.05 m
    /// brush has a radius of 51.2, printed as 51.
    /// </summary>
    private const int Size = 1024;
    private const float Brush = 0.05f;
    private const int WarmUpFrames = 60;
    private const int Frames = 600;

    public static void Run()
    {
        var dataDir = Path.Combine(Path.GetTempPath(), "restorer-paintbench-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dataDir);
        try
        {
            // Declared inside the try, so the host is disposed before the finally block deletes
            // the folder it was started on.
            using var host = HeadlessHost.Start(dataDir, _ => { }, null);
            var runtime = host.Runtime;
            var painting = PaintingSystem.For(runtime.Scenes);
            runtime.AddRender("painting", painting.EndFrame);
            runtime.Scenes.RegisterScene("paint", _ => { });
            runtime.Scenes.LoadSceneAsync("paint");
            // The load above is not awaited; this step lets it finish, and ActiveScene is read
            // only afterwards.
            host.Step();
            var scene = runtime.Scenes.ActiveScene!;

            var build = Stopwatch.StartNew();
            var layers = new PaintableMesh[3];
            var counters = new ChannelCounter[3];
            for (var i = 0; i < layers.Length; i++) (layers[i], counters[i]) = AddLayer(scene, i);
            build.Stop();
            var updates = 0;
            // Subscribed after the layers are built, so updates raised while building them are not
            // counted.
            foreach (var counter in counters) counter.Updated += () => updates++;

            // Sized for a whole texture, the largest rectangle Gather can be asked to pack, and
            // reused so that packing allocates nothing per frame.
            var staging = new byte[Size * Size * 4];
            // Given full capacity up front: Clear keeps it, so the 600 measured samples never grow
            // a list and add to the allocation figure.
            var stamp = new List<double>(Frames);
            var gather = new List<double>(Frames);
            var frame = new List<double>(Frames);
            var frameIndex = 0;
            var clock = new Stopwatch();
            var inFrame = new Stopwatch();
            runtime.AddAfterTasks("bench strokes", () =>
            {
                var center = StrokePoint(frameIndex++);
                inFrame.Restart();
                for (var i = 0; i < layers.Length; i++)
                {
                    var texture = layers[i].Texture!.Texture;
                    // Emptied before the stamp and outside its timing, so the rectangle gathered
                    // below covers this frame's stamp alone.
                    texture.ClearDirty();
                    clock.Restart();
                    layers[i].PaintSphere(center, Brush);
                    // Read before the clock stops, so any counting work the read sets off falls
                    // within the stamp's figure.
                    _ = counters[i].CountA;
                    clock.Stop();
                    // Stamp and gather times come from the first layer alone, giving one sample a
                    // frame; the frame time spans all three layers.
                    if (i == 0) stamp.Add(clock.Elapsed.TotalMilliseconds);
                    clock.Restart();
                    Gather(texture, staging);
                    clock.Stop();
                    if (i == 0) gather.Add(clock.Elapsed.TotalMilliseconds);
                }

                inFrame.Stop();
                frame.Add(inFrame.Elapsed.TotalMilliseconds);
            });

            host.Step(WarmUpFrames);
            // Drops the 60 warm-up samples but leaves frameIndex running, so the measured strokes
            // carry on from frame 60 of the swipe.
            stamp.Clear();
            gather.Clear();
            frame.Clear();
            updates = 0;
            // Counts this thread's allocations only, across everything the steps run on it, engine
            // work included.
            var before = GC.GetAllocatedBytesForCurrentThread();
            host.Step(Frames);
            var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

            Console.WriteLine($"Painting, {Size}x{Size} layers on a 1 m plane, brush radius {Brush} m ({Brush * Size:F0} texels):");
            Console.WriteLine($"  texel maps for 3 layers built in {build.Elapsed.TotalMilliseconds:F0} ms");
            Console.WriteLine($"  one stamp with its count: {Stats.Describe(stamp)}");
            Console.WriteLine($"  gathering its dirty rectangle for upload: {Stats.Describe(gather)}");
            Console.WriteLine($"  a frame with three layers painted: {Stats.Describe(frame)}");
            Console.WriteLine($"  counter updates raised: {updates} over {Frames} frames; allocated {allocated} bytes over {Frames} frames (whole loop)");
        }
        finally
        {
            Directory.Delete(dataDir, recursive: true);
        }
    }

    private static (PaintableMesh, ChannelCounter) AddLayer(Scene scene, int index)
    {
        var source = Texture2D.Solid(Size, Size, new Color(0.4f, 0.35f, 0.3f, 0.9f));
        var paintable = new PaintableMesh();
        var counter = new ChannelCounter();
        var obj = scene.CreateObject("Layer" + index);
        // Layers lie 1 mm apart, so a sphere centred at height 0 with a 5 cm radius reaches all
        // three.
        obj.Transform.Position = new Vector3(0, index * 0.001f, 0);
        obj.With(new MeshFilter(MeshPrimitives.Plane(1f, 1f)))
            .With(new MeshRenderer(new Material(Shader.Lit)))
            .With(new PaintableTexture { Source = source })
            .With(paintable)
            .With(counter);
        return (paintable, counter);
    }

    // A back-and-forth swipe, two centimetres a frame, stepping down a row at each end.
    private static Vector3 StrokePoint(int frame)
    {
        // A row takes 45 frames and there are 9 rows, so the path repeats after 405 frames. Frame
        // 50 is step 5 of row 1: 5 * 0.02 - 0.45 = -0.35, flipped to 0.35 because the row is odd,
        // at z = 0.3.
        const int perRow = 45;
        var row = frame / perRow % 9;
        var along = frame % perRow * 0.02f - 0.45f;
        if (row % 2 == 1) along = -along;
        return new Vector3(along, 0, 0.4f - row * 0.1f);
    }

    // The same packing the window backend does before its sub-rectangle upload.
    private static void Gather(Texture2D texture, byte[] staging)
    {
        // No change record or an empty rectangle leaves the staging bytes as they were.
        if (!texture.TryGetChangesSince(texture.DirtySinceVersion, out var rect) || rect.Width == 0) return;
        // Four bytes a texel. Rows lie a full texture width apart in the source but end to end in
        // staging: for a rectangle at (10, 20), 100 wide, row 0 is read from byte (20 * 1024 + 10)
        // * 4 = 81960 and row 1 is written at byte 400.
        var rowBytes = rect.Width * 4;
        for (var row = 0; row < rect.Height; row++)
            texture.Pixels.AsSpan(((rect.Y + row) * texture.Width + rect.X) * 4, rowBytes).CopyTo(staging.AsSpan(row * rowBytes, rowBytes));
    }
}
