using Restorer.App.Assets;
using Restorer.App.Boot;
using Restorer.Content.Audio;
using Restorer.Engine.Audio;
using Restorer.Engine.Logging;
using Restorer.Engine.Loop;
using Restorer.Engine.Storage;
using Restorer.Services.Audio;

namespace Restorer.Game.Tests.Audio;

/// <summary>
/// A bound runtime on the null sound backend with one scene open, the game's mixer in the catalogue and an
/// audio service over it. Add sounds, then <see cref="Start"/> runs the boot's initialise and warm-up.
/// </summary>
public sealed class AudioHarness : IDisposable
{
    public const float Dt = 0.1f;

    private readonly string _dir = Path.Combine(Path.GetTempPath(), "restorer-audio-" + Guid.NewGuid().ToString("N"));
    private readonly SynchronizationContext? _previousContext = SynchronizationContext.Current;
    private readonly IDisposable _capture;
    private readonly Lazy<AudioMixer> _mixer = new(GameMixer.Build);

    public AudioHarness(int maxSoundInstances = 3, int maxPoolSize = 10, params SnapshotSetup[] snapshots)
    {
        _capture = EngineLog.Capture(Log);
        Runtime = new GameRuntime(new DataPaths(_dir, _dir), new MemoryPreferences());
        Runtime.Bind();
        Runtime.Scenes.RegisterScene("First", _ => { });
        Runtime.Scenes.RegisterScene("Second", _ => { });
        LoadScene("First");

        Runtime.Assets.Add(AudioContent.MixerKey, () => _mixer.Value);
        Config = new AudioConfig
        {
            AudioMixerRef = Runtime.Assets.ReferenceTo(AudioContent.MixerKey),
            DefaultCapacity = 2,
            MaxPoolSize = maxPoolSize,
            MaxSoundInstances = maxSoundInstances,
            AudioEmitterTemplate = EmitterTemplate.Build(),
        };
        Config.SnapshotSetups.AddRange(snapshots);
        Provider = new AssetProvider(Runtime.Assets);
        Service = new AudioService(Provider, Config, Runtime.Audio, Runtime.Scenes, Runtime.Clock);
    }

    public MemoryLogSink Log { get; } = new();
    public GameRuntime Runtime { get; }
    public AudioConfig Config { get; }
    public AssetProvider Provider { get; }
    public AudioService Service { get; }
    public AudioMixer Mixer => _mixer.Value;
    public AudioMixerGroup Sfx => Mixer.FindGroup("SFX")!;
    public AudioMixerGroup Music => Mixer.FindGroup("Music")!;
    public NullAudioBackend Backend => (NullAudioBackend)Runtime.Audio.Backend;

    public static AudioClip Clip(float seconds, string name = "clip") => new(name, Synth.Tone(Waveform.Sine, 440f, seconds, 0.5f));

    /// <summary>Sound data of a half-second clip on the effects group.</summary>
    public AudioData Beep(bool frequent = false, float seconds = 0.5f) => new() { Clip = Clip(seconds), MixerGroup = Sfx, FrequentSound = frequent };

    /// <summary>Adds sound data under <paramref name="key"/>, labelled for the local warm-up unless <paramref name="local"/> is false.</summary>
    public void Sound(string key, AudioData data, bool local = true)
    {
        if (local) Runtime.Assets.Add(key, () => data, AssetLabel.LocalAudioData);
        else Runtime.Assets.Add(key, () => data);
    }

    public void Start()
    {
        Service.Initialize();
        Await(Service.LocalWarmUp());
    }

    public void Await(Task task)
    {
        for (var i = 0; i < 100 && !task.IsCompleted; i++) Step();
        Assert.True(task.IsCompleted, "the task did not complete");
        task.GetAwaiter().GetResult();
    }

    public T Await<T>(Task<T> task)
    {
        Await((Task)task);
        return task.Result;
    }

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++) Runtime.Step(Dt);
    }

    public void StepSeconds(float seconds) => Step((int)MathF.Ceiling(seconds / Dt - 1e-3f));

    public void LoadScene(string name)
    {
        var load = Runtime.Scenes.LoadSceneAsync(name);
        Step();
        Assert.True(load.IsCompletedSuccessfully, $"scene {name} did not load");
    }

    /// <summary>Plays <paramref name="key"/> through the builder and gives the emitter it took (the pool appends what it hands out).</summary>
    public AudioEmitter PlayTaken(string key)
    {
        Service.CreateLocalSound(key).Play();
        Assert.True(Service.Emitters.Count > 0 && Service.Emitters[^1].IsPlaying, $"{key} did not play");
        return Service.Emitters[^1];
    }

    public void Dispose()
    {
        Runtime.Dispose();
        SynchronizationContext.SetSynchronizationContext(_previousContext);
        _capture.Dispose();
        if (Directory.Exists(_dir)) Directory.Delete(_dir, true);
    }
}
