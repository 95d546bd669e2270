/*
 * Follows touches through the input system's ActiveTouches list, from the frame they begin to the
 * frame they disappear. Each test changes the headless backend, runs a frame and reads the list,
 * which describes that frame: phases and deltas are worked out anew each time. Ended and canceled
 * touches stay for one frame so that they can be seen, then go. The mouse tests cover the left
 * button standing in for touch 0 and giving way to a real one.
 */
using System.Numerics;
using Restorer.Engine.Input;

namespace Restorer.Engine.Tests.Input;

public sealed class TouchTests
{
    private readonly InputHarness _input = new();

    /// <summary>
    /// Reading ActiveTouches throws while this is off, so it is set before each test.
    /// </summary>
    public TouchTests()
    {
        _input.System.EnhancedTouchEnabled = true;
    }

    /// <summary>
    /// Fails unless exactly one touch is active, so each read of a property through it also checks
    /// the count.
    /// </summary>
    private Touch Only() => Assert.Single(_input.System.ActiveTouches);

    [Fact]
    public void A_touch_goes_through_began_moved_stationary_and_ended_then_leaves_the_list()
    {
        _input.Backend.BeginTouch(7, new Vector2(100, 100));
        _input.Frame();
        Assert.Equal((7, TouchPhase.Began, new Vector2(100, 100)), (Only().TouchId, Only().Phase, Only().Position));

        _input.Backend.MoveTouch(7, new Vector2(112, 95));
        _input.Frame();
        // Delta is the step since the last frame: (112, 95) minus (100, 100) is (12, -5).
        // StartPosition keeps the place of the first contact.
        Assert.Equal((TouchPhase.Moved, new Vector2(12, -5)), (Only().Phase, Only().Delta));
        Assert.Equal(new Vector2(100, 100), Only().StartPosition);

        _input.Frame();
        Assert.Equal((TouchPhase.Stationary, Vector2.Zero), (Only().Phase, Only().Delta));

        _input.Backend.EndTouch(7);
        _input.Frame();
        // The ended touch keeps its last position and is listed for this frame only; the next one
        // finds the list empty.
        Assert.Equal((TouchPhase.Ended, new Vector2(112, 95)), (Only().Phase, Only().Position));
        Assert.False(Only().IsInProgress);

        _input.Frame();
        Assert.Empty(_input.System.ActiveTouches);
    }

    [Fact]
    public void A_canceled_touch_is_reported_once()
    {
        _input.Backend.BeginTouch(1, new Vector2(5, 5));
        _input.Frame();
        _input.Backend.CancelTouch(1);
        _input.Frame();
        Assert.Equal(TouchPhase.Canceled, Only().Phase);

        _input.Frame();
        Assert.Empty(_input.System.ActiveTouches);
    }

    [Fact]
    public void Touches_stay_in_the_order_they_began()
    {
        _input.Backend.BeginTouch(4, new Vector2(1, 1));
        _input.Frame();
        _input.Backend.BeginTouch(2, new Vector2(9, 9));
        _input.Frame();

        // Id 4 began before id 2, so the list follows the order of beginning and not the ids. The
        // touchscreen's own Position is that of the older touch, (1, 1).
        Assert.Equal(new[] { 4, 2 }, _input.System.ActiveTouches.Select(touch => touch.TouchId));
        Assert.Equal(new[] { TouchPhase.Stationary, TouchPhase.Began }, _input.System.ActiveTouches.Select(touch => touch.Phase));
        Assert.True(_input.System.Touchscreen.Press.IsPressed);
        Assert.Equal(new Vector2(1, 1), _input.System.Touchscreen.Position.ReadValue());
    }

    [Fact]
    public void The_left_mouse_button_is_touch_zero()
    {
        _input.Backend.MoveMouseTo(new Vector2(300, 200));
        _input.Backend.Press(MouseButton.Left);
        _input.Frame();
        Assert.Equal((0, TouchPhase.Began, true), (Only().TouchId, Only().Phase, Only().IsFromMouse));

        _input.Backend.MoveMouseTo(new Vector2(320, 200));
        _input.Frame();
        Assert.Equal((TouchPhase.Moved, new Vector2(20, 0)), (Only().Phase, Only().Delta));

        _input.Backend.Release(MouseButton.Left);
        _input.Frame();
        Assert.Equal(TouchPhase.Ended, Only().Phase);

        _input.System.MouseActsAsTouch = false;
        _input.Backend.Press(MouseButton.Left);
        // The touch that ended in the last frame has to leave the list, and the new press must not
        // add another.
        _input.Frames(2);
        Assert.Empty(_input.System.ActiveTouches);
    }

    [Fact]
    public void A_real_touch_zero_wins_over_the_mouse()
    {
        _input.Backend.BeginTouch(0, new Vector2(10, 10));
        _input.Backend.MoveMouseTo(new Vector2(500, 500));
        _input.Backend.Press(MouseButton.Left);

        _input.Frame();

        // Both sources claim id 0 in the same frame. One entry remains, with the finger's position
        // and not the mouse's (500, 500).
        Assert.Equal((new Vector2(10, 10), false), (Only().Position, Only().IsFromMouse));
    }

    [Fact]
    public void The_touch_list_needs_enhanced_touch_turned_on()
    {
        _input.System.EnhancedTouchEnabled = false;

        Assert.Throws<InvalidOperationException>(() => _input.System.ActiveTouches);
    }
}
