using Restorer.Engine.Audio;

namespace Restorer.Content.Audio;

/// <summary>Small building blocks over <see cref="Synth"/> for percussive and bell-like sounds.</summary>
internal static class SoundShapes
{
    private const int Rate = Synth.DefaultSampleRate;
    private const float EdgeFade = 0.004f;

    /// <summary>A short linear attack, then an exponential fall with time constant <paramref name="tau"/>; the very end fades to zero.</summary>
    public static float[] Strike(float[] samples, float tau, float attack = 0.002f)
    {
        for (var i = 0; i < samples.Length; i++)
        {
            var t = (float)i / Rate;
            var rise = attack > 0f ? MathF.Min(1f, t / attack) : 1f;
            samples[i] *= rise * MathF.Exp(-t / tau);
        }

        return FadeOut(samples);
    }

    /// <summary>Harmonic partials with shorter lives the higher they go: a soft bell or chime.</summary>
    public static float[] Bell(float frequency, float seconds, float tau, float amplitude = 1f)
    {
        var partials = new[] { (1f, 1f), (2f, 0.35f), (3f, 0.12f), (4.2f, 0.05f) };
        var bell = Synth.Silence(seconds);
        foreach (var (ratio, level) in partials)
            Synth.MixInto(bell, Strike(Synth.Tone(Waveform.Sine, frequency * ratio, seconds), tau / ratio, 0.003f), gain: level * amplitude);
        return bell;
    }

    /// <summary>Noise through a band of two one-pole filters.</summary>
    public static float[] Band(float seconds, float low, float high, int seed)
    {
        var noise = Synth.Tone(Waveform.Noise, 0f, seconds, seed: seed);
        Synth.HighPass(noise, low);
        Synth.LowPass(noise, high);
        return Synth.LowPass(noise, high);
    }

    /// <summary>Multiplies by 1 + depth·sin(2π·rate·t): a tremble for creaks.</summary>
    public static float[] Tremble(float[] samples, float rate, float depth)
    {
        for (var i = 0; i < samples.Length; i++) samples[i] *= 1f + depth * MathF.Sin(2f * MathF.PI * rate * i / Rate);
        return samples;
    }

    /// <summary>The finished sound: peak-normalised and faded at both edges so it never clicks.</summary>
    public static float[] Finish(float[] samples, float peak = 0.9f)
    {
        var fade = Math.Min(samples.Length / 2, (int)(EdgeFade * Rate));
        for (var i = 0; i < fade; i++) samples[i] *= (float)i / fade;
        FadeOut(samples);
        return Synth.Normalize(samples, peak);
    }

    private static float[] FadeOut(float[] samples)
    {
        var fade = Math.Min(samples.Length / 2, (int)(EdgeFade * Rate));
        for (var i = 0; i < fade; i++) samples[samples.Length - 1 - i] *= (float)i / fade;
        return samples;
    }
}
