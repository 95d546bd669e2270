using Restorer.App.Common;

namespace Restorer.Services.Balance;

/// <summary>Reads the balance file into typed sheets.</summary>
[Pending]
public class BalanceLoader
{
    public virtual Task Load(string? jsonBalance = null)
    {
        Log.Boot.D("BalanceLoader.Load: pending");
        return Task.CompletedTask;
    }
}
