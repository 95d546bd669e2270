namespace Restorer.Engine.Audio;

/// <summary>The oscillator shapes <see cref="Synth.Tone"/> can make.</summary>
public enum Waveform
{
    Sine,
    Square,
    Saw,
    Triangle,
    Noise,
}
