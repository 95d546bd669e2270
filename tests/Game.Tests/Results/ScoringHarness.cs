/*
 * Sets up an order that is ready to be scored. WorldFixture holds the orders, quests, trash and
 * splats; a child scope on top holds the result, resource and experience services. The constructor
 * starts the order, enters its location, turns the clock on and builds that scope. StartScene can
 * be called again to replace the scope while the world and the data providers live on, which is
 * how tests imitate the next scene. Tests finish quests with the Finish methods and then score
 * through Service.
 */
using Restorer.App.Loading;
using Restorer.Economy.Experience;
using Restorer.Economy.Orders;
using Restorer.Economy.Resources;
using Restorer.Economy.Results;
using Restorer.Economy.Screenshots;
using Restorer.Engine.Injection;
using Restorer.Game.Tests.Gameplay;
using Restorer.Game.Tests.Quests;
using Restorer.Game.Tests.Save;
using Restorer.Game.Tests.UI;
using Restorer.World.Modes;

namespace Restorer.Game.Tests.Results;

/// <summary>
/// The real orders and quests of <see cref="WorldFixture"/> with a scene scope on top that holds the result service,
/// the resources (soft starts at 100) and the experience. "flat" has two important bottles and two optional
/// quests (a box, and a paper that is never there, so it is left out); "garage" has only an important quest.
/// The one preset is Normal: soft 10 or 50, experience 5 or 30, threshold 70, speed rows 5 → 10, 10 → 5, 20 → 25.
/// </summary>
internal sealed class ScoringHarness : IDisposable
{
    /// <summary>
    /// In "flat" the optional quests are the single box and all splats, so each is worth half the
    /// optional share. The trash ids here lack the order id that the spawned items carry in front.
    /// </summary>
    private const string Sheet = """
        [
          {"Id":"flat","Arr":[
            {"QuestId":1,"IsImportant":true,"Type":"RemoveTrash","ParamsJSON":"{\"All\":false,\"Ids\":[\"trash_bottle_1\",\"trash_bottle_2\"]}"},
            {"QuestId":2,"IsImportant":false,"Type":"RemoveTrash","ParamsJSON":"{\"All\":false,\"Ids\":[\"trash_box_1\"]}"},
            {"QuestId":3,"IsImportant":false,"Type":"RemoveSplat","ParamsJSON":"{\"All\":true}"}
          ]},
          {"Id":"garage","Arr":[
            {"QuestId":1,"IsImportant":true,"Type":"RemoveTrash","ParamsJSON":"{\"All\":true}"}
          ]}
        ]
        """;

    private readonly WorldFixture _world = new(Sheet);
    private Scope? _scene;
    private ResourcesDataProvider? _resourcesProvider;

    public ScoringHarness(string locationId = "flat", ResultsConfiguration? results = null, ExperienceData? experience = null,
        DifficultType difficulty = DifficultType.Normal)
    {
        Results = results ?? new ResultsConfiguration();
        Order = _world.StartOrder(locationId);
        // Set before any scoring, because the difficulty decides which preset, if any, supplies
        // the reward.
        Order.Data.Difficult = difficulty;
        _world.StartScene();
        _world.Quests.Initialize();
        _world.Enter(locationId);
        // Switched on so that tests can see scoring stop the clock, or a failed scoring leave it
        // running.
        _world.Orders.SetTimerState(true);
        // Must come before StartScene, where the experience service initializes from this data.
        if (experience != null) ExperienceProvider.Data = experience;
        StartScene();
    }

    public WorldFixture World => _world;
    public Order Order { get; }
    public ResultsConfiguration Results { get; }
    public OrdersConfiguration Orders { get; } = new()
    {
        _difficult =
        {
            new DifficultPreset
            {
                // Under 70 points the order pays 10 soft and 5 experience, from 70 on 50 and 30.
                // The last speed row is worth more than the speed share, which lets a test see the
                // cap.
                _type = DifficultType.Normal, _minSoft = 10, _maxSoft = 50, _minXp = 5, _maxXp = 30,
                _result = new ResultConfig { _threshold = 70 },
                _timeSetups = { new() { Minutes = 5, Reward = 10 }, new() { Minutes = 10, Reward = 5 }, new() { Minutes = 20, Reward = 25 } },
            },
        },
    };

    public ResourcesConfiguration Resources { get; } = new() { _configs = { new ResourceConfig { _type = ResourceType.Soft, _defaultValue = 100f } } };

    /// <summary>
    /// Created on first use because an initializer cannot read the instance property Resources.
    /// Keeping the one provider also carries the balance from scene to scene.
    /// </summary>
    public ResourcesDataProvider ResourcesProvider => _resourcesProvider ??= Loaded(new ResourcesDataProvider(new FakeDataRepository(), new FakeSaveService(), Resources));

    public ExperienceDataProvider ExperienceProvider { get; } = Loaded(new ExperienceDataProvider(new FakeDataRepository(), new FakeSaveService()));

    /// <summary>
    /// These properties read the current scene on each call. A service kept in a variable from
    /// before StartScene belongs to the disposed scope.
    /// </summary>
    public ResultService Service => _scene!.Resolve<ResultService>();
    public float Soft => _scene!.Resolve<ResourcesService>().GetResource(ResourceType.Soft)!.Value;
    public ExperienceService Experience => _scene!.Resolve<ExperienceService>();
    public ModeFacade Mode => _scene!.Resolve<ModeFacade>();

    /// <summary>Builds the scene's services again over the same saved records, as the next scene load would.</summary>
    public void StartScene()
    {
        // The previous scene goes first, so that two sets of services never work on the same
        // records together.
        _scene?.Dispose();
        var builder = new ContainerBuilder();
        builder.RegisterInstance(CallRecorder.Create<Restorer.App.Assets.ISpriteProvider>());
        builder.RegisterInstance<Restorer.Services.Audio.IAudioService>(new RecordingAudioService());
        builder.Register<LoadingScreenService>(Lifetime.Single).AsSelf();
        builder.Register<ModeFacade>(Lifetime.Single).AsSelf();
        builder.Register<ScreenshotService>(Lifetime.Single).AsSelf();
        builder.RegisterInstance(new ScreenshotConfiguration());
        builder.RegisterInstance(new ScreenshotsDataProvider(new FakeDataRepository(), new FakeSaveService()) { Data = new ScreenshotsContainer() });
        builder.RegisterInstance(Results);
        builder.RegisterInstance(Orders);
        builder.RegisterInstance(Resources);
        // The same provider instances are registered in each new scene, so balance and experience
        // continue although the services are new.
        builder.RegisterInstance(ResourcesProvider);
        builder.RegisterInstance(new ExperienceConfiguration());
        builder.RegisterInstance(ExperienceProvider);
        builder.Register<ResourcesService>(Lifetime.Single).AsSelf();
        builder.Register<ExperienceService>(Lifetime.Single).AsSelf();
        builder.Register<ResultService>(Lifetime.Single).AsSelf();
        // As a child of the world's scope it can resolve the orders and quests registered there.
        _scene = builder.Build(_world.Scope, _world.Runtime.EntryPoints);
        // Reads the provider's records; before this call Soft has no resource to return.
        _scene.Resolve<ResourcesService>().Initialize();
        _scene.Resolve<ExperienceService>().Initialize();
    }

    /// <summary>Picks up both bottles, which completes the important quest.</summary>
    public void FinishImportant()
    {
        _world.Trash.GetById(Order.Data.Id + "_trash_bottle_1")!.PickUp();
        _world.Trash.GetById(Order.Data.Id + "_trash_bottle_2")!.PickUp();
    }

    /// <summary>
    /// The flags are independent: one of them gives half the optional credit, both give all of it.
    /// </summary>
    public void FinishOptional(bool box, bool splats)
    {
        if (box) _world.Trash.GetById(Order.Data.Id + "_trash_box_1")!.PickUp();
        if (splats) foreach (var splat in _world.Splats.Splats) splat.Clean();
    }

    public void Dispose()
    {
        // The child scope is disposed before the world it was built on.
        _scene?.Dispose();
        _world.Dispose();
    }

    /// <summary>
    /// Loads the provider before it is handed out. The repository is empty, so loading fills in the
    /// defaults, such as Soft at 100.
    /// </summary>
    private static T Loaded<T>(T provider) where T : Restorer.Services.Save.IDataProvider
    {
        provider.LoadData();
        return provider;
    }
}
