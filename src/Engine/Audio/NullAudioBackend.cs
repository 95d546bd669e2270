namespace Restorer.Engine.Audio;

/// <summary>
/// Plays nothing but remembers every live voice and how it was last told to sound. Used when no audio device
/// is ready, when audio is switched off, and by headless tests.
/// </summary>
public sealed class NullAudioBackend : IAudioBackend
{
    // Plain pairs, so a voice told a new state every frame (a moving spatial sound) allocates nothing.
    private readonly Dictionary<int, (AudioClip Clip, AudioVoiceState State)> _voices = new();
    private int _nextHandle = 1;

    /// <param name="reason">Why no device is used, shown in <see cref="Name"/>.</param>
    public NullAudioBackend(string reason = "headless") => Name = $"null ({reason})";

    public string Name { get; }

    /// <summary>The live voices in start order.</summary>
    public IReadOnlyList<NullAudioVoice> Voices
        => _voices.OrderBy(v => v.Key).Select(v => new NullAudioVoice(v.Key, v.Value.Clip, v.Value.State)).ToArray();

    public int Start(AudioClip clip, AudioVoiceState state)
    {
        var handle = _nextHandle++;
        _voices.Add(handle, (clip, state));
        return handle;
    }

    public void Apply(int voice, AudioVoiceState state)
    {
        if (_voices.TryGetValue(voice, out var current) && current.State != state) _voices[voice] = (current.Clip, state);
    }

    public void Stop(int voice) => _voices.Remove(voice);

    public void Update()
    {
    }

    public void Dispose() => _voices.Clear();
}
