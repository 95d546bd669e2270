/*
 * Gives audio tests a clock, a scene and an audio system, with a backend and a log they can
 * inspect. The constructor opens the scene, Source and Listener put components into it, and Frame
 * moves everything on by one step. Voice and Warnings then show what came of it.
 */
using System.Numerics;
using Restorer.Engine.Audio;
using Restorer.Engine.Logging;
using Restorer.Engine.Loop;
using Restorer.Engine.Scenes;

namespace Restorer.Engine.Tests.Audio;

/// <summary>A loaded scene whose services hold an audio system on the null backend, stepped frame by frame.</summary>
internal sealed class AudioHarness : IDisposable
{
    private readonly IDisposable _capture;

    public AudioHarness()
    {
        // Capture starts before the audio system is made, so lines logged during its construction
        // also reach Log.
        _capture = EngineLog.Capture(Log);
        Audio = new AudioSystem(Backend);
        Manager = new SceneManager(Clock) { Services = new Services(Audio) };
        Manager.RegisterScene("Audio", _ => { });
        // The task is dropped because the EndOfFrame call below has to finish the load before
        // ActiveScene is read.
        _ = Manager.LoadSceneAsync("Audio");
        Manager.EndOfFrame();
        Scene = Manager.ActiveScene!;
    }

    public Clock Clock { get; } = new();
    public NullAudioBackend Backend { get; } = new();
    public AudioSystem Audio { get; }
    public SceneManager Manager { get; }
    public Scene Scene { get; }
    public MemoryLogSink Log { get; } = new();
    public AudioMixer Mixer => Audio.Mixer;

    public IEnumerable<string> Warnings => Log.Entries.Where(e => e.Level == LogLevel.Warning).Select(e => e.Line);

    /// <summary>
    /// The sample count is seconds times sampleRate, so 0.5 s at 100 gives 50 silent samples.
    /// Rounding stops a product just below a whole number from losing one.
    /// </summary>
    public static AudioClip Clip(float seconds, string name = "clip", int sampleRate = 100)
        => new(name, new float[(int)MathF.Round(seconds * sampleRate)], 1, sampleRate);

    public AudioSource Source(AudioClip? clip = null, Vector3? at = null, string name = "Source")
    {
        var obj = Scene.CreateObject(name);
        if (at is { } position) obj.Transform.Position = position;
        var source = obj.AddComponent<AudioSource>();
        source.Clip = clip;
        return source;
    }

    public AudioListener Listener(Vector3 at, Quaternion? rotation = null)
    {
        var obj = Scene.CreateObject("Ears");
        obj.Transform.Position = at;
        if (rotation is { } turn) obj.Transform.Rotation = turn;
        return obj.AddComponent<AudioListener>();
    }

    /// <summary>The backend's view of the only live voice.</summary>
    public AudioVoiceState Voice => Assert.Single(Backend.Voices).State;

    /// <summary>
    /// Audio is updated after the scene's updates, so it sees what they changed in the same frame.
    /// It is given unscaled time.
    /// </summary>
    public void Frame(float dt = 0.1f)
    {
        Clock.Advance(dt);
        Manager.RunStarts();
        Manager.RunUpdates();
        Audio.Update(Clock.UnscaledDeltaTime);
        Manager.RunLateUpdates();
        Manager.EndOfFrame();
    }

    public void Frames(int count, float dt = 0.1f)
    {
        for (var i = 0; i < count; i++) Frame(dt);
    }

    /// <summary>
    /// Audio goes first, so that whatever it logs while closing is still captured.
    /// </summary>
    public void Dispose()
    {
        Audio.Dispose();
        _capture.Dispose();
    }

    private sealed class Services(AudioSystem audio) : IServiceProvider
    {
        public object? GetService(Type serviceType) => serviceType == typeof(AudioSystem) ? audio : null;
    }
}
