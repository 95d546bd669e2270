/*
 * Plays one tutorial through three boots of the headless game that share one temporary data
 * folder, so progress passes between them only through what the game stored there. Each boot waits
 * for the shipped balance tables, bakes the test's tutorial sheet over them and waits for the
 * shelter scene's tutorial service to initialise. The first boot stops in the middle cluster, the
 * second resumes there and finishes, and the third finds nothing left to run. Buttons are
 * triggered through the button service, without any window on screen.
 */
using Restorer.App.Boot;
using Restorer.Content;
using Restorer.Engine.Hosting;
using Restorer.Engine.Injection;
using Restorer.Game.Tests.Balance;
using Restorer.Progress.Tutorials;
using Restorer.Services.Balance;
using Restorer.Services.Pause;
using Restorer.UI.Buttons;
using Restorer.World.Gameplay;
using static Restorer.Game.Tests.Tutorials.Sheets;

namespace Restorer.Game.Tests.Tutorials;

/// <summary>The whole game with a tutorial sheet of the test's own, quit and started again on the same data folder.</summary>
[Collection(BalanceTablesCollection.Name)]
public sealed class TutorialRestartInTheGameTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "restorer-tutorial-restart-" + Guid.NewGuid().ToString("N"));

    /// <summary>
    /// Step 2 does all the checking: it pays 40 Soft as it starts and holds the input pause until
    /// "b" is clicked. The sheet must be the same for every boot, because the saved tutorial id and
    /// step order are looked up in it.
    /// </summary>
    private static readonly string Sheet = Of(Row("office_intro", steps: new[]
    {
        Step(1, "a"),
        Step(2, "b", kind: "AppendResource", data: new { ResourceType = "Soft", Amount = 40 }, pauseInput: true, allowed: new[] { "b" }),
        Step(3, "c"),
    }));

    public void Dispose()
    {
        if (Directory.Exists(_dir)) Directory.Delete(_dir, true);
    }

    private static Scope? Root(HeadlessHost host)
        => host.Runtime.Scenes.FindObjectsOfType<BootstrapScope>(includeInactive: true).FirstOrDefault()?.Container;

    private static TutorialService? Tutorials(HeadlessHost host)
        => host.Runtime.Scenes.FindObjectsOfType<ShelterScope>(includeInactive: true).FirstOrDefault()?.Container?.Resolve<TutorialService>();

    /// <summary>
    /// Both waits count frames, 600 and then 1200, and a timeout fails with the host's log as its
    /// message. The sheet has to be baked before the tutorial service initialises, or the service
    /// would start from the shipped rows.
    /// </summary>
    private HeadlessHost Boot()
    {
        var host = HeadlessHost.Start(_dir, GameContent.Install, GameContent.BootScene);
        // The game's own sheet must be in place first, or it would replace ours.
        Assert.True(host.StepUntil(() => Root(host) is { } root && root.Resolve<BalanceLoader>().Containers.OfType<TutorialContainer>().FirstOrDefault()?.tutorial is { } shipped
            && ReferenceEquals(root.Resolve<BalanceContainer>().Get<TutorialSheet>(), shipped), 600),
            string.Join("\n", host.Log.Lines));
        var logger = new BalanceTableLogger();
        var container = new TutorialContainer(logger);
        Root(host)!.Inject(container);
        var converter = new CustomJsonSheetConverter(logger, _dir, "", "test");
        converter.ReadFromJson(Newtonsoft.Json.JsonConvert.SerializeObject(new Dictionary<string, string> { ["tutorial"] = Sheet }));
        // The next wait relies on the rows being in place already, so the bake must finish
        // synchronously.
        Assert.True(container.Bake(converter).IsCompletedSuccessfully);
        Assert.True(host.StepUntil(() => Tutorials(host)?.IsInitialized == true, 1200), string.Join("\n", host.Log.Lines));
        return host;
    }

    /// <summary>
    /// Steps one frame after the trigger, so what the click sets off can settle before the caller
    /// asserts.
    /// </summary>
    private static void Click(HeadlessHost host, string id)
    {
        Root(host)!.Resolve<IButtonService>().TriggerButtonClick(new BaseButtonForTests { _id = id });
        host.Step();
    }

    private static float Soft(HeadlessHost host)
        => host.Runtime.Scenes.FindObjectsOfType<ShelterScope>(includeInactive: true).First().Container!
            .Resolve<Restorer.Economy.Resources.ResourcesService>().GetResource(Restorer.Economy.Resources.ResourceType.Soft)!.Value;

    [Fact]
    public void A_tutorial_cut_short_by_quitting_resumes_at_its_cluster_without_paying_twice_and_completes_once()
    {
        float paid;
        using (var host = Boot())
        {
            Assert.Equal("office_intro", Tutorials(host)!.ActiveTutorial!.Id);
            var before = Soft(host);
            Click(host, "a");
            paid = Soft(host);
            Assert.Equal(before + 40f, paid);
            Assert.True(Root(host)!.Resolve<IPauseService>().IsPauseEnabled(PauseType.Input));
            host.Quit();
        }

        using (var host = Boot())
        {
            var service = Tutorials(host)!;
            Assert.Equal("office_intro", service.ActiveTutorial!.Id);
            Assert.True(Root(host)!.Resolve<IPauseService>().IsPauseEnabled(PauseType.Input));
            // The resumed cluster contains the paying step again. With a balance of N before the
            // first payment this must still read N + 40, not N + 80.
            Assert.Equal(paid, Soft(host));
            Click(host, "b");
            Click(host, "c");
            Assert.False(service.HasActiveTutorial);
            Assert.False(Root(host)!.Resolve<IPauseService>().IsPauseEnabled(PauseType.Input));
            host.Quit();
        }

        // The completion itself must have been saved: the sheet's only row neither starts again
        // nor counts as uncompleted.
        using (var host = Boot())
        {
            Assert.False(Tutorials(host)!.HasActiveTutorial);
            Assert.False(Tutorials(host)!.HasNotCompletedTutorial());
        }
    }
}
