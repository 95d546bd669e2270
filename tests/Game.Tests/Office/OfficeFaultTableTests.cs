/*
 * Covers three edge cases of the office screens: countdown formatting, clicks around a hidden home
 * button, and an order card whose source data no longer exists. The countdown is a plain static
 * call, while the other two build a small widget tree in a UI fixture and inject it before acting
 * on it.
 */
using System.Numerics;
using Restorer.Economy.Orders;
using Restorer.Engine.Rendering;
using Restorer.Engine.Scenes;
using Restorer.Engine.UI;
using Restorer.Game.Tests.Gameplay;
using Restorer.Game.Tests.UI;

namespace Restorer.Game.Tests.Office;

/// <summary>
/// The office loop's mended faults that need no running game. The others are proved beside their subjects: one
/// mode switch for a double start (<see cref="OrderJourneyTests"/>), one redraw per change of a widget set up twice
/// (<see cref="BalanceViewsTests"/>), no completed quest after an unpin (<see cref="QuestViewsTests"/>), and the
/// playtime at 2^19 s (Time tests).
/// </summary>
public sealed class OfficeFaultTableTests
{
    /// <summary>
    /// 30 hours is one day and 6 hours, so the hours part alone would read 06; the total must be
    /// shown. 100 * 3600 + 61 seconds gives 100:01:01, and a negative time left is shown as zero.
    /// </summary>
    [Theory]
    [InlineData(30 * 3600, "30:00:00")]
    [InlineData(23 * 3600 + 59 * 60 + 59, "23:59:59")]
    [InlineData(100 * 3600 + 61, "100:01:01")]
    [InlineData(0, "00:00:00")]
    [InlineData(-5, "00:00:00")]
    public void The_countdown_shows_total_hours(int seconds, string shown)
        => Assert.Equal(shown, OrdersWindow.FormatTimeLeft(TimeSpan.FromSeconds(seconds)));

    /// <summary>
    /// The shown case is the control: it proves that the tap does hit the home button when that is
    /// visible.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_hidden_home_button_neither_acts_nor_blocks_the_widget_under_it(bool shown)
    {
        using var ui = new UiGameFixture();
        var canvas = ui.Root.Child("Canvas").With(new Canvas());
        var beneath = new Button();
        var beneathClicks = 0;
        beneath.OnClick += () => beneathClicks++;
        canvas.Child("Beneath").With(RectTransform.At(Vector2.Zero, new Vector2(100, 100), new Vector2(300, 100), Vector2.Zero))
            .With(new Image()).With(beneath);
        var group = new CanvasGroup();
        var home = new HomeButton { _canvasGroup = group, _button = new Button() };
        // Same rectangle as the widget beneath and added after it, so the home button lies on top
        // and would take the tap if it still blocked.
        canvas.Child("Home").With(RectTransform.At(Vector2.Zero, new Vector2(100, 100), new Vector2(300, 100), Vector2.Zero))
            .With(new Image()).With(group).With(home._button).With(home);
        var homeClicks = 0;
        home.OnClick += () => homeClicks++;
        ui.Scope.InjectHierarchy(canvas);

        if (shown) home.Show();
        else home.Hide();
        // The middle of both rectangles, which start at (100, 100) and measure 300 by 100.
        ui.Pointer.Tap(new Vector2(250, 150));
        ui.Step(2);

        Assert.Equal(shown ? 1 : 0, homeClicks);
        Assert.Equal(shown ? 0 : 1, beneathClicks);
        Assert.Equal(shown ? 1f : 0f, group.Alpha);
    }

    [Fact]
    public void A_card_of_an_order_whose_message_preset_and_client_are_gone_draws_unknown_ranges_instead_of_failing()
    {
        using var ui = new UiGameFixture();
        var builder = new Restorer.Engine.Injection.ContainerBuilder();
        builder.RegisterInstance<Restorer.Services.Localization.ITranslator>(new Echo());
        using var scope = builder.Build(ui.Scope, ui.Runtime.EntryPoints);
        var card = scope.Instantiate(Restorer.Content.Office.OrderViewTemplate.Build().GetComponent<OrderView>()!, ui.Root.Transform);
        // Casting to an enum is unchecked, so the order can carry a difficulty of 7 just as stale
        // saved data could.
        var stale = new Order(new OrderData { Id = "old", Name = "client_gone", MessageId = "gone", Difficult = (DifficultType)7 });
        // Left empty on purpose, so neither the message id nor the difficulty can be found in it.
        var configuration = new OrdersConfiguration();

        card.Setup(stale, "client_gone", "", configuration.GetDifficultByType(stale.Data.Difficult), "orderDetails_1", null);

        // Both reward ranges fall back to question marks, and no difficulty star is lit.
        Assert.Equal("? - ?", card._soft.Value);
        Assert.Equal("? - ?", card._xp.Value);
        Assert.Equal("", card._theme.Value);
        Assert.All(card._difficultIcons, star => Assert.False(star.SceneObject.ActiveSelf));
    }

    /// <summary>
    /// Returns each token unchanged, so the texts asserted above come from the card and not from a
    /// translation.
    /// </summary>
    private sealed class Echo : Restorer.Services.Localization.ITranslator
    {
        public event Action? OnChangeLanguage { add { } remove { } }
        public Task DetectLanguage() => Task.CompletedTask;
        public Task Initialize() => Task.CompletedTask;
        public string Translate(string token) => token;
    }
}
