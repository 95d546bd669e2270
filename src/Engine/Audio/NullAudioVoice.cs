namespace Restorer.Engine.Audio;

/// <summary>A voice as the null backend last heard of it, for tests and diagnostics.</summary>
public sealed record NullAudioVoice(int Handle, AudioClip Clip, AudioVoiceState State);
