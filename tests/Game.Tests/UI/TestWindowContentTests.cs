/*
 * Checks the test window with its real template: opening, closing by its button, and closing at
 * once. Opening and closing are animated, so the tests step half a second to let an animation
 * finish and look at the state before and after. The input count shows whether the window
 * currently holds the input.
 */
using Restorer.Content.UI;
using Restorer.Engine.UI;
using Restorer.UI.Windows;

namespace Restorer.Game.Tests.UI;

public class TestWindowContentTests : IDisposable
{
    private readonly UiGameFixture _ui = new(TestWindowTemplate.Build());

    public void Dispose() => _ui.Dispose();

    [Fact]
    public void The_test_window_opens_over_the_hud_and_its_close_button_closes_it_with_its_animation()
    {
        var events = new List<string>();
        var window = (TestWindow)_ui.Windows.Open(TestWindowTemplate.Key);
        window.OnOpened += _ => events.Add("opened");
        window.OnClosed += _ => events.Add("closed");
        var group = window.GetComponent<CanvasGroup>()!;

        Assert.Same(_ui.Hud.WindowsSetupContainer.OverHudRoot.Transform, window.Transform.Parent);
        Assert.Equal(1, _ui.Input.Count);
        // The content cannot be used while the opening animation runs; it becomes interactable
        // when the opened event has been raised.
        Assert.False(group.Interactable);
        _ui.StepSeconds(0.5f);
        Assert.Equal(new[] { "opened" }, events);
        Assert.True(group.Interactable);

        var close = _ui.Buttons.GetButton(TestWindowTemplate.CloseButtonId)!;
        _ui.Click(close);

        // Closing has two stages: the window counts as closed and frees the input at once, but its
        // object stays active until the animation ends and the closed event follows.
        Assert.False(window.IsOpened);
        Assert.True(window.SceneObject.ActiveSelf);
        Assert.Equal(0, _ui.Input.Count);
        _ui.StepSeconds(0.5f);
        Assert.False(window.SceneObject.ActiveSelf);
        Assert.Equal(new[] { "opened", "closed" }, events);
    }

    [Fact]
    public void Clicks_inside_an_opening_window_are_ignored_until_it_has_opened()
    {
        _ui.Windows.Open(TestWindowTemplate.Key);
        var close = _ui.Buttons.GetButton(TestWindowTemplate.CloseButtonId)!;
        _ui.StepSeconds(0.5f);
        var window = _ui.Windows.Get<TestWindow>();
        // The window is closed and opened again, so the click below meets a second opening with a
        // button that already exists.
        window.Close();
        _ui.StepSeconds(0.5f);

        window.Open();
        // One frame in, the opening animation is still running, so the click must not close the
        // window.
        _ui.Step();
        _ui.Click(close);
        Assert.True(window.IsOpened);
    }

    [Fact]
    public void Closing_immediately_reports_the_close_but_leaves_the_window_visible()
    {
        var window = _ui.Windows.Open<TestWindow>();
        var closed = 0;
        window.OnClosed += _ => closed++;
        _ui.StepSeconds(0.5f);

        // This path skips the animation and what follows it: the window counts as closed and the
        // input is freed, but its object stays active and OnClosed is not raised, even after a
        // wait.
        _ui.Windows.CloseAllImmediate();
        _ui.StepSeconds(0.5f);

        Assert.False(window.IsOpened);
        Assert.True(window.SceneObject.ActiveSelf);
        Assert.Equal(0, closed);
        Assert.Equal(0, _ui.Input.Count);
    }
}
