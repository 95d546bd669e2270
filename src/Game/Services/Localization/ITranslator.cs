namespace Restorer.Services.Localization;

/// <summary>Turns localisation tokens into the current language's text.</summary>
public interface ITranslator
{
    Task DetectLanguage();
    Task Initialize();
}
