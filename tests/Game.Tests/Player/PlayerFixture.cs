/*
 * Builds the small running game that the player tests share. The constructor starts a headless
 * host with a room scene, steps it once so that the scene's cameras and tools grid exist, and then
 * registers them in a scope together with real and fake services. `Spawn` warms up the factories,
 * initialises items and grid, creates the player and steps one frame. `View` and the properties
 * derived from it can be used only after that call. Tests then drive input and time through `Host`
 * and dispose the fixture at the end.
 */
using System.Numerics;
using Restorer.App.Assets;
using Restorer.App.Boot;
using Restorer.Content.Player;
using Restorer.Engine.Assets;
using Restorer.Engine.Hosting;
using Restorer.Engine.Injection;
using Restorer.Engine.Physics;
using Restorer.Engine.Scenes;
using Restorer.Game.Tests.Save;
using Restorer.Game.Tests.UI;
using Restorer.Services.Audio;
using Restorer.Services.Input;
using Restorer.Services.Pause;
using Restorer.UI.Widgets;
using Restorer.World.Cameras;
using Restorer.World.Player;
using Restorer.World.Tools;
using Restorer.Content.Tools;
using Restorer.Content.UI;
using Restorer.Services.Localization;
using Restorer.UI.Buttons;
using Transform = Restorer.Engine.Scenes.Transform;

namespace Restorer.Game.Tests.Player;

/// <summary>
/// A headless game with one room: a wide floor at height 0, the scene cameras, whatever the test adds, and a scope
/// holding the real input, settings, cameras and player factory. <see cref="Spawn"/> creates the player as the
/// gameplay load unit does.
/// </summary>
internal sealed class PlayerFixture : IDisposable
{
    /// <summary>
    /// The new GUID gives each fixture its own save directory, so tests running side by side do not
    /// share files.
    /// </summary>
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "restorer-player-" + Guid.NewGuid().ToString("N"));
    /// <summary>
    /// Filled by the room callback while the scene is built, and read by the constructor when it
    /// registers the cameras.
    /// </summary>
    private (CameraProvider Provider, VirtualCameraService Service) _rig;

    public PlayerFixture(Action<Scene>? room = null, CharacterConfig? config = null, TransformData? saved = null, float fps = 60f)
    {
        Config = config ?? new CharacterConfig { Type = CharacterType.Player };
        // Assigned inside the room callback, which captures this variable. It stays null until the
        // scene has been built.
        ToolsGrid grid = null!;
        // The save has to be on disk before the host starts on this directory.
        Restorer.Game.Tests.Tutorials.FirstRunSave.Write(_dir);
        Host = HeadlessHost.Start(_dir, runtime =>
        {
            // The finders need the whole gameplay scope; the game-level tests cover them.
            runtime.Assets.AddTemplate(AssetKey.Player, () =>
            {
                var template = PlayerTemplate.Build();
                template.Transform.Children.First(c => c.SceneObject.Name == "Finders").SetParent(null, false);
                return template;
            });
            ToolsContent.Register(runtime.Assets);
            runtime.Scenes.RegisterScene("Room", scene =>
            {
                // The box is 1 high and centred at -0.5, so its top lies at height 0. It reaches
                // 20 units from the origin along X and Z.
                scene.CreateObject("Floor").With(new BoxCollider { Center = new Vector3(0f, -0.5f, 0f), Size = new Vector3(40f, 1f, 40f) });
                _rig = CameraRig.Build(scene);
                var hud = HudContent.Build(scene.CreateObject("UI"));
                grid = ToolsContent.BuildGrid(hud.WindowsSetupContainer.HUDRoot.SceneObject);
                // The test's own objects come last, when floor, cameras and grid are already in
                // the scene.
                room?.Invoke(scene);
            });
        }, bootScene: "Room");
        // The frame length follows from the requested rate: 60 frames per second give steps of
        // about 0.0167 seconds.
        Host.FixedDeltaTime = 1f / fps;
        // The registrations below read `_rig` and `grid`, so the scene must be built by the end of
        // this step.
        Host.Step();

        var builder = new ContainerBuilder();
        builder.Register<PauseService>(Lifetime.Single).AsImplementedInterfaces();
        builder.Register<InputService>(Lifetime.Single).AsImplementedInterfaces();
        builder.RegisterInstance<IAudioService>(Audio);
        builder.Register<SettingsService>(Lifetime.Single).AsSelf().AsImplementedInterfaces();
        builder.RegisterInstance(new PlayerDataProvider(new FakeDataRepository(), new FakeSaveService())
        {
            Data = new PlayerData { Transform = saved ?? new TransformData() },
        });
        builder.RegisterInstance(new CameraConfiguration());
        builder.RegisterComponent(_rig.Provider).AsSelf().AsImplementedInterfaces();
        builder.RegisterComponent(_rig.Service).AsSelf().AsImplementedInterfaces();
        builder.RegisterInstance(new List<CharacterConfig> { Config });
        builder.RegisterInstance<IAssetProvider>(new AssetProvider(Host.Runtime.Assets));
        builder.Register<SpriteProvider>(Lifetime.Single).As<ISpriteProvider>();
        builder.RegisterInstance<ITranslator>(new MockTranslator());
        builder.Register<ButtonService>(Lifetime.Single).AsImplementedInterfaces();
        builder.RegisterInstance(Tools);
        builder.Register<ItemsService>(Lifetime.Single).AsSelf();
        builder.Register<ItemComponentFactory>(Lifetime.Single).AsSelf();
        builder.Register<ItemViewFactory>(Lifetime.Single).AsSelf();
        builder.RegisterComponent(grid);
        builder.Register<PlayerFactory>(Lifetime.Single).AsSelf();
        builder.Register<PlayerProvider>(Lifetime.Single).AsSelf();
        Scope = builder.Build(Host.Runtime.EngineScope, Host.Runtime.EntryPoints);
        // The boot reads the input document; this scope has no boot.
        Scope.Resolve<IInputDocumentLoader>().LoadDocument();
    }

    public HeadlessHost Host { get; }
    /// <summary>
    /// This one instance is registered in the scope, so items a test adds before `Spawn` are there
    /// when `ItemsService` is initialised.
    /// </summary>
    public ItemsConfiguration Tools { get; } = ToolsContent.Configuration();
    public ToolsGrid Grid => Scope.Resolve<ToolsGrid>();
    public Scope Scope { get; }
    public CharacterConfig Config { get; }
    public RecordingAudioService Audio { get; } = new();
    public CameraProvider Cameras => _rig.Provider;
    public VirtualCameraService CameraService => _rig.Service;
    public IInputService Input => Scope.Resolve<IInputService>();
    /// <summary>
    /// Null until `Spawn` has run. `Root`, `Movement`, `Rotation`, `Body` and `Head` all go through
    /// it.
    /// </summary>
    public PlayerCharacterView View { get; private set; } = null!;
    public Transform Root => View.Transform;
    public MovementComponent Movement => View.SceneObject.GetComponent<MovementComponent>()!;
    public RotationComponent Rotation => View.SceneObject.GetComponentInChildren<RotationComponent>()!;
    public Transform Body => Rotation._yRotationTarget;
    public Transform Head => Rotation._xRotationTarget;

    /// <summary>Warms the factory up, creates the player, cuts to the main camera and lets the player start.</summary>
    public PlayerFixture Spawn(Vector3? at = null)
    {
        var factory = Scope.Resolve<PlayerFactory>();
        var warmUp = Task.WhenAll(factory.WarmUpAsync(), Scope.Resolve<ISpriteProvider>().WarmUpAtlasesAsync(AssetLabel.Atlas),
            Scope.Resolve<ItemComponentFactory>().WarmUpAsync(), Scope.Resolve<ItemViewFactory>().WarmUpAsync());
        // The warm-ups are awaited by stepping frames, not by blocking, so work that needs the
        // host's loop can finish. More than 30 frames counts as a failure.
        Assert.True(Host.StepUntil(() => warmUp.IsCompleted, maxFrames: 30));
        // A faulted task is also completed, so this call is what brings a warm-up exception to the
        // test.
        warmUp.GetAwaiter().GetResult();
        Scope.Resolve<ItemsService>().Initialize();
        Grid.Initialize();
        var provider = Scope.Resolve<PlayerProvider>();
        provider.Setup(factory.Create());
        Scope.Resolve<IVirtualCameraService>().SwitchTo(CameraType.Main, 0f);
        View = provider.Player!;
        // The position is set after creation and before the first step, so the player starts from
        // there and not from its saved or default place.
        if (at is { } position) Root.Position = position;
        Host.Step();
        return this;
    }

    public void Seconds(float seconds) => Host.StepSeconds(seconds);

    /// <summary>The horizontal distance the player covers in <paramref name="seconds"/>.</summary>
    public float DistanceOver(float seconds)
    {
        // Height is removed at both ends, so falling does not count. The result is the straight
        // line between the two points: walking out and back gives 0.
        var start = Root.Position with { Y = 0f };
        Seconds(seconds);
        return Vector3.Distance(start, Root.Position with { Y = 0f });
    }

    public void Dispose()
    {
        // The scope goes first, while the host it was built on still exists. The directory is
        // deleted last, after the host has been disposed.
        Scope.Dispose();
        Host.Dispose();
        if (Directory.Exists(_dir)) Directory.Delete(_dir, true);
    }
}
