namespace Restorer.Engine.Audio;

/// <summary>
/// A sound held in memory as float PCM in -1..1, mono or interleaved stereo. A streamed clip is fed to the
/// device a little at a time (meant for music); otherwise it is uploaded whole.
/// </summary>
public sealed class AudioClip
{
    private readonly float[] _samples;

    public AudioClip(string name, float[] samples, int channels = 1, int sampleRate = Synth.DefaultSampleRate, bool streamed = false)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(samples);
        if (channels is not (1 or 2)) throw new ArgumentOutOfRangeException(nameof(channels), channels, $"Clip '{name}': channels must be 1 or 2.");
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate), sampleRate, $"Clip '{name}': the sample rate must be positive.");
        if (samples.Length % channels != 0)
            throw new ArgumentException($"Clip '{name}': {samples.Length} samples do not split into whole {channels}-channel frames.", nameof(samples));
        Name = name;
        _samples = samples;
        Channels = channels;
        SampleRate = sampleRate;
        Streamed = streamed;
    }

    public string Name { get; }

    /// <summary>The samples, interleaved left, right for stereo.</summary>
    public ReadOnlySpan<float> Samples => _samples;

    public int Channels { get; }
    public int SampleRate { get; }

    /// <summary>Whether the device streams this clip instead of loading it whole.</summary>
    public bool Streamed { get; }

    /// <summary>Samples per channel.</summary>
    public int FrameCount => _samples.Length / Channels;

    /// <summary>Length in seconds.</summary>
    public float Length => (float)FrameCount / SampleRate;

    /// <summary>The clip as a 16-bit PCM WAV file.</summary>
    public byte[] EncodeWav() => WavEncoder.Encode(this);

    public override string ToString() => $"{Name} ({Length:0.###} s, {Channels} ch, {SampleRate} Hz)";
}
