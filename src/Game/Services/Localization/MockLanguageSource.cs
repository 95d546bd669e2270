using Restorer.Engine.Localization;

namespace Restorer.Services.Localization;

/// <summary>A language source that is always ready and reports the device's language by name, e.g. "English".</summary>
public sealed class MockLanguageSource : ILanguageSource
{
    public Task Initialize() => Task.CompletedTask;

    public string GetLanguage() => SystemLocale.Language().ToString();
}
