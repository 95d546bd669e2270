/*
 * Checks the loading screen's bar and label while units that the test controls by hand report
 * their progress. LoadingFixture queues the units and steps the frames; a test reports or finishes
 * a unit, lets time pass and reads the slider. The bar moves at a fixed speed towards the highest
 * value reported, and starts from zero with each new unit.
 */
using Restorer.App.Loading;

namespace Restorer.Game.Tests.Loading;

public class LoadingBarTests
{
    /// <summary>
    /// The step after the request is needed for the screen to exist and the unit to run. The caller
    /// owns the returned fixture and has to dispose it.
    /// </summary>
    private static (LoadingFixture Fixture, LoadingScreen Screen, LoadingFixture.ManualUnit Unit) Running(string token = "SceneLoadUnit")
    {
        var f = new LoadingFixture();
        var unit = f.Unit("unit", token);
        f.Request(unit);
        f.Step();
        return (f, f.Service.Screen!, unit);
    }

    [Fact]
    public void Bar_rises_at_its_speed_towards_each_reported_value()
    {
        var (f, screen, unit) = Running();
        using var _ = f;
        var speed = screen._barSpeed;

        unit.Report(0.7f);
        f.StepSeconds(0.2f);
        // Taking the smaller value keeps the test valid for any bar speed: a fast bar has already
        // stopped at 0.7.
        Assert.Equal(MathF.Min(0.7f, speed * 0.2f), screen._slider.Value, 3);
        f.StepSeconds(2f);
        Assert.Equal(0.7f, screen._slider.Value, 3);

        unit.Report(1f);
        f.Step();
        // One frame adds at most speed times Dt, so the bar does not jump to a new report.
        Assert.Equal(MathF.Min(1f, 0.7f + speed * LoadingFixture.Dt), screen._slider.Value, 3);
        f.StepSeconds(2f);
        Assert.Equal(1f, screen._slider.Value, 3);
    }

    [Fact]
    public void A_lower_report_leaves_the_bar_where_it_is_until_the_next_unit_starts()
    {
        using var f = new LoadingFixture();
        var (first, second) = (f.Unit("first"), f.Unit("second"));
        f.Request(first, second);
        f.Step();
        var screen = f.Service.Screen!;

        first.Report(0.7f);
        f.StepSeconds(2f);
        // The bar stays at 0.7 through a whole second, so it neither drops at once nor slides
        // down.
        first.Report(0.3f);
        f.StepSeconds(1f);
        Assert.Equal(0.7f, screen._slider.Value, 3);

        first.Finish();
        f.StepSeconds(1f);
        Assert.True(second.Started);
        Assert.Equal(0f, screen._slider.Value);
    }

    [Fact]
    public void Scene_unit_fills_the_bar_and_the_gameplay_unit_behind_it_leaves_it_empty()
    {
        using var f = new LoadingFixture();
        var scene = f.Unit("scene", "SceneLoadUnit");
        var gameplay = f.Unit("gameplay", "CoreLoading");
        // Two separate requests, where the previous test passes both units in one; the second must
        // wait for the first to finish all the same.
        f.Request(scene);
        f.Request(gameplay);
        f.Step();
        var screen = f.Service.Screen!;
        // Looks at the image that is actually drawn, so the slider's value has to reach its fill
        // as well.
        var fill = screen._slider.Fill!;

        scene.Report(0.85f);
        f.StepSeconds(2f);
        Assert.Equal(0.85f, fill.FillAmount, 3);
        scene.Report(1f);
        f.StepSeconds(1f);
        Assert.Equal(1f, fill.FillAmount, 3);

        scene.Finish();
        f.StepSeconds(1f);
        Assert.True(gameplay.Started);
        Assert.Equal(0f, fill.FillAmount);
        Assert.Equal("«CoreLoading»", screen._loadingInfo.Value);
    }

    [Fact]
    public void Label_shows_the_translation_of_the_running_units_token()
    {
        var (f, screen, _) = Running("ShelterLoading");
        using var _ = f;

        // The guillemets show that the token went through translation; a raw token would appear
        // without them.
        Assert.Equal("«ShelterLoading»", screen._loadingInfo.Value);
    }
}
