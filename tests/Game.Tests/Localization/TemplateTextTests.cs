/*
 * Guards the translation of on-screen texts in two ways. The first test loads each scene object
 * template in the game's catalogue and demands that its texts carry a token known in all locales,
 * are empty, or are filled by an owner listed in FilledByCode. The second builds one label by hand
 * and changes its language through a translator the test controls. Both run on a headless host
 * that InitializeAsync starts after reading the tables, and loading only moves on while that host
 * is stepped.
 */
using Restorer.App.Loading;
using Restorer.Content;
using Restorer.Engine.Hosting;
using Restorer.Engine.Localization;
using Restorer.Engine.Injection;
using Restorer.Engine.Scenes;
using Restorer.Engine.Storage;
using Restorer.Engine.UI;
using Restorer.Services.Localization;
using Restorer.UI.Widgets;
using Restorer.World.Hints;

namespace Restorer.Game.Tests.Localization;

/// <summary>No template shows the player a text that skips the translator.</summary>
public sealed class TemplateTextTests : IAsyncLifetime
{
    // Texts the owning component fills at run time, and what it puts there.
    private static readonly (Type Owner, Func<Component, Text?> Field, string Filled)[] FilledByCode =
    {
        (typeof(LoadingScreen), c => ((LoadingScreen)c)._loadingInfo, "the translated description of the running load unit"),
        (typeof(HintView), c => ((HintView)c)._text, "the translated hint"),
        (typeof(DragSlider), c => ((DragSlider)c)._valueLabel, "a percentage, the same in every language"),
    };

    /// <summary>
    /// xUnit constructs the class anew for each test, so every test gets its own folder and
    /// DisposeAsync can delete it whole.
    /// </summary>
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "restorer-texts-" + Guid.NewGuid().ToString("N"));
    /// <summary>
    /// String tables keyed by locale code, so a missing token can be reported with the language
    /// that lacks it.
    /// </summary>
    private Dictionary<string, StringTable> _tables = new();
    private HeadlessHost _host = null!;

    // The tables load before the game binds its thread: its context only runs continuations while it steps.
    public async Task InitializeAsync()
    {
        _tables = await Tables();
        // No boot scene is requested: one test loads templates straight from the catalogue and the
        // other opens a scene of its own.
        _host = HeadlessHost.Start(_dir, GameContent.Install, bootScene: null);
    }

    public Task DisposeAsync()
    {
        // The host goes before the folder it was started on.
        _host.Dispose();
        if (Directory.Exists(_dir)) Directory.Delete(_dir, true);
        return Task.CompletedTask;
    }

    [Fact]
    public void Every_text_on_every_template_is_a_translated_token_or_filled_by_its_owner()
    {
        var assets = _host.Runtime.Assets;
        // The task is polled while the host steps; blocking on it here would stop the frames it
        // needs to finish.
        var initialised = assets.InitializeAsync();
        Assert.True(_host.StepUntil(() => initialised.IsCompleted, 60), "the catalogue did not initialise");
        var offenders = new List<string>();
        var seen = 0;
        foreach (var location in assets.Locations.Where(l => l.ResourceType == typeof(SceneObject)))
        {
            var handle = assets.LoadAssetAsync<SceneObject>(location);
            Assert.True(_host.StepUntil(() => handle.IsDone, 120), location.PrimaryKey);
            var template = Assert.IsAssignableFrom<SceneObject>(handle.Result);
            // Gathers the exact Text instances that owners in this template point to, inactive
            // ones included; OfType drops fields left null. A template with a HintView therefore
            // has just that view's _text exempted, and its other labels are still checked.
            var filled = FilledByCode
                .SelectMany(f => template.GetComponentsInChildren<Component>(includeInactive: true).Where(f.Owner.IsInstanceOfType).Select(f.Field))
                .OfType<Text>().ToHashSet();
            foreach (var text in template.GetComponentsInChildren<Text>(includeInactive: true))
            {
                // Counted before the exemptions, so the total at the end covers exempt and empty
                // texts too.
                seen++;
                // An empty label shows nothing until its owner fills it at run time (names, amounts, times).
                if (filled.Contains(text) || text.Value.Length == 0) continue;
                var where = $"{location.PrimaryKey}: '{text.SceneObject.Name}' (\"{text.Value}\")";
                // A TranslatedText without an explicit _text drives the Text on its own object.
                // One that sits beside this text but points at another label does not count as its
                // translator.
                var translated = text.SceneObject.GetComponents<TranslatedText>().FirstOrDefault(t => (t._text ?? t.GetComponent<Text>()) == text);
                if (translated == null)
                {
                    offenders.Add($"{where} is shown as written");
                    continue;
                }

                // A token absent from two tables adds two lines, one for each locale code.
                foreach (var (code, table) in _tables)
                    if (!table.TryGetValue(translated.Token, out _))
                        offenders.Add($"{where}: token \"{translated.Token}\" is missing in {code}");
            }
        }

        // With no templates found the offender list would be empty and the test would pass without
        // checking anything; this minimum prevents that.
        Assert.True(seen > 5, $"only {seen} texts found");
        Assert.True(offenders.Count == 0, string.Join("\n", offenders));
    }

    [Fact]
    public void A_translated_text_follows_the_language_while_shown()
    {
        var translator = new SwitchingTranslator { Texts = { ["settings_title"] = "Settings" } };
        var runtime = _host.Runtime;
        runtime.Scenes.RegisterScene("labels", _ => { });
        // The load's task is dropped, and the single step below gives the scene its chance to open
        // before the label is instantiated.
        _ = runtime.Scenes.LoadSceneAsync("labels");
        _host.Step();
        var builder = new ContainerBuilder();
        builder.RegisterInstance(translator).As<ITranslator>();
        using var scope = builder.Build(runtime.EngineScope, runtime.EntryPoints);
        var template = SceneObject.CreateTemplate("Label").With(new Text()).With(new TranslatedText { _token = "settings_title" });
        // Instantiating through this scope is what gives the label the SwitchingTranslator, which
        // is registered nowhere else.
        var label = scope.Instantiate(template);
        var shown = label.GetComponent<Text>()!;
        Assert.Equal("Settings", shown.Value);

        translator.Switch("settings_title", "Настройки");
        Assert.Equal("Настройки", shown.Value);

        // An inactive label keeps its last text through a language change and picks up the current
        // one when it is activated again.
        label.SetActive(false);
        translator.Switch("settings_title", "Einstellungen");
        Assert.Equal("Настройки", shown.Value);
        label.SetActive(true);
        Assert.Equal("Einstellungen", shown.Value);
    }

    private static async Task<Dictionary<string, StringTable>> Tables()
    {
        // Reads the default streaming assets folder and not the test's temporary one, so the
        // templates are checked against the game's own tables.
        var system = new LocalizationSystem(Path.Combine(DataPaths.DefaultStreamingAssetsPath, "localization"), "en");
        await system.InitializeAsync();
        var tables = new Dictionary<string, StringTable>();
        foreach (var locale in system.AvailableLocales)
            tables[locale.Code] = await system.GetTableAsync(TableTranslator.LocalizationTableName, locale);
        return tables;
    }

    /// <summary>
    /// A translator with a text table the test can edit; its two asynchronous steps finish at once
    /// because there is nothing to load.
    /// </summary>
    private sealed class SwitchingTranslator : ITranslator
    {
        public Dictionary<string, string> Texts { get; } = new();

        public event Action? OnChangeLanguage;

        public void Switch(string token, string text)
        {
            // The text is stored before the event is raised, so a listener that translates inside
            // its handler gets the new value.
            Texts[token] = text;
            OnChangeLanguage?.Invoke();
        }

        public Task DetectLanguage() => Task.CompletedTask;

        public Task Initialize() => Task.CompletedTask;

        /// <summary>
        /// A token without an entry comes back unchanged.
        /// </summary>
        public string Translate(string token) => Texts.GetValueOrDefault(token, token);
    }
}
