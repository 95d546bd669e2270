/*
 * Checks sound generation from code: oscillators, filters, envelopes, mixing, rendering of note
 * sequences and encoding to WAV. The synth functions work on plain float arrays, so the tests
 * measure these directly by length, peak, RMS level and zero crossings. A low sample rate of 8000
 * keeps the arrays small and makes sample positions easy to work out. The last tests wrap samples
 * in a clip, read the encoded bytes back and try clips that must be refused.
 */
using System.Buffers.Binary;
using Restorer.Engine.Audio;

namespace Restorer.Engine.Tests.Audio;

public class SynthTests
{
    private const int Rate = 8000;

    /// <summary>
    /// Counts sign changes between neighbouring samples, with zero taken as positive. A steady tone
    /// crosses twice a cycle, so the count stands in for its frequency. Spans of fewer than two
    /// samples give 0.
    /// </summary>
    private static int Crossings(ReadOnlySpan<float> samples)
    {
        var count = 0;
        for (var i = 1; i < samples.Length; i++)
            if (samples[i - 1] < 0f != samples[i] < 0f) count++;
        return count;
    }

    /// <summary>
    /// The levels are those of a full-scale wave: 1/√2 for a sine, 1 for a square, and 1/√3 for a
    /// saw, a triangle and evenly spread noise.
    /// </summary>
    [Theory]
    [InlineData(Waveform.Sine, 0.7071f)]
    [InlineData(Waveform.Square, 1f)]
    [InlineData(Waveform.Saw, 0.5774f)]
    [InlineData(Waveform.Triangle, 0.5774f)]
    [InlineData(Waveform.Noise, 0.5774f)]
    public void Oscillators_fill_the_length_at_the_amplitude_with_their_shapes_level(Waveform waveform, float rmsAtFullScale)
    {
        var tone = Synth.Tone(waveform, 100f, 0.5f, amplitude: 0.5f, sampleRate: Rate);

        Assert.Equal(4000, tone.Length);
        Assert.InRange(Synth.Peak(tone), 0.45f, 0.5f);
        Assert.Equal(rmsAtFullScale * 0.5f, Synth.Rms(tone), 2);
        // 100 Hz for 0.5 s is 50 cycles, or about 100 crossings. The range allows for the ends,
        // and noise is left out because it has no pitch.
        if (waveform != Waveform.Noise) Assert.InRange(Crossings(tone), 98, 101);
    }

    [Fact]
    public void Noise_is_the_same_for_a_seed_and_different_for_another()
    {
        var a = Synth.Tone(Waveform.Noise, 0f, 0.1f, seed: 7, sampleRate: Rate);
        var b = Synth.Tone(Waveform.Noise, 0f, 0.1f, seed: 7, sampleRate: Rate);
        var c = Synth.Tone(Waveform.Noise, 0f, 0.1f, seed: 8, sampleRate: Rate);

        Assert.Equal(a, b);
        Assert.NotEqual(a, c);
    }

    [Fact]
    public void A_sweep_glides_from_the_start_frequency_to_the_end_one()
    {
        var sweep = Synth.Tone(Waveform.Sine, 200f, 1f, endFrequency: 800f, sampleRate: Rate);

        // Each window is 400 samples, or 0.05 s. A steady 200 Hz would cross about 20 times in it
        // and 800 Hz about 80 times, so the counts show the pitch near both ends.
        Assert.InRange(Crossings(sweep.AsSpan(0, 400)), 16, 20);
        Assert.InRange(Crossings(sweep.AsSpan(7600, 400)), 74, 80);
    }

    [Fact]
    public void Low_pass_keeps_low_tones_and_damps_high_ones_and_high_pass_the_reverse()
    {
        // Filters a full-scale sine and measures what is left. The first 800 samples, 0.1 s, are
        // skipped so that the filter's settling does not colour the level.
        float Through(Func<float[], float[]> filter, float frequency)
            => Synth.Rms(filter(Synth.Tone(Waveform.Sine, frequency, 1f, sampleRate: Rate)).AsSpan(800));

        Assert.InRange(Through(s => Synth.LowPass(s, 200f, Rate), 50f), 0.65f, 0.71f);
        Assert.InRange(Through(s => Synth.LowPass(s, 200f, Rate), 3000f), 0f, 0.1f);
        Assert.InRange(Through(s => Synth.HighPass(s, 1000f, Rate), 3000f), 0.4f, 0.71f);
        Assert.InRange(Through(s => Synth.HighPass(s, 1000f, Rate), 50f), 0f, 0.1f);

        // A constant signal has no frequency at all, so a high-pass filter must let it die away to
        // zero.
        var offset = Synth.HighPass(Enumerable.Repeat(0.5f, Rate).ToArray(), 100f, Rate);
        Assert.InRange(Math.Abs(offset[^1]), 0f, 0.001f);
    }

    /// <summary>
    /// With the gate closing at 1 s, 0.2 s is halfway down the decay from 1 to 0.5, giving 0.75.
    /// 1.1 s is halfway through the release from 0.5, giving 0.25. Times before the start are
    /// silent.
    /// </summary>
    [Theory]
    [InlineData(0.05f, 0.5f)]
    [InlineData(0.1f, 1f)]
    [InlineData(0.2f, 0.75f)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(1.1f, 0.25f)]
    [InlineData(1.2f, 0f)]
    [InlineData(-0.1f, 0f)]
    public void Envelope_rises_decays_holds_and_releases_from_the_level_it_reached(float time, float level)
    {
        var envelope = new Envelope(Attack: 0.1f, Decay: 0.2f, Sustain: 0.5f, Release: 0.2f);

        Assert.Equal(level, envelope.Level(time, gate: 1f), 4);
    }

    [Fact]
    public void Mixing_normalising_and_shaping_keep_lengths_and_set_levels()
    {
        var low = Synth.Tone(Waveform.Sine, 110f, 0.5f, 0.5f, sampleRate: Rate);
        var high = Synth.Tone(Waveform.Sine, 440f, 1f, 0.5f, sampleRate: Rate);

        var mixed = Synth.Mix(low, high);
        // The shorter sound counts as silence after its end, so the mix is as long as the longest
        // input.
        Assert.Equal(high.Length, mixed.Length);
        Assert.Equal(low[100] + high[100], mixed[100]);

        // Normalize changes the array it is given, which is why the result is read from mixed.
        Synth.Normalize(mixed, 0.8f);
        Assert.Equal(0.8f, Synth.Peak(mixed), 4);
        // Silence has a peak of 0 and cannot be scaled up to a level, so it must come back
        // unchanged.
        Assert.Equal(Synth.Silence(1f, Rate), Synth.Normalize(Synth.Silence(1f, Rate)));

        // A square wave always sits at full level, so its absolute value shows the envelope
        // itself: 0 at the start, 1 after the 0.5 s attack, and near 0 at the end because the
        // release fits inside the length.
        var shaped = Synth.Shape(Synth.Tone(Waveform.Square, 100f, 1f, sampleRate: Rate), new Envelope(0.5f, 0f, 1f, 0.25f), Rate);
        Assert.Equal(0f, shaped[0]);
        Assert.Equal(1f, Math.Abs(shaped[(int)(0.6f * Rate)]));
        Assert.InRange(Math.Abs(shaped[^1]), 0f, 0.01f);
    }

    [Fact]
    public void A_looped_sequence_is_exactly_its_length_and_carries_release_tails_round_to_the_start()
    {
        // The gate closes at 0.9 + 0.1 = 1 s, the end of the sequence, so the whole 0.3 s release
        // falls beyond it.
        var last = new SynthNote(Start: 0.9f, Duration: 0.1f, Synth.MidiToFrequency(69), Waveform.Sine, 0.5f, new Envelope(0f, 0f, 1f, 0.3f));
        var notes = new[] { new SynthNote(0.2f, 0.2f, Synth.MidiToFrequency(57), Waveform.Triangle, 0.5f, Envelope.Flat), last };

        var looped = Synth.Render(notes, 1f, loop: true, sampleRate: Rate);
        var cut = Synth.Render(notes, 1f, loop: false, sampleRate: Rate);

        Assert.Equal(Rate, looped.Length);
        Assert.Equal(440f, Synth.MidiToFrequency(69));
        // The first note starts at sample 1600, so anything in the first 1000 samples can only be
        // the wrapped tail. It is absent when not looped.
        Assert.Equal(0f, Synth.Peak(cut.AsSpan(0, 1000)));
        Assert.InRange(Synth.Peak(looped.AsSpan(0, 1000)), 0.2f, 0.5f);
        // This window lies inside the first note, which runs from sample 1600 to 3200.
        Assert.InRange(Synth.Peak(looped.AsSpan(1800, 1000)), 0.4f, 0.5f);
        Assert.Equal(looped, Synth.Render(notes, 1f, loop: true, sampleRate: Rate));
    }

    [Fact]
    public void Wav_encoding_writes_a_16_bit_pcm_file_of_the_clips_samples()
    {
        // The right channel is one sample short and holds a 2, which covers padding with silence
        // and clamping to full scale.
        var clip = new AudioClip("stereo", Synth.Interleave(new[] { 0f, 1f, -1f }, new[] { 0.5f, 2f }), channels: 2, sampleRate: 22050);
        Assert.Equal(3, clip.FrameCount);
        Assert.Equal(3f / 22050, clip.Length, 6);

        var wav = clip.EncodeWav();

        Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(wav, 0, 4));
        Assert.Equal("WAVE", System.Text.Encoding.ASCII.GetString(wav, 8, 4));
        // The RIFF size field leaves out the 8 bytes of the tag and the field itself.
        Assert.Equal(wav.Length - 8, BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(4)));
        Assert.Equal(2, BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(22)));
        Assert.Equal(22050, BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(24)));
        Assert.Equal(16, BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(34)));
        // Three frames of two channels at 2 bytes each make 12 bytes of sample data.
        Assert.Equal(12, BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(40)));
        var samples = Enumerable.Range(0, 6).Select(i => BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(44 + 2 * i))).ToArray();
        // Samples alternate left and right. 0.5 becomes 16384 after rounding, the 2 is held at
        // 32767, and the missing last right sample is 0.
        Assert.Equal(new short[] { 0, 16384, 32767, 32767, -32767, 0 }, samples);
    }

    [Fact]
    public void Clips_refuse_samples_that_do_not_make_whole_frames()
    {
        Assert.Throws<ArgumentException>(() => new AudioClip("odd", new float[3], channels: 2));
        // Six samples would make one whole frame of six channels, so it is the channel count that
        // is refused here.
        Assert.Throws<ArgumentOutOfRangeException>(() => new AudioClip("surround", new float[6], channels: 6));
        Assert.Throws<ArgumentOutOfRangeException>(() => new AudioClip("still", new float[6], sampleRate: 0));
    }
}
