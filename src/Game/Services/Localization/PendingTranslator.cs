/*
 * Logs each detection or initialisation request as pending and completes at once, so a caller that
 * awaits it continues without a language being selected or a table loaded.
 */
using Restorer.App.Common;

namespace Restorer.Services.Localization;

[Pending]
public sealed class PendingTranslator : ITranslator, IDisposable
{
    public Task DetectLanguage()
    {
        Log.Boot.D("ITranslator.DetectLanguage: pending");
        return Task.CompletedTask;
    }

    public Task Initialize()
    {
        Log.Boot.D("ITranslator.Initialize: pending");
        return Task.CompletedTask;
    }

    public void Dispose()
    {
    }
}
