/*
 * Exercises the balance widgets, the row service, the priced button and the reward service against
 * real resource models. Each test opens its own fixture, changes a balance through the model and
 * reads the effect from the widget's text, redraw count or active flag. No state passes from one
 * test to another.
 */
using System.Globalization;
using Restorer.Economy.Resources;
using Restorer.Engine.Rendering;
using Restorer.Engine.UI;

namespace Restorer.Game.Tests.Office;

/// <summary>Balance widgets, the HUD's balance row with its stacked requests, the priced deal button and rewards.</summary>
public sealed class BalanceViewsTests
{
    /// <summary>
    /// Formats with the current culture, so the expected decimal separator follows the machine the
    /// tests run on.
    /// </summary>
    private static string Money(float value) => value.ToString("F", CultureInfo.CurrentCulture);

    [Fact]
    public void A_widget_set_up_twice_redraws_once_per_change_and_a_new_model_drops_the_old_one()
    {
        using var f = new BalanceViewsFixture();
        var view = f.NewView();

        view.Setup(f.Soft);
        // A second setup with the same model must not subscribe twice; otherwise the one change
        // below would count as two redraws.
        view.Setup(f.Soft);
        Assert.Equal(Money(150f), view._text.Value);
        var redrawn = view.Redrawn;
        f.Soft.Add(5f);
        Assert.Equal(redrawn + 1, view.Redrawn);
        Assert.Equal(Money(155f), view._text.Value);

        view.Setup(f.Exp);
        redrawn = view.Redrawn;
        f.Soft.Add(5f);
        // The soft balance changed again, but the widget now follows experience, so its redraw
        // count must stand still.
        Assert.Equal(redrawn, view.Redrawn);
        Assert.Equal(ResourceType.Exp, view.Type);
    }

    [Fact]
    public void A_negative_saved_balance_shows_as_zero()
    {
        // Without a saved entry the soft balance would be 150, so the zero shown below proves that
        // the stored negative was read.
        using var f = new BalanceViewsFixture("""{"Resources":[{"Type":1,"Value":-12.5}]}""");
        var view = f.NewView();

        view.Setup(f.Soft);

        Assert.Equal(Money(0f), view._text.Value);
    }

    [Fact]
    public void The_row_shows_the_configured_balances_and_stacked_requests_show_the_newest_until_cancelled()
    {
        using var f = new BalanceViewsFixture();
        f.Await(f.Views.WarmUpAsync());
        f.Views.Initialize();
        Assert.Equal(new[] { ResourceType.Soft }, f.Views.Views.Select(v => v.Type));
        Assert.Same(f.Slot.Transform, f.Container.RectTransform.Transform.Parent);

        var window = new object();
        f.Views.Popup(new ResourcePopupRequest(new[] { ResourceType.Exp, ResourceType.Soft, ResourceType.Exp }, f.Elsewhere.Transform), window);
        // Experience was asked for twice but gets one widget, and soft stays first because its
        // widget was already in the row.
        Assert.Equal(new[] { ResourceType.Soft, ResourceType.Exp }, f.Views.Views.Select(v => v.Type));
        Assert.All(f.Views.Views, v => Assert.True(v.SceneObject.ActiveSelf));
        Assert.Same(f.Elsewhere.Transform, f.Container.RectTransform.Transform.Parent);

        f.Views.Popup(new ResourcePopupRequest(new[] { ResourceType.Exp }, f.Elsewhere.Transform), window);
        f.Views.CancelPopup(window);
        // One cancel removes one of the window's two requests, and the newer, experience-only one
        // stays in force. Had that one been removed instead, the older request would keep both
        // widgets active.
        Assert.Equal(new[] { false, true }, f.Views.Views.Select(v => v.SceneObject.ActiveSelf));

        // An owner without requests changes nothing.
        f.Views.CancelPopup(new object());
        Assert.Equal(new[] { false, true }, f.Views.Views.Select(v => v.SceneObject.ActiveSelf));

        f.Views.CancelPopup(window);
        // With the last request gone the row falls back to the configured soft balance and to its
        // home parent.
        Assert.Equal(new[] { true, false }, f.Views.Views.Select(v => v.SceneObject.ActiveSelf));
        Assert.Same(f.Slot.Transform, f.Container.RectTransform.Transform.Parent);
    }

    /// <summary>
    /// The boundary from both sides: a balance equal to the price pays and leaves 0, while one that
    /// is 0.01 short pays nothing and stays at 9.99.
    /// </summary>
    [Theory]
    [InlineData(10f, 10f, true, 0f)]
    [InlineData(10f, 9.99f, false, 9.99f)]
    public void A_deal_button_is_interactable_only_while_the_balance_covers_its_price(float price, float balance, bool affordable, float after)
    {
        using var f = new BalanceViewsFixture();
        f.Soft.Set(balance);
        var button = f.NewDealButton(price);
        var deals = 0;
        // Counts successful deals only; a refused one may raise the event with false and still
        // leave the count at 0.
        button.OnDeal += (_, ok) => deals += ok ? 1 : 0;

        Assert.Equal(affordable, button.IsInteractable);
        Assert.Equal(Money(price), button._priceText!.Value);
        button._button.Click();

        Assert.Equal(after, f.Soft.Value, 3);
        Assert.Equal(affordable ? 1 : 0, deals);
    }

    [Fact]
    public void A_free_deal_says_so_and_an_inactive_button_keeps_its_state_until_enabled()
    {
        using var f = new BalanceViewsFixture();
        var button = f.NewDealButton(0f);
        Assert.Equal("Free", button._priceText!.Value);
        Assert.True(button.IsInteractable);

        button.Redraw(ResourceType.Soft, 100f);
        button.SceneObject.SetActive(false);
        f.Soft.Set(0f);
        // The balance fell from 150 to 0 against a price of 100, yet the inactive button keeps its
        // old answer; activating it below makes it check again.
        Assert.True(button.IsInteractable);

        button.SceneObject.SetActive(true);
        Assert.False(button.IsInteractable);
    }

    [Fact]
    public void Only_soft_rewards_pay_and_a_kind_listed_twice_gives_its_first_icon()
    {
        using var f = new BalanceViewsFixture();
        var first = new Sprite("first", new Texture2D(1, 1));
        f.Rewards.Configs = new[]
        {
            new RewardTypeConfig { Type = RewardType.Soft, Sprite = first },
            new RewardTypeConfig { Type = RewardType.Soft, Sprite = new Sprite("second", new Texture2D(1, 1)) },
        };
        var rewards = f.Scope.Resolve<RewardService>();

        rewards.ApplyReward(RewardType.Experience, 100);
        rewards.ApplyReward(RewardType.Score, 100);
        // Experience and score rewards leave the soft balance at its starting 150; the soft reward
        // then brings it to 250.
        Assert.Equal(150f, f.Soft.Value);
        rewards.ApplyReward(RewardType.Soft, 100);
        Assert.Equal(250f, f.Soft.Value);

        // Two entries share the soft type and the earlier one wins; a type with no entry gives
        // null.
        Assert.Same(first, rewards.GetImage(RewardType.Soft));
        Assert.Null(rewards.GetImage(RewardType.Score));
    }
}
