namespace Restorer.Engine.Audio;

/// <summary>
/// One note of a sequence for <see cref="Synth.Render"/>: it starts at <see cref="Start"/> seconds, its gate stays
/// open for <see cref="Duration"/> seconds and its envelope's release sounds after that.
/// </summary>
public readonly record struct SynthNote(float Start, float Duration, float Frequency, Waveform Waveform, float Amplitude, Envelope Envelope);
