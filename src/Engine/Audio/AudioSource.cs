using Restorer.Engine.Logging;
using Restorer.Engine.Scenes;

namespace Restorer.Engine.Audio;

/// <summary>
/// Plays clips from its object: one main clip (<see cref="Play"/>, optionally looping) and any number of
/// one-shots on top. A paused source still counts as playing. Switching the source or its object off cuts
/// every voice silently.
/// </summary>
public sealed class AudioSource : Behaviour
{
    private AudioSystem? _system;
    private AudioVoice? _main;
    private List<AudioVoice> _oneShots = new();
    // Ended voices the system no longer holds, kept so repeated sounds (footsteps, wipes) allocate none.
    private List<AudioVoice> _spareVoices = new();
    private bool _paused;
    private float _volume = 1f;
    private float _pitch = 1f;
    private float _spatialBlend;
    private float _minDistance = 1f;
    private float _maxDistance = 500f;

    /// <summary>The clip <see cref="Play"/> plays.</summary>
    public AudioClip? Clip { get; set; }

    /// <summary>The mixer group the sound goes through; none means straight to the output at full level.</summary>
    public AudioMixerGroup? OutputGroup { get; set; }

    public bool Loop { get; set; }

    /// <summary>Linear volume, 0..1.</summary>
    public float Volume
    {
        get => _volume;
        set => _volume = float.IsNaN(value) ? _volume : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Playback rate: 2 plays an octave up in half the time; 0 holds the sound still.</summary>
    public float Pitch
    {
        get => _pitch;
        set => _pitch = float.IsNaN(value) ? _pitch : Math.Clamp(value, 0f, 3f);
    }

    /// <summary>0 plays flat (no distance or pan), 1 fully positional; values between mix the two.</summary>
    public float SpatialBlend
    {
        get => _spatialBlend;
        set => _spatialBlend = float.IsNaN(value) ? _spatialBlend : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Within this distance of the listener a spatial sound is at full volume.</summary>
    public float MinDistance
    {
        get => _minDistance;
        set => _minDistance = float.IsNaN(value) ? _minDistance : MathF.Max(0.001f, value);
    }

    /// <summary>Where the fading ends: silent here for a linear rolloff, no quieter past it for a logarithmic one.</summary>
    public float MaxDistance
    {
        get => _maxDistance;
        set => _maxDistance = float.IsNaN(value) ? _maxDistance : MathF.Max(0.001f, value);
    }

    public AudioRolloff Rolloff { get; set; } = AudioRolloff.Logarithmic;

    /// <summary>True while the main clip or any one-shot sounds, paused or not.</summary>
    public bool IsPlaying => _main != null || _oneShots.Count > 0;

    public bool IsPaused => _paused && IsPlaying;

    /// <summary>Seconds into the main clip; 0 when it is not playing.</summary>
    public float Time => _main == null ? 0f : (float)_main.Position;

    /// <summary>Raised when the source stops sounding: its last clip ended or <see cref="Stop"/> was called while it played.</summary>
    public event Action<AudioSource>? Stopped;

    internal bool HeldPaused => _paused;

    /// <summary>Plays <see cref="Clip"/> from the start, replacing the main clip if one plays; one-shots go on.</summary>
    public void Play()
    {
        if (Clip == null)
        {
            EngineLog.Warning($"{this} cannot play: it has no clip.");
            return;
        }

        var system = Ready(Clip);
        if (system == null) return;
        if (_main != null)
        {
            system.EndVoice(_main);
            _spareVoices.Add(_main);
        }

        _paused = false;
        _main = system.StartVoice(VoiceFor(Clip, oneShot: false, volumeScale: 1f));
    }

    /// <summary>Plays <paramref name="clip"/> once on top of whatever this source plays, at <paramref name="volumeScale"/> times its volume.</summary>
    public void PlayOneShot(AudioClip clip, float volumeScale = 1f)
    {
        ArgumentNullException.ThrowIfNull(clip);
        var system = Ready(clip);
        if (system == null) return;
        var scale = float.IsNaN(volumeScale) ? 0f : MathF.Max(0f, volumeScale);
        var voice = system.StartVoice(VoiceFor(clip, oneShot: true, volumeScale: scale));
        if (voice != null) _oneShots.Add(voice);
    }

    /// <summary>Holds every voice where it is; the source still counts as playing.</summary>
    public void Pause()
    {
        if (IsPlaying) _paused = true;
    }

    public void UnPause() => _paused = false;

    /// <summary>Ends the main clip and every one-shot, raising <see cref="Stopped"/> if anything was playing.</summary>
    public void Stop()
    {
        var wasPlaying = IsPlaying;
        Cut();
        if (wasPlaying) RaiseStopped();
    }

    protected override void OnEnable() => _system = AudioSystem.Find(this);

    protected override void OnDisable()
    {
        Cut();
        _system = null;
    }

    internal void OnVoicesEnded()
    {
        var wasPlaying = IsPlaying;
        if (_main is { Ended: true })
        {
            _spareVoices.Add(_main);
            _main = null;
        }

        for (var i = _oneShots.Count - 1; i >= 0; i--)
        {
            if (!_oneShots[i].Ended) continue;
            _spareVoices.Add(_oneShots[i]);
            _oneShots.RemoveAt(i);
        }

        if (!IsPlaying) _paused = false;
        if (wasPlaying && !IsPlaying) RaiseStopped();
    }

    private protected override void ResetEngineState()
    {
        base.ResetEngineState();
        _system = null;
        _main = null;
        _oneShots = new List<AudioVoice>();
        _spareVoices = new List<AudioVoice>();
        _paused = false;
        Stopped = null;
    }

    private AudioSystem? Ready(AudioClip clip)
    {
        if (!IsActiveAndEnabled)
        {
            EngineLog.Warning($"{this} cannot play {clip.Name}: the source is not active and enabled.");
            return null;
        }

        _system ??= AudioSystem.Find(this);
        if (_system == null) EngineLog.Warning($"{this} cannot play {clip.Name}: no audio system runs this scene.");
        return _system;
    }

    private AudioVoice VoiceFor(AudioClip clip, bool oneShot, float volumeScale)
    {
        if (_spareVoices.Count == 0) return new AudioVoice(this, clip, oneShot, volumeScale);
        var voice = _spareVoices[^1];
        _spareVoices.RemoveAt(_spareVoices.Count - 1);
        voice.Reuse(clip, oneShot, volumeScale);
        return voice;
    }

    private void Cut()
    {
        if (_system != null)
        {
            if (_main != null)
            {
                _system.EndVoice(_main);
                _spareVoices.Add(_main);
            }

            foreach (var voice in _oneShots)
            {
                _system.EndVoice(voice);
                _spareVoices.Add(voice);
            }
        }

        _main = null;
        _oneShots.Clear();
        _paused = false;
    }

    private void RaiseStopped()
    {
        try
        {
            Stopped?.Invoke(this);
        }
        catch (Exception e)
        {
            EngineLog.Exception(e);
        }
    }
}
