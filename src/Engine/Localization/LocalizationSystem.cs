using Restorer.Engine.Storage;

namespace Restorer.Engine.Localization;

/// <summary>
/// The locales the game ships, the selected one, and their string tables, read from JSON files in one
/// folder: "Locales.json" lists the locales in order, "{table}.{code}.json" holds a table's texts.
/// Files are read off the main thread; callers awaiting on the main thread resume there.
/// </summary>
public sealed class LocalizationSystem
{
    public const string LocalesFileName = "Locales.json";
    public const string DefaultLocaleCode = "en";

    private readonly string? _cultureName;
    private readonly Func<string, Task<string?>> _readText;
    private readonly Dictionary<(string Table, string Code), Task<StringTable>> _tables = new();
    private IReadOnlyList<Locale> _locales = Array.Empty<Locale>();
    private Locale? _selected;
    private Task? _initialization;

    /// <summary>Reads "localization" under the streaming assets and follows the device's language.</summary>
    public LocalizationSystem(DataPaths paths)
        : this(Path.Combine(paths.StreamingAssetsPath, "localization"), SystemLocale.CultureName())
    {
    }

    /// <summary>
    /// Reads <paramref name="folder"/>; <paramref name="cultureName"/> (e.g. "ru-RU") picks the first
    /// selected locale. <paramref name="readText"/> gives a file's text or null when it is missing.
    /// </summary>
    public LocalizationSystem(string folder, string? cultureName, Func<string, Task<string?>>? readText = null)
    {
        Folder = Path.GetFullPath(folder);
        _cultureName = cultureName;
        _readText = readText ?? new FileStorage().ReadAllTextAsync;
    }

    public string Folder { get; }

    public bool IsInitialized => _initialization is { IsCompletedSuccessfully: true };

    /// <summary>The shipped locales in their listed order; empty until initialised.</summary>
    public IReadOnlyList<Locale> AvailableLocales => _locales;

    /// <summary>
    /// The locale whose tables <see cref="GetTableAsync(string)"/> gives; null until initialised.
    /// Setting a different available locale raises <see cref="SelectedLocaleChanged"/>.
    /// </summary>
    public Locale? SelectedLocale
    {
        get => _selected;
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            if (!IsInitialized) throw new InvalidOperationException("The localization system is not initialized yet.");
            if (!_locales.Contains(value))
                throw new ArgumentException($"Locale \"{value.Code}\" is not one of the available locales.", nameof(value));
            if (value == _selected) return;
            _selected = value;
            SelectedLocaleChanged?.Invoke(value);
        }
    }

    /// <summary>Raised, with the new locale, after the selected locale changed.</summary>
    public event Action<Locale>? SelectedLocaleChanged;

    /// <summary>
    /// Reads the locale list and selects the device's language when it is shipped, else English, else
    /// the first listed. Every call shares one run; a failed run is retried by the next call.
    /// </summary>
    public Task InitializeAsync()
    {
        if (_initialization is { IsFaulted: false, IsCanceled: false }) return _initialization;
        return _initialization = Initialize();
    }

    /// <summary>The named table of the selected locale.</summary>
    public Task<StringTable> GetTableAsync(string tableName)
        => GetTableAsync(tableName, _selected ?? throw new InvalidOperationException("The localization system is not initialized yet."));

    /// <summary>The named table of <paramref name="locale"/>; loaded once, and read again after a failed load.</summary>
    public Task<StringTable> GetTableAsync(string tableName, Locale locale)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(tableName);
        var key = (tableName, locale.Code);
        lock (_tables)
        {
            if (_tables.TryGetValue(key, out var cached)) return cached;
        }

        var load = LoadTable(tableName, locale.Code);
        lock (_tables)
        {
            if (load.IsFaulted || load.IsCanceled) return load;
            _tables[key] = load;
        }

        load.ContinueWith(failed =>
        {
            lock (_tables)
            {
                if (_tables.TryGetValue(key, out var current) && current == failed) _tables.Remove(key);
            }
        }, CancellationToken.None, TaskContinuationOptions.NotOnRanToCompletion | TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);
        return load;
    }

    /// <summary>The file that holds a table's texts in one locale.</summary>
    public string TablePath(string tableName, string localeCode) => Path.Combine(Folder, $"{tableName}.{localeCode}.json");

    private async Task Initialize()
    {
        var path = Path.Combine(Folder, LocalesFileName);
        var text = await _readText(path) ?? throw new FileNotFoundException($"Locale list {path} is missing", path);
        _locales = LocalizationFiles.ParseLocales(path, text);
        var wanted = SystemLocale.TwoLetterCode(_cultureName);
        _selected = _locales.FirstOrDefault(l => l.Code == wanted)
                    ?? _locales.FirstOrDefault(l => l.Code == DefaultLocaleCode)
                    ?? _locales[0];
    }

    private async Task<StringTable> LoadTable(string tableName, string localeCode)
    {
        var path = TablePath(tableName, localeCode);
        var text = await _readText(path)
                   ?? throw new FileNotFoundException($"Localization table \"{tableName}\" for locale \"{localeCode}\" is missing: {path}", path);
        return LocalizationFiles.ParseTable(path, tableName, localeCode, text);
    }
}
