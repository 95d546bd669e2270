/*
 * Boots the whole game twice on one data folder and compares the ids of the offered orders. A
 * newly generated offer gets new ids, so equal ids in equal order mean the first run's offer was
 * stored and read back.
 */
using Restorer.App.Boot;
using Restorer.Content;
using Restorer.Economy.Orders;
using Restorer.Engine.Hosting;
using Restorer.Engine.Injection;

namespace Restorer.Game.Tests.Orders;

/// <summary>The whole game, quit and started again on the same data folder.</summary>
[Collection(Restorer.Game.Tests.Balance.BalanceTablesCollection.Name)]
public sealed class OrdersRestartTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "restorer-orders-restart-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_dir)) Directory.Delete(_dir, true);
    }

    private static Scope? Root(HeadlessHost host)
        => host.Runtime.Scenes.FindObjectsOfType<BootstrapScope>(includeInactive: true).FirstOrDefault()?.Container;

    private HeadlessHost Boot()
    {
        Restorer.Game.Tests.Tutorials.FirstRunSave.Write(_dir);
        var host = HeadlessHost.Start(_dir, GameContent.Install, GameContent.BootScene);
        // Root is null until the bootstrap scope exists, and a null count is not greater than 0,
        // so the wait simply goes on, for at most 600 steps.
        Assert.True(host.StepUntil(() => Root(host)?.Resolve<OrdersService>().Orders.Count > 0, 600), string.Join("\n", host.Log.Lines));
        return host;
    }

    [Fact]
    public void The_offered_orders_survive_a_restart_on_the_same_data_folder()
    {
        string[] offered;
        using (var host = Boot())
        {
            offered = Root(host)!.Resolve<OrdersService>().Orders.Select(o => o.Data.Id).ToArray();
            // The first game quits and is disposed before the second opens the same folder.
            host.Quit();
        }

        using (var host = Boot())
        {
            Assert.Equal(offered, Root(host)!.Resolve<OrdersService>().Orders.Select(o => o.Data.Id));
        }
    }
}
