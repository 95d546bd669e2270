namespace Restorer.Engine.Audio;

/// <summary>
/// What a backend voice should sound like this frame: linear volume (mixer, source and distance already
/// multiplied in), pitch as a playback-rate factor, pan from -1 (left) to 1 (right).
/// </summary>
public readonly record struct AudioVoiceState(float Volume, float Pitch, float Pan, bool Paused, bool Loop);
