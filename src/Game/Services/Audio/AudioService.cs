using Restorer.App.Assets;
using Restorer.App.Boot;
using Restorer.App.Common;
using Restorer.Engine.Assets;
using Restorer.Engine.Audio;
using Restorer.Engine.Loop;
using Restorer.Engine.Scenes;

namespace Restorer.Services.Audio;

/// <summary>
/// Holds the warmed-up sound data by name, the mixer and a pool of emitters that outlives scene changes,
/// and hands out one shared <see cref="AudioBuilder"/>. Frequent sounds are capped: a newer one pushes out
/// the oldest, but an emitter a caller holds is only stopped, never taken back from it.
/// </summary>
public sealed class AudioService : IAudioService
{
    public const string PoolName = "AudioSourcePool";
    private const string NoSound = "None";
    private const float MinDb = -80f;

    private readonly IAssetProvider _assetProvider;
    private readonly AudioConfig _config;
    private readonly AudioSystem _audioSystem;
    private readonly SceneManager _scenes;
    private readonly Clock _clock;
    private readonly Dictionary<string, AudioData> _audioDictionary = new(StringComparer.Ordinal);
    private readonly List<AudioEmitter> _emitters = new();
    private readonly List<AudioEmitter> _frequentSoundEmitters = new();
    private readonly AudioBuilder _audioBuilder;
    private AudioMixer? _mixer;
    private ObjectPoolWithParent<AudioEmitter>? _pool;

    public AudioService(IAssetProvider assetProvider, AudioConfig config, AudioSystem audioSystem, SceneManager scenes, Clock clock)
    {
        _assetProvider = assetProvider;
        _config = config;
        _audioSystem = audioSystem;
        _scenes = scenes;
        _clock = clock;
        _audioBuilder = new AudioBuilder(this);
    }

    /// <summary>Frequent sounds started and not yet released, oldest first.</summary>
    public IReadOnlyList<AudioEmitter> FrequentSoundEmitters => _frequentSoundEmitters;

    /// <summary>Emitters taken from the pool and not yet released.</summary>
    internal IReadOnlyList<AudioEmitter> Emitters => _emitters;

    internal AudioMixer? Mixer => _mixer;

    internal float GameTime => _clock.Time;

    public async Task LocalWarmUp()
    {
        var locations = await _assetProvider.GetResourceLocations(AssetLabel.LocalAudioData, MergeMode.Union, typeof(AudioData));
        var sounds = await _assetProvider.WarmUp<AudioData>(locations);
        for (var i = 0; i < locations.Count; i++) _audioDictionary[locations[i].PrimaryKey] = sounds[i];

        if (_config.AudioMixerRef == null)
        {
            Log.Default.W("The audio configuration names no mixer");
            return;
        }

        _mixer = await _assetProvider.LoadAssetAsync<AudioMixer>(_config.AudioMixerRef);
        if (_mixer != null) _audioSystem.AddMixer(_mixer);
    }

    public void Initialize()
    {
        _pool = new ObjectPoolWithParent<AudioEmitter>(PoolName, CreateEmitter, OnTake, OnRelease, OnDestroy,
            _config.DefaultCapacity, _config.MaxPoolSize);
        _pool.Parent.SceneObject.SurviveSceneLoad = true;
    }

    public void TransitTo(AudioSnapshot snapshot)
    {
        var setup = _config.SnapshotSetups.FirstOrDefault(s => s.Type == snapshot);
        if (setup == null) return;
        _mixer?.FindSnapshot(snapshot.ToString())?.TransitionTo(setup.TransitionTime);
    }

    public AudioBuilder CreateLocalSound<T>(T audioEnum) where T : struct, Enum => CreateLocalSound(SoundNames<T>.Of(audioEnum));

    public Task<AudioBuilder> CreateRemoteSound<T>(T audioEnum) where T : struct, Enum => CreateRemoteSound(SoundNames<T>.Of(audioEnum));

    public void SetVolume(AudioGroup group, float value) => _mixer?.SetFloat(ParameterOf(group), ToDecibels(value));

    public float GetVolume(AudioGroup group)
    {
        if (_mixer == null || !_mixer.GetFloat(ParameterOf(group), out var db)) return 0f;
        return Math.Clamp((db - MinDb) / -MinDb, 0f, 1f);
    }

    public AudioBuilder CreateLocalSound(string name)
    {
        if (name != NoSound && _audioDictionary.TryGetValue(name, out var data)) _audioBuilder.WithSoundData(data);
        return _audioBuilder;
    }

    /// <summary>The builder with the sound data at address <paramref name="name"/>, loaded and kept on first use; fails with the asset provider's error.</summary>
    public async Task<AudioBuilder> CreateRemoteSound(string name)
    {
        if (name == NoSound) return _audioBuilder;
        if (!_audioDictionary.TryGetValue(name, out var data))
        {
            data = await _assetProvider.LoadAssetAsync<AudioData>(name);
            if (data == null) return _audioBuilder;
            _audioDictionary[name] = data;
        }

        return _audioBuilder.WithSoundData(data);
    }

    /// <summary>False without data; for a frequent sound at the cap, first pushes out the oldest frequent sound.</summary>
    public bool CanPlaySound(AudioData? data)
    {
        if (data == null) return false;
        if (data.FrequentSound && _frequentSoundEmitters.Count > 0 && _frequentSoundEmitters.Count >= _config.MaxSoundInstances)
            PushOut(_frequentSoundEmitters[0]);
        return true;
    }

    /// <summary>An emitter taken from the pool.</summary>
    public AudioEmitter GetEmitter()
        => (_pool ?? throw new InvalidOperationException("The audio service is not initialised")).Get();

    /// <summary>Returns a taken emitter to the pool; an emitter already idle is left alone.</summary>
    public void Release(AudioEmitter emitter)
    {
        if (_pool == null || !_emitters.Contains(emitter)) return;
        _frequentSoundEmitters.Remove(emitter);
        _pool.Release(emitter);
    }

    internal void AddFrequentSound(AudioEmitter emitter) => _frequentSoundEmitters.Add(emitter);

    private static string ParameterOf(AudioGroup group) => group + "Volume";

    private static float ToDecibels(float value) => value < 0f ? MinDb : MathF.Min(value, 1f) * -MinDb + MinDb;

    // A caller that holds the emitter may play it again or release it later, so only its sound is ended.
    private void PushOut(AudioEmitter emitter)
    {
        _frequentSoundEmitters.Remove(emitter);
        if (emitter.HeldByCaller) emitter.Stop();
        else Release(emitter);
    }

    private AudioEmitter CreateEmitter()
    {
        var template = _config.AudioEmitterTemplate
                       ?? throw new InvalidOperationException("The audio configuration has no emitter template");
        var copy = _scenes.Instantiate(template.SceneObject, _pool!.Parent, o => o.SetActive(false));
        return copy.GetComponent<AudioEmitter>()!;
    }

    private void OnTake(AudioEmitter emitter) => _emitters.Add(emitter);

    private void OnRelease(AudioEmitter emitter)
    {
        _emitters.Remove(emitter);
        emitter.OnReturnedToPool();
    }

    private void OnDestroy(AudioEmitter emitter) => _emitters.Remove(emitter);

    // An enum's name is made once per value: footsteps and wipes ask for theirs many times a second.
    private static class SoundNames<T> where T : struct, Enum
    {
        // Shared by every game in the process, and tests run several side by side.
        private static readonly System.Collections.Concurrent.ConcurrentDictionary<T, string> Names = new();

        public static string Of(T value) => Names.GetOrAdd(value, static v => v.ToString());
    }
}
