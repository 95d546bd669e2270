/*
 * Logs that initialisation is pending and returns a completed task, so awaiting it never delays
 * the caller.
 */
using Restorer.App.Common;

namespace Restorer.Services.Localization;

[Pending]
public sealed class PendingLanguageSource : ILanguageSource
{
    public Task Initialize()
    {
        Log.Boot.D("ILanguageSource.Initialize: pending");
        return Task.CompletedTask;
    }
}
