/*
 * Runs the whole game headless twice on one data folder and checks that a moved armchair and a
 * bought sofa come back where they were confirmed. BootToOffice starts a host and steps it until
 * the office is ready; the test then changes items through the game's own container and quits. The
 * first host is disposed before the second starts, so the folder is all that links the two runs.
 */
using System.Numerics;
using Restorer.App.Boot;
using Restorer.App.Loading;
using Restorer.Content;
using Restorer.Content.Interior;
using Restorer.Economy.Interior;
using Restorer.Engine.Hosting;
using Restorer.Engine.Injection;
using Restorer.World.Locations;

namespace Restorer.Game.Tests.Interior;

/// <summary>The whole game in the office, quit and started again on the same data folder.</summary>
[Collection(Restorer.Game.Tests.Balance.BalanceTablesCollection.Name)]
public sealed class InteriorItemsRestartTests : IDisposable
{
    /// <summary>
    /// A new name for each test instance keeps leftover saves from another run out of the result.
    /// </summary>
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "restorer-interior-restart-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_dir)) Directory.Delete(_dir, true);
    }

    /// <summary>
    /// Null until a bootstrap scope has a container in use, so callers can poll it while the game
    /// is still booting.
    /// </summary>
    private static Scope? Root(HeadlessHost host)
        => host.Runtime.Scenes.FindObjectsOfType<BootstrapScope>(includeInactive: true).FirstOrDefault(s => s.Container is { IsDisposed: false })?.Container;

    /// <summary>
    /// Counts items bound to a model and skips those already marked for destruction, which can
    /// still be found until they are really gone.
    /// </summary>
    private static BaseInteriorItemComponent[] Live(HeadlessHost host) => host.Runtime.Scenes.FindObjectsOfType<BaseInteriorItemComponent>()
        .Where(c => !c.SceneObject.IsDestroyPending && !c.SceneObject.IsDestroyed && c.Model != null).ToArray();

    private HeadlessHost BootToOffice()
    {
        // Runs before both boots, so the interior records of the first run have to outlast this
        // write.
        Restorer.Game.Tests.Tutorials.FirstRunSave.Write(_dir);
        var host = HeadlessHost.Start(_dir, GameContent.Install, GameContent.BootScene);
        // Waits for the location and for the loading screen to be absent or destroyed, for at most
        // 600 steps; on a timeout the log becomes the failure message.
        Assert.True(host.StepUntil(() => Root(host) is { } root && root.Resolve<LocationsService>().Location?.Id == GameConst.ShelterLocation
            && root.Resolve<LoadingScreenService>().Screen is null or { IsDestroyed: true }, 600), string.Join("\n", host.Log.Lines));
        return host;
    }

    [Fact]
    public void Pre_placed_and_bought_items_stand_at_their_last_confirmed_poses_after_a_restart()
    {
        var armchairAt = new Vector3(-1.2f, 0, -0.9f);
        var sofaAt = new Vector3(0.4f, 0, 0.9f);
        using (var host = BootToOffice())
        {
            var items = Live(host);
            // Both sides are sorted, so the order in which the scene search returns items does not
            // matter.
            Assert.Equal(InteriorContent.DefaultSpots(GameConst.ShelterLocation).Select(s => "Shelter_" + s.InstanceId).Order(), items.Select(i => i.Id).Order());
            var armchair = items.Single(i => i.InstanceId == "armchair_1");
            armchair.Transform.Position = armchairAt;
            armchair.Transform.EulerAngles = new Vector3(0, 30, 0);
            armchair.ConfirmNewPlacement();

            var facade = Root(host)!.Resolve<InteriorItemsFacade>();
            var sofa = facade.CreateInteriorItemView(InteriorContent.Sofa, saveImmediately: false)!;
            sofa.Transform.Position = sofaAt;
            facade.SaveItem(sofa.Model!);
            sofa.ConfirmNewPlacement();
            host.Quit();
        }

        using (var host = BootToOffice())
        {
            var items = Live(host);
            var armchair = items.Single(i => i.InstanceId == "armchair_1");
            Assert.Equal(armchairAt, armchair.Transform.Position);
            Assert.Equal(30f, armchair.Transform.EulerAngles.Y, 2);
            Assert.Equal(1, armchair.Model!.PlacedCounter);

            // Three pre-placed items make the first free number 3, and with the sofa there are
            // four items in all.
            var sofa = items.Single(i => i.Id == "Shelter_3");
            Assert.Equal(InteriorContent.Sofa, sofa.Model!.Config.Type.Name);
            Assert.Equal(sofaAt, sofa.Transform.Position);
            Assert.Equal(4, items.Length);
        }
    }
}
