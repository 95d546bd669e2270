/*
 * Checks how deal buttons report the outcome of a deal. The free button is driven by a real click
 * and completes by itself, while the counting subclass has its deal methods called directly, so
 * failure and interaction updates can be tested without a click.
 */
using System.Numerics;
using Restorer.UI.Buttons;

namespace Restorer.Game.Tests.UI;

public class DealButtonTests : IDisposable
{
    private readonly UiGameFixture _ui = new();

    public void Dispose() => _ui.Dispose();

    [Theory]
    [InlineData(DealType.OneStep)]
    [InlineData(DealType.CompleteAllSteps)]
    public void A_free_deal_completes_its_steps_after_the_click_is_reported(DealType type)
    {
        // Both handlers write to one list, so the final assert also proves that the service report
        // comes before the deal.
        var events = new List<string>();
        var button = _ui.AddButton<FreeDealButton>("Free", new Vector2(0, 0));
        button.SetDealType(type);
        _ui.Buttons.OnButtonIdClick += id => events.Add("service " + id);
        button.OnDeal += (dealType, success) => events.Add($"deal {dealType} {success}");

        _ui.Click(button);

        Assert.Equal(new[] { "service Free", $"deal {type} True" }, events);
    }

    [Fact]
    public void A_deal_can_fail_and_unlocking_auto_update_recomputes_interaction()
    {
        var button = _ui.AddButton<CountingDealButton>("Buy", new Vector2(0, 0));
        var deals = new List<(DealType, bool)>();
        button.OnDeal += (type, success) => deals.Add((type, success));

        // No type has been set yet, so this failure is reported as OneStep, the default.
        button.FailDeal();
        button.SetDealType(DealType.CompleteAllSteps);
        button.CompleteDeal();
        button.BlockAutoUpdateInteraction();
        Assert.False(button.IsAutoUpdatable);
        button.UnlockAutoUpdateInteraction();

        Assert.Equal(new[] { (DealType.OneStep, false), (DealType.CompleteAllSteps, true) }, deals);
        Assert.True(button.IsAutoUpdatable);
        // One update in all: the unlock caused it, and blocking added none.
        Assert.Equal(1, button.Updates);
    }

    /// <summary>
    /// Replaces the interaction update with a counter, so a test can tell how often the base class
    /// asked for one.
    /// </summary>
    private sealed class CountingDealButton : BaseDealButton
    {
        public int Updates;
        public override void AutoUpdateInteraction() => Updates++;
    }
}
