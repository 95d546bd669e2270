namespace Restorer.Engine.Audio;

/// <summary>
/// The output the <see cref="AudioSystem"/> drives. The system keeps every voice's timing itself and tells the
/// backend when a voice starts, how it sounds each frame and when it ends, so playback state is the same
/// with or without a device.
/// </summary>
public interface IAudioBackend : IDisposable
{
    /// <summary>What the log calls this backend, such as "raylib" or "null (no audio device)".</summary>
    string Name { get; }

    /// <summary>Starts a voice of <paramref name="clip"/> from its beginning and returns its handle.</summary>
    int Start(AudioClip clip, AudioVoiceState state);

    void Apply(int voice, AudioVoiceState state);

    /// <summary>Silences and forgets a voice; an unknown handle is ignored.</summary>
    void Stop(int voice);

    /// <summary>Called once per frame after the voices were applied (streams are refilled here).</summary>
    void Update();
}
