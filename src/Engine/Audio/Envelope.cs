namespace Restorer.Engine.Audio;

/// <summary>
/// An attack-decay-sustain-release level curve. Times are seconds, <see cref="Sustain"/> is a level in 0..1;
/// the release starts when the note's gate closes and runs from whatever level the note had reached.
/// </summary>
public readonly record struct Envelope(float Attack, float Decay, float Sustain, float Release)
{
    /// <summary>No shaping: full level for the gate, nothing after it.</summary>
    public static Envelope Flat => new(0f, 0f, 1f, 0f);

    /// <summary>The level <paramref name="time"/> seconds into a note whose gate is open for <paramref name="gate"/> seconds.</summary>
    public float Level(float time, float gate)
    {
        if (time < 0f) return 0f;
        if (time < gate) return HeldLevel(time);
        if (Release <= 0f) return 0f;
        var fromLevel = HeldLevel(gate);
        var intoRelease = time - gate;
        return intoRelease >= Release ? 0f : fromLevel * (1f - intoRelease / Release);
    }

    private float HeldLevel(float time)
    {
        if (time < Attack) return time / Attack;
        var intoDecay = time - Attack;
        if (intoDecay < Decay) return 1f + (Sustain - 1f) * (intoDecay / Decay);
        return Sustain;
    }
}
