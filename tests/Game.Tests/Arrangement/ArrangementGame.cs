/*
 * Boots the full game on a data folder without a window and gives tests a small room with known
 * measurements. The constructor boots into the shelter and waits for loading to end; a test then
 * calls EnterRoom, which registers the crate type, points a location at the test room and switches
 * modes. Most services are reached through Root or Scene, which look up the live scope at each
 * access, so they stay right after a location change or a restart. Restart keeps the folder and
 * drops the host; Dispose removes both.
 */
using System.Numerics;
using Restorer.App.Boot;
using Restorer.App.Loading;
using Restorer.Content;
using Restorer.Content.Templates;
using Restorer.Economy.Arrangement;
using Restorer.Economy.Interior;
using Restorer.Economy.Resources;
using Restorer.Engine.Hosting;
using Restorer.Engine.Injection;
using Restorer.Engine.Physics;
using Restorer.Engine.Rendering;
using Restorer.Engine.Scenes;
using Restorer.World.Cameras;
using Restorer.World.Gameplay;
using Restorer.World.Hints;
using Restorer.World.Locations;
using Restorer.World.Modes;

namespace Restorer.Game.Tests.Arrangement;

/// <summary>
/// The whole game, headless, in a test room: a floor and a shelf top that items may stand on, a wall that blocks,
/// and two pre-placed crates ("crate_1" turned 30 degrees, "crate_2" two metres to its right). The camera brain is switched off so a test
/// aims the main camera itself.
/// </summary>
internal sealed class ArrangementGame : IDisposable
{
    public const string RoomKey = "Location_ArrangementTest";
    public const string CrateType = "TestCrate";
    public const string CratePrefab = "Item_TestCrate";
    public const float CratePrice = 50f;
    /// <summary>
    /// Height of the shelf's upper face, and so the Y at which a crate stands on it.
    /// </summary>
    public const float ShelfTop = 0.8f;
    /// <summary>
    /// Z of the wall side that faces the room. A crate's pivot must stay further from it than the
    /// crate reaches.
    /// </summary>
    public const float WallFace = 2.9f;

    /// <summary>Clear of the player, who stands at the room's origin.</summary>
    public static readonly Vector3 Crate1At = new(1.5f, 0f, -1.5f);

    /// <summary>The layer a crate's handle is authored on, to see it come back after carrying.</summary>
    public const int HandleLayer = 5;

    /// <summary>
    /// Stays the same across Restart, which is how saved data reaches the next boot. Dispose
    /// deletes it, also when the caller passed it in.
    /// </summary>
    private readonly string _dir;
    private HeadlessHost _host = null!;

    /// <summary>
    /// Without a folder a unique one is made under the temp path, so games running side by side
    /// don't share a save.
    /// </summary>
    public ArrangementGame(string? dir = null)
    {
        _dir = dir ?? Path.Combine(Path.GetTempPath(), "restorer-arrangement-" + Guid.NewGuid().ToString("N"));
        Boot();
    }

    public string DataDir => _dir;
    public HeadlessHost Host => _host;
    /// <summary>
    /// Skips scopes whose container is missing or disposed. First throws when no live scope exists,
    /// so code that runs during boot must test for one before reading this.
    /// </summary>
    public Scope Root => _host.Runtime.Scenes.FindObjectsOfType<BootstrapScope>(includeInactive: true)
        .First(s => s.Container is { IsDisposed: false }).Container!;
    /// <summary>
    /// Belongs to the current location: don't hold on to it, or to what it resolves, across
    /// EnterLocation or Restart.
    /// </summary>
    public Scope Scene => _host.Runtime.Scenes.FindObjectsOfType<BaseGameplayScope>(includeInactive: true)
        .First(s => s.Container is { IsDisposed: false }).Container!;

    public ItemArrangementService Service => Scene.Resolve<ItemArrangementService>();
    public ResourcesService Resources => Scene.Resolve<ResourcesService>();
    public InteractionsObserver Interactions => Scene.Resolve<InteractionsObserver>();
    public GridVisualFactory Grids => Scene.Resolve<GridVisualFactory>();
    public ArrangementInputUI Controls => Scene.Resolve<ArrangementInputUI>();
    public InteriorItemsFacade Facade => Root.Resolve<InteriorItemsFacade>();
    public InteriorItemsService Items => Root.Resolve<InteriorItemsService>();
    public InteriorItemsContainer Saved => Root.Resolve<InteriorsDataProvider>().Data!;
    public ArrangementConfiguration Configuration => Root.Resolve<ArrangementConfiguration>();
    public Camera Camera => Scene.Resolve<ICameraProvider>().GetCamera();

    public float Soft => Resources.GetResource(ResourceType.Soft)!.Value;

    /// <summary>
    /// Handed to the host at each boot, so the room and crate templates are registered again after
    /// a restart.
    /// </summary>
    public static void Install(Engine.Loop.GameRuntime runtime)
    {
        GameContent.Install(runtime);
        runtime.Assets.AddTemplate(RoomKey, BuildRoom);
        runtime.Assets.AddTemplate(CratePrefab, () => Crate(CratePrefab, ""), AssetLabel.Items);
    }

    /// <summary>Enters the test room in the order scene and takes the camera from the brain.</summary>
    public void EnterRoom()
    {
        // The type is added only when it's missing, so entering the room twice on one boot doesn't
        // list it twice.
        var items = Root.Resolve<InteriorItemsConfiguration>();
        if (items.GetConfigByType(CrateType) == null)
        {
            items._items.Add(new InteriorItemConfig
            {
                _type = new ItemType(CrateType), _interiorType = InteriorItemType.Furniture, _prefabId = CratePrefab,
                _spriteId = CrateType, _nameToken = "crate", _buttonId = "buy_crate", _price = CratePrice,
            });
        }

        // Must come before EnterLocation, as the switch loads whatever address the location holds
        // at that moment.
        Root.Resolve<LocationsConfiguration>().GetById("flat")!.AddressKey = RoomKey;
        EnterLocation("flat");
        // Tests read Model.Data straight away, so finding the crate's component isn't enough: its
        // model must be bound too.
        Assert.NotNull(Crate("crate_1")?.Model);
    }

    /// <summary>Enters a location as authored (the office in home mode, any other in order mode) and takes the camera from the brain.</summary>
    public void EnterLocation(string locationId)
    {
        var locations = Root.Resolve<LocationsService>();
        var modes = Root.Resolve<ModeFacade>();
        var home = locationId == GameConst.ShelterLocation;
        if (!home) modes.SetLocationId(locationId);
        // Taken before the switch, because the wait below looks for a different location object.
        // Comparing ids alone would pass at once when "flat" is entered from "flat".
        var previous = locations.Location;
        // The task isn't awaited: stepping the host below drives the switch forward.
        _ = modes.SwitchAsync(home ? ModeType.Shelter : ModeType.Core);
        // Waits for the new location and for the loading screen to go. If the limit runs out
        // first, the assert fails with the game's log as its message.
        Assert.True(_host.StepUntil(() => locations.Location != previous && locations.Location?.Id == locationId
            && Root.Resolve<LoadingScreenService>().Screen is null or { IsDestroyed: true }, 600), string.Join("\n", _host.Log.Lines));
        _host.Step(2);
        // The provider comes from the new location's scope, so the brain has to be switched off
        // after each entry, once that scope is live.
        Scene.Resolve<ICameraProvider>().GetBrain().Enabled = false;
    }

    /// <summary>
    /// Null when no live item has this id. Use it for the pre-placed crates; bought ones are told
    /// apart by their Id.
    /// </summary>
    public BaseInteriorItemComponent? Crate(string instanceId) => Live().FirstOrDefault(c => c.InstanceId == instanceId);

    /// <summary>
    /// Objects marked for destruction can still be found in the scene, so they are filtered out
    /// along with the destroyed ones.
    /// </summary>
    public BaseInteriorItemComponent[] Live() => _host.Runtime.Scenes.FindObjectsOfType<BaseInteriorItemComponent>(includeInactive: true)
        .Where(c => !c.SceneObject.IsDestroyPending && !c.SceneObject.IsDestroyed).ToArray();

    /// <summary>Puts the camera above and behind <paramref name="point"/>, looking at it.</summary>
    public void Aim(Vector3 point, Vector3? from = null)
    {
        // The position is set first, since LookAt turns the camera from where it stands. For the
        // point (1, 0, 1.2) the default puts it at (1, 1.4, -0.4).
        var t = Camera.Transform;
        t.Position = from ?? point + new Vector3(0f, 1.4f, -1.6f);
        t.LookAt(point);
    }

    public void Step(int frames = 1) => _host.Step(frames);

    public void StepSeconds(float seconds) => _host.StepSeconds(seconds);

    /// <summary>Sets the soft balance to exactly <paramref name="value"/>.</summary>
    public void SetSoft(float value)
    {
        // At most one of the two calls has work to do, and a balance already at the value is left
        // alone. From 200 to 49 it spends 151.
        if (Soft > value) Resources.SpendResource(ResourceType.Soft, Soft - value);
        if (Soft < value) Resources.AddResource(ResourceType.Soft, value - Soft);
        Assert.Equal(value, Soft, 3);
    }

    /// <summary>Quits as the window does (saving) and boots again on the same data folder.</summary>
    public void Restart()
    {
        // Quit has to come before Dispose, as it does the saving. Components and services taken
        // earlier belong to the old host, and the new one starts in the shelter, so call EnterRoom
        // again.
        _host.Quit();
        _host.Dispose();
        Boot();
    }

    public void Dispose()
    {
        // The host goes first so that it's finished with the folder before the folder is deleted.
        _host.Dispose();
        if (Directory.Exists(_dir)) Directory.Delete(_dir, true);
    }

    private void Boot()
    {
        // Has to be written before the host starts on the folder. Restart passes here as well,
        // with a folder that already holds progress, and that progress must survive this call.
        Restorer.Game.Tests.Tutorials.FirstRunSave.Write(_dir);
        _host = HeadlessHost.Start(_dir, Install, GameContent.BootScene);
        // The check for a live scope stands before Root in the condition, because Root throws
        // until there is one.
        Assert.True(_host.StepUntil(() => _host.Runtime.Scenes.FindObjectsOfType<BootstrapScope>(includeInactive: true)
            .Any(s => s.Container is { IsDisposed: false }) && Root.Resolve<LocationsService>().Location?.Id == GameConst.ShelterLocation, 600),
            string.Join("\n", _host.Log.Lines));
        Assert.True(_host.StepUntil(() => Root.Resolve<LoadingScreenService>().Screen is null or { IsDestroyed: true }, 600));
    }

    private static SceneObject BuildRoom()
    {
        var root = LocationTemplate.Build(RoomKey);
        // The floor is 1 thick and centred at -0.5, so its top lies at 0. The shelf is 0.05 thick
        // and centred 0.025 below ShelfTop; the wall is 0.2 deep and centred 0.1 behind WallFace.
        Solid(root, "Floor", new Vector3(0f, -0.5f, 0f), new Vector3(12f, 1f, 12f), GameLayers.Arrangeable);
        Solid(root, "ShelfTop", new Vector3(-2f, ShelfTop - 0.025f, 1f), new Vector3(1.2f, 0.05f, 0.8f), GameLayers.Arrangeable);
        Solid(root, "Wall", new Vector3(0f, 1.5f, WallFace + 0.1f), new Vector3(12f, 3f, 0.2f), GameLayers.Blocking);

        var cache = root.GetComponentInChildren<InteriorItemCache>(includeInactive: true)!;
        PrePlace(cache, "crate_1", Crate1At, 30f);
        PrePlace(cache, "crate_2", Crate1At + new Vector3(2f, 0f, 0f), 0f);
        return root;
    }

    private static void Solid(SceneObject root, string name, Vector3 at, Vector3 size, int layer)
    {
        // Collider and mesh share one size, so what is seen is what is hit. The layer decides
        // whether the box carries items or blocks them.
        var obj = root.Child(name, at)
            .With(new BoxCollider { Size = size })
            .With(new MeshFilter(MeshPrimitives.Box(size)))
            .With(new MeshRenderer(new Material(Shader.Lit, name)));
        obj.Layer = layer;
    }

    private static void PrePlace(InteriorItemCache cache, string instanceId, Vector3 at, float yaw)
    {
        // The pose is local to the cache, and the crate must also be listed in ItemsOnScene, not
        // just parented there.
        var crate = Crate(instanceId, instanceId);
        crate.Transform.SetParent(cache.Transform, false);
        crate.Transform.LocalPosition = at;
        crate.Transform.EulerAngles = new Vector3(0f, yaw, 0f);
        cache.ItemsOnScene.Add(crate.GetComponent<BaseInteriorItemComponent>()!);
    }

    /// <summary>A crate 0.8 wide, 0.6 tall, 0.6 deep with its pivot at the base of its collider, and a handle on its own layer.</summary>
    private static SceneObject Crate(string name, string instanceId)
    {
        var root = SceneObject.CreateTemplate(name);
        // The centre lies at half the height, so the box runs from 0 to 0.6 above the pivot and a
        // crate placed at a ground point stands on it.
        root.With(new BoxCollider { Center = new Vector3(0f, 0.3f, 0f), Size = new Vector3(0.8f, 0.6f, 0.6f) });
        root.Child("Body", new Vector3(0f, 0.3f, 0f))
            .With(new MeshFilter(MeshPrimitives.Box(new Vector3(0.8f, 0.6f, 0.6f))))
            .With(new MeshRenderer(new Material(Shader.Lit, name + "Wood") { Color = new Color(0.6f, 0.4f, 0.2f) }));
        // Spans 0.60 to 0.64, resting on the body. It has no collider, so it doesn't enlarge the
        // crate's box. It's added after the body, which tests expect as the first renderer.
        var handle = root.Child("Handle", new Vector3(0f, 0.62f, 0f))
            .With(new MeshFilter(MeshPrimitives.Box(new Vector3(0.3f, 0.04f, 0.06f))))
            .With(new MeshRenderer(new Material(Shader.Lit, name + "Metal")));
        handle.Layer = HandleLayer;
        var item = new BaseInteriorItemComponent { _instanceId = instanceId, _instanceItemType = new ItemType(CrateType) };
        root.With(item);
        // Called last, when the collider, both renderers and the item itself are in place to be
        // cached.
        item.CacheComponents();
        return root;
    }
}
