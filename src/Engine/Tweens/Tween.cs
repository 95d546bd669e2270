using System.Numerics;
using System.Runtime.CompilerServices;
using Restorer.Engine.Logging;
using Restorer.Engine.Rendering;
using Restorer.Engine.Scenes;

namespace Restorer.Engine.Tweens;

/// <summary>
/// An animation over time run by the bound <see cref="TweenEngine"/>: a start delay, cycles of
/// <see cref="Duration"/> seconds, an end delay, then completion. Awaiting a tween waits until it completes
/// or is stopped; a stopped tween's task completes too (without error), so read <see cref="IsComplete"/>
/// to tell the two apart.
/// </summary>
public abstract class Tween
{
    /// <summary>The ease a tween gets unless told otherwise (sequences and punches are linear).</summary>
    public const Ease DefaultEase = Ease.OutQuad;

    // Frame times summed in float fall a hair short of the duration they add up to (3 x 0.1 < 0.3).
    private const double EndTolerance = 1e-5;

    private double _position;
    private float _delay;
    private float _endDelay;
    private float _duration;
    private int _cycles = 1;
    private CycleMode _cycleMode;
    private Ease _ease = DefaultEase;
    private Func<float, float>? _curve;
    private bool _unscaled;
    private object? _link;
    private Action? _onStart;
    private Action? _onUpdate;
    private Action? _onComplete;
    private Action? _onKill;
    private TaskCompletionSource? _completion;
    private bool _started;
    private bool _rendered;
    private bool _completeFired;
    private bool _paused;
    private bool _finished;
    private bool _complete;

    private protected Tween(float duration)
    {
        _duration = MathF.Max(0f, duration);
        TweenEngine.Current.Add(this);
    }

    /// <summary>True until the tween completes or is stopped (or its target dies).</summary>
    public bool IsActive => !_finished;

    /// <summary>True while active and not paused.</summary>
    public bool IsPlaying => !_finished && !_paused && (Parent == null || Parent.IsPlaying);

    /// <summary>True once the tween has reached its end (false when it was stopped first).</summary>
    public bool IsComplete => _complete || _completeFired;

    /// <summary>Seconds of one cycle.</summary>
    public float Duration => _duration;

    /// <summary>Seconds before the first cycle starts.</summary>
    public float Delay => _delay;

    /// <summary>Seconds after the last cycle before the tween completes.</summary>
    public float EndDelay => _endDelay;

    /// <summary>Number of cycles; -1 repeats for ever.</summary>
    public int Cycles => _cycles;

    public CycleMode CycleMode => _cycleMode;
    public Ease Ease => _ease;
    public bool UnscaledTime => _unscaled;

    /// <summary>Seconds played so far, start delay included.</summary>
    public float Elapsed => (float)_position;

    /// <summary>Start delay, every cycle and end delay; infinity for a tween that repeats for ever.</summary>
    public float FullDuration => IsInfinite ? float.PositiveInfinity : _delay + _duration * _cycles + _endDelay;

    /// <summary>The sequence this tween was put into; it is then driven by that sequence only.</summary>
    public Sequence? Parent { get; internal set; }

    internal bool IsInfinite => _cycles < 0 && _duration > 0f;
    internal bool Started => _started;
    internal bool Finished => _finished;
    internal double Position => _position;
    internal bool Rendered => _rendered;

    private protected double CycleDuration => _duration;

    // ----- creation -----

    public static Tweener<float> To(Func<float> getter, Action<float> setter, float endValue, float duration)
        => new(getter, setter, endValue, duration, TweenLerp.Float);

    public static Tweener<Vector2> To(Func<Vector2> getter, Action<Vector2> setter, Vector2 endValue, float duration)
        => new(getter, setter, endValue, duration, TweenLerp.Vector2);

    public static Tweener<Vector3> To(Func<Vector3> getter, Action<Vector3> setter, Vector3 endValue, float duration)
        => new(getter, setter, endValue, duration, TweenLerp.Vector3);

    /// <summary>A rotation tween along the shortest arc.</summary>
    public static Tweener<Quaternion> To(Func<Quaternion> getter, Action<Quaternion> setter, Quaternion endValue, float duration)
        => new(getter, setter, endValue, duration, TweenLerp.Quaternion);

    public static Tweener<Color> To(Func<Color> getter, Action<Color> setter, Color endValue, float duration)
        => new(getter, setter, endValue, duration, TweenLerp.Color);

    public static Tweener<float> To(Func<float> getter, Action<float> setter, TweenSettings<float> settings)
        => To(getter, setter, settings.EndValue, settings.Duration).Apply(settings);

    public static Tweener<Vector2> To(Func<Vector2> getter, Action<Vector2> setter, TweenSettings<Vector2> settings)
        => To(getter, setter, settings.EndValue, settings.Duration).Apply(settings);

    public static Tweener<Vector3> To(Func<Vector3> getter, Action<Vector3> setter, TweenSettings<Vector3> settings)
        => To(getter, setter, settings.EndValue, settings.Duration).Apply(settings);

    public static Tweener<Quaternion> To(Func<Quaternion> getter, Action<Quaternion> setter, TweenSettings<Quaternion> settings)
        => To(getter, setter, settings.EndValue, settings.Duration).Apply(settings);

    public static Tweener<Color> To(Func<Color> getter, Action<Color> setter, TweenSettings<Color> settings)
        => To(getter, setter, settings.EndValue, settings.Duration).Apply(settings);

    /// <summary>
    /// Shakes a vector away from where it was at the start and back: <paramref name="vibrato"/> oscillations
    /// that fade out over <paramref name="duration"/>; <paramref name="elasticity"/> (0..1) is how far it swings
    /// past the start on the way back. It ends exactly at the start value.
    /// </summary>
    public static Tween Punch(Func<Vector3> getter, Action<Vector3> setter, Vector3 strength, float duration,
        int vibrato = 10, float elasticity = 1f)
        => new PunchTween(getter, setter, strength, duration, vibrato, elasticity);

    /// <summary>An empty sequence, playing; fill it before the next update.</summary>
    public static Sequence Sequence() => new();

    /// <summary>Calls <paramref name="callback"/> once after <paramref name="delay"/> seconds.</summary>
    public static Tween DelayedCall(float delay, Action callback, bool unscaledTime = false)
    {
        ArgumentNullException.ThrowIfNull(callback);
        var tween = new EmptyTween(0f);
        tween.SetTiming(delay: delay);
        tween.SetUnscaled(unscaledTime);
        tween.AddOnComplete(callback);
        return tween;
    }

    // ----- control -----

    public void Pause()
    {
        ThrowIfNested();
        _paused = true;
    }

    public void Play()
    {
        ThrowIfNested();
        _paused = false;
    }

    /// <summary>Goes back to the start (before the delay) and plays; does nothing once the tween has ended.</summary>
    public void Restart()
    {
        ThrowIfNested();
        if (_finished) return;
        _paused = false;
        _completeFired = false;
        if (_started) Goto(0d, forward: false);
        else _position = 0d;
    }

    /// <summary>Jumps to the end and completes (a tween that repeats for ever ends its current cycle).</summary>
    public void Complete()
    {
        ThrowIfNested();
        if (_finished) return;
        if (IsInfinite)
        {
            var cycle = Math.Floor(Math.Max(0d, _position - _delay) / _duration);
            _cycles = cycle >= int.MaxValue - 1 ? int.MaxValue : (int)cycle + 1;
        }

        if (!Goto(FullDuration, forward: true))
        {
            Finish(complete: false);
            return;
        }

        if (!_finished) Finish(complete: true);
    }

    /// <summary>Ends the tween where it is. The completion callback never runs; the kill callback and the task do.</summary>
    public void Stop()
    {
        ThrowIfNested();
        if (!_finished) Finish(complete: false);
    }

    /// <summary>A task that completes when the tween completes or is stopped; it never faults or cancels.</summary>
    public Task AsTask()
    {
        _completion ??= new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        if (_finished || _completeFired) _completion.TrySetResult();
        return _completion.Task;
    }

    public TaskAwaiter GetAwaiter() => AsTask().GetAwaiter();

    // ----- settings (through TweenOptions) -----

    internal void SetTiming(float? delay = null, float? endDelay = null, int? cycles = null, CycleMode? mode = null)
    {
        if (_started || Parent != null)
            throw new InvalidOperationException("Set a tween's delays and cycles before it starts or joins a sequence.");
        if (delay is { } d) _delay = MathF.Max(0f, d);
        if (endDelay is { } e) _endDelay = MathF.Max(0f, e);
        if (cycles is { } c) _cycles = c == 0 ? 1 : c < 0 ? -1 : c;
        if (mode is { } m) _cycleMode = m;
    }

    internal void SetEaseValue(Ease ease)
    {
        _ease = ease;
        _curve = null;
    }

    internal void SetCurve(Func<float, float> curve) => _curve = curve;
    internal void SetUnscaled(bool unscaled) => _unscaled = unscaled;
    internal void SetLinkTarget(object target) => _link = target;
    internal void AddOnStart(Action callback) => _onStart += callback;
    internal void AddOnUpdate(Action callback) => _onUpdate += callback;
    internal void AddOnComplete(Action callback) => _onComplete += callback;
    internal void AddOnKill(Action callback) => _onKill += callback;

    private protected void SetCycleDuration(float duration) => _duration = duration;

    // ----- playback -----

    /// <summary>Reads start values; runs once, when the delay has passed for the first time.</summary>
    private protected virtual void OnFirstStart()
    {
    }

    /// <summary>Shows the state at <paramref name="eased"/> progress of cycle <paramref name="cycle"/>; false when a linked target died.</summary>
    private protected abstract bool Render(float eased, int cycle, bool forward);

    internal void Advance(float scaledDelta, float unscaledDelta)
    {
        if (_link != null && IsDead(_link))
        {
            Finish(complete: false);
            return;
        }

        if (_paused) return;
        var next = _position + Math.Max(0f, _unscaled ? unscaledDelta : scaledDelta);
        var done = !IsInfinite && next >= FullDuration - EndTolerance;
        if (done) next = FullDuration;
        if (!Goto(next, forward: true))
        {
            Finish(complete: false);
            return;
        }

        if (done && !_finished) Finish(complete: true);
    }

    /// <summary>Moves to <paramref name="position"/> seconds and shows that state; false when a linked target died.</summary>
    internal bool Goto(double position, bool forward)
    {
        if (_link != null && IsDead(_link)) return false;
        _position = position;
        if (position < _delay && !_started) return true;
        if (!_started)
        {
            _started = true;
            OnFirstStart();
            Invoke(_onStart);
        }

        var elapsed = Math.Max(0d, position - _delay);
        int cycle;
        float fraction;
        if (_duration <= 0f)
        {
            cycle = _cycles > 0 ? _cycles - 1 : 0;
            fraction = 1f;
        }
        else
        {
            var span = elapsed / _duration;
            if (_cycles > 0 && span >= _cycles)
            {
                cycle = _cycles - 1;
                fraction = 1f;
            }
            else
            {
                var whole = Math.Floor(span);
                cycle = whole >= int.MaxValue ? int.MaxValue - 1 : (int)whole;
                fraction = (float)(span - whole);
            }
        }

        var raw = _cycleMode == CycleMode.Yoyo && (cycle & 1) == 1 ? 1f - fraction : fraction;
        var eased = _curve?.Invoke(raw) ?? Easing.Evaluate(_ease, raw);
        if (!Render(eased, cycle, forward)) return false;
        _rendered = true;
        Invoke(_onUpdate);
        return true;
    }

    /// <summary>A nested tween reached its end inside its sequence: its completion runs once per pass.</summary>
    internal void ReachEnd()
    {
        if (_completeFired) return;
        _completeFired = true;
        Invoke(_onComplete);
        _completion?.TrySetResult();
    }

    internal void LeaveEnd() => _completeFired = false;

    internal void Finish(bool complete)
    {
        if (_finished) return;
        _finished = true;
        _complete = complete;
        if (complete && !_completeFired)
        {
            _completeFired = true;
            Invoke(_onComplete);
        }

        OnFinished();
        Invoke(_onKill);
        _completion?.TrySetResult();
    }

    private protected virtual void OnFinished()
    {
    }

    private void ThrowIfNested()
    {
        if (Parent != null)
            throw new InvalidOperationException("This tween is part of a sequence; control the sequence instead.");
    }

    private protected static void Invoke(Action? callback)
    {
        if (callback == null) return;
        try
        {
            callback();
        }
        catch (Exception e)
        {
            EngineLog.Exception(e);
        }
    }

    private static bool IsDead(object link) => link switch
    {
        SceneObject obj => IsDead(obj),
        Component component => component.IsDestroyed || component.IsDestroyPending
                               || (component.Owner is { } owner && IsDead(owner)),
        _ => false,
    };

    private static bool IsDead(SceneObject obj)
    {
        for (var t = obj.Transform; t != null; t = t.Parent)
        {
            var o = t.SceneObject;
            if (o.IsDestroyed || o.IsDestroyPending) return true;
        }

        return false;
    }
}
