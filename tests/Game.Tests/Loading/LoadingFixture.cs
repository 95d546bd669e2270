/*
 * Gives the loading tests a runtime that moves only when told to: a test makes ManualUnits, passes
 * them to Request, and calls Step to run frames and let continuations through. Units and requests
 * write to the shared Events list, which is how tests check order across them. CountingAssets and
 * MarkingTranslator stand behind the service, so loads, releases and translated text can be
 * observed. The constructor changes the logging capture, the tween binding and the synchronization
 * context, so each fixture must be disposed.
 */
using Restorer.App.Assets;
using Restorer.App.Loading;
using Restorer.Content.Templates;
using Restorer.Engine.Assets;
using Restorer.Engine.Injection;
using Restorer.Engine.Logging;
using Restorer.Engine.Loop;
using Restorer.Engine.Scenes;
using Restorer.Engine.Storage;
using Restorer.Engine.Tweens;
using Restorer.Services.Localization;

namespace Restorer.Game.Tests.Loading;

/// <summary>
/// A bare runtime with one open scene, the authored loading-screen template behind a counting asset provider,
/// a translator that marks its output, and the service under test.
/// </summary>
public sealed class LoadingFixture : IDisposable
{
    /// <summary>
    /// Seconds per frame. StepSeconds divides by it to turn a duration into a number of frames.
    /// </summary>
    public const float Dt = 0.1f;

    private readonly IDisposable _capture;
    /// <summary>
    /// Field initializers run before the constructor body, so this is the context from before the
    /// runtime binds its own; Dispose puts it back.
    /// </summary>
    private readonly SynchronizationContext? _previousContext = SynchronizationContext.Current;
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "restorer-loading-" + Guid.NewGuid().ToString("N"));
    private readonly TweenEngine _tweens = new();

    public LoadingFixture()
    {
        _capture = EngineLog.Capture(Log);
        Runtime = new GameRuntime(new DataPaths(_dir, _dir), new MemoryPreferences());
        TweenEngine.Bind(_tweens);
        // Bind is a static call, so it is repeated before each frame instead of relying on the
        // earlier binding still being in force.
        Runtime.AddBeforeFrame("test tweens", () => TweenEngine.Bind(_tweens));
        // Both the scaled and the unscaled delta are passed, which lets a tween on real time keep
        // moving while TimeScale is 0.
        Runtime.AddAfterTasks("test tweens", () => _tweens.Update(Runtime.Clock.DeltaTime, Runtime.Clock.UnscaledDeltaTime));
        Runtime.Scenes.RegisterScene("Test", _ => { });
        // The task is dropped, not awaited: this thread has to run the frame itself, which the
        // next line does.
        _ = Runtime.Scenes.LoadSceneAsync("Test");
        Runtime.Step(Dt);
        Scope = new ContainerBuilder().Build(Runtime.EngineScope, Runtime.EntryPoints);
        Service = new LoadingScreenService(Assets, Translator, Scope);
        Runtime.Bind();
    }

    public GameRuntime Runtime { get; }
    public Scope Scope { get; }
    public MemoryLogSink Log { get; } = new();
    public CountingAssets Assets { get; } = new();
    public MarkingTranslator Translator { get; } = new();
    public LoadingScreenService Service { get; }
    public List<string> Events { get; } = new();

    public IEnumerable<string> Exceptions => Log.Entries.Where(e => e.Level == LogLevel.Exception).Select(e => e.Line);

    public LoadingScreen[] LiveScreens => Runtime.Scenes.FindObjectsOfType<LoadingScreen>(includeInactive: true);

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++) Runtime.Step(Dt);
        // Between frames the test acts as game code, so its continuations must queue for the main thread too.
        Runtime.Bind();
    }

    /// <summary>
    /// Rounds to the nearest frame, so a small float error in the division cannot cut one off: 0.3
    /// seconds gives 3 frames, while 0.04 seconds gives none.
    /// </summary>
    public void StepSeconds(float seconds) => Step((int)MathF.Round(seconds / Dt));

    /// <summary>
    /// Without an explicit token the name is extended, so Unit("one") describes itself as
    /// "oneToken".
    /// </summary>
    public ManualUnit Unit(string name, string? token = null) => new(this, name, token ?? name + "Token");

    /// <summary>Starts a request and records when its caller resumes.</summary>
    public Task Request(params ILoadUnit[] units)
    {
        return Run();

        // An async method runs synchronously up to its first incomplete await, so the service has
        // received the queue by the time Request returns, and call order is arrival order. If Load
        // fails, no resume event is written and the error ends up in the returned task.
        async Task Run()
        {
            // Two manual units "a" and "b" give "resume a+b"; other unit types are listed by their
            // description token.
            var label = string.Join("+", units.Select(u => u is ManualUnit m ? m.Name : u.DescriptionToken));
            await Service.Load(new Queue<ILoadUnit>(units));
            Events.Add("resume " + label);
        }
    }

    /// <summary>
    /// The runtime goes first, while its log lines are still captured. The folder is checked before
    /// deletion because a test may end without one having been created.
    /// </summary>
    public void Dispose()
    {
        Runtime.Dispose();
        SynchronizationContext.SetSynchronizationContext(_previousContext);
        _capture.Dispose();
        if (Directory.Exists(_dir)) Directory.Delete(_dir, true);
    }

    /// <summary>A unit that runs until the test finishes or fails it, reporting through the sink it was given.</summary>
    public sealed class ManualUnit(LoadingFixture fixture, string name, string token) : ILoadUnit
    {
        private TaskCompletionSource _done = new();

        public string Name { get; } = name;
        public string DescriptionToken { get; } = token;
        public IProgress<float>? Progress { get; private set; }
        public bool Started { get; private set; }

        public Task LoadAsync(IProgress<float>? progress = null)
        {
            Started = true;
            Progress = progress;
            fixture.Events.Add("start " + Name);
            // A fresh source per run lets the same unit be loaded again. Finish and Fail act on
            // the latest run, and a second call for that run throws, since a source can be
            // completed only once.
            _done = new TaskCompletionSource();
            return _done.Task;
        }

        /// <summary>
        /// Valid only after the unit was started with a sink; before that Progress is null and this
        /// throws.
        /// </summary>
        public void Report(float value) => Progress!.Report(value);

        public void Finish() => _done.SetResult();

        public void Fail(Exception error) => _done.SetException(error);
    }

    /// <summary>Serves the authored template under its key, counting loads and releases; a load can be held or failed.</summary>
    public sealed class CountingAssets : IAssetProvider
    {
        private SceneObject? _cached;

        public int Loads { get; private set; }
        public int Releases { get; private set; }
        public TaskCompletionSource? Hold { get; set; }
        public Exception? FailNext { get; set; }

        public async Task<T?> LoadAssetAsync<T>(string path) where T : class
        {
            Assert.Equal(LoadingScreenService.LoadingScreenKey, path);
            Loads++;
            // Hold is read once, on arrival. Setting the property to null later does not free a
            // load already waiting; its source must be completed. FailNext is looked at after the
            // wait, so it can still be set while a load is held.
            if (Hold != null) await Hold.Task;
            if (FailNext is { } error)
            {
                FailNext = null;
                throw error;
            }

            _cached ??= LoadingScreenTemplate.Build();
            return _cached as T;
        }

        public void Release(string key)
        {
            Assert.Equal(LoadingScreenService.LoadingScreenKey, key);
            Releases++;
            // Dropping the cached template makes the next load build a new one, so a screen made
            // after a release cannot share objects with the old template.
            _cached = null;
        }

        public Task<IReadOnlyList<ResourceLocation>> GetResourceLocations(string label, MergeMode mergeMode, Type? type) => throw new NotSupportedException();
        public Task<T[]> WarmUp<T>(IReadOnlyList<ResourceLocation> locations) where T : class => throw new NotSupportedException();
        public Task<T[]> WarmUp<T>(IReadOnlyList<AssetReference> content) where T : class => throw new NotSupportedException();
        public Task<T?> LoadAssetAsync<T>(AssetReference assetReference) where T : class => throw new NotSupportedException();
    }

    public sealed class MarkingTranslator : ITranslator
    {
        public event Action? OnChangeLanguage;
        public Task DetectLanguage() => Task.CompletedTask;
        public Task Initialize() => Task.CompletedTask;
        /// <summary>
        /// The marks let a test tell translated text from a raw token: "ShelterLoading" becomes
        /// "«ShelterLoading»".
        /// </summary>
        public string Translate(string token) => "«" + token + "»";
        public void Raise() => OnChangeLanguage?.Invoke();
    }
}
