using System.Diagnostics;
using Restorer.Engine.Logging;

namespace Restorer.Desktop;

/// <summary>Seconds from the launch of the process to each step of the start-up, logged once the office is usable.</summary>
public sealed class StartupTimes
{
    private readonly DateTime _launched = Process.GetCurrentProcess().StartTime.ToUniversalTime();
    private readonly List<(string Step, double Seconds)> _steps = new();
    private readonly HashSet<string> _seen = new();
    private bool _reported;
    private double _longestFrame;

    /// <summary>Notes the first time <paramref name="step"/> is reached.</summary>
    public void Mark(string step)
    {
        if (_reported || !_seen.Add(step)) return;
        _steps.Add((step, (DateTime.UtcNow - _launched).TotalSeconds));
    }

    /// <summary>Notes a frame of the start-up, so the line can tell the longest one.</summary>
    public void AddFrame(double seconds)
    {
        if (!_reported) _longestFrame = Math.Max(_longestFrame, seconds);
    }

    /// <summary>Notes the last step and logs the whole line, with the longest frame since the window opened.</summary>
    public void Report(string lastStep)
    {
        if (_reported) return;
        Mark(lastStep);
        _reported = true;
        var steps = string.Join(", ", _steps.Select(s => $"{s.Step} {s.Seconds:F3} s").Append($"longest frame {_longestFrame:F3} s"));
        EngineLog.Write(LogLevel.Debug, DesktopHost.Tag, $"Start-up from launch: {steps}");
    }

    public bool Reported => _reported;
}
