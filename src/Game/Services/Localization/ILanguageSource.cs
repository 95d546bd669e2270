namespace Restorer.Services.Localization;

/// <summary>The localisation system's readiness and the language it reports.</summary>
public interface ILanguageSource
{
    /// <summary>Waits until the localisation system is ready and the table is loaded.</summary>
    Task Initialize();

    /// <summary>The identifier code of the current language, e.g. "en".</summary>
    string GetLanguage();
}
