/*
 * Translates tokens from a cached string table and replaces that table when the selected locale
 * changes. Initialize must finish before Translate gives real texts. A locale change runs Reload,
 * which raises OnChangeLanguage only once the new table is cached, so listeners can translate
 * again at once. The first load through Initialize raises no event.
 */
using Restorer.App.Common;
using Restorer.Engine.Localization;
using Restorer.Engine.Tasks;

namespace Restorer.Services.Localization;

/// <summary>The translator over the engine's "LocalizationTable", reloaded whenever the selected locale changes.</summary>
public sealed class TableTranslator : ITranslator, IDisposable
{
    public const string LocalizationTableName = "LocalizationTable";

    private readonly ILanguageSource _languageSource;
    private readonly LocalizationSystem _localization;
    private StringTable? _cachedTable;
    /// <summary>
    /// Number given to the latest load started; _cachedLoad holds the number of the load that
    /// filled the cache.
    /// </summary>
    private int _requestedLoads;
    private int _cachedLoad;

    public TableTranslator(ILanguageSource languageSource, LocalizationSystem localization)
    {
        _languageSource = languageSource;
        _localization = localization;
    }

    public event Action? OnChangeLanguage;

    public Task DetectLanguage() => SetLanguage(_languageSource.GetLanguage());

    public async Task Initialize()
    {
        // Removing first keeps a repeated call from subscribing twice. Subscribing before the load
        // means a locale change during it is still followed.
        _localization.SelectedLocaleChanged -= OnLocalizeEvent;
        _localization.SelectedLocaleChanged += OnLocalizeEvent;
        await LoadTable();
    }

    public string Translate(string token)
    {
        if (_cachedTable == null)
        {
            CustomDebug.LogError("Translate called before initialization! Token: " + token);
            // The prefix makes a too-early call visible on screen, whereas a token missing from a
            // loaded table comes back bare.
            return "[NOT_INIT]" + token;
        }

        if (_cachedTable.TryGetValue(token, out var text)) return text;

        CustomDebug.LogWarning("Can not find translation for token " + token);
        return token;
    }

    public void Dispose() => _localization.SelectedLocaleChanged -= OnLocalizeEvent;

    private async Task SetLanguage(string? language)
    {
        if (string.IsNullOrWhiteSpace(language)) return;
        // The match is exact, so "en" does not select a locale coded "EN" or "en-US". An unknown
        // code leaves the current locale in place.
        var locale = _localization.AvailableLocales.FirstOrDefault(l => string.Equals(l.Code, language, StringComparison.Ordinal));
        if (locale == null) return;
        await GameTask.NextFrame();
        _localization.SelectedLocale = locale;
    }

    private void OnLocalizeEvent(Locale locale) => Reload().Forget();

    private async Task Reload()
    {
        if (await LoadTable()) OnChangeLanguage?.Invoke();
    }

    // Reloads may finish out of order; one that started before the cached table's load would bring back
    // the texts of a locale that is no longer selected, so it is dropped.
    private async Task<bool> LoadTable()
    {
        var load = ++_requestedLoads;
        var table = await _localization.GetTableAsync(LocalizationTableName);
        // If loads 1 and 2 overlap and 2 ends first, _cachedLoad is 2, so load 1 is dropped and
        // raises no event. If 1 ends first, both are stored in turn.
        if (load < _cachedLoad) return false;
        _cachedLoad = load;
        _cachedTable = table;
        return true;
    }
}
