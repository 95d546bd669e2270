using Restorer.App.Common;
using Restorer.Engine.Audio;
using Restorer.Engine.Common;
using Restorer.Engine.Scenes;

namespace Restorer.Services.Audio;

/// <summary>
/// A pooled sound player on the emitter template: plays its sound data through the audio source on the same
/// object, raises the pitch on repeated plays of a kept emitter, and goes back to the pool when its sound
/// ends unless its caller keeps it.
/// </summary>
public sealed class AudioEmitter : Behaviour
{
    private AudioSource? _source;
    private bool _isPlaying;
    private bool _releaseOnEnd;
    private AudioService? _service;
    private float _startPitch;
    private bool _pitchIsActive;
    private float _pitchEndTime;
    private int _pitchCounter;

    /// <summary>The sound this emitter plays; null until it is initialised.</summary>
    public AudioData? Data { get; private set; }

    /// <summary>Raised when a started sound stops, by its end or by <see cref="Stop"/>.</summary>
    public event Action<AudioEmitter>? OnStop;

    /// <summary>Started and not yet stopped; a paused sound still counts.</summary>
    public bool IsPlaying => _isPlaying;

    public AudioSource Source => _source ??= GetComponent<AudioSource>()
        ?? throw new InvalidOperationException($"{this} needs an audio source on its object");

    /// <summary>Whether a caller holds this emitter: it was built for one, or kept past its sound's end.</summary>
    internal bool HeldByCaller => HandedOut || !_releaseOnEnd;

    internal bool HandedOut { get; set; }

    public void Initialize(AudioData data, AudioService service, bool releaseOnEnd)
    {
        Data = data;
        _service = service;
        _releaseOnEnd = releaseOnEnd;
        HandedOut = false;
        _startPitch = 0f;
        _pitchCounter = 0;
        var source = Source;
        source.OutputGroup = data.MixerGroup;
        source.Loop = data.Loop;
        source.SpatialBlend = data.Effect3D;
    }

    public void Play()
    {
        if (Data is not { } data) return;
        var clip = data.RandomClip ? data.RandomClips.GetRandomElement() : data.Clip;
        if (clip == null)
        {
            Log.Default.W($"{this} has no clip to play");
            return;
        }

        var source = Source;
        source.Pitch = NextPitch(data);
        source.Volume = data.RandomVolume ? SharedRandom.Range(data.VolumeRange.X, data.VolumeRange.Y) : data.Volume;
        if (data.PlayOneShot)
        {
            source.PlayOneShot(clip);
        }
        else
        {
            source.Clip = clip;
            source.Play();
        }

        _isPlaying = true;
    }

    public void Stop()
    {
        if (!_isPlaying || _source == null) return;
        _source.Stop();
        _isPlaying = false;
        OnStop?.Invoke(this);
        if (_releaseOnEnd) _service?.Release(this);
    }

    /// <summary>Hands the emitter back: at once when it is idle, otherwise when its sound ends.</summary>
    public void ReleaseOnEnd()
    {
        _releaseOnEnd = true;
        if (!_isPlaying) _service?.Release(this);
    }

    /// <summary>Keeps a raised pitch for another <see cref="AudioData.PitchLifetime"/> of game time.</summary>
    public void ResetPitchTimer()
    {
        _pitchIsActive = true;
        _pitchEndTime = (_service?.GameTime ?? 0f) + (Data?.PitchLifetime ?? 0f);
    }

    /// <summary>Back in the pool the emitter belongs to nobody: it is silent and tells no earlier holder about later sounds.</summary>
    internal void OnReturnedToPool()
    {
        _isPlaying = false;
        HandedOut = false;
        OnStop = null;
    }

    protected override void Update()
    {
        if (_pitchIsActive && _service != null && _service.GameTime > _pitchEndTime)
        {
            _pitchIsActive = false;
            _pitchCounter = 0;
            _startPitch = 0f;
        }

        if (_isPlaying && _source != null && !_source.IsPlaying) Stop();
    }

    private float NextPitch(AudioData data)
    {
        if (data.MaxPitchGrow <= 0 || _startPitch == 0f)
        {
            _startPitch = data.RandomPitch ? SharedRandom.Range(data.PitchRange.X, data.PitchRange.Y) : data.Pitch;
            return _startPitch;
        }

        if (_pitchCounter < data.MaxPitchGrow) _pitchCounter++;
        ResetPitchTimer();
        return _startPitch + data.PitchStep * _pitchCounter;
    }
}
