/*
 * Recognises a tap from a magnitude sampled over time. Process is a small state machine: a press
 * starts it, then a release performs it or the timeout cancels it, and calls between those changes
 * return Waiting. The state lives in _started and _awaitRelease, which Reset clears.
 */
namespace Restorer.Engine.Input;

/// <summary>A press released within <see cref="Duration"/> performs; held longer, it cancels when the time runs out.</summary>
internal sealed class TapInteraction
{
    public const float DefaultDuration = 0.2f;

    // A pressed control counts as released again below this share of the press point.
    private const float ReleaseShare = 0.75f;

    private bool _started;
    private bool _awaitRelease;
    private double _startTime;

    public TapInteraction(float duration, float pressPoint)
    {
        Duration = duration;
        PressPoint = pressPoint;
    }

    public float Duration { get; }

    public float PressPoint { get; }

    public double StartTime => _startTime;

    public static TapInteraction Parse(NamedValueList interaction)
    {
        if (!interaction.Name.Equals("tap", StringComparison.OrdinalIgnoreCase)) throw new FormatException($"unknown interaction '{interaction.Name}'");
        interaction.AllowOnly("duration", "pressPoint");
        var duration = interaction.Float("duration", DefaultDuration);
        var pressPoint = interaction.Float("pressPoint", ButtonControl.PressPoint);
        if (duration <= 0f) throw new FormatException($"'tap' needs a duration above 0, not {duration}");
        // At 0 an idle control would count as pressed and could never fall below the release
        // level.
        if (pressPoint <= 0f) throw new FormatException($"'tap' needs a press point above 0, not {pressPoint}");
        return new TapInteraction(duration, pressPoint);
    }

    public InputActionPhase Process(float magnitude, double now)
    {
        // With a press point of 0.5 the release level is 0.375, so a value wavering between the
        // two does not end the tap.
        var released = magnitude < PressPoint * ReleaseShare;
        if (!_started)
        {
            if (_awaitRelease)
            {
                if (released) _awaitRelease = false;
                return InputActionPhase.Waiting;
            }

            if (magnitude < PressPoint) return InputActionPhase.Waiting;
            _started = true;
            _startTime = now;
            return InputActionPhase.Started;
        }

        // Checked before the release, so with a duration of 0.2 a release first seen 0.25 seconds
        // after the press cancels instead of performing.
        if (now - _startTime > Duration)
        {
            _started = false;
            // Still held: it must be let go before it can begin another tap.
            _awaitRelease = !released;
            return InputActionPhase.Canceled;
        }

        if (!released) return InputActionPhase.Waiting;
        _started = false;
        return InputActionPhase.Performed;
    }

    /// <summary>
    /// A control still held past the press point starts a new tap on the next Process call.
    /// </summary>
    public void Reset()
    {
        _started = false;
        _awaitRelease = false;
    }
}
