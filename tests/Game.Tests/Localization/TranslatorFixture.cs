using Restorer.Engine.Localization;
using Restorer.Engine.Logging;
using Restorer.Engine.Loop;
using Restorer.Engine.Storage;
using Restorer.Services.Localization;

namespace Restorer.Game.Tests.Localization;

/// <summary>
/// A runtime, a localisation folder with English, Russian and German tables, and a translator over it.
/// A table file can be held back so that its load stays in flight until released.
/// </summary>
internal sealed class TranslatorFixture : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "restorer-translator-" + Guid.NewGuid().ToString("N"));
    private readonly Dictionary<string, TaskCompletionSource> _held = new();
    private readonly Dictionary<string, TaskCompletionSource> _read = new();
    private readonly IDisposable _capture;
    private readonly SynchronizationContext? _previousContext = SynchronizationContext.Current;

    public TranslatorFixture()
    {
        Directory.CreateDirectory(_dir);
        Write("Locales.json", """[{ "code": "en" }, { "code": "ru" }, { "code": "de" }]""");
        Write("LocalizationTable.en.json", """{ "Hello": "Hello", "Empty": "" }""");
        Write("LocalizationTable.ru.json", """{ "Hello": "Привет", "Empty": "" }""");
        Write("LocalizationTable.de.json", """{ "Hello": "Hallo", "Empty": "" }""");
        _capture = EngineLog.Capture(Log);
        Runtime = new GameRuntime(new DataPaths(_dir, _dir), new MemoryPreferences());
        Runtime.Bind();
        System = new LocalizationSystem(_dir, "en-US", Read);
        Source = new TableLanguageSource(System);
        Translator = new TableTranslator(Source, System);
        Translator.OnChangeLanguage += () => Changes.Add(Translator.Translate("Hello"));
    }

    public GameRuntime Runtime { get; }
    public LocalizationSystem System { get; }
    public TableLanguageSource Source { get; }
    public TableTranslator Translator { get; }
    public MemoryLogSink Log { get; } = new();

    /// <summary>What "Hello" translated to each time the language changed.</summary>
    public List<string> Changes { get; } = new();

    public void Write(string name, string text) => File.WriteAllText(Path.Combine(_dir, name), text);

    public void Hold(string localeCode)
    {
        var file = $"LocalizationTable.{localeCode}.json";
        _held[file] = new TaskCompletionSource();
        _read[file] = new TaskCompletionSource();
    }

    /// <summary>Lets a held table load, and steps until its read (on the thread pool) has come back.</summary>
    public void Release(string localeCode)
    {
        var file = $"LocalizationTable.{localeCode}.json";
        _held[file].SetResult();
        StepUntil(() => _read[file].Task.IsCompleted);
        Step(3);
    }

    public Locale Locale(string code) => System.AvailableLocales.Single(l => l.Code == code);

    /// <summary>The boot's order: source, detection, translator.</summary>
    public void Boot()
    {
        Await(Source.Initialize());
        Await(Translator.DetectLanguage());
        Await(Translator.Initialize());
    }

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Thread.Sleep(1);
            Runtime.Step(0.02f);
        }
    }

    /// <summary>Steps until the condition holds or a few seconds of real time pass (file reads run on the thread pool).</summary>
    public void StepUntil(Func<bool> condition)
    {
        var watch = global::System.Diagnostics.Stopwatch.StartNew();
        while (!condition() && watch.Elapsed < TimeSpan.FromSeconds(15)) Step();
    }

    public void Await(Task task)
    {
        // File reads run on the thread pool, which a busy test run can starve for a while.
        var watch = global::System.Diagnostics.Stopwatch.StartNew();
        while (!task.IsCompleted && watch.Elapsed < TimeSpan.FromSeconds(15)) Step();
        Assert.True(task.IsCompleted, "the task did not finish");
        task.GetAwaiter().GetResult();
    }

    public void Dispose()
    {
        Translator.Dispose();
        Runtime.Dispose();
        SynchronizationContext.SetSynchronizationContext(_previousContext);
        _capture.Dispose();
        if (Directory.Exists(_dir)) Directory.Delete(_dir, true);
    }

    private async Task<string?> Read(string path)
    {
        var file = Path.GetFileName(path);
        if (_held.TryGetValue(file, out var gate)) await gate.Task;
        var text = await Task.Run(() => File.Exists(path) ? File.ReadAllText(path) : null);
        if (_read.TryGetValue(file, out var read)) read.TrySetResult();
        return text;
    }
}
