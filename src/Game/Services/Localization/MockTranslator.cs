/*
 * Stands in for a real translator without loading anything, so its tasks are already complete when
 * returned.
 */
using Restorer.Engine.Injection;

namespace Restorer.Services.Localization;

/// <summary>A translator that gives every token back unchanged.</summary>
public sealed class MockTranslator : ITranslator, IInitializable, IDisposable
{
    public event Action? OnChangeLanguage;

    public Task DetectLanguage() => Task.CompletedTask;

    public Task Initialize() => Task.CompletedTask;

    public string Translate(string token) => token;

    public void SetLanguage(string language)
    {
    }

    public void OnLocalizeEvent() => OnChangeLanguage?.Invoke();

    /// <summary>
    /// Implemented explicitly because the public Initialize has the same parameters but returns a
    /// Task.
    /// </summary>
    void IInitializable.Initialize()
    {
    }

    public void Dispose()
    {
    }
}
