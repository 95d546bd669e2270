/*
 * Answers the audio boot calls with debug log lines alone, loading no sounds and creating no pool.
 */
using Restorer.App.Common;

namespace Restorer.Services.Audio;

[Pending]
public sealed class PendingAudioService : IAudioService
{
    public void Initialize() => Log.Boot.D("IAudioService.Initialize: pending");

    public Task LocalWarmUp()
    {
        Log.Boot.D("IAudioService.LocalWarmUp: pending");
        return Task.CompletedTask;
    }
}
