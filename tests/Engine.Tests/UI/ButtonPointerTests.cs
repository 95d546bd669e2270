/*
 * Checks which events a button raises, and in what order, as a scripted pointer presses, moves and
 * releases. The constructor puts a button and a separate box on one canvas and logs every event by
 * name; xUnit builds a new instance for each test, so the log starts empty. Pointer changes reach
 * the button only when a frame is run.
 */
using System.Numerics;
using Restorer.Engine.UI;

namespace Restorer.Engine.Tests.UI;

public class ButtonPointerTests : IDisposable
{
    private readonly PointerFixture _ui = new();
    private readonly List<string> _events = new();
    private readonly Button _button;

    public ButtonPointerTests()
    {
        var canvas = _ui.Canvas();
        _button = PointerFixture.ButtonBox(canvas, "Button", 0, 0);
        PointerFixture.Box(canvas, "Elsewhere", 500, 0, 100, 100);
        _button.OnDown += () => _events.Add("down");
        _button.OnUp += () => _events.Add("up");
        _button.OnClick += () => _events.Add("click");
        _button.OnRepeat += () => _events.Add("repeat");
    }

    public void Dispose() => _ui.Dispose();

    /// <summary>
    /// On is the centre of the 100 x 100 button, and Off lies inside the Elsewhere box, which spans
    /// x from 500 to 600.
    /// </summary>
    private static readonly Vector2 On = new(50, 50);
    private static readonly Vector2 Off = new(550, 50);

    [Fact]
    public void Released_over_itself_the_button_clicks_after_down_and_up()
    {
        _ui.Click(On);
        Assert.Equal(new[] { "down", "up", "click" }, _events);
    }

    /// <summary>
    /// A button that took the press also gets the "up" when the release happens elsewhere, but no
    /// click. A release over a button that was not pressed raises nothing.
    /// </summary>
    [Theory]
    [InlineData(true, false, new[] { "down", "up" })]
    [InlineData(false, true, new string[0])]
    public void A_press_and_release_on_different_elements_never_clicks(bool pressOn, bool releaseOn, string[] expected)
    {
        _ui.Pointer.MoveTo(pressOn ? On : Off);
        _ui.Pointer.Press();
        _ui.Frame();
        _ui.Pointer.MoveTo(releaseOn ? On : Off);
        _ui.Pointer.Release();
        _ui.Frame();

        Assert.Equal(expected, _events);
    }

    [Fact]
    public void Leaving_and_coming_back_before_the_release_still_clicks()
    {
        _ui.Pointer.MoveTo(On);
        _ui.Pointer.Press();
        _ui.Frame();
        _ui.Pointer.MoveTo(Off);
        _ui.Frame();
        // The move back and the release share one frame, so the release must be judged at the new
        // position.
        _ui.Pointer.MoveTo(On);
        _ui.Pointer.Release();
        _ui.Frame();

        Assert.Equal(new[] { "down", "up", "click" }, _events);
    }

    [Fact]
    public void A_non_interactable_button_ignores_the_pointer()
    {
        _button.Interactable = false;
        _ui.Click(On);
        Assert.Empty(_events);
    }

    [Fact]
    public void Held_it_repeats_after_the_delay_then_at_the_rate_and_stops_on_release()
    {
        _button.RepeatWhileHeld = true;
        _button.RepeatDelay = 0.5f;
        _button.RepeatInterval = 0.1f;
        _ui.Pointer.MoveTo(On);
        _ui.Pointer.Press();
        _ui.Frame(0.05f);

        // Counted from the press frame, these nine frames reach 0.45 s, just short of the delay.
        // The next ten run from 0.5 to 0.95 s and give repeats at about 0.5, 0.6, 0.7, 0.8 and 0.9
        // s: five in all.
        for (var i = 0; i < 9; i++) _ui.Frame(0.05f);
        Assert.DoesNotContain("repeat", _events);

        for (var i = 0; i < 10; i++) _ui.Frame(0.05f);
        Assert.Equal(5, _events.Count(e => e == "repeat"));

        _ui.Pointer.Release();
        _ui.Frame(0.05f);
        for (var i = 0; i < 10; i++) _ui.Frame(0.05f);
        Assert.Equal(5, _events.Count(e => e == "repeat"));
        Assert.Equal("click", _events[^1]);
    }
}
