namespace Restorer.Engine.Audio;

/// <summary>
/// Makes sounds in code: oscillators with pitch sweeps, envelopes, one-pole filters, mixing and sequencing into
/// mono float buffers at <see cref="DefaultSampleRate"/> unless told otherwise. Every result depends only on
/// its arguments (noise takes a seed), so the same call always makes the same sound.
/// </summary>
public static class Synth
{
    public const int DefaultSampleRate = 44100;

    /// <summary>
    /// An oscillator of <paramref name="seconds"/>; when <paramref name="endFrequency"/> is positive the pitch
    /// glides exponentially to it over the length. Noise ignores the frequency.
    /// </summary>
    public static float[] Tone(Waveform waveform, float frequency, float seconds, float amplitude = 1f, float endFrequency = 0f,
        int seed = 1, int sampleRate = DefaultSampleRate)
    {
        var samples = new float[Frames(seconds, sampleRate)];
        var noise = new NoiseSource(seed);
        var phase = 0.0;
        var sweep = endFrequency > 0f && frequency > 0f && samples.Length > 1;
        var ratio = sweep ? Math.Log(endFrequency / (double)frequency) : 0.0;
        for (var i = 0; i < samples.Length; i++)
        {
            var value = waveform switch
            {
                Waveform.Sine => Math.Sin(2 * Math.PI * phase),
                Waveform.Square => phase < 0.5 ? 1.0 : -1.0,
                Waveform.Saw => 2 * phase - 1,
                Waveform.Triangle => phase < 0.5 ? 4 * phase - 1 : 3 - 4 * phase,
                Waveform.Noise => noise.Next(),
                _ => throw new ArgumentOutOfRangeException(nameof(waveform), waveform, null),
            };
            samples[i] = (float)(value * amplitude);
            var f = sweep ? frequency * Math.Exp(ratio * i / (samples.Length - 1)) : frequency;
            phase += f / sampleRate;
            phase -= Math.Floor(phase);
        }

        return samples;
    }

    public static float[] Silence(float seconds, int sampleRate = DefaultSampleRate) => new float[Frames(seconds, sampleRate)];

    /// <summary>Shapes <paramref name="samples"/> in place by an envelope whose gate closes <see cref="Envelope.Release"/> seconds before the end.</summary>
    public static float[] Shape(float[] samples, Envelope envelope, int sampleRate = DefaultSampleRate)
    {
        var length = (float)samples.Length / sampleRate;
        var gate = MathF.Max(0f, length - envelope.Release);
        for (var i = 0; i < samples.Length; i++) samples[i] *= envelope.Level((float)i / sampleRate, gate);
        return samples;
    }

    /// <summary>One-pole low-pass in place: keeps what is below <paramref name="cutoff"/> Hz.</summary>
    public static float[] LowPass(float[] samples, float cutoff, int sampleRate = DefaultSampleRate)
    {
        var a = OnePoleCoefficient(cutoff, sampleRate);
        var state = 0f;
        for (var i = 0; i < samples.Length; i++)
        {
            state += a * (samples[i] - state);
            samples[i] = state;
        }

        return samples;
    }

    /// <summary>One-pole high-pass in place: keeps what is above <paramref name="cutoff"/> Hz.</summary>
    public static float[] HighPass(float[] samples, float cutoff, int sampleRate = DefaultSampleRate)
    {
        var a = OnePoleCoefficient(cutoff, sampleRate);
        var low = 0f;
        for (var i = 0; i < samples.Length; i++)
        {
            low += a * (samples[i] - low);
            samples[i] -= low;
        }

        return samples;
    }

    /// <summary>Multiplies every sample in place.</summary>
    public static float[] Gain(float[] samples, float factor)
    {
        for (var i = 0; i < samples.Length; i++) samples[i] *= factor;
        return samples;
    }

    /// <summary>
    /// Adds <paramref name="source"/> into <paramref name="target"/> from <paramref name="atSeconds"/> on. What
    /// runs past the end is dropped, or with <paramref name="wrap"/> carried round to the start, so a loop's
    /// tails sound across its seam.
    /// </summary>
    public static float[] MixInto(float[] target, float[] source, float atSeconds = 0f, float gain = 1f, bool wrap = false,
        int sampleRate = DefaultSampleRate)
    {
        if (target.Length == 0) return target;
        var offset = (int)MathF.Round(atSeconds * sampleRate);
        for (var i = 0; i < source.Length; i++)
        {
            var at = offset + i;
            if (at < 0) continue;
            if (at >= target.Length)
            {
                if (!wrap) break;
                at %= target.Length;
            }

            target[at] += source[i] * gain;
        }

        return target;
    }

    /// <summary>The sum of the buffers, as long as the longest.</summary>
    public static float[] Mix(params float[][] buffers)
    {
        var mixed = new float[buffers.Length == 0 ? 0 : buffers.Max(b => b.Length)];
        foreach (var buffer in buffers)
            for (var i = 0; i < buffer.Length; i++) mixed[i] += buffer[i];
        return mixed;
    }

    /// <summary>Scales in place so the loudest sample reaches <paramref name="peak"/>; silence stays silent.</summary>
    public static float[] Normalize(float[] samples, float peak = 0.9f)
    {
        var loudest = Peak(samples);
        return loudest <= 0f ? samples : Gain(samples, peak / loudest);
    }

    public static float Peak(ReadOnlySpan<float> samples)
    {
        var peak = 0f;
        foreach (var s in samples) peak = MathF.Max(peak, MathF.Abs(s));
        return peak;
    }

    /// <summary>Root-mean-square level.</summary>
    public static float Rms(ReadOnlySpan<float> samples)
    {
        if (samples.Length == 0) return 0f;
        var sum = 0.0;
        foreach (var s in samples) sum += s * (double)s;
        return (float)Math.Sqrt(sum / samples.Length);
    }

    /// <summary>The frequency of a MIDI note number (69 is A4 at 440 Hz).</summary>
    public static float MidiToFrequency(int note) => 440f * MathF.Pow(2f, (note - 69) / 12f);

    /// <summary>
    /// Plays <paramref name="notes"/> into a buffer of exactly <paramref name="seconds"/>. With <paramref name="loop"/>
    /// the releases that run past the end sound at the start instead, so the buffer repeats without a click.
    /// </summary>
    public static float[] Render(IEnumerable<SynthNote> notes, float seconds, bool loop = false, int seed = 1, int sampleRate = DefaultSampleRate)
    {
        var buffer = new float[Frames(seconds, sampleRate)];
        var noteSeed = seed;
        foreach (var note in notes)
        {
            var tone = Tone(note.Waveform, note.Frequency, note.Duration + note.Envelope.Release, note.Amplitude, seed: noteSeed++, sampleRate: sampleRate);
            for (var i = 0; i < tone.Length; i++) tone[i] *= note.Envelope.Level((float)i / sampleRate, note.Duration);
            MixInto(buffer, tone, note.Start, 1f, loop, sampleRate);
        }

        return buffer;
    }

    /// <summary>Interleaves two mono buffers into stereo samples, padding the shorter with silence.</summary>
    public static float[] Interleave(float[] left, float[] right)
    {
        var frames = Math.Max(left.Length, right.Length);
        var stereo = new float[frames * 2];
        for (var i = 0; i < frames; i++)
        {
            stereo[2 * i] = i < left.Length ? left[i] : 0f;
            stereo[2 * i + 1] = i < right.Length ? right[i] : 0f;
        }

        return stereo;
    }

    private static int Frames(float seconds, int sampleRate)
    {
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate), sampleRate, "The sample rate must be positive.");
        return float.IsNaN(seconds) || seconds <= 0f ? 0 : (int)MathF.Round(seconds * sampleRate);
    }

    private static float OnePoleCoefficient(float cutoff, int sampleRate)
    {
        if (cutoff <= 0f) return 0f;
        return 1f - MathF.Exp(-2f * MathF.PI * MathF.Min(cutoff, sampleRate / 2f) / sampleRate);
    }

    private struct NoiseSource
    {
        private uint _state;

        public NoiseSource(int seed) => _state = seed == 0 ? 0x9E3779B9u : (uint)seed;

        public double Next()
        {
            _state ^= _state << 13;
            _state ^= _state >> 17;
            _state ^= _state << 5;
            return _state / (double)uint.MaxValue * 2 - 1;
        }
    }
}
