/*
 * Lets interface tests check sounds by name: each request adds the text of its enum value to a
 * list, in order of asking, and the remaining calls do nothing.
 */
using Restorer.Services.Audio;

namespace Restorer.Game.Tests.UI;

/// <summary>Records which sounds the interface asked for; plays nothing.</summary>
internal sealed class RecordingAudioService : IAudioService
{
    public List<string> Requested { get; } = new();

    public Task LocalWarmUp() => Task.CompletedTask;
    public void Initialize() { }
    public void TransitTo(AudioSnapshot snapshot) { }

    public AudioBuilder CreateLocalSound<T>(T audioEnum) where T : struct, Enum
    {
        Requested.Add(audioEnum.ToString());
        // Callers still get a builder object to work with, though it wraps no sound.
        return new AudioBuilder(null);
    }

    /// <summary>
    /// Goes through the local method, so both kinds of request end up in the same list.
    /// </summary>
    public Task<AudioBuilder> CreateRemoteSound<T>(T audioEnum) where T : struct, Enum => Task.FromResult(CreateLocalSound(audioEnum));
    public void SetVolume(AudioGroup group, float value) { }
    public float GetVolume(AudioGroup group) => 0f;
}
