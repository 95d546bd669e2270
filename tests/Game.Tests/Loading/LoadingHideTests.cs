/*
 * Covers the end of a loading screen's life: the fade, the equally long wait after it, and then
 * destruction and release of the template. Tests get an idle screen from LoadedScreen or by hand,
 * call Hide and step frames up to the moments just before and after each change. They also check a
 * request that arrives during the fade, and that a scene load leaves the screen alone.
 */
namespace Restorer.Game.Tests.Loading;

public class LoadingHideTests
{
    [Fact]
    public void Hide_fades_in_real_time_then_waits_as_long_again_before_destroying_and_releasing()
    {
        using var f = new LoadingFixture();
        var screen = LoadedScreen(f);
        var fade = screen._fadeOutDuration;
        // With scaled time stopped, the fade can progress only on the unscaled delta that the
        // fixture passes to its tweens.
        f.Runtime.Clock.TimeScale = 0f;

        var hide = f.Service.Hide();
        f.StepSeconds(fade);
        Assert.Equal(0f, screen._canvasGroup.Alpha, 3);
        Assert.False(screen.IsDestroyed);

        // Stops two frames short of twice the fade time, when the screen must still exist. The
        // next four frames go two past that point, leaving room for the frames on which the
        // continuations run.
        f.StepSeconds(fade - LoadingFixture.Dt * 2);
        Assert.False(screen.IsDestroyed);
        f.StepSeconds(LoadingFixture.Dt * 4);

        Assert.True(hide.IsCompletedSuccessfully);
        Assert.True(screen.IsDestroyed);
        Assert.Null(f.Service.Screen);
        Assert.Equal(1, f.Assets.Releases);
        Assert.Empty(f.LiveScreens);
    }

    [Fact]
    public void Once_faded_the_screen_lets_the_pointer_through_for_the_rest_of_its_wait()
    {
        using var f = new LoadingFixture();
        var screen = LoadedScreen(f);
        var centre = f.Runtime.UiScreen.Size / 2f;
        Assert.True(f.Runtime.UiInput.IsOverUI(centre));

        f.Service.Hide();
        f.Step();
        // One frame into the fade the screen is still partly visible and must go on blocking the
        // pointer.
        Assert.True(f.Runtime.UiInput.IsOverUI(centre));
        f.StepSeconds(screen._fadeOutDuration);

        Assert.False(screen.IsDestroyed);
        Assert.False(f.Runtime.UiInput.IsOverUI(centre));
    }

    [Fact]
    public void A_request_during_the_fade_runs_on_a_new_screen_from_a_newly_loaded_template()
    {
        using var f = new LoadingFixture();
        var first = f.Unit("first");
        f.Request(first);
        f.Step();
        first.Finish();
        f.Step();
        var old = f.Service.Screen!;

        f.Service.Hide();
        f.Step();
        var late = f.Unit("late");
        var request = f.Request(late);
        f.Step();
        Assert.False(late.Started);

        // Covers the fade and the equal wait, plus three frames at 0.1 seconds for loading the new
        // template and starting the late unit.
        f.StepSeconds(old._fadeOutDuration * 2 + 0.3f);

        Assert.True(late.Started);
        Assert.True(old.IsDestroyed);
        var fresh = Assert.Single(f.LiveScreens);
        Assert.NotSame(old, fresh);
        Assert.Equal(1f, fresh._canvasGroup.Alpha);
        // One load for each screen: hiding the first released its template, so the second could
        // not reuse it.
        Assert.Equal(2, f.Assets.Loads);
        late.Finish();
        f.Step();
        Assert.True(request.IsCompletedSuccessfully);
    }

    [Fact]
    public void The_screen_survives_scene_loads_and_hide_without_a_screen_does_nothing()
    {
        using var f = new LoadingFixture();
        Assert.True(f.Service.Hide().IsCompletedSuccessfully);

        var unit = f.Unit("unit");
        f.Request(unit);
        f.Step();
        f.Runtime.Scenes.RegisterScene("Other", _ => { });
        _ = f.Runtime.Scenes.LoadSceneAsync("Other");
        f.Step();

        Assert.Single(f.LiveScreens);
        Assert.True(f.Service.Screen!.SceneObject.SurviveSceneLoad);
        Assert.Equal(0, f.Assets.Releases);
    }

    /// <summary>A screen that has run one unit and is idle, ready to be hidden.</summary>
    private static Restorer.App.Loading.LoadingScreen LoadedScreen(LoadingFixture f)
    {
        var unit = f.Unit("unit");
        f.Request(unit);
        f.Step();
        // Finishing only completes the unit's task; the Step after it lets the screen process that
        // and go idle.
        unit.Finish();
        f.Step();
        return f.Service.Screen!;
    }
}
