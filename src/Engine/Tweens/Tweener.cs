namespace Restorer.Engine.Tweens;

/// <summary>A tween of one value of type <typeparamref name="T"/>, read and written through a getter and a setter.</summary>
public sealed class Tweener<T> : Tween
{
    private readonly Func<T> _getter;
    private readonly Action<T> _setter;
    private readonly Func<T, T, float, T> _lerp;
    private T _start = default!;
    private T _end;
    private bool _hasStart;

    internal Tweener(Func<T> getter, Action<T> setter, T endValue, float duration, Func<T, T, float, T> lerp)
        : base(duration)
    {
        ArgumentNullException.ThrowIfNull(getter);
        ArgumentNullException.ThrowIfNull(setter);
        _getter = getter;
        _setter = setter;
        _end = endValue;
        _lerp = lerp;
    }

    /// <summary>The value at progress 0: the given start, or the value read when the tween started.</summary>
    public T StartValue => _start;

    public T EndValue => _end;

    /// <summary>Starts from <paramref name="startValue"/> instead of the value the getter gives at the start.</summary>
    public Tweener<T> From(T startValue)
    {
        ThrowIfStarted();
        _start = startValue;
        _hasStart = true;
        return this;
    }

    /// <summary>Turns this into a tween from the end value back to the current value, showing the end value at once.</summary>
    public Tweener<T> From()
    {
        ThrowIfStarted();
        var current = _getter();
        _start = _end;
        _end = current;
        _hasStart = true;
        _setter(_start);
        return this;
    }

    internal Tweener<T> Apply(TweenSettings<T> settings)
    {
        if (!settings.StartFromCurrent) From(settings.StartValue);
        SetTiming(settings.StartDelay, settings.EndDelay, settings.Cycles, settings.CycleMode);
        SetEaseValue(settings.Ease);
        SetUnscaled(settings.UnscaledTime);
        return this;
    }

    private protected override void OnFirstStart()
    {
        if (!_hasStart) _start = _getter();
    }

    private protected override bool Render(float eased, int cycle, bool forward)
    {
        var t = CycleMode == CycleMode.Incremental ? cycle + eased : eased;
        _setter(_lerp(_start, _end, t));
        return true;
    }

    private void ThrowIfStarted()
    {
        if (Started) throw new InvalidOperationException("Set a tween's start value before it starts.");
    }
}
