using Restorer.Engine.Logging;

namespace Restorer.Desktop;

/// <summary>Collects frame times and managed allocation once the game has settled, and logs one summary.</summary>
public sealed class FrameStats
{
    public const int WarmUpFrames = 120;
    public const int MeasuredFrames = 600;

    private readonly List<double> _milliseconds = new(MeasuredFrames);
    private readonly List<long> _bytes = new(MeasuredFrames);
    private int _seen;
    private bool _reported;

    public void Add(double milliseconds, long allocatedBytes)
    {
        if (_reported || ++_seen <= WarmUpFrames) return;
        _milliseconds.Add(milliseconds);
        _bytes.Add(allocatedBytes);
        if (_milliseconds.Count < MeasuredFrames) return;
        _reported = true;
        var times = _milliseconds.OrderBy(t => t).ToArray();
        var bytes = _bytes.OrderBy(b => b).ToArray();
        var threads = Environment.GetEnvironmentVariable("LP_NUM_THREADS") ?? "unset";
        EngineLog.Write(LogLevel.Debug, DesktopHost.Tag,
            $"Frame stats over {MeasuredFrames} frames after {WarmUpFrames}: game step median {times[times.Length / 2]:F2} ms, p95 {times[(int)(times.Length * 0.95)]:F2} ms; " +
            $"allocated per frame median {bytes[bytes.Length / 2]} B, max {bytes[^1]} B; cores {Environment.ProcessorCount}, LP_NUM_THREADS {threads}");
    }
}
