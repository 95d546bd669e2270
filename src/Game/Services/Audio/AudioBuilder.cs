using System.Numerics;
using Restorer.App.Common;

namespace Restorer.Services.Audio;

/// <summary>
/// The audio service's one shared builder: name a sound, optionally place it or keep its emitter, then
/// <see cref="Play"/> or <see cref="Build"/> in the same breath; either resets the builder.
/// </summary>
public sealed class AudioBuilder
{
    private readonly AudioService? _audioService;
    private AudioData? _data;
    private Vector3 _position;
    private bool _releaseOnEnd = true;

    internal AudioBuilder(AudioService? audioService)
    {
        _audioService = audioService;
    }

    public AudioBuilder WithSoundData(AudioData data)
    {
        _data = data;
        return this;
    }

    public AudioBuilder WithPosition(Vector3 position)
    {
        _position = position;
        return this;
    }

    /// <summary>Keeps the emitter with the caller after its sound ends, until the caller releases it.</summary>
    public AudioBuilder DontRelease()
    {
        _releaseOnEnd = false;
        return this;
    }

    /// <summary>Plays the named sound from a pooled emitter; without sound data nothing plays.</summary>
    public void Play()
    {
        try
        {
            if (_audioService == null || !_audioService.CanPlaySound(_data)) return;
            Take(_audioService, _data!, handedOut: false).Play();
        }
        finally
        {
            Reset();
        }
    }

    /// <summary>An initialised emitter for the caller to play when it likes; null, with a warning, when no sound was named.</summary>
    public AudioEmitter? Build()
    {
        try
        {
            if (_audioService == null) return null;
            if (_data == null)
            {
                Log.Default.W("No sound data to build an emitter for");
                return null;
            }

            return Take(_audioService, _data, handedOut: true);
        }
        finally
        {
            Reset();
        }
    }

    private AudioEmitter Take(AudioService service, AudioData data, bool handedOut)
    {
        var emitter = service.GetEmitter();
        emitter.Initialize(data, service, _releaseOnEnd);
        emitter.HandedOut = handedOut;
        emitter.Transform.Position = _position;
        if (data.FrequentSound) service.AddFrequentSound(emitter);
        return emitter;
    }

    private void Reset()
    {
        _data = null;
        _position = Vector3.Zero;
        _releaseOnEnd = true;
    }
}
