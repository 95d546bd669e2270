/*
 * Drives the store with scripted pointer taps on a running game and follows a purchase from the
 * card to the saved item. The constructor replaces the pointer source and enters the room;
 * OpenStore and Tap then step the game so that windows and input can react before anything is
 * checked. Buying goes from the card to the details window and on to the arrangement service,
 * which carries the item until Confirm places, saves and charges it. The last test skips the taps
 * and reports the deal to the details window directly.
 */
using System.Numerics;
using Restorer.Economy.Interior;
using Restorer.Economy.Store;
using Restorer.Engine.Scenes;
using Restorer.Engine.UI;
using Restorer.Game.Tests.Arrangement;
using Restorer.UI.Windows;

namespace Restorer.Game.Tests.Store;

/// <summary>The store in the real game, tapped like a player: tabs, cards, the details window and the purchase into the arrangement.</summary>
public sealed class StoreTests : IDisposable
{
    private readonly ArrangementGame _game = new();
    private readonly ScriptedPointerSource _pointer = new();

    public StoreTests()
    {
        _game.Host.Runtime.UiInput.Source = _pointer;
        _game.EnterRoom();
    }

    public void Dispose() => _game.Dispose();

    private IWindowsService Windows => _game.Scene.Resolve<IWindowsService>();
    private InteriorItemsConfiguration Items => _game.Root.Resolve<InteriorItemsConfiguration>();

    private StoreWindow OpenStore()
    {
        var window = Windows.Open<StoreWindow>();
        _game.StepSeconds(0.6f);
        Assert.True(window.IsOpened);
        return window;
    }

    /// <summary>
    /// Taps the centre of the element's screen rectangle, then runs two frames so the input is
    /// handled before the caller checks the result. An element without a rectangle fails the test
    /// under its own name.
    /// </summary>
    private void Tap(Component element)
    {
        var rect = element.GetComponent<RectTransform>() ?? throw new InvalidOperationException(element.Name + " has no rectangle");
        _pointer.Tap(rect.ScreenRect.Center);
        _game.Step(2);
    }

    private static string[] Shown(StoreWindow window) => window.Cards.Select(c => c.ItemType!.Name).ToArray();

    /// <summary>
    /// Expected card names in configuration order, because the tests compare whole sequences. Null
    /// stands for all categories; items with ShowInStore off are left out either way.
    /// </summary>
    private string[] InStore(InteriorItemType? type) => Items.Items
        .Where(c => c.ShowInStore && (type == null || c.InteriorType == type)).Select(c => c.Type.Name).ToArray();

    [Fact]
    public void The_store_opens_on_every_item_in_order_and_a_category_tab_lists_only_its_own()
    {
        // Hiding one item before the window opens makes sure the first list has something to leave
        // out.
        Items._items.First(c => c.InteriorType == InteriorItemType.Decor)._showInStore = false;
        var window = OpenStore();

        Assert.Equal(InteriorItemType.None, window.SelectedTab?.Type);
        Assert.Equal(InStore(null), Shown(window));
        Assert.DoesNotContain(Items.Items.First(c => !c.ShowInStore).Type.Name, Shown(window));
        Assert.Equal(new[] { InteriorItemType.None, InteriorItemType.Furniture, InteriorItemType.Decor, InteriorItemType.Appliances },
            window.Tabs.Keys.ToArray());

        Tap(window.Tabs[InteriorItemType.Furniture]);
        Assert.Equal(InStore(InteriorItemType.Furniture), Shown(window));
        Assert.True(window.Tabs[InteriorItemType.Furniture].IsSelected);
        Assert.False(window.Tabs[InteriorItemType.None].IsSelected);

        // The selected tab again neither redraws nor reorders.
        var cards = window.Cards.ToArray();
        Tap(window.Tabs[InteriorItemType.Furniture]);
        Assert.Equal(cards, window.Cards);

        // Reopening shows the store as it was left, and the pool hands back the same cards.
        Windows.Close<StoreWindow>();
        _game.StepSeconds(0.6f);
        OpenStore();
        Assert.Equal(cards, window.Cards);
        // As many active cards as shown ones: closing must have returned the first set to the
        // pool, or old cards would stay active beside the reused ones.
        Assert.Equal(window.Cards.Count, _game.Scene.Resolve<InteriorCardViewFactory>().Actives.Count);
    }

    [Fact]
    public void Without_an_all_tab_the_store_shows_no_cards_until_a_tab_is_chosen()
    {
        // The None entry is the tab that lists everything. It has to go before the window opens,
        // since the opening tab is chosen from what is configured then.
        _game.Root.Resolve<StoreTabConfiguration>()._configs.RemoveAll(c => c.InteriorItemType == InteriorItemType.None);
        var window = OpenStore();
        Assert.Null(window.SelectedTab);
        Assert.Empty(window.Cards);

        Tap(window.Tabs[InteriorItemType.Decor]);
        Assert.Equal(InStore(InteriorItemType.Decor), Shown(window));
    }

    [Fact]
    public void One_purchase_lowers_the_balance_by_exactly_the_price_once_at_confirm()
    {
        _game.SetSoft(1000f);
        var window = OpenStore();
        Tap(window.Tabs[InteriorItemType.Furniture]);
        // Tap uses the card's current place on the screen, so the list is scrolled far along first
        // and stepped before the card's rectangle is read.
        window._scroll.ScrollBy(new Vector2(0f, 10000f));
        _game.Step(2);
        var card = window.Cards.Single(c => c.ItemType!.Name == ArrangementGame.CrateType);
        // The card only leads to the details window, so its button must not spend on its own; the
        // balance is still 1000 after the tap.
        Assert.False(card.BuyButton._spendImmediately);
        Tap(card.BuyButton);
        _game.StepSeconds(0.6f);

        var details = Windows.Get<ItemDetailsWindow>();
        Assert.True(details.IsOpened);
        Assert.Equal(ArrangementGame.CrateType, details.ItemConfig?.Type.Name);
        Assert.Equal(1000f, _game.Soft, 3);

        Tap(details._button);
        _game.StepSeconds(0.6f);
        Assert.False(window.IsOpened);
        Assert.False(details.IsOpened);
        // After the deal both windows are closed and the item is in hand, but it is neither paid
        // for nor saved yet. That state lasts until Confirm.
        var carried = _game.Service.Target;
        Assert.NotNull(carried);
        Assert.Equal(ArrangementGame.CrateType, carried!.Model!.Data.TypeName);
        Assert.Equal(1000f, _game.Soft, 3);
        Assert.DoesNotContain(_game.Saved.Interior, r => r.Id == carried.Id);

        // Gives the carried item two seconds to follow the new aim before it is placed.
        _game.Aim(new Vector3(-1f, 0f, 1.5f));
        _game.StepSeconds(2f);
        _game.Service.Confirm();
        Assert.Null(_game.Service.Target);
        Assert.Equal(1000f - ArrangementGame.CratePrice, _game.Soft, 3);
        Assert.Contains(_game.Saved.Interior, r => r.Id == carried.Id);

        // Nothing is carried any more, so a second Confirm must not charge again: the balance
        // stays at 1000 minus one crate price.
        _game.Service.Confirm();
        _game.StepSeconds(1f);
        Assert.Equal(1000f - ArrangementGame.CratePrice, _game.Soft, 3);
    }

    [Fact]
    public void A_card_the_balance_does_not_cover_opens_nothing()
    {
        // One below the price, just under what the card needs to be affordable.
        _game.SetSoft(ArrangementGame.CratePrice - 1f);
        var window = OpenStore();
        Tap(window.Tabs[InteriorItemType.Furniture]);
        window._scroll.ScrollBy(new Vector2(0f, 10000f));
        _game.Step(2);
        var card = window.Cards.Single(c => c.ItemType!.Name == ArrangementGame.CrateType);
        Assert.False(card.BuyButton.IsInteractable);
        // Tapped although it is not interactable, to show that the pointer path respects the
        // disabled state too.
        Tap(card.BuyButton);
        _game.StepSeconds(0.6f);
        Assert.False(Windows.IsOpen<ItemDetailsWindow>());
        Assert.Null(_game.Service.Target);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Buying_while_an_item_is_carried_puts_the_carried_one_back_first(bool carriedWasBought)
    {
        _game.SetSoft(1000f);
        BaseInteriorItemComponent carried;
        Vector3 home;
        if (carriedWasBought)
        {
            carried = _game.Facade.CreateInteriorItemView(ArrangementGame.CrateType, saveImmediately: false)!;
            home = carried.Transform.Position;
            _game.Service.StartReplacing(carried, bought: true);
        }
        else
        {
            carried = _game.Crate("crate_1")!;
            // Read before the carry begins, because aiming moves the item and the start position
            // would be lost.
            home = carried.Transform.Position;
            _game.Service.StartReplacing(carried, bought: false);
        }

        _game.Aim(new Vector3(-1f, 0f, 1.5f));
        _game.StepSeconds(1f);

        var details = Windows.Open<ItemDetailsWindow>();
        details.Setup(new ItemType(ArrangementGame.CrateType));
        _game.StepSeconds(0.6f);
        details.ProcessDeal(Restorer.UI.Buttons.DealType.OneStep, success: true);
        _game.StepSeconds(1f);

        var target = _game.Service.Target;
        Assert.NotNull(target);
        Assert.NotSame(carried, target);
        // One reason, not two: the first carry must give up its own hide reason when the next
        // begins, or interactions would stay hidden after the new item is placed.
        Assert.Equal(1, _game.Interactions.HideReasonCount);
        Assert.Null(_game.Service.PreviewCopy);
        if (carriedWasBought)
        {
            Assert.True(carried.SceneObject.IsDestroyed);
            Assert.DoesNotContain(_game.Saved.Interior, r => r.Id == carried.Id);
        }
        else
        {
            Assert.True(Vector3.Distance(home, carried.Transform.Position) < 0.02f, $"crate_1 at {carried.Transform.Position}, not {home}");
            // Back home, the crate must also have left the layer that rays ignore, or the player
            // could not aim at it again.
            Assert.NotEqual(Restorer.Engine.Physics.Physics.IgnoreRaycastLayer, carried.SceneObject.Layer);
        }

        // Neither item was confirmed, so nothing has been charged in either case.
        Assert.Equal(1000f, _game.Soft, 3);
    }
}
