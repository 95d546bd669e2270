/*
 * Checks in a running office game when the cursor is locked and when mouse movement turns the
 * player's view. Input goes in through a headless backend, the game is stepped so that it reacts,
 * and the results are read from the backend's cursor state and the player's rotation.
 */
using System.Numerics;
using Restorer.Economy.Orders;
using Restorer.Engine.Input;
using Restorer.World.Player;

namespace Restorer.Game.Tests.Office;

/// <summary>The desktop cursor in the office: free for windows and while Tab is held, locked for looking around.</summary>
[Collection(Restorer.Game.Tests.Balance.BalanceTablesCollection.Name)]
public sealed class DesktopCursorTests : IDisposable
{
    private readonly OfficeGame _game = new();

    public void Dispose() => _game.Dispose();

    private HeadlessInputBackend Input => _game.Host.Input;

    /// <summary>
    /// Returns the change in rotation, not the angle itself, so earlier turns in the same test do
    /// not matter. The two steps let the movement reach the rotation component.
    /// </summary>
    private float TurnBy(float pixels)
    {
        var rotation = _game.Find<RotationComponent>();
        var before = rotation.RotationY;
        Input.MoveMouseBy(new Vector2(pixels, 0f));
        _game.Host.Step(2);
        return rotation.RotationY - before;
    }

    /// <summary>
    /// Keeps the key down for two steps and up for two more, so the game sees both the press and
    /// the release.
    /// </summary>
    private void Tap(Key key)
    {
        Input.Press(key);
        _game.Host.Step(2);
        Input.Release(key);
        _game.Host.Step(2);
    }

    [Fact]
    public void A_window_that_blocks_input_frees_and_shows_the_cursor_until_it_closes_and_the_view_stays_still()
    {
        Assert.Equal(CursorLockMode.Locked, Input.CursorLockMode);
        // Shows that the mouse does turn the view while locked; without this the zero measured
        // below would prove nothing.
        Assert.NotEqual(0f, TurnBy(60f));

        var window = _game.OpenOrders();
        Assert.Equal(CursorLockMode.None, Input.CursorLockMode);
        Assert.True(Input.CursorVisible);
        Assert.Equal(0f, TurnBy(60f));

        window.Close();
        // Closing is not immediate, so the lock is checked only after 0.6 s.
        _game.Host.StepSeconds(0.6f);
        Assert.Equal(CursorLockMode.Locked, Input.CursorLockMode);
        Assert.False(Input.CursorVisible);
    }

    [Fact]
    public void While_Tab_frees_the_cursor_the_mouse_does_not_turn_the_view()
    {
        Input.Press(Key.Tab);
        _game.Host.Step(2);
        Assert.Equal(CursorLockMode.None, Input.CursorLockMode);

        Assert.Equal(0f, TurnBy(80f));
        Input.Release(Key.Tab);
    }

    [Fact]
    public void Escape_closes_the_top_window_that_has_a_close_button()
    {
        var orders = _game.OpenOrders();
        // Opens the details window on top of the orders window, leaving two for Escape to close.
        _game.Tap(orders.Views[0]);
        var details = _game.Windows.Get<OrderDetailsWindow>();
        _game.Host.StepSeconds(0.6f);

        // Takes the details window alone. The second Escape closes the orders window, and only
        // then does the cursor lock again.
        Tap(Key.Escape);
        _game.Host.StepSeconds(0.6f);
        Assert.False(details.IsOpened);
        Assert.True(orders.IsOpened);

        Tap(Key.Escape);
        _game.Host.StepSeconds(0.6f);
        Assert.False(orders.IsOpened);
        Assert.Equal(CursorLockMode.Locked, Input.CursorLockMode);
    }
}
