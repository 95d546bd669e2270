namespace Restorer.Services.Localization;

/// <summary>Turns localisation tokens into the current language's text.</summary>
public interface ITranslator
{
    /// <summary>Raised after the translations of a newly selected locale are loaded.</summary>
    event Action? OnChangeLanguage;

    /// <summary>Selects the language that the language source reports.</summary>
    Task DetectLanguage();

    /// <summary>Starts following changes of locale and loads the table.</summary>
    Task Initialize();

    /// <summary>The token's text in the current language; the token itself when the table lacks it.</summary>
    string Translate(string token);
}
