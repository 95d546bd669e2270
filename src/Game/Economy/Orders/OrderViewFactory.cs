using Restorer.App.Common;

namespace Restorer.Economy.Orders;

/// <summary>Makes the order cards of the orders window.</summary>
[Pending]
public sealed class OrderViewFactory
{
    public Task WarmUpAsync()
    {
        Log.Default.D("OrderViewFactory.WarmUpAsync: pending");
        return Task.CompletedTask;
    }
}
