/*
 * Drives the cursor behaviour through simulated keys, mouse buttons, pauses and stepped time, then
 * reads the visibility and lock mode that reached the input backend. Each test builds its own
 * CursorFixture with one configuration, so no cursor state carries over between tests. Input is
 * followed by a step of time before its effect is checked, because the behaviour reacts while the
 * host runs. Waits are chosen just below or above the three-second hide delay.
 */
using Restorer.Engine.Input;
using Restorer.Services.Cursor;
using Restorer.Services.Pause;
using Restorer.Services.User;

namespace Restorer.Game.Tests.Cursor;

public class CursorBehaviourTests
{
    /// <summary>
    /// Shared by the tests of the temporary cursor, which is shown by the button and hidden again
    /// after a delay. It must not be modified, as it is static.
    /// </summary>
    private static readonly CursorBehaviourConfiguration Temporary = new() { BehaviourType = CursorBehaviourType.EnableByButton };

    [Theory]
    [InlineData(CursorBehaviourType.AlwaysVisible)]
    [InlineData(CursorBehaviourType.EnableByButton)]
    [InlineData(CursorBehaviourType.SwitchByButton)]
    public void On_a_phone_the_system_cursor_is_never_touched(CursorBehaviourType type)
    {
        using var f = new CursorFixture(new CursorBehaviourConfiguration { BehaviourType = type }, DeviceType.Mobile);
        f.Devices.Press(Key.Tab);
        f.Seconds(1f);
        f.Devices.Release(Key.Tab);
        f.Behaviour.EnableForced();
        f.Seconds(1f);

        // The count belongs to this fixture's own backend, so it also covers what happens while
        // the services start, and even the forced mode must leave it at zero.
        Assert.Equal(0, f.Devices.CursorApplications);
    }

    [Theory]
    [InlineData(CursorBehaviourType.AlwaysVisible, true)]
    [InlineData(CursorBehaviourType.AlwaysHidden, false)]
    public void The_fixed_behaviours_set_the_cursor_once_and_tab_does_nothing(CursorBehaviourType type, bool shown)
    {
        using var f = new CursorFixture(new CursorBehaviourConfiguration { BehaviourType = type });
        Assert.Equal(shown, f.CursorShownAndFree);
        Assert.Equal(!shown, f.CursorHiddenAndLocked);

        f.Devices.Press(Key.Tab);
        f.Seconds(0.5f);
        f.Devices.Release(Key.Tab);
        // Waits longer than the three-second delay, so a hide timer wrongly started by Tab would
        // show up.
        f.Seconds(4f);

        Assert.Equal(shown, f.CursorShownAndFree);
    }

    [Fact]
    public void Tab_frees_the_cursor_while_held_and_it_locks_again_three_seconds_after_release()
    {
        using var f = new CursorFixture(Temporary);
        Assert.True(f.CursorHiddenAndLocked);

        f.Devices.Press(Key.Tab);
        f.Seconds(0.5f);
        Assert.True(f.CursorShownAndFree);

        f.Devices.Release(Key.Tab);
        f.Seconds(2.9f);
        Assert.True(f.CursorShownAndFree);

        // Brings the time since release to 3.1 s, just past the delay.
        f.Seconds(0.2f);
        Assert.True(f.CursorHiddenAndLocked);
    }

    [Fact]
    public void Pressing_tab_again_within_the_three_seconds_keeps_the_cursor_shown()
    {
        using var f = new CursorFixture(Temporary);
        f.Devices.Press(Key.Tab);
        f.Seconds(0.2f);
        f.Devices.Release(Key.Tab);
        f.Seconds(2.5f);
        f.Devices.Press(Key.Tab);
        f.Seconds(0.2f);
        f.Devices.Release(Key.Tab);
        // The first release is now 5.2 s old but the second only 2.5 s, so the cursor is still
        // shown only if the second press cancelled the first countdown.
        f.Seconds(2.5f);

        Assert.True(f.CursorShownAndFree);
        f.Seconds(0.6f);
        Assert.True(f.CursorHiddenAndLocked);
    }

    [Fact]
    public void A_shown_temporary_cursor_stays_while_game_time_stands_still()
    {
        using var f = new CursorFixture(Temporary);
        f.Devices.Press(Key.Tab);
        f.Seconds(0.2f);
        f.Devices.Release(Key.Tab);
        // The countdown runs on scaled game time: ten seconds of stepping at scale 0 use up none
        // of it, and the full three seconds are still to come afterwards.
        f.Host.Runtime.Clock.TimeScale = 0f;
        f.Seconds(10f);
        Assert.True(f.CursorShownAndFree);

        f.Host.Runtime.Clock.TimeScale = 1f;
        f.Seconds(3.2f);
        Assert.True(f.CursorHiddenAndLocked);
    }

    [Fact]
    public void The_mouse_button_can_be_the_control_that_shows_the_cursor()
    {
        using var f = new CursorFixture(new CursorBehaviourConfiguration
        {
            BehaviourType = CursorBehaviourType.EnableByButton,
            ActivationDevice = CursorActivationDevice.Mouse,
            EnableMouseButton = MouseButton.Right,
        });
        f.Devices.Press(Key.Tab);
        f.Seconds(0.2f);
        // With the mouse as activation device, Tab has to be ignored even while held.
        Assert.True(f.CursorHiddenAndLocked);

        f.Devices.Press(MouseButton.Right);
        f.Seconds(0.2f);
        Assert.True(f.CursorShownAndFree);
    }

    [Fact]
    public void Each_release_of_the_switch_key_flips_the_cursor_and_the_first_shows_it()
    {
        using var f = new CursorFixture(new CursorBehaviourConfiguration { BehaviourType = CursorBehaviourType.SwitchByButton });
        Assert.True(f.CursorHiddenAndLocked);

        var expected = new[] { true, false, true };
        foreach (var shown in expected)
        {
            f.Devices.Press(Key.Tab);
            f.Seconds(0.3f);
            // While the key is down the old state must still hold, as the flip comes with the
            // release. The 5 s wait after it shows that this mode has no hide timer.
            Assert.NotEqual(shown, f.CursorShownAndFree);
            f.Devices.Release(Key.Tab);
            f.Seconds(5f);
            Assert.Equal(shown, f.CursorShownAndFree);
            Assert.Equal(!shown, f.CursorHiddenAndLocked);
        }
    }

    [Fact]
    public void The_forced_mode_is_counted_and_holds_the_cursor_against_the_behaviour()
    {
        using var f = new CursorFixture(Temporary);
        f.Behaviour.EnableForced();
        f.Behaviour.EnableForced();
        Assert.True(f.CursorShownAndFree);

        // A tap of Tab runs the behaviour's show and, 3 s on, its hide: the forced mode must win.
        f.Devices.Press(Key.Tab);
        f.Seconds(0.2f);
        f.Devices.Release(Key.Tab);
        f.Seconds(3.5f);
        // Two enables need two disables: the first only lowers the count to one, and the second
        // gives control back to the behaviour, whose own timer has run out by then.
        f.Behaviour.DisableForced();
        Assert.True(f.CursorShownAndFree);

        f.Behaviour.DisableForced();
        Assert.True(f.CursorHiddenAndLocked);
    }

    [Fact]
    public void Ending_the_forced_mode_keeps_the_cursor_when_the_behaviour_wants_it()
    {
        using var f = new CursorFixture(Temporary);
        f.Behaviour.EnableForced();
        f.Devices.Press(Key.Tab);
        f.Seconds(0.2f);
        // Tab is still held here, so the behaviour itself wants the cursor shown when the forced
        // mode ends.
        f.Behaviour.DisableForced();

        Assert.True(f.CursorShownAndFree);
    }

    [Fact]
    public void The_vision_pause_hides_the_cursor_whatever_is_wanted_and_its_end_gives_back_the_wanted_state()
    {
        using var f = new CursorFixture(Temporary);
        f.Pause.Pause(PauseType.CursorVision);
        f.Devices.Press(Key.Tab);
        f.Seconds(0.2f);
        Assert.False(f.Devices.CursorVisible);
        // This pause overrides visibility only; the lock mode still follows the held Tab, which is
        // why neither combined property of the fixture fits here.
        Assert.Equal(CursorLockMode.None, f.Devices.CursorLockMode);

        f.Pause.Continue(PauseType.CursorVision);
        Assert.True(f.CursorShownAndFree);
    }

    [Fact]
    public void The_lock_pause_holds_the_cursor_locked_until_it_ends()
    {
        using var f = new CursorFixture(Temporary);
        f.Pause.Pause(PauseType.CursorLock);
        f.Devices.Press(Key.Tab);
        f.Seconds(0.2f);
        // The mirror image of the vision pause: the lock is overridden while visibility follows
        // the held Tab.
        Assert.True(f.Devices.CursorVisible);
        Assert.Equal(CursorLockMode.Locked, f.Devices.CursorLockMode);

        f.Pause.Continue(PauseType.CursorLock);
        Assert.True(f.CursorShownAndFree);
    }
}
