/*
 * Measures what one engine update costs with 10,000 endless tweens of four kinds: eased floats,
 * object positions, delayed floats and sequences. Run binds the engine, creates the tweens, lets
 * them settle through untimed frames, then records time and allocation for 600 frames of a fixed
 * step.
 */
using System.Diagnostics;
using System.Numerics;
using Restorer.Engine.Scenes;
using Restorer.Engine.Tweens;

namespace Restorer.Bench;

/// <summary>Per-frame time and allocation of the tween engine with 10,000 tweens running at once.</summary>
public static class TweenBench
{
    private const int Tweens = 10_000;
    private const int WarmUpFrames = 200;
    private const int Frames = 600;
    private const float FrameTime = 1f / 60f;

    public static void Run()
    {
        var engine = new TweenEngine();
        // Binding comes first because the tween calls below take no engine argument.
        TweenEngine.Bind(engine);
        var values = new float[Tweens];
        var eases = Enum.GetValues<Ease>();
        for (var i = 0; i < Tweens; i++)
        {
            // The lambdas need their own copy: a for loop shares one i, which would be 10,000,
            // past the end of values, once the loop is over.
            var index = i;
            switch (i % 4)
            {
                case 0:
                    Tween.To(() => values[index], v => values[index] = v, 1f, 1f + i % 7)
                        .SetEase(eases[i % eases.Length]).SetCycles(-1, CycleMode.Yoyo);
                    break;
                case 1:
                    var obj = SceneObject.CreateTemplate("Bench" + i);
                    obj.Transform.TweenPosition(new Vector3(i, 1f, 2f), 2f).SetCycles(-1, CycleMode.Yoyo).SetUnscaledTime();
                    break;
                case 2:
                    Tween.To(() => values[index], v => values[index] = v, 5f, 0.5f).SetDelay(i % 3).SetCycles(-1);
                    break;
                default:
                    var a = new float[1];
                    Tween.Sequence()
                        .Append(Tween.To(() => a[0], v => a[0] = v, 1f, 0.5f))
                        .SetCycles(-1, CycleMode.Yoyo);
                    break;
            }
        }

        // 200 steps of 1/60 add up to about 3.3, more than the longest delay of 2, so the delayed
        // tweens are moving before timing starts.
        for (var i = 0; i < WarmUpFrames; i++) engine.Update(FrameTime, FrameTime);

        // The full capacity is reserved before the allocation counter is read, so growth of this
        // list cannot show up in the result.
        var times = new List<double>(Frames);
        var before = GC.GetAllocatedBytesForCurrentThread();
        var clock = new Stopwatch();
        for (var i = 0; i < Frames; i++)
        {
            clock.Restart();
            engine.Update(FrameTime, FrameTime);
            clock.Stop();
            times.Add(clock.Elapsed.TotalMilliseconds);
        }

        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Console.WriteLine($"tweens: {engine.ActiveCount} running, per frame {Stats.Describe(times)}, allocated {allocated} bytes over {Frames} frames");
    }
}
