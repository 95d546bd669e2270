/*
 * Waits for the engine's localisation system and reports the code of its selected locale.
 */
using Restorer.Engine.Localization;

namespace Restorer.Services.Localization;

/// <summary>The language source over the engine's localisation system.</summary>
public sealed class TableLanguageSource : ILanguageSource
{
    public const string LocalizationTableName = "LocalizationTable";

    private readonly LocalizationSystem _localization;

    public TableLanguageSource(LocalizationSystem localization)
    {
        _localization = localization;
    }

    public async Task Initialize()
    {
        // The system is initialised before the table is requested from it.
        await _localization.InitializeAsync();
        await _localization.GetTableAsync(LocalizationTableName);
    }

    /// <summary>
    /// With no locale selected this is empty, which TableTranslator takes as nothing to select.
    /// </summary>
    public string GetLanguage() => _localization.SelectedLocale?.Code ?? string.Empty;
}
