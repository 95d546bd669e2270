/*
 * Exercises LocationsService through entry, repeated entry, replacement, failure, prefetching and
 * clean-up. Most entries go through the fixture's Enter, which steps the runtime until the entry's
 * task finishes. The tests then compare independent records kept by the fixture: live views,
 * template loads and releases, ids seen at the entry event and ids sent to analytics. A successful
 * entry must show in the views, the event and analytics, while a failed one must leave the last
 * two untouched.
 */
namespace Restorer.Game.Tests.Locations;

public sealed class LocationEntryTests : IDisposable
{
    private readonly LocationsFixture _f = new();

    public void Dispose() => _f.Dispose();

    [Fact]
    public async Task Entering_a_location_shows_its_view_binds_its_caches_in_order_then_raises_the_event_and_reports_it()
    {
        await _f.Enter("flat");

        var view = Assert.Single(_f.LiveViews);
        Assert.Same(_f.Service.Location, view.Model);
        Assert.Equal("flat", _f.Service.Location!.Id);
        Assert.Equal(new[] { "Location_Flat" }, _f.Assets.Loads);
        Assert.Equal(new[] { "flat" }, _f.Entered);
        Assert.Equal(new[] { "flat" }, _f.Analytics.LocationsEntered);

        // The order of the facades is read from the captured log. Assert.Collection demands
        // exactly these four lines in this sequence, so an extra, missing or swapped binding
        // fails.
        var bindings = _f.Log.Lines.Where(l => l.Contains("OnScene: ")).ToArray();
        Assert.Collection(bindings,
            l => Assert.Contains("InteriorItemsFacade.InitializeItemsOnScene", l),
            l => Assert.Contains("SplatsFacade.InitializeSplatsOnScene", l),
            l => Assert.Contains("TrashFacade.InitializeTrashesOnScene", l),
            l => Assert.Contains("CleanableWindowsFacade.InitializeWindowsOnScene", l));
    }

    [Theory]
    [InlineData("flat")]
    [InlineData("FLAT")]
    [InlineData("Flat")]
    public async Task Entering_the_current_location_again_in_any_letter_case_does_nothing(string again)
    {
        await _f.Enter("flat");
        var view = Assert.Single(_f.LiveViews);

        await _f.Enter(again);

        // The same view object must survive. A view rebuilt from an already loaded template would
        // not show in the load count.
        Assert.Same(view, Assert.Single(_f.LiveViews));
        Assert.Single(_f.Assets.Loads);
        Assert.Single(_f.Entered);
        Assert.Equal(new[] { "flat" }, _f.Analytics.LocationsEntered);
    }

    [Fact]
    public async Task Another_location_replaces_the_view_and_a_template_loaded_in_this_scene_is_not_loaded_again()
    {
        await _f.Enter("flat");
        var flat = Assert.Single(_f.LiveViews);

        // Called directly and not through Enter, so the old view can be inspected before any frame
        // passes. It must already be on its way out when the call returns its unfinished task.
        var toGarage = _f.Service.EnterLocationAsync("garage");
        Assert.True(flat.SceneObject.IsDestroyPending || flat.SceneObject.IsDestroyed, "the old view goes before the new one is made");
        // The provider hands back a template no sooner than the next frame, so the entry needs
        // steps before it can be awaited.
        _f.Step(3);
        await toGarage;

        Assert.True(flat.SceneObject.IsDestroyed);
        Assert.Equal("garage", Assert.Single(_f.LiveViews).Model!.Id);

        await _f.Enter("flat");
        _f.Step();

        // Three entries but two loads: the return to "flat" builds its view from the template
        // loaded the first time.
        Assert.Equal(new[] { "Location_Flat", "Location_Garage" }, _f.Assets.Loads);
        Assert.Equal("flat", Assert.Single(_f.LiveViews).Model!.Id);
        Assert.Equal(new[] { "flat", "garage", "flat" }, _f.Entered);
        Assert.Equal(new[] { "flat", "garage", "flat" }, _f.Analytics.LocationsEntered);
    }

    [Fact]
    public async Task An_unconfigured_id_fails_after_the_previous_location_is_gone_and_reports_nothing()
    {
        await _f.Enter("flat");
        var flat = Assert.Single(_f.LiveViews);

        var error = await Assert.ThrowsAsync<InvalidOperationException>(() => _f.Enter("moon"));

        Assert.Contains("'moon'", error.Message);
        // The old location is dropped before the unknown id is rejected, so a failed entry leaves
        // no current location to fall back on.
        Assert.Null(_f.Service.Location);
        Assert.True(flat.SceneObject.IsDestroyPending || flat.SceneObject.IsDestroyed);
        // The single event and report belong to the earlier entry into "flat".
        Assert.Single(_f.Entered);
        Assert.Equal(new[] { "flat" }, _f.Analytics.LocationsEntered);
    }

    [Fact]
    public async Task A_template_that_fails_to_load_fails_the_entry_without_the_event()
    {
        // The provider throws for this key after its one-frame wait, so the entry fails during the
        // template load.
        _f.Assets.Failing.Add("Location_Garage");

        await Assert.ThrowsAsync<InvalidOperationException>(() => _f.Enter("garage"));

        Assert.Empty(_f.LiveViews);
        Assert.Empty(_f.Entered);
        Assert.Empty(_f.Analytics.LocationsEntered);
    }

    [Fact]
    public async Task Clean_up_forgets_the_location_destroys_its_view_and_releases_the_templates_so_the_next_entry_loads_again()
    {
        await _f.Enter("flat");
        await _f.Enter("garage");

        _f.Service.CleanUp();
        _f.Step();

        Assert.Null(_f.Service.Location);
        Assert.Empty(_f.LiveViews);
        // Sorted before comparing, because the order of the releases is not part of the rule.
        Assert.Equal(new[] { "Location_Flat", "Location_Garage" }, _f.Assets.Releases.OrderBy(k => k, StringComparer.Ordinal));

        await _f.Enter("flat");

        // The third load shows that a released template is not used again.
        Assert.Equal(new[] { "Location_Flat", "Location_Garage", "Location_Flat" }, _f.Assets.Loads);
        Assert.Single(_f.LiveViews);
    }

    [Fact]
    public async Task A_prefetched_template_is_loaded_once_for_its_entry_and_one_never_entered_is_released_at_clean_up()
    {
        _f.Service.PrefetchLocation("flat");
        _f.Service.PrefetchLocation("garage");
        // A repeated prefetch and an unconfigured id must both pass quietly and start no load,
        // which keeps the list below at two.
        _f.Service.PrefetchLocation("flat");
        _f.Service.PrefetchLocation("nowhere");
        _f.Step(2);

        await _f.Enter("flat");

        // No further "Location_Flat" appears, so the entry took over the prefetched template.
        Assert.Equal(new[] { "Location_Flat", "Location_Garage" }, _f.Assets.Loads);
        Assert.Single(_f.LiveViews);
        Assert.Equal(new[] { "flat" }, _f.Entered);

        _f.Service.CleanUp();
        // "garage" was prefetched but never entered, and its template must be released all the
        // same.
        Assert.Equal(new[] { "Location_Flat", "Location_Garage" }, _f.Assets.Releases.OrderBy(k => k, StringComparer.Ordinal));
    }

    [Fact]
    public async Task A_prefetched_template_that_fails_fails_its_entry_and_is_not_kept_for_the_next_scene()
    {
        _f.Assets.Failing.Add("Location_Garage");
        // The prefetch itself does not throw; its failure surfaces when the location is entered.
        _f.Service.PrefetchLocation("garage");
        _f.Step(2);

        await Assert.ThrowsAsync<InvalidOperationException>(() => _f.Enter("garage"));
        Assert.Empty(_f.Entered);

        _f.Assets.Failing.Clear();
        _f.Service.CleanUp();
        await _f.Enter("garage");

        // The first load is the prefetch and the second follows the clean-up. The failed entry
        // added none of its own, so it reused the failed prefetch, and CleanUp is what allows a
        // new try.
        Assert.Equal(new[] { "Location_Garage", "Location_Garage" }, _f.Assets.Loads);
        Assert.Equal(new[] { "garage" }, _f.Entered);
    }
}
