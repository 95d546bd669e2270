/*
 * Runs the whole game headless from its boot scene and checks switching between the shelter and
 * core modes. The constructor writes a save, starts the host and steps until the shelter's scope
 * is live and its location entered, so every test begins from that state. Tests then drive
 * ModeFacade, resolved from the root container, and step the host until the expected scope and
 * location appear. Scopes and views are looked up afresh on each call, because a switch replaces
 * them.
 */
using Restorer.App.Boot;
using Restorer.App.Loading;
using Restorer.Content;
using Restorer.Engine.Hosting;
using Restorer.Engine.Injection;
using Restorer.Services.Pause;
using Restorer.World.Gameplay;
using Restorer.World.Locations;
using Restorer.World.Modes;

namespace Restorer.Game.Tests.Modes;

public class ModeSwitchTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "restorer-modes-" + Guid.NewGuid().ToString("N"));
    private readonly HeadlessHost _host;

    public ModeSwitchTests()
    {
        // The save has to be on disk before the host starts, so that the boot finds it.
        Restorer.Game.Tests.Tutorials.FirstRunSave.Write(_dir);
        _host = HeadlessHost.Start(_dir, GameContent.Install, GameContent.BootScene);
        // On a timeout the host's log becomes the failure message, which shows how far the boot
        // got.
        Assert.True(_host.StepUntil(() => Scope<ShelterScope>() != null && Entered("Shelter"), 120), string.Join("\n", _host.Log.Lines));
    }

    public void Dispose()
    {
        _host.Dispose();
        if (Directory.Exists(_dir)) Directory.Delete(_dir, true);
    }

    /// <summary>
    /// Skips components whose container is missing or already disposed, so a scope left over from
    /// the previous mode is not taken for a live one. Gives null when there is none.
    /// </summary>
    private T? Scope<T>() where T : ScopeComponent
        => _host.Runtime.Scenes.FindObjectsOfType<T>(includeInactive: true).FirstOrDefault(s => s.Container is { IsDisposed: false });

    private Scope Root => Scope<BootstrapScope>()!.Container!;

    private LocationsService Locations => Root.Resolve<LocationsService>();

    /// <summary>True once the entry has set up the location's view, which it does just before raising its event.</summary>
    private bool Entered(string locationId) => Locations.Location?.Id == locationId && LiveViews.Any(v => v.Model?.Id == locationId);

    /// <summary>
    /// Leaves out views that are destroyed or waiting to be, so during a switch the outgoing view
    /// is not counted beside the new one.
    /// </summary>
    private LocationView[] LiveViews => _host.Runtime.Scenes.FindObjectsOfType<LocationView>(includeInactive: true)
        .Where(v => !v.SceneObject.IsDestroyPending && !v.SceneObject.IsDestroyed).ToArray();

    [Fact]
    public void The_boot_enters_the_office_behind_the_loading_screen_and_the_mode_facade_records_the_entry()
    {
        Assert.Equal("Shelter", Root.Resolve<ModeFacade>().LastLocationId);
        Assert.Equal("Shelter", Assert.Single(LiveViews).Model!.Id);
        // The loading screen may outlast the entry, so the host is stepped on until it is gone.
        Assert.True(_host.StepUntil(() => Root.Resolve<LoadingScreenService>().Screen is null or { IsDestroyed: true }, 120));
    }

    [Fact]
    public void An_order_enters_the_location_set_before_the_switch_and_home_enters_the_office_whatever_the_facade_holds()
    {
        var modes = Root.Resolve<ModeFacade>();
        modes.SetLocationId("flat");

        // The task is dropped; the wait is for the new scope and the entered location, which are
        // what this test is about.
        _ = modes.SwitchAsync(ModeType.Core);
        Assert.True(_host.StepUntil(() => Scope<CoreScope>() != null && Entered("flat"), 120), string.Join("\n", _host.Log.Lines));
        Assert.Equal("flat", modes.LastLocationId);
        Assert.Equal("flat", Assert.Single(LiveViews).Model!.Id);

        // The facade still holds "flat" at this point, yet going home must enter the office and
        // overwrite the stored id.
        _ = modes.SwitchAsync(ModeType.Shelter);
        Assert.True(_host.StepUntil(() => Scope<ShelterScope>() != null && Entered("Shelter"), 120), string.Join("\n", _host.Log.Lines));
        Assert.Equal("Shelter", modes.LastLocationId);
        Assert.Equal("Shelter", Assert.Single(LiveViews).Model!.Id);
    }

    [Fact]
    public void An_order_location_that_is_no_longer_configured_is_refused_with_a_warning_and_the_office_stays()
    {
        var modes = Root.Resolve<ModeFacade>();
        // Taken before the switch, so the check below concerns this very container and not a
        // rebuilt one.
        var shelter = Scope<ShelterScope>()!.Container!;
        modes.SetLocationId("attic");

        var toCore = modes.SwitchAsync(ModeType.Core);
        // Gives a switch that was wrongly started some frames in which to show itself before the
        // checks.
        _host.Step(10);

        // The refusal is not an exception: the task completes normally and the warning in the log
        // is the only sign.
        Assert.True(toCore.IsCompletedSuccessfully);
        Assert.Equal(ModeType.Shelter, modes.ModeType);
        Assert.False(shelter.IsDisposed);
        Assert.Null(Scope<CoreScope>());
        Assert.Contains(_host.Log.Entries, e => e.Level == Restorer.Engine.Logging.LogLevel.Warning && e.Line.Contains("'attic'"));
    }

    [Fact]
    public void The_home_scene_scope_is_a_child_of_the_root_and_reaches_root_services()
    {
        var shelter = Scope<ShelterScope>()!.Container!;

        Assert.Same(Root, shelter.Parent);
        Assert.Same(Root.Resolve<IPauseService>(), shelter.Resolve<IPauseService>());
        Assert.IsType<ShelterLoadUnit>(shelter.Resolve<IGameplayLoadUnit>());
        // The load unit can be resolved through its interface but is not registered under its
        // concrete type.
        Assert.False(shelter.IsRegistered(typeof(ShelterLoadUnit)));
        Assert.False(shelter.IsRegistered(typeof(GameplayFlow)));
        Assert.Equal(ModeType.Shelter, Root.Resolve<ModeFacade>().ModeType);
    }

    [Fact]
    public void Switching_modes_disposes_the_old_scene_scope_and_builds_the_new_one()
    {
        // Kept in a local because Scope stops finding this container once it is disposed.
        var shelter = Scope<ShelterScope>()!.Container!;
        var modes = Root.Resolve<ModeFacade>();
        modes.SetLocationId("flat");

        var toCore = modes.SwitchAsync(ModeType.Core);
        // Waits for the task as well as the new scope, so the disposal check below does not run
        // halfway through the switch.
        Assert.True(_host.StepUntil(() => toCore.IsCompleted && Scope<CoreScope>() != null, 120), string.Join("\n", _host.Log.Lines));

        Assert.True(shelter.IsDisposed);
        var core = Scope<CoreScope>()!.Container!;
        Assert.Same(Root, core.Parent);
        Assert.IsType<CoreLoadUnit>(core.Resolve<IGameplayLoadUnit>());
        Assert.Equal(ModeType.Core, modes.ModeType);
        Assert.Equal("flat", modes.LastLocationId);
        Assert.Null(Scope<ShelterScope>());

        var back = modes.SwitchAsync(ModeType.Shelter);
        Assert.True(_host.StepUntil(() => back.IsCompleted && Scope<ShelterScope>() != null, 120));
        Assert.True(core.IsDisposed);
        // Returning to a mode builds a new container; the first shelter's is not revived.
        Assert.NotSame(shelter, Scope<ShelterScope>()!.Container);
    }

    [Fact]
    public async Task An_unknown_mode_fails_without_loading_a_scene()
    {
        var modes = Root.Resolve<ModeFacade>();
        // ThrowsAsync accepts the exact type only, so an exception derived from Exception would
        // fail here.
        var error = await Assert.ThrowsAsync<Exception>(() => modes.EnterAsync((ModeType)7));
        Assert.Equal("Unknown mode type", error.Message);
        // The facade records the requested mode before rejecting it, so the unknown value remains
        // after the failure.
        Assert.Equal((ModeType)7, modes.ModeType);
        // A few frames give any stray scene change time to happen before the shelter is checked.
        _host.Step(5);
        Assert.NotNull(Scope<ShelterScope>());
    }
}
