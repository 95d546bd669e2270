/*
 * Follows cleanable objects through the running game, from the scene object to its model and its
 * saved record. The constructor registers a test room, boots and waits for the office;
 * `EnterTestRoom` then sends the game into that room and returns its bound window. One test
 * enters, wipes dirt by touch, leaves and enters again; the other seeds records and checks what
 * the service keeps. Services are looked up from the root scope at each use, and the host must be
 * stepped for mode switches and touches to take effect.
 */
using System.Numerics;
using Restorer.App.Boot;
using Restorer.App.Loading;
using Restorer.Content;
using Restorer.Content.Cleaning;
using Restorer.Content.Templates;
using Restorer.Economy.Orders;
using Restorer.Engine.Hosting;
using Restorer.Engine.Injection;
using Restorer.Engine.Rendering;
using Restorer.World.Cleaning;
using Restorer.World.Locations;
using Restorer.World.Modes;

namespace Restorer.Game.Tests.Cleaning;

/// <summary>The whole game, headless, with an order location holding one cleanable pane.</summary>
public sealed class CleanableObjectsInTheGameTests : IDisposable
{
    private const string TestRoomKey = "Location_CleaningTest";
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "restorer-cleanables-" + Guid.NewGuid().ToString("N"));
    private readonly HeadlessHost _host;

    public CleanableObjectsInTheGameTests()
    {
        Restorer.Game.Tests.Tutorials.FirstRunSave.Write(_dir);
        // The room's template is added together with the game's own content, before the boot scene
        // runs.
        _host = HeadlessHost.Start(_dir, runtime =>
        {
            GameContent.Install(runtime);
            runtime.Assets.AddTemplate(TestRoomKey, () =>
            {
                var root = LocationTemplate.Build(TestRoomKey);
                // `Apply` comes after this child is added because it searches the finished room.
                // The child's name ends up in the record's id, and its Z of 2 in the saved
                // transform.
                root.Child("Window_Test", new Vector3(0, 1.4f, 2f)).With(new MeshFilter(MeshPrimitives.Box(new Vector3(0.8f, 0.6f, 0.01f))));
                CleanablesContent.Apply(root);
                return root;
            });
        }, GameContent.BootScene);
        Assert.True(_host.StepUntil(() => Root != null && Locations.Location?.Id == GameConst.ShelterLocation, 240), string.Join("\n", _host.Log.Lines));
        // Reaching the office is not enough: the loading screen must also be gone or destroyed
        // before a test goes on.
        Assert.True(_host.StepUntil(() => Root!.Resolve<LoadingScreenService>().Screen is null or { IsDestroyed: true }, 240));
    }

    public void Dispose()
    {
        _host.Dispose();
        if (Directory.Exists(_dir)) Directory.Delete(_dir, true);
    }

    /// <summary>
    /// Passes over scopes whose container is missing or already disposed, and gives null when none
    /// is left.
    /// </summary>
    private Scope? Root => _host.Runtime.Scenes.FindObjectsOfType<BootstrapScope>(includeInactive: true)
        .FirstOrDefault(s => s.Container is { IsDisposed: false })?.Container;

    private LocationsService Locations => Root!.Resolve<LocationsService>();
    private CleanableObjectService Service => Root!.Resolve<CleanableObjectService>();
    private CleanableWindowDataContainer Saved => Root!.Resolve<CleanableWindowDataProvider>().Data!;

    private World.Cleaning.Cleaning EnterTestRoom()
    {
        // Points the existing "flat" location at the test room, so the normal mode switch loads
        // it.
        Root!.Resolve<LocationsConfiguration>().GetById("flat")!.AddressKey = TestRoomKey;
        var modes = Root!.Resolve<ModeFacade>();
        modes.SetLocationId("flat");
        // The task is dropped on purpose, as the stepping below carries the switch forward. The
        // wait then looks at the outcome: right location, a live window and a model bound to it.
        _ = modes.SwitchAsync(ModeType.Core);
        World.Cleaning.Cleaning? window = null;
        Assert.True(_host.StepUntil(() => Locations.Location?.Id == "flat"
            && (window = Live().FirstOrDefault()) != null && window.Model != null, 240), string.Join("\n", _host.Log.Lines));
        return window!;
    }

    /// <summary>
    /// Objects waiting to be destroyed can still be found, so they are left out; otherwise a window
    /// of the room just left could pass for a new one.
    /// </summary>
    private World.Cleaning.Cleaning[] Live() => _host.Runtime.Scenes.FindObjectsOfType<World.Cleaning.Cleaning>(includeInactive: true)
        .Where(c => !c.SceneObject.IsDestroyPending && !c.SceneObject.IsDestroyed).ToArray();

    private Camera MakeMainCamera()
    {
        var camera = new Camera { IsMain = true };
        _host.Runtime.Scenes.ActiveScene!.CreateObject("CloseUpCamera").With(camera);
        return camera;
    }

    [Fact]
    public void Entering_makes_one_record_per_object_then_re_entry_binds_it_again_and_painting_under_the_touch_wipes_dirt()
    {
        var window = EnterTestRoom();
        // The office has windows of its own; the test room's one is the record under its instance id.
        var record = Assert.Single(Saved.Windows, w => w.Id == "Shelter_Window_Test");
        // No order was taken, so the record is filed under "Shelter", which is also the first part
        // of its id: "Shelter" and "Window_Test" give "Shelter_Window_Test".
        Assert.Equal("Shelter", record.OrderId);
        Assert.Equal(new[] { 0, 1, 2 }, record.Layers.Select(l => l.Id));
        Assert.All(record.Layers, l => Assert.False(l.IsCompleted));
        Assert.Equal(2f, record.Transform.PositionZ, 3);
        // Model and save share one object, so a change made through the model is in the save data
        // without copying.
        Assert.Same(record, window.Model!.Data);

        // The current layer has no value until it has set itself up, and the start value is read
        // after that.
        Assert.True(_host.StepUntil(() => window.CurrentLayer.CurrentValue != null, 30));
        Assert.True(record.Layers[0].StartValue > 10);
        // Texel maps cost tens of megabytes: none exists until a layer is opened up close, then only that layer's.
        Assert.All(window.Layers, layer => Assert.All(layer.Paintables, p => Assert.Null(p._paintableMesh!.Map)));
        window.Play();
        Assert.All(window.Layers[0].Paintables, p => Assert.NotNull(p._paintableMesh!.Map));
        Assert.All(window.Layers.Skip(1), layer => Assert.All(layer.Paintables, p => Assert.Null(p._paintableMesh!.Map)));
        // The close-up view's camera work comes with the finders; a main camera at the socket stands in for it.
        var camera = Camera.GetMain(_host.Runtime.Scenes) ?? MakeMainCamera();
        camera.Transform.Position = window.CameraSocket!.Position;
        camera.Transform.Rotation = window.CameraSocket.Rotation;
        _host.Step();
        var centre = camera.WorldToViewportPoint(window.Layers[0].Paintables[0].Transform.Position);
        // Viewport coordinates run from 0 to 1, so multiplying by the screen size gives the touch
        // position in pixels.
        var at = new Vector2(centre.X, centre.Y) * _host.Input.ScreenSize;
        // Taken before the touch begins, since the first contact may already wipe dirt.
        var before = window.Layers[0].Counter!.CountA;
        _host.Input.BeginTouch(0, at);
        _host.Step();
        // Eleven moves, 16 pixels apart, end 160 across and 40 along Y. A host step after a move
        // lets the game see the path as a drag and not as one jump.
        for (var x = 0; x <= 160; x += 16)
        {
            _host.Input.MoveTouch(0, at + new Vector2(x, x / 4f));
            _host.Step();
        }

        _host.Input.EndTouch(0);
        _host.Step(2);
        Assert.True(window.Layers[0].CurrentValue.CurrentValue < before, "the drag wiped dirt");

        var modes = Root!.Resolve<ModeFacade>();
        _ = modes.SwitchAsync(ModeType.Shelter);
        // Waits until no live cleanable is left, so that the next entry cannot return the old
        // window.
        Assert.True(_host.StepUntil(() => Locations.Location?.Id == GameConst.ShelterLocation && Live().Length == 0, 240));
        Assert.True(_host.StepUntil(() => Root!.Resolve<LoadingScreenService>().Screen is null or { IsDestroyed: true }, 240));
        var again = EnterTestRoom();
        // Coming back must find the first record again: the same object, still the only one with
        // its id, and bound to the new window's model.
        Assert.Same(record, Assert.Single(Saved.Windows, w => w.Id == "Shelter_Window_Test"));
        Assert.Same(record, again.Model!.Data);
        Assert.Single(Service.Objects, o => o.Data.Id == "Shelter_Window_Test");
    }

    [Fact]
    public void Each_scene_entry_drops_records_of_finished_or_unknown_orders_and_models_only_the_current_save_id()
    {
        var orders = Root!.Resolve<OrdersDataProvider>().Data!;
        orders.Orders.Add(new OrderData { Id = "done", LocationId = "flat", Status = OrderStatus.Completed });
        orders.Orders.Add(new OrderData { Id = "open", LocationId = "flat", Status = OrderStatus.Active });
        // Four owners, one per case: the current save id, a completed order, an active order and
        // an order that does not exist.
        foreach (var order in new[] { "Shelter", "done", "open", "gone" })
            Saved.Windows.Add(new CleaningData { Id = order + "_Window_9", OrderId = order });

        Service.Initialize();

        // "done" is finished and "gone" is unknown, so their records go. "open" keeps its record
        // for later but gets no model, which is why looking it up below gives null.
        Assert.Equal(new[] { "Shelter_Window_9", "open_Window_9" }, Saved.Windows.Select(w => w.Id).Where(id => id.EndsWith("_Window_9", StringComparison.Ordinal)));
        var model = Assert.Single(Service.Objects, o => o.Data.Id.EndsWith("_Window_9", StringComparison.Ordinal));
        Assert.Equal("Shelter_Window_9", model.Data.Id);
        Assert.Same(model, Service.GetById("Shelter_Window_9"));
        Assert.Null(Service.GetById("open_Window_9"));

        var cleaned = new List<CleanableObject>();
        var started = new List<CleanableObject>();
        Service.OnCleaned += cleaned.Add;
        Service.OnStartCleaning += started.Add;
        model.StartCleaning();
        model.StartCleaning();
        model.Clean();
        model.Clean();
        // Starting is reported on both calls, but cleaning once, because the second `Clean` finds
        // the object already completed.
        Assert.Equal(new[] { model, model }, started);
        Assert.Equal(new[] { model }, cleaned);

        // Releasing a model removes its saved record as well, not just the entry in the service's
        // list.
        Service.Release(model);
        Assert.DoesNotContain(model, Service.Objects);
        Assert.DoesNotContain(Saved.Windows, w => w.Id == "Shelter_Window_9");
    }
}
