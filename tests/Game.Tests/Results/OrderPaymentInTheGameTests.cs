/*
 * Plays one order through the installed game content on a headless host, to show that it is paid
 * once and that the payment survives a restart. Boot writes a first-run save, starts the host and
 * steps it until the shelter is ready; EnterOrder then selects the order and switches to its
 * location. The test scores there, quits, boots again over the same directory and compares the
 * saved order and balance.
 */
using Restorer.App.Boot;
using Restorer.Content;
using Restorer.Economy.Experience;
using Restorer.Economy.Orders;
using Restorer.Economy.Resources;
using Restorer.Economy.Results;
using Restorer.Engine.Hosting;
using Restorer.Engine.Injection;
using Restorer.Engine.Scenes;
using Restorer.World.Gameplay;
using Restorer.World.Locations;
using Restorer.World.Modes;

namespace Restorer.Game.Tests.Results;

public sealed class OrderPaymentInTheGameTests : IDisposable
{
    /// <summary>
    /// The random name keeps test instances from sharing saves. Both boots of one test use the same
    /// directory, which is what makes the second one a restart.
    /// </summary>
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "restorer-payment-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_dir)) Directory.Delete(_dir, true);
    }

    private HeadlessHost Boot()
    {
        Restorer.Game.Tests.Tutorials.FirstRunSave.Write(_dir);
        var host = HeadlessHost.Start(_dir, GameContent.Install, GameContent.BootScene);
        Assert.True(host.StepUntil(() => Ready<ShelterScope>(host), 120), string.Join("\n", host.Log.Lines));
        return host;
    }

    /// <summary>
    /// Passes over scopes whose container is missing or disposed, so a scope that has been torn
    /// down in a scene switch is not taken for the current one.
    /// </summary>
    private static T? Scope<T>(HeadlessHost host) where T : ScopeComponent
        => host.Runtime.Scenes.FindObjectsOfType<T>(includeInactive: true).FirstOrDefault(s => s.Container is { IsDisposed: false });

    private static Scope Root(HeadlessHost host) => Scope<BootstrapScope>(host)!.Container!;

    /// <summary>True once the scene's services are up and its location's view is live, just before the entry event.</summary>
    private static bool Ready<T>(HeadlessHost host, string locationId = "Shelter") where T : BaseGameplayScope
        => Scope<T>(host) is { Container: { } scope } && scope.Resolve<ExperienceService>().IsInitialized
           && Root(host).Resolve<LocationsService>().Location?.Id == locationId
           && host.Runtime.Scenes.FindObjectsOfType<LocationView>(includeInactive: true)
               .Any(v => v.Model?.Id == locationId && !v.SceneObject.IsDestroyPending && !v.SceneObject.IsDestroyed);

    /// <summary>
    /// Activates and selects the order and sets the location before the switch, then waits until
    /// that same location is ready in a core scope.
    /// </summary>
    private static void EnterOrder(HeadlessHost host, OrderData data)
    {
        var orders = Root(host).Resolve<OrdersService>();
        var order = orders.Orders.Single(o => o.Data.Id == data.Id);
        order.SetActive();
        Assert.True(orders.SelectOrder(order));
        var modes = Root(host).Resolve<ModeFacade>();
        modes.SetLocationId(data.LocationId);
        // The task is left to run while StepUntil drives the host's frames; Ready tells when the
        // new location is up.
        _ = modes.SwitchAsync(ModeType.Core);
        Assert.True(host.StepUntil(() => Ready<CoreScope>(host, data.LocationId), 120), string.Join("\n", host.Log.Lines));
    }

    [Fact]
    public void The_office_hud_shows_the_level_and_a_finished_order_is_paid_once_even_across_a_restart()
    {
        // Declared outside the first host's block because the second boot still needs the order id
        // and the balance.
        OrderData data;
        float paidBalance;
        using (var host = Boot())
        {
            var view = host.Runtime.Scenes.FindObjectsOfType<ExperienceView>().Single();
            Assert.Equal("1", view._levelText.Value);

            data = Root(host).Resolve<OrdersService>().Orders[0].Data;
            EnterOrder(host, data);
            var core = Scope<CoreScope>(host)!.Container!;
            var soft = core.Resolve<ResourcesService>().GetResource(ResourceType.Soft)!;
            var before = soft.Value;

            Assert.True(core.Resolve<ResultService>().CalculateScore());

            var result = core.Resolve<ResultService>();
            Assert.InRange(result.TotalScore, 65f, 100f);
            Assert.Equal(before + result.SoftReward, soft.Value);
            Assert.Equal(OrderStatus.Completed, data.Status);
            // A reward can end in a new level with CurrentExp at 0, so a higher level counts as
            // paid experience too.
            Assert.True(core.Resolve<ExperienceService>().CurrentExp > 0 || core.Resolve<ExperienceService>().Level > 1);
            paidBalance = soft.Value;
            host.Quit();
        }

        // Boot writes the first-run save into the same directory again; the checks below need the
        // completed order and the balance to come through that.
        using (var host = Boot())
        {
            var orders = Root(host).Resolve<OrdersService>();
            var saved = orders.GetDataById(data.Id);
            Assert.NotNull(saved);
            Assert.Equal(OrderStatus.Completed, saved.Status);
            var shelter = Scope<ShelterScope>(host)!.Container!;
            Assert.Equal(paidBalance, shelter.Resolve<ResourcesService>().GetResource(ResourceType.Soft)!.Value);
            // The order is already completed in the save, so scoring must refuse and leave the
            // balance as it was.
            Assert.False(shelter.Resolve<ResultService>().CalculateScore());
            Assert.Equal(paidBalance, shelter.Resolve<ResourcesService>().GetResource(ResourceType.Soft)!.Value);
        }
    }
}
