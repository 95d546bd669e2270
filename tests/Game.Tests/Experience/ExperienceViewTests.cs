/*
 * Checks that the HUD experience view shows the service's level and fill, whichever of the two is
 * ready first. The constructor starts a runtime with an empty scene and a child scope holding the
 * harness's service; CreateHudView instantiates the HUD through that scope, so the view follows
 * that service.
 */
using Restorer.Content.Economy;
using Restorer.Economy.Experience;
using Restorer.Engine.Injection;
using Restorer.Engine.Loop;
using Restorer.Engine.Scenes;
using Restorer.Engine.Storage;
using Restorer.Engine.UI;

namespace Restorer.Game.Tests.Experience;

public sealed class ExperienceViewTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "restorer-xpview-" + Guid.NewGuid().ToString("N"));
    /// <summary>
    /// Field initialisers run before the constructor body, so this reads the context in place
    /// before the runtime is created; Dispose puts it back.
    /// </summary>
    private readonly SynchronizationContext? _previousContext = SynchronizationContext.Current;
    private readonly GameRuntime _runtime;
    /// <summary>
    /// Left uninitialised so that a test decides whether the view or the service comes first. The
    /// record gives a fill of 100 / 400 = 0.25.
    /// </summary>
    private readonly ExperienceHarness _experience =
        new(new ExperienceData { IsInitialized = true, Level = 7, CurrentExp = 100, TargetExp = 400 }, initialize: false);
    private readonly Scope _scope;

    public ExperienceViewTests()
    {
        _runtime = new GameRuntime(new DataPaths(_dir, _dir), new MemoryPreferences());
        _runtime.Bind();
        _runtime.Scenes.RegisterScene("Test", _ => { });
        _ = _runtime.Scenes.LoadSceneAsync("Test");
        _runtime.Step(0.05f);
        var builder = new ContainerBuilder();
        builder.RegisterInstance(_experience.Service);
        _scope = builder.Build(_runtime.EngineScope, _runtime.EntryPoints);
    }

    public void Dispose()
    {
        // The scope goes before the runtime, whose engine scope is its parent.
        _scope.Dispose();
        _runtime.Dispose();
        _experience.Dispose();
        SynchronizationContext.SetSynchronizationContext(_previousContext);
        if (Directory.Exists(_dir)) Directory.Delete(_dir, true);
    }

    private ExperienceView CreateHudView()
    {
        var hud = SceneObject.CreateTemplate("Hud");
        EconomyHudContent.BuildExperienceView(hud);
        return _scope.Instantiate(hud).GetComponentInChildren<ExperienceView>()!;
    }

    private static (string Level, float Fill) Shown(ExperienceView view) => (view._levelText.Value, view._fill.FillAmount);

    [Fact]
    public void A_view_made_before_the_service_is_ready_draws_once_it_is_initialised_then_follows_gains_and_level_ups()
    {
        var view = CreateHudView();
        // The saved level 7 must not show yet: until Initialize the view stays at level 1 and an
        // empty bar.
        Assert.Equal(("1", 0f), Shown(view));

        _experience.Service.Initialize();
        Assert.Equal(("7", 0.25f), Shown(view));

        _experience.Service.AddExperience(100);
        Assert.Equal(("7", 0.5f), Shown(view));

        // The first 200 finish level 7 (200 + 200 = 400) and the rest is half of level 8's target.
        // Integer division may drop a point, hence the range check on the fill.
        _experience.Service.AddExperience(200 + _experience.Service.CalculateTargetExp(8) / 2);
        Assert.Equal("8", Shown(view).Level);
        Assert.Equal(_experience.Service.NormalizedExpDelta, Shown(view).Fill);
        Assert.InRange(Shown(view).Fill, 0.49f, 0.51f);
    }

    [Fact]
    public void A_view_made_after_the_service_is_ready_draws_at_once_and_stops_following_when_destroyed()
    {
        _experience.Service.Initialize();
        var view = CreateHudView();
        Assert.Equal(("7", 0.25f), Shown(view));

        _runtime.Scenes.Destroy(view.SceneObject);
        _runtime.Step(0.05f);
        // This gain would complete level 7 (100 + 300 = 400), so a view still subscribed would
        // change both its text and its fill.
        _experience.Service.AddExperience(300);

        Assert.Equal(("7", 0.25f), Shown(view));
    }
}
