/*
 * Prepares the player's language during boot by running the language source and then the
 * translator, one awaited step at a time.
 */
using Restorer.Services.Localization;

namespace Restorer.App.Boot;

/// <summary>Boot step 2: the language and its table.</summary>
public sealed class LocalizationLoadUnit
{
    private readonly ILanguageSource _languageSource;
    private readonly ITranslator _translator;

    public LocalizationLoadUnit(ILanguageSource languageSource, ITranslator translator)
    {
        _languageSource = languageSource;
        _translator = translator;
    }

    public string DescriptionToken => "LocalizationLoadUnit";

    public async Task LoadAsync(IProgress<float>? progress = null)
    {
        progress?.Report(0.7f);
        // The source is made ready first, then the language is detected, and only then is the
        // translator initialised for it. A failure in any step ends the load before 1 is reported.
        await _languageSource.Initialize();
        await _translator.DetectLanguage();
        await _translator.Initialize();
        progress?.Report(1f);
    }
}
