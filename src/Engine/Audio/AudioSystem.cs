using System.Numerics;
using Restorer.Engine.Logging;
using Restorer.Engine.Scenes;

namespace Restorer.Engine.Audio;

/// <summary>
/// Runs the sound of one game: keeps the timing of every voice on real time times its pitch, glides the
/// mixers' snapshots, applies mixer, source and distance levels to the backend and raises the sources'
/// stopped events. <see cref="Update"/> runs once per frame after the scene's updates.
/// </summary>
public sealed class AudioSystem : IDisposable
{
    private readonly List<AudioVoice> _voices = new();
    private readonly List<AudioMixer> _mixers = new();
    private readonly List<AudioListener> _listeners = new();
    private readonly List<AudioSource> _ended = new();
    // The update walks copies (ending a voice changes the lists), kept between frames.
    private readonly List<AudioVoice> _voicePass = new();
    private readonly List<AudioSource> _endedPass = new();
    private bool _disposed;

    public AudioSystem(IAudioBackend backend, AudioMixer? mixer = null)
    {
        Backend = backend ?? throw new ArgumentNullException(nameof(backend));
        Mixer = mixer ?? AudioMixer.CreateDefault();
        _mixers.Add(Mixer);
    }

    public IAudioBackend Backend { get; }

    /// <summary>The game's mixer ("Master" with "Music" and "SFX" unless another was given).</summary>
    public AudioMixer Mixer { get; }

    /// <summary>Holds every sound where it is, new ones included; sources still count as playing.</summary>
    public bool Paused { get; set; }

    /// <summary>The listener spatial sounds are heard by: the one enabled last. Without one they are heard from the world origin, facing +Z.</summary>
    public AudioListener? Listener => _listeners.Count == 0 ? null : _listeners[^1];

    /// <summary>How many voices (main clips and one-shots) sound now.</summary>
    public int VoiceCount => _voices.Count;

    /// <summary>
    /// The device backend when a device is ready, otherwise a null backend; <paramref name="forceNull"/> skips the
    /// device. The log names the backend chosen.
    /// </summary>
    public static IAudioBackend ChooseBackend(bool forceNull)
    {
        if (forceNull) return Chosen(new NullAudioBackend("forced"), LogLevel.Debug);
        var device = RaylibAudioBackend.TryOpen(out var failure);
        return device != null ? Chosen(device, LogLevel.Debug) : Chosen(new NullAudioBackend(failure), LogLevel.Warning);
    }

    /// <summary>Lets the system glide this mixer's snapshots; mixers that sources route to are added by themselves.</summary>
    public void AddMixer(AudioMixer mixer)
    {
        if (!_mixers.Contains(mixer)) _mixers.Add(mixer);
    }

    public void Update(float unscaledDeltaTime)
    {
        if (_disposed) return;
        var dt = float.IsNaN(unscaledDeltaTime) ? 0f : MathF.Max(0f, unscaledDeltaTime);
        foreach (var mixer in _mixers) mixer.Update(dt);

        _voicePass.AddRange(_voices);
        try
        {
            AdvanceVoices(dt);
        }
        finally
        {
            _voicePass.Clear();
        }

        Backend.Update();

        _endedPass.AddRange(_ended);
        _ended.Clear();
        try
        {
            foreach (var source in _endedPass) source.OnVoicesEnded();
        }
        finally
        {
            _endedPass.Clear();
        }
    }

    private void AdvanceVoices(float dt)
    {
        foreach (var voice in _voicePass)
        {
            var source = voice.Source;
            if (!Paused && !source.HeldPaused) voice.Advance((double)dt * source.Pitch);
            if (voice.Ended)
            {
                EndVoice(voice);
                if (!_ended.Contains(source)) _ended.Add(source);
            }
            else
            {
                Backend.Apply(voice.Handle, StateOf(voice));
            }
        }
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        foreach (var voice in _voices) Backend.Stop(voice.Handle);
        _voices.Clear();
        Backend.Dispose();
    }

    internal static AudioSystem? Find(Component component)
        => component.SceneObject.Manager?.Services?.GetService(typeof(AudioSystem)) as AudioSystem;

    /// <summary>The distance factor of a fully spatial sound.</summary>
    internal static float Attenuation(float distance, float minDistance, float maxDistance, AudioRolloff rolloff)
    {
        if (distance <= minDistance) return 1f;
        if (rolloff == AudioRolloff.Linear)
            return maxDistance <= minDistance ? 0f : Math.Clamp((maxDistance - distance) / (maxDistance - minDistance), 0f, 1f);
        return minDistance / MathF.Min(distance, MathF.Max(minDistance, maxDistance));
    }

    internal AudioVoice? StartVoice(AudioVoice voice)
    {
        if (_disposed) return null;
        if (voice.Source.OutputGroup is { } group) AddMixer(group.Mixer);
        voice.Handle = Backend.Start(voice.Clip, StateOf(voice));
        _voices.Add(voice);
        return voice;
    }

    internal void EndVoice(AudioVoice voice)
    {
        if (!_voices.Remove(voice)) return;
        Backend.Stop(voice.Handle);
    }

    internal void AddListener(AudioListener listener)
    {
        _listeners.Remove(listener);
        _listeners.Add(listener);
    }

    internal void RemoveListener(AudioListener listener) => _listeners.Remove(listener);

    private AudioVoiceState StateOf(AudioVoice voice)
    {
        var source = voice.Source;
        var volume = source.Volume * voice.VolumeScale * (source.OutputGroup?.Gain ?? 1f);
        var pan = 0f;
        var blend = source.SpatialBlend;
        if (blend > 0f)
        {
            var ears = Listener?.Transform;
            var offset = source.Transform.Position - (ears?.Position ?? Vector3.Zero);
            var distance = offset.Length();
            var attenuation = Attenuation(distance, source.MinDistance, source.MaxDistance, source.Rolloff);
            volume *= 1f + (attenuation - 1f) * blend;
            if (distance > 1e-5f)
            {
                var right = ears == null ? Vector3.UnitX : Vector3.Normalize(ears.Right);
                pan = Math.Clamp(Vector3.Dot(offset / distance, right), -1f, 1f) * blend;
            }
        }

        return new AudioVoiceState(volume, source.Pitch, pan, Paused || source.HeldPaused, voice.Loop);
    }

    private static IAudioBackend Chosen(IAudioBackend backend, LogLevel level)
    {
        EngineLog.Write(level, "", "Audio backend: " + backend.Name);
        return backend;
    }
}
