namespace Restorer.Services.Localization;

/// <summary>The localisation system's readiness and the language it reports.</summary>
public interface ILanguageSource
{
    Task Initialize();
}
