using Restorer.Engine.Logging;
using Restorer.Engine.Loop;
using Restorer.Engine.Scenes;

namespace Restorer.Engine.Tests.Scenes;

/// <summary>A scene manager on its own clock, stepped through the frame phases the loop runs.</summary>
internal sealed class SceneHarness : IDisposable
{
    private readonly IDisposable _capture;

    public SceneHarness()
    {
        Manager = new SceneManager(Clock);
        _capture = EngineLog.Capture(Log);
    }

    public Clock Clock { get; } = new();
    public SceneManager Manager { get; }
    public MemoryLogSink Log { get; } = new();
    public CallLog Calls { get; } = new();

    public IEnumerable<string> Exceptions => Log.Entries.Where(e => e.Level == LogLevel.Exception).Select(e => e.Line);

    /// <summary>Registers and loads a scene, completing the switch as the end of a frame does.</summary>
    public Scene Load(string name, Action<Scene> build)
    {
        if (!Manager.HasScene(name)) Manager.RegisterScene(name, build);
        var task = Manager.LoadSceneAsync(name);
        Manager.EndOfFrame();
        Assert.True(task.IsCompletedSuccessfully, $"loading {name}: {task.Exception}");
        return Manager.ActiveScene!;
    }

    public void Frame(float dt = 0.25f)
    {
        Clock.Advance(dt);
        Manager.RunStarts();
        Manager.RunUpdates();
        Manager.RunLateUpdates();
        Manager.EndOfFrame();
    }

    public void Frames(int count, float dt = 0.25f)
    {
        for (var i = 0; i < count; i++) Frame(dt);
    }

    public Recorder Rec(string label) => new() { Label = label, Calls = Calls };

    public void Dispose() => _capture.Dispose();
}

/// <summary>A shared record of hook calls; a class of its own so instantiated copies keep writing to it.</summary>
internal sealed class CallLog
{
    public List<string> Entries { get; } = new();

    public void Add(string entry) => Entries.Add(entry);

    /// <summary>Returns what was recorded so far and starts afresh.</summary>
    public string[] Take()
    {
        var taken = Entries.ToArray();
        Entries.Clear();
        return taken;
    }
}

/// <summary>Writes "Hook Label" for every lifecycle hook into a shared log.</summary>
internal class Recorder : Behaviour
{
    public string Label = "";
    public CallLog Calls = new();
    public Action<Recorder>? OnUpdateDo;

    protected override void Awake() => Calls.Add("Awake " + Label);
    protected override void OnEnable() => Calls.Add("OnEnable " + Label);
    protected override void Start() => Calls.Add("Start " + Label);

    protected override void Update()
    {
        Calls.Add("Update " + Label);
        OnUpdateDo?.Invoke(this);
    }

    protected override void LateUpdate() => Calls.Add("LateUpdate " + Label);
    protected override void OnDisable() => Calls.Add("OnDisable " + Label);
    protected override void OnDestroy() => Calls.Add("OnDestroy " + Label);
}

/// <summary>Records only what Update-free tests care about: waking, switching and dying.</summary>
internal sealed class QuietRecorder : Behaviour
{
    public string Label = "";
    public CallLog Calls = new();

    protected override void Awake() => Calls.Add("Awake " + Label);
    protected override void OnEnable() => Calls.Add("OnEnable " + Label);
    protected override void OnDisable() => Calls.Add("OnDisable " + Label);
    protected override void OnDestroy() => Calls.Add("OnDestroy " + Label);
}
