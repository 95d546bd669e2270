using System.Diagnostics;
using Restorer.Engine.Logging;

namespace Restorer.Desktop;

/// <summary>
/// Collects frame times and managed allocation from the first frame the player acts (a movement key or a mouse
/// button held), so a scripted run measures walking or wiping and not the wait before it, and logs one summary.
/// </summary>
public sealed class FrameStats
{
    public const int MeasuredFrames = 600;

    private readonly double[] _milliseconds = new double[MeasuredFrames];
    private readonly long[] _bytes = new long[MeasuredFrames];
    private int _count;
    private long _startedAt;
    private bool _reported;

    /// <summary>Whether the measured frames have begun.</summary>
    public bool Started => _count > 0;

    /// <summary>Adds one frame once <paramref name="acting"/> has been true for a frame; logs the summary after the last measured one.</summary>
    public void Add(bool acting, double milliseconds, long allocatedBytes)
    {
        if (_reported || (_count == 0 && !acting)) return;
        if (_count == 0) _startedAt = Stopwatch.GetTimestamp() - (long)(milliseconds * Stopwatch.Frequency / 1000.0);
        _milliseconds[_count] = milliseconds;
        _bytes[_count] = allocatedBytes;
        if (++_count < MeasuredFrames) return;
        _reported = true;
        EngineLog.Write(LogLevel.Debug, DesktopHost.Tag, Describe(_milliseconds, _bytes, Stopwatch.GetElapsedTime(_startedAt).TotalSeconds));
    }

    /// <summary>The summary line of a set of frames measured over <paramref name="seconds"/> of real time.</summary>
    public static string Describe(double[] milliseconds, long[] bytes, double seconds)
    {
        var times = milliseconds.OrderBy(t => t).ToArray();
        var sorted = bytes.OrderBy(b => b).ToArray();
        var total = bytes.Sum();
        var perSecond = seconds > 0 ? total / seconds : 0;
        var threads = Environment.GetEnvironmentVariable("LP_NUM_THREADS") ?? "unset";
        return $"Frame stats over {times.Length} frames from the first held key or button: game step median {times[times.Length / 2]:F2} ms, " +
               $"p95 {times[(int)(times.Length * 0.95)]:F2} ms, worst {times[^1]:F2} ms; " +
               $"allocated per frame median {sorted[sorted.Length / 2]} B, mean {(double)total / bytes.Length:F0} B, max {sorted[^1]} B, " +
               $"per second {perSecond:F0} B over {seconds:F2} s; cores {Environment.ProcessorCount}, LP_NUM_THREADS {threads}";
    }
}
