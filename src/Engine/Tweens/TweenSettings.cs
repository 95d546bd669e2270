namespace Restorer.Engine.Tweens;

/// <summary>Authored settings of a tween of one value; copy with <c>with</c> to change a part of them.</summary>
public sealed record TweenSettings<T>
{
    /// <summary>Start from the target's value at the start instead of <see cref="StartValue"/>.</summary>
    public bool StartFromCurrent { get; init; }

    public T StartValue { get; init; } = default!;
    public T EndValue { get; init; } = default!;

    /// <summary>Seconds of one cycle.</summary>
    public float Duration { get; init; } = 1f;

    public Ease Ease { get; init; } = Tween.DefaultEase;

    /// <summary>Number of cycles; -1 repeats for ever, 0 counts as 1.</summary>
    public int Cycles { get; init; } = 1;

    public CycleMode CycleMode { get; init; } = CycleMode.Restart;
    public float StartDelay { get; init; }
    public float EndDelay { get; init; }
    public bool UnscaledTime { get; init; }
}
