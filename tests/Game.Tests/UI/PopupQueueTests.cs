/*
 * Checks the popup queue of the window service: pushed popups open one at a time, each after a
 * delay that starts anew when the queue becomes free. Two window templates are given to the
 * fixture, and time is moved by stepping. The waits of 1.4 and 1.6 seconds bracket the delay from
 * both sides.
 */
using Restorer.UI.Windows;

namespace Restorer.Game.Tests.UI;

public class PopupQueueTests : IDisposable
{
    private readonly UiGameFixture _ui = new(
        UiGameFixture.Template<HudWindow>(WindowParentType.Hud),
        UiGameFixture.Template<OverWindow>(WindowParentType.OverHud));

    public void Dispose() => _ui.Dispose();

    [Fact]
    public void Popups_show_one_at_a_time_each_after_the_delay()
    {
        var setups = new List<string>();
        // The setup callback runs when the window is already open, which the recorded text proves.
        _ui.Windows.PushPopup<HudWindow>(w => setups.Add("hud open=" + w.IsOpened));
        _ui.Windows.PushPopup<OverWindow>();
        Assert.False(_ui.Windows.IsOpen<HudWindow>());

        _ui.StepSeconds(1.4f);
        Assert.False(_ui.Windows.IsOpen<HudWindow>());
        _ui.StepSeconds(0.2f);
        Assert.True(_ui.Windows.IsOpen<HudWindow>());
        Assert.Equal(new[] { "hud open=True" }, setups);

        // However long the wait, the second popup stays queued while the first is open.
        _ui.StepSeconds(5f);
        Assert.False(_ui.Windows.IsOpen<OverWindow>());

        // Closing starts a full new delay; the five seconds already waited do not count towards
        // it.
        _ui.Windows.Close<HudWindow>();
        _ui.StepSeconds(1.4f);
        Assert.False(_ui.Windows.IsOpen<OverWindow>());
        _ui.StepSeconds(0.2f);
        Assert.True(_ui.Windows.IsOpen<OverWindow>());
    }

    [Fact]
    public void Blocking_the_queue_puts_the_shown_popup_back_and_unlocking_shows_it_again_after_the_delay()
    {
        _ui.Windows.PushPopup<HudWindow>();
        _ui.StepSeconds(1.6f);
        Assert.True(_ui.Windows.IsOpen<HudWindow>());

        _ui.Windows.BlockPopupPool();
        // The popup closes within the call, with no step needed, and gives up its hold on the
        // input.
        Assert.False(_ui.Windows.IsOpen<HudWindow>());
        Assert.Equal(0, _ui.Input.Count);
        _ui.StepSeconds(5f);
        Assert.False(_ui.Windows.IsOpen<HudWindow>());

        _ui.Windows.UnlockPopupPool();
        // The popup went back into the queue, so it returns without a second push, but only after
        // the whole delay.
        _ui.StepSeconds(1.4f);
        Assert.False(_ui.Windows.IsOpen<HudWindow>());
        _ui.StepSeconds(0.2f);
        Assert.True(_ui.Windows.IsOpen<HudWindow>());
    }

    [Fact]
    public void The_delay_counts_game_time_so_a_stopped_clock_holds_the_queue()
    {
        _ui.Windows.PushPopup<HudWindow>();
        _ui.Runtime.Clock.TimeScale = 0f;
        _ui.StepSeconds(3f);
        Assert.False(_ui.Windows.IsOpen<HudWindow>());

        _ui.Runtime.Clock.TimeScale = 1f;
        // Nothing was counted during the three stopped seconds, so the full delay is still to run.
        _ui.StepSeconds(1.6f);
        Assert.True(_ui.Windows.IsOpen<HudWindow>());
    }
}
