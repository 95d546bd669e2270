/*
 * Runs the shelter and order load units, and the end of the gameplay scene, against a
 * GameplayFixture whose services are recorded by name. The tests compare the recorded calls with
 * the expected order, which is kept in three arrays: warm-ups, initialisations and the start of
 * the mode. Because whole sequences are compared, an added, missing or moved call in a unit fails
 * here and the matching array has to change with it. Loads that must stall or fail are driven by
 * tasks put in the fixture's sprite provider.
 */
using Restorer.World.Gameplay;
using Restorer.World.Locations;

namespace Restorer.Game.Tests.Gameplay;

public sealed class GameplayLoadTests : IDisposable
{
    /// <summary>
    /// Names in the order the calls start. They are compared as a sequence, so reordering the
    /// starts fails the test even though the warm-ups overlap.
    /// </summary>
    private static readonly string[] WarmUps =
    {
        "ISpriteProvider.WarmUpAtlasesAsync", "ISpriteProvider.WarmUpSingleSpritesAsync",
        "IWindowsService.WarmUpAsync", "InteriorItemComponentFactory.WarmUpAsync", "ScoreViewFactory.WarmUpAsync",
    };

    private static readonly string[] Initialisations =
    {
        "OrdersService.Initialize", "IAudioService.CreateLocalSound",
        "ResourcesService.Initialize", "ResourceViewsService.Initialize", "QuestFactory.Initialize",
        "InteriorItemsService.Initialize", "SplatsService.Initialize", "TrashService.Initialize",
        "CleanableObjectService.Initialize", "ExperienceService.Initialize", "ContentService.Initialize",
        "TutorialService.Initialize", "HouseUnlockService.Initialize",
    };

    /// <summary>
    /// Scene objects are set up first, then the location is reported and the camera switched;
    /// bought items and screenshots come last.
    /// </summary>
    private static readonly string[] ModeStart =
    {
        "InteriorItemsFacade.InitializeItemsOnScene", "SplatsFacade.InitializeSplatsOnScene",
        "TrashFacade.InitializeTrashesOnScene", "CleanableWindowsFacade.InitializeWindowsOnScene",
        "IAnalyticsService.SendLocationEntered",
        "IVirtualCameraService.SwitchTo",
        "InteriorItemsFacade.InitializeBoughtItems", "ScreenshotService.Initialize",
    };

    private readonly GameplayFixture _f = new();

    public void Dispose() => _f.Dispose();

    [Fact]
    public async Task The_warm_ups_start_together_and_the_initialisations_wait_for_the_slowest_then_run_in_order()
    {
        // Holding the atlas warm-up open makes it the slowest one. The load then stalls at the
        // barrier, where its calls so far can be inspected.
        var atlases = new TaskCompletionSource();
        _f.Sprites.Tasks["WarmUpAtlasesAsync"] = () => atlases.Task;

        var load = _f.Run(_f.Scope.Resolve<ShelterLoadUnit>(), frames: 5);

        Assert.False(load.IsCompleted);
        // All five names are present while the first is still pending, which shows that no warm-up
        // waits for the one before it.
        Assert.Equal(WarmUps, _f.Calls);
        // No location asset is in this list: it is requested only after the warm-ups have
        // finished.
        Assert.Equal(new[] { "Player", "ItemView", "HintView", "InteriorItemsTabView", "InteriorCardView", "ResourceView", "GridVisual", "OrderView", "ScoreView" }, _f.Assets.Loads);
        Assert.Contains(_f.Log.Lines, l => l.Contains("WarmUpAtlasesAsync(Atlas)"));
        Assert.Contains(_f.Log.Lines, l => l.Contains("WarmUpSingleSpritesAsync(SingleSprites)"));

        atlases.SetResult();
        _f.Step(5);
        await load;

        // The full log is compared from the first call, so this also proves that no warm-up ran a
        // second time after the barrier opened.
        Assert.Equal(WarmUps.Concat(Initialisations).Concat(ModeStart), _f.Calls);
        Assert.Contains(_f.Log.Lines, l => l.Contains("IVirtualCameraService.SwitchTo(Main, 0)"));
    }

    [Fact]
    public async Task A_failing_warm_up_fails_the_unit_at_once_and_nothing_is_initialised()
    {
        // This task is never completed. The load can therefore end only if the unit reacts to the
        // first failure instead of waiting for every warm-up.
        var singles = new TaskCompletionSource();
        _f.Sprites.Tasks["WarmUpSingleSpritesAsync"] = () => singles.Task;
        _f.Sprites.Tasks["WarmUpAtlasesAsync"] = () => Task.FromException(new InvalidOperationException("atlas missing"));

        var load = _f.Run(_f.Scope.Resolve<ShelterLoadUnit>(), frames: 3);

        var error = await Assert.ThrowsAsync<InvalidOperationException>(() => load);
        Assert.Equal("atlas missing", error.Message);
        Assert.DoesNotContain(_f.Calls, c => c.EndsWith(".Initialize", StringComparison.Ordinal));
        // No location was entered either, so the failure stopped the unit before that step.
        Assert.Null(_f.Locations.Location);
    }

    [Fact]
    public async Task The_office_unit_always_enters_the_office_and_the_order_unit_enters_the_location_the_mode_facade_holds()
    {
        // Another location is set first, so "Shelter" below cannot come from the value the facade
        // held.
        _f.Modes.SetLocationId("garage");

        await _f.Run(_f.Scope.Resolve<ShelterLoadUnit>());
        Assert.Equal("Shelter", _f.Locations.Location!.Id);
        Assert.Equal("Shelter", _f.Modes.LastLocationId);

        _f.Locations.CleanUp();
        // The shelter load left "Shelter" as the last location, so the garage has to be set again
        // for the order unit to read.
        _f.Modes.SetLocationId("garage");

        await _f.Run(_f.Scope.Resolve<CoreLoadUnit>());
        Assert.Equal("garage", _f.Locations.Location!.Id);
        // The log spans both runs: nine view templates and one location asset each time. The id
        // "Shelter" loads Location_Office and "garage" loads Location_Garage.
        Assert.Equal(new[]
        {
            "Player", "ItemView", "HintView", "InteriorItemsTabView", "InteriorCardView", "ResourceView", "GridVisual", "OrderView", "ScoreView", "Location_Office",
            "Player", "ItemView", "HintView", "InteriorItemsTabView", "InteriorCardView", "ResourceView", "GridVisual", "OrderView", "ScoreView", "Location_Garage",
        }, _f.Assets.Loads);
    }

    [Fact]
    public async Task The_scene_end_cleans_the_facades_then_the_locations_then_closes_windows_and_drops_the_outline_handler()
    {
        await _f.Run(_f.Scope.Resolve<ShelterLoadUnit>());
        // The load has already filled the log, so its length is noted and skipped to leave only
        // the calls made by the disposal.
        var before = _f.Calls.Length;

        _f.Scope.Resolve<GameplayFlow>().Dispose();

        Assert.Equal(new[]
        {
            "InteriorItemsFacade.CleanUp", "SplatsFacade.CleanUp", "TrashFacade.CleanUp", "CleanableWindowsFacade.CleanUp",
            "TemplateAssets.Release", "IWindowsService.CloseAllImmediate",
        }, _f.Calls.Skip(before));
        var outlines = _f.Scope.Resolve<Restorer.World.Cleaning.CleanObjectsOutlineHandler>();
        Assert.False(outlines.IsReady);
        Assert.Null(outlines.Quests);
        Assert.Null(_f.Locations.Location);
        // One frame runs before the search, and inactive objects are included, so a view that was
        // merely switched off would still be found.
        _f.Step();
        Assert.Empty(_f.Runtime.Scenes.FindObjectsOfType<LocationView>(includeInactive: true));
    }
}
