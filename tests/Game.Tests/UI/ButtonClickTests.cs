/*
 * Checks how buttons turn pointer input into clicks and how the button service registers, finds,
 * blocks and reports them. The constructor adds one button, Store, and writes its click, its
 * failed click and the service's id event into one shared list, so tests can assert order as well
 * as occurrence. Pointer changes are followed by a fixture step, in which the buttons react to
 * them. Further buttons are placed at x 200, clear of Store, so a pointer position hits only one
 * of them.
 */
using System.Numerics;
using Restorer.Engine.Logging;
using Restorer.Engine.UI;
using Restorer.Services.Pause;
using Restorer.UI.Buttons;

namespace Restorer.Game.Tests.UI;

public class ButtonClickTests : IDisposable
{
    private readonly UiGameFixture _ui = new();
    private readonly List<string> _events = new();
    private readonly BaseButton _store;

    public ButtonClickTests()
    {
        _store = _ui.AddButton<BaseButton>("Store", new Vector2(0, 0));
        _store.OnClick += () => _events.Add("click");
        _store.OnFailClick += () => _events.Add("fail");
        // This handler hears every button that has an id, while the two above hear Store only. A
        // click on another button therefore adds just a "service" entry.
        _ui.Buttons.OnButtonIdClick += id => _events.Add("service " + id);
    }

    public void Dispose() => _ui.Dispose();

    /// <summary>
    /// A point over Store, which sits at the origin; the other point lies away from all the buttons
    /// used here.
    /// </summary>
    private static readonly Vector2 On = new(50, 50);
    private static readonly Vector2 Off = new(900, 900);

    [Fact]
    public void A_button_clicks_only_when_released_over_itself_and_reports_to_the_service()
    {
        _ui.Pointer.MoveTo(On);
        _ui.Pointer.Press();
        // The press gets a frame of its own, so the button has taken it before the pointer leaves
        // and releases elsewhere.
        _ui.Step();
        _ui.Pointer.MoveTo(Off);
        _ui.Pointer.Release();
        _ui.Step();
        Assert.Empty(_events);

        _ui.Click(_store);
        Assert.Equal(new[] { "click", "service Store" }, _events);
        // One sound for two presses: the abandoned press asked for none.
        Assert.Equal(new[] { "UI_Click" }, _ui.Audio.Requested);
    }

    [Fact]
    public void A_non_interactable_button_is_silent_unless_it_handles_failed_clicks()
    {
        _store.SetInteractable(false);
        _ui.Click(_store);
        Assert.Empty(_events);

        // Opting in raises the fail event and the fail sound, but neither the click event nor the
        // service report.
        _store._handleFailClick = true;
        _store._failSound = Restorer.Services.Audio.UISoundType.UI_CloseClick;
        _ui.Click(_store);
        Assert.Equal(new[] { "fail" }, _events);
        Assert.Equal(new[] { "UI_CloseClick" }, _ui.Audio.Requested);
    }

    [Fact]
    public void While_ui_input_is_paused_only_allowed_and_always_allowed_buttons_click()
    {
        var always = _ui.AddButton<BaseButton>("Close", new Vector2(200, 0));
        always._isAlwaysAllowed = true;
        _ui.Pause.Pause(PauseType.UIInput);

        // Store is swallowed by the pause, while Close passes through its own flag without being
        // on the allowed list.
        _ui.Click(_store);
        _ui.Click(always);
        Assert.Equal(new[] { "service Close" }, _events);

        _ui.Buttons.AppendAllowedButtonId("Store");
        _ui.Click(_store);
        Assert.Equal(new[] { "service Close", "click", "service Store" }, _events);

        _ui.Pause.Continue(PauseType.UIInput);
        // With the pause gone the allowance is no longer needed: the click adds two entries to the
        // three already there.
        _ui.Buttons.RemoveAllowedButtonId("Store");
        _ui.Click(_store);
        Assert.Equal(5, _events.Count);
    }

    [Fact]
    public void Two_allowances_of_one_id_are_released_one_at_a_time()
    {
        _ui.Pause.Pause(PauseType.UIInput);
        // Allowances are counted per id: Store now has two and Orders one. Removing both ids once
        // leaves Store with one and Orders with none.
        _ui.Buttons.AppendAllowedButtonIds(new[] { "Store", "Orders" });
        _ui.Buttons.AppendAllowedButtonId("Store");

        _ui.Buttons.RemoveAllowedButtonIds(new[] { "Store", "Orders" });
        Assert.True(_ui.Buttons.IsAllowedButton("Store"));
        Assert.False(_ui.Buttons.IsAllowedButton("Orders"));
        _ui.Click(_store);
        Assert.Equal(new[] { "click", "service Store" }, _events);

        // The last allowance goes while the pause still holds, so the next click adds nothing and
        // the list stays at two.
        _ui.Buttons.RemoveAllowedButtonId("Store");
        Assert.False(_ui.Buttons.IsAllowedButton("Store"));
        _ui.Click(_store);
        Assert.Equal(2, _events.Count);
    }

    [Fact]
    public void A_held_repeat_button_clicks_at_quickening_intervals_and_once_more_on_release()
    {
        var times = new List<float>();
        var repeat = _ui.AddButton<BaseButton>("Plus", new Vector2(200, 0));
        repeat._isClamped = true;
        var start = 0f;
        repeat.OnClick += () => times.Add(_ui.Runtime.Clock.UnscaledTime - start);

        _ui.Pointer.MoveTo(new Vector2(250, 50));
        _ui.Pointer.Press();
        // Read after the press and before the first step, so the recorded times count from the
        // start of the hold. The handler captures the variable, not its value, and so sees this
        // assignment.
        start = _ui.Runtime.Clock.UnscaledTime;
        _ui.StepSeconds(1f);
        var held = times.Count;
        _ui.Pointer.Release();
        _ui.Step();

        // The gaps shrink by 0.01 seconds each time: 0.15, 0.14, 0.13 and so on down to 0.07. The
        // next gap of 0.06 would land at 1.05, after the one second hold, so nine clicks are due.
        var expected = new[] { 0.15f, 0.29f, 0.42f, 0.54f, 0.65f, 0.75f, 0.84f, 0.92f, 0.99f };
        Assert.Equal(expected.Length, held);
        // Clicks can only fall on frames, so each time is allowed to miss its ideal moment
        // slightly.
        for (var i = 0; i < expected.Length; i++) Assert.InRange(times[i], expected[i] - 0.025f, expected[i] + 0.025f);
        Assert.Equal(held + 1, times.Count);
    }

    [Fact]
    public void A_quick_tap_of_a_repeat_button_clicks_once_and_a_blocked_hold_never_repeats()
    {
        var repeat = _ui.AddButton<BaseButton>("Plus", new Vector2(200, 0));
        repeat._isClamped = true;
        var clicks = 0;
        repeat.OnClick += () => clicks++;

        // The tap ends before the first repeat is due, so its single click comes from the release.
        _ui.Click(repeat);
        Assert.Equal(1, clicks);

        _ui.Pause.Pause(PauseType.UIInput);
        _ui.Pointer.MoveTo(new Vector2(250, 50));
        _ui.Pointer.Press();
        // An unblocked hold of this length would give nine repeats and a release click. Under the
        // pause neither may count, so the total stays at 1.
        _ui.StepSeconds(1f);
        _ui.Pointer.Release();
        _ui.Step();
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Buttons_are_found_by_id_first_registered_first()
    {
        // Two buttons may share an id. Lookup returns the earlier one, and the later one takes
        // over once the first is destroyed.
        var second = _ui.AddButton<BaseButton>("Store", new Vector2(200, 0));
        Assert.Same(_store, _ui.Buttons.GetButton("Store"));

        _ui.Runtime.Scenes.Destroy(_store.SceneObject);
        // The step lets the destruction take effect before the id is looked up again.
        _ui.Step();
        Assert.Same(second, _ui.Buttons.GetButton("Store"));

        _ui.Runtime.Scenes.Destroy(second.SceneObject);
        _ui.Step();
        Assert.Null(_ui.Buttons.GetButton("Store"));
        Assert.False(_ui.Buttons.IsButtonRegistered("Store"));
        // This has to precede the lookup of "Never", which logs an error. An id that was
        // registered once gives null quietly.
        Assert.DoesNotContain(_ui.Log.Entries, e => e.Level == LogLevel.Error);

        Assert.Null(_ui.Buttons.GetButton("Never"));
        Assert.Contains(_ui.Log.Entries, e => e.Level == LogLevel.Error && e.Line.Contains("Can`t find button wih Id Never"));
    }

    [Fact]
    public void A_button_without_id_is_not_registered_but_still_reports_its_click()
    {
        var clicked = new List<BaseButton>();
        _ui.Buttons.OnButtonClick += clicked.Add;
        var anonymous = _ui.AddButton<BaseButton>("", new Vector2(200, 0));

        _ui.Click(anonymous);

        Assert.Equal(new[] { anonymous }, clicked);
        // The id event is not raised for an empty id; only the event that carries the button
        // itself is.
        Assert.Empty(_events);
    }

    [Fact]
    public void Changing_the_id_moves_the_registration()
    {
        var registered = 0;
        _ui.Buttons.OnButtonRegistered += _ => registered++;
        // Setting the id it already has must not register the button again.
        _store.ChangeButtonId("Store");
        Assert.Equal(0, registered);

        // An empty id only removes the registration, so the change to "Shop" is the one that
        // raises the event.
        _store.ChangeButtonId("");
        Assert.False(_ui.Buttons.IsButtonRegistered("Store"));
        _store.ChangeButtonId("Shop");
        Assert.Same(_store, _ui.Buttons.GetButton("Shop"));
        Assert.Equal(1, registered);
    }

    [Fact]
    public void A_click_punches_the_scale_and_the_scale_comes_back()
    {
        _store._punchScale = true;
        var rect = _store.GetComponent<RectTransform>()!;
        _ui.Click(_store);
        // Three frames in, the punch is still under way. The later check is for exact equality, so
        // the animation has to end on the resting scale itself.
        _ui.Step(3);
        Assert.NotEqual(Vector2.One, rect.LocalScale);
        _ui.StepSeconds(0.3f);
        Assert.Equal(Vector2.One, rect.LocalScale);
    }
}
