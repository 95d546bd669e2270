/*
 * Plays the order board in the fully booted game: each test opens the board through OfficeGame,
 * taps cards and buttons at their drawn position or calls a window's method directly, and then
 * reads the order service, the mode facade and the analytics lines. Every test gets a game of its
 * own, so event counts start from an empty log. Since the game moves just when the host steps,
 * steps must come between an action and the check of its effect. A scene change goes through
 * WaitForScene, which also waits for the loading screen to leave.
 */
using Restorer.App.Boot;
using Restorer.Economy.Orders;
using Restorer.World.Modes;

namespace Restorer.Game.Tests.Office;

/// <summary>A player's way through the order board: take an offer, play it, go home, continue it later.</summary>
[Collection(Restorer.Game.Tests.Balance.BalanceTablesCollection.Name)]
public sealed class OrderJourneyTests : IDisposable
{
    private readonly OfficeGame _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Start_go_home_and_continue_keep_one_active_order_whose_clock_runs_only_in_its_location()
    {
        var window = _game.OpenOrders();
        Assert.Equal(OrderStatus.None, window.ShownStatus);
        // On a fresh save no order has been taken yet, so the offers tab must show the complete
        // order list.
        Assert.Equal(_game.Orders.Orders.Count, window.Views.Count);
        Assert.All(window.Views, v => Assert.Equal(OrderStatus.None, v.Order!.Data.Status));
        var order = window.Views[0].Order!;

        _game.Tap(window.Views[0]);
        var details = _game.Windows.Get<OrderDetailsWindow>();
        Assert.True(details.IsOpened);
        Assert.Equal("Start", details._startButtonText.Value);
        // Tap aims at where the button is drawn at that moment, so the window gets 0.6 s to settle
        // before the press.
        _game.Host.StepSeconds(0.6f);
        _game.Tap(details._startButton);

        // The order is already active and reported while the scene switch is still to be waited
        // for.
        Assert.Equal(OrderStatus.Active, order.Data.Status);
        Assert.Single(_game.Events("orderStarted"));
        _game.WaitForScene(SceneKey.Core);
        Assert.Equal(order.Data.LocationId, _game.Modes.LastLocationId);
        Assert.Same(order, _game.Orders.CurrentOrder);
        var before = order.Data.CompletionPeriod;
        _game.Host.StepSeconds(1f);
        // One second is stepped and 0.9 s is demanded, which leaves room for frame rounding while
        // proving that the clock runs.
        Assert.True(order.Data.CompletionPeriod >= before + 0.9f);

        var inOrder = _game.OpenOrders();
        Assert.Equal(1f, inOrder._homeButton._canvasGroup.Alpha);
        _game.Tap(inOrder._homeButton);
        Assert.Single(_game.Events("orderStopped"));
        _game.WaitForScene(SceneKey.Shelter);
        Assert.Null(_game.Orders.CurrentOrder);
        // Going home clears the current order but leaves its status active, which is what makes it
        // possible to continue it later.
        Assert.Equal(OrderStatus.Active, order.Data.Status);
        var atHome = order.Data.CompletionPeriod;
        _game.Host.StepSeconds(1f);
        // Exact equality is right here, unlike in the location: with no current order, not even
        // one frame may be added.
        Assert.Equal(atHome, order.Data.CompletionPeriod);

        var again = _game.OpenOrders();
        _game.Tap(_game.Tab(again, OrderStatus.Active));
        var card = Assert.Single(again.Views);
        Assert.Same(order.Data, card.Order!.Data);
        Assert.True(_game.Tab(again, OrderStatus.Active).IsSelected);
        Assert.Equal("orderDetails_1", card._openButton.Id);
        _game.Tap(card);
        var continued = _game.Windows.Get<OrderDetailsWindow>();
        Assert.Equal("Continue", continued._startButtonText.Value);
        _game.Host.StepSeconds(0.6f);
        _game.Tap(continued._startButton);
        Assert.Single(_game.Events("orderContinued"));
        _game.WaitForScene(SceneKey.Core);

        // Continuing must resume the same order and not activate a second one, so both the number
        // of active orders and the id are checked.
        Assert.Single(_game.Orders.Orders, o => o.Data.Status == OrderStatus.Active);
        Assert.Equal(order.Data.Id, _game.Orders.CurrentOrder!.Data.Id);
    }

    [Fact]
    public void In_the_office_the_hidden_home_button_takes_no_tap_and_going_home_does_nothing()
    {
        var window = _game.OpenOrders();
        var home = window._homeButton;
        Assert.Equal(0f, home._canvasGroup.Alpha);
        Assert.False(home._canvasGroup.Interactable);

        // Looks at what the pointer would hit at the button's centre, since an alpha of 0 alone
        // would not stop an invisible button from taking taps.
        var hits = _game.Host.Runtime.UiInput.RaycastAll(home.GetComponent<Restorer.Engine.UI.RectTransform>()!.ScreenRect.Center);
        Assert.DoesNotContain(hits, h => h.Graphic.SceneObject == home.SceneObject);
        // Calls the window directly, past the button that cannot be tapped, to show that GoHome
        // itself does nothing when the player is already in the office.
        window.GoHome();
        _game.Host.Step(5);

        Assert.Equal(ModeType.Shelter, _game.Modes.ModeType);
        Assert.False(_game.Modes.IsSwitching);
        Assert.Empty(_game.Events("orderStopped"));
    }

    [Fact]
    public void A_start_of_an_offer_the_refresh_removed_is_refused_and_an_open_details_window_follows_the_refresh()
    {
        var window = _game.OpenOrders();
        var offered = window.Views[0].Order!;
        _game.Tap(window.Views[0]);
        var details = _game.Windows.Get<OrderDetailsWindow>();
        _game.Host.StepSeconds(0.6f);

        // The offer runs out while its details are open.
        _game.Root.Resolve<OrdersDataProvider>().Data!.ExpiresAt = DateTime.UtcNow.AddSeconds(-1);
        // Gives the frame clock more than a second to notice the expiry, which replaces the offer
        // and closes the details window.
        _game.Host.StepSeconds(1.2f);
        Assert.Null(_game.Orders.GetDataById(offered.Data.Id));
        Assert.False(details.IsOpened);
        Assert.DoesNotContain(window.Views, v => v.Order!.Data.Id == offered.Data.Id);

        // Puts the removed offer back into the details window and starts it by method call,
        // because the refresh has left no card or button that leads to it.
        details.Setup(offered);
        details.StartOrder();
        _game.Host.Step(5);

        Assert.Equal(ModeType.Shelter, _game.Modes.ModeType);
        Assert.Null(_game.Orders.CurrentOrder);
        Assert.Equal(OrderStatus.None, offered.Data.Status);
        Assert.Empty(_game.Events("orderStarted"));
        // The refused start must also leave the board showing the new offers, one card for each.
        Assert.Equal(_game.Orders.Orders.Count(o => o.Data.Status == OrderStatus.None), window.Views.Count);
    }

    [Fact]
    public void Starting_twice_in_a_row_switches_the_scene_once()
    {
        var window = _game.OpenOrders();
        _game.Tap(window.Views[0]);
        var details = _game.Windows.Get<OrderDetailsWindow>();
        _game.Host.StepSeconds(0.6f);

        details.StartOrder();
        // No frame is stepped between the three calls, so the second and third requests arrive
        // before the first switch has finished.
        _game.Modes.SwitchAsync(ModeType.Core);
        details.StartOrder();
        _game.WaitForScene(SceneKey.Core);

        Assert.Single(_game.Host.Log.Lines, l => l.Contains("Scene '1_Core' loaded"));
        Assert.Single(_game.Events("orderStarted"));
        // After the first start the order is active, so a second start that got through could be
        // reported as a continue.
        Assert.Empty(_game.Events("orderContinued"));
    }

    [Fact]
    public void A_card_is_reported_shown_once_per_order_after_a_scroll_brings_it_into_view()
    {
        var window = _game.OpenOrders();
        Assert.Empty(_game.Events("orderShown"));
        var viewport = window._scroll.Viewport!;
        var inside = viewport.ScreenRect.Center;

        _game.Pointer.MoveTo(inside);
        _game.Pointer.Wheel(new System.Numerics.Vector2(0f, -1f));
        _game.Host.Step(2);
        var first = _game.Events("orderShown");
        // One wheel notch reveals some cards but not all: at least one event and at most one fewer
        // than the cards, with the last card still unreported.
        Assert.InRange(first.Length, 1, window.Views.Count - 1);
        var lastCard = window.Views[^1].Order!.Data.Id;
        Assert.DoesNotContain(first, l => l.Contains(lastCard));

        _game.Pointer.Wheel(new System.Numerics.Vector2(0f, -20f));
        _game.Host.Step(2);
        // Scrolling back up brings already reported cards into view again, which would add
        // duplicates if reporting were not once per order.
        _game.Pointer.Wheel(new System.Numerics.Vector2(0f, 20f));
        _game.Host.Step(2);

        var all = _game.Events("orderShown");
        Assert.Equal(window.Views.Count, all.Length);
        // The total alone would also fit one order reported twice and another missed, so each id
        // is matched to exactly one line.
        Assert.Equal(window.Views.Count, window.Views.Select(v => v.Order!.Data.Id).Count(id => all.Count(l => l.Contains(id)) == 1));
    }

    [Fact]
    public void The_right_stick_scrolls_the_open_list()
    {
        var window = _game.OpenOrders();
        _game.Host.Input.ConnectGamepad(0);
        _game.Host.Step(2);
        // The position is 1 at the top of the list and falls towards 0 as it scrolls down.
        Assert.Equal(1f, window._scroll.VerticalNormalizedPosition);

        _game.Host.Input.SetStick(0, left: false, new System.Numerics.Vector2(0f, -1f));
        _game.Host.StepSeconds(0.2f);
        _game.Host.Input.SetStick(0, left: false, System.Numerics.Vector2.Zero);
        _game.Host.Step(2);

        // The range leaves out both ends, so the stick must have moved the list without running it
        // to the bottom in 0.2 s.
        Assert.InRange(window._scroll.VerticalNormalizedPosition, 0.01f, 0.99f);
        Assert.NotEmpty(_game.Events("orderShown"));
    }
}
