using Restorer.App.Common;
using Restorer.Services.Audio;

namespace Restorer.World.Tools;

/// <summary>Plays a random configured track while a gameplay scene lives, and another random one each time a track ends.</summary>
public sealed class MusicLauncher
{
    private readonly MusicConfiguration _configuration;
    private readonly IAudioService _audioService;
    private AudioEmitter? _audioEmitter;

    public MusicLauncher(MusicConfiguration configuration, IAudioService audioService)
    {
        _configuration = configuration;
        _audioService = audioService;
    }

    public void Initialize() => LaunchRandom();

    /// <summary>Ends the chain: the current track stops and none follows it.</summary>
    public void Stop()
    {
        if (_audioEmitter == null) return;
        var emitter = _audioEmitter;
        _audioEmitter = null;
        emitter.OnStop -= OnTrackStopped;
        emitter.Stop();
    }

    private void LaunchRandom()
    {
        if (_configuration.MusicList.Count == 0) return;
        var track = _configuration.MusicList.GetRandomElement();
        var emitter = _audioService.CreateLocalSound(track).Build();
        if (emitter == null) return;
        _audioEmitter = emitter;
        emitter.OnStop += OnTrackStopped;
        emitter.Play();
    }

    private void OnTrackStopped(AudioEmitter emitter)
    {
        emitter.OnStop -= OnTrackStopped;
        if (_audioEmitter == emitter) _audioEmitter = null;
        LaunchRandom();
    }
}
