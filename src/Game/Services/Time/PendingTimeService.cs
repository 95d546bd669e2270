/*
 * Reads the time straight from the system clock in UTC; initializing only logs and sets the flag.
 */
using Restorer.App.Common;

namespace Restorer.Services.Time;

[Pending]
public sealed class PendingTimeService : BaseTimeService
{
    public override void Initialize()
    {
        Log.Boot.D("BaseTimeService.Initialize: pending");
        IsInitialized = true;
    }

    public override DateTime Now() => DateTime.UtcNow;
}
