/*
 * Checks the two-sided button switcher and the sliding toggle on a bare runtime with one empty
 * scene. Each test builds a template, instantiates it in that scene and works on the component
 * found on the result. The switcher changes at once, so its visibility is read directly after a
 * call; the toggle's knob moves over time, so its tests step frames of fixed length. xUnit makes a
 * new class instance per test, so no runtime or folder is shared.
 */
using System.Numerics;
using Restorer.Engine.Loop;
using Restorer.Engine.Scenes;
using Restorer.Engine.Storage;
using Restorer.Engine.UI;
using Restorer.UI.Buttons;

namespace Restorer.Game.Tests.Settings;

public sealed class SwitcherAndToggleTests : IDisposable
{
    /// <summary>
    /// Seconds per frame: 5 steps are 0.05 s, inside the slide, and 20 steps are 0.2 s, enough to
    /// end it.
    /// </summary>
    private const float Dt = 0.01f;
    private static readonly Vector2 OnSpot = new(40f, 0f);
    private static readonly Vector2 OffSpot = new(-40f, 0f);

    private readonly string _dir = Path.Combine(Path.GetTempPath(), "restorer-toggle-" + Guid.NewGuid().ToString("N"));
    private readonly GameRuntime _runtime;

    public SwitcherAndToggleTests()
    {
        _runtime = new GameRuntime(new DataPaths(_dir, _dir), new MemoryPreferences());
        _runtime.Bind();
        _runtime.Scenes.RegisterScene("Test", _ => { });
        // The load task is not awaited; the step that follows gives the runtime a frame to bring
        // the scene in before a test instantiates into it.
        _ = _runtime.Scenes.LoadSceneAsync("Test");
        _runtime.Step(Dt);
    }

    public void Dispose()
    {
        _runtime.Dispose();
        if (Directory.Exists(_dir)) Directory.Delete(_dir, true);
    }

    private static SceneObject ButtonOn(SceneObject parent, string name, out BaseButton button)
    {
        button = new BaseButton();
        return parent.Child(name).With(new RectTransform()).With(new Button()).With(button);
    }

    private BaseButtonSwitcher NewSwitcher()
    {
        var root = SceneObject.CreateTemplate("Switcher");
        ButtonOn(root, "LeftSwitch", out var leftSwitch);
        ButtonOn(root, "LeftButton", out var leftButton);
        ButtonOn(root, "RightSwitch", out var rightSwitch);
        ButtonOn(root, "RightButton", out var rightButton);
        root.With(new BaseButtonSwitcher { _leftSwitch = leftSwitch, _leftButton = leftButton, _rightSwitch = rightSwitch, _rightButton = rightButton });
        return _runtime.Scenes.Instantiate(root).GetComponent<BaseButtonSwitcher>()!;
    }

    /// <summary>
    /// Order matters: left switch, left button, right switch, right button, just as the expected
    /// arrays are written.
    /// </summary>
    private static bool[] Shown(BaseButtonSwitcher s)
        => new[] { s._leftSwitch, s._leftButton, s._rightSwitch, s._rightButton }.Select(b => b.SceneObject.ActiveSelf).ToArray();

    private BaseToggle NewToggle()
    {
        var root = SceneObject.CreateTemplate("Toggle").With(RectTransform.At(Vector2.Zero, Vector2.Zero, new Vector2(160f, 60f)));
        ButtonOn(root, "Hit", out var button);
        // The knob starts at the off position, matching the toggle's initial false state, so a
        // first click slides it from -40 to 40.
        var knob = RectTransform.At(new Vector2(0.5f, 0.5f), OffSpot, new Vector2(50f, 50f));
        var on = RectTransform.At(new Vector2(0.5f, 0.5f), OnSpot, Vector2.One);
        var off = RectTransform.At(new Vector2(0.5f, 0.5f), OffSpot, Vector2.One);
        root.Child("Knob").With(knob);
        root.Child("On").With(on);
        root.Child("Off").With(off);
        root.With(new BaseToggle { _baseButton = button, _toggleObject = knob, _onPosition = on, _offPosition = off });
        return _runtime.Scenes.Instantiate(root).GetComponent<BaseToggle>()!;
    }

    private void Step(int frames)
    {
        for (var i = 0; i < frames; i++) _runtime.Step(Dt);
    }

    /// <summary>
    /// In the two-sided views a side's button is shown with the other side's switch: ShowLeft gives
    /// the left button and the right switch. The one-sided views hide both switches.
    /// </summary>
    public static TheoryData<string, bool[]> Operations => new()
    {
        { nameof(BaseButtonSwitcher.ShowLeft), new[] { false, true, true, false } },
        { nameof(BaseButtonSwitcher.ShowRight), new[] { true, false, false, true } },
        { nameof(BaseButtonSwitcher.ShowOnlyLeft), new[] { false, true, false, false } },
        { nameof(BaseButtonSwitcher.ShowOnlyRight), new[] { false, false, false, true } },
    };

    [Theory]
    [MemberData(nameof(Operations))]
    public void Each_switcher_operation_shows_its_buttons(string operation, bool[] shown)
    {
        var switcher = NewSwitcher();

        // Looked up by name at run time, so each operation has to stay public, without overloads
        // and without parameters.
        typeof(BaseButtonSwitcher).GetMethod(operation)!.Invoke(switcher, null);

        Assert.Equal(shown, Shown(switcher));
    }

    [Fact]
    public void The_switch_buttons_flip_the_switcher_until_it_is_shown_one_sided()
    {
        var switcher = NewSwitcher();
        switcher.ShowLeft();

        // A switch leads to its own side: clicking the right one ends in the ShowRight layout.
        switcher._rightSwitch.Click();
        Assert.Equal(new[] { true, false, false, true }, Shown(switcher));
        switcher._leftSwitch.Click();
        Assert.Equal(new[] { false, true, true, false }, Shown(switcher));

        switcher.ShowOnlyLeft();
        Assert.False(switcher._rightSwitch.SceneObject.ActiveSelf);
        Assert.False(switcher._leftSwitch.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_click_slides_the_knob_to_the_other_end_in_its_duration_and_reports_the_change()
    {
        var toggle = NewToggle();
        var changes = 0;
        toggle.OnStateChanged += () => changes++;

        toggle._baseButton.Click();
        Assert.True(toggle.State);
        Assert.Equal(1, changes);
        Step(5);
        // A margin of 1 at both ends, so X within -39 to 39 shows the knob under way rather than
        // already placed.
        Assert.InRange(toggle._toggleObject.AnchoredPosition.X, OffSpot.X + 1f, OnSpot.X - 1f);
        Step(15);
        Assert.Equal(OnSpot, toggle._toggleObject.AnchoredPosition);

        toggle._baseButton.Click();
        Step(20);
        Assert.False(toggle.State);
        Assert.Equal(OffSpot, toggle._toggleObject.AnchoredPosition);
        Assert.Equal(2, changes);
    }

    [Fact]
    public void A_second_quick_click_jumps_to_where_the_first_slide_was_heading_and_slides_back()
    {
        var toggle = NewToggle();
        var changes = 0;
        toggle.OnStateChanged += () => changes++;

        toggle._baseButton.Click();
        Step(5);
        toggle._baseButton.Click();

        // Checked before any step: the second click first completes the interrupted slide at 40,
        // then starts the way back from there, not from the point the knob had reached.
        Assert.Equal(OnSpot, toggle._toggleObject.AnchoredPosition);
        Step(5);
        Assert.InRange(toggle._toggleObject.AnchoredPosition.X, OffSpot.X + 1f, OnSpot.X - 1f);
        Step(15);
        Assert.Equal(OffSpot, toggle._toggleObject.AnchoredPosition);
        Assert.False(toggle.State);
        Assert.Equal(2, changes);
    }

    [Fact]
    public void Setup_places_the_knob_at_once_without_a_slide_or_an_event()
    {
        var toggle = NewToggle();
        var changes = 0;
        toggle.OnStateChanged += () => changes++;

        toggle.Setup(true);

        Assert.True(toggle.State);
        Assert.Equal(OnSpot, toggle._toggleObject.AnchoredPosition);
        // Stepping for a full slide's time shows that no delayed movement follows the placement.
        Step(20);
        Assert.Equal(OnSpot, toggle._toggleObject.AnchoredPosition);
        Assert.Equal(0, changes);
    }
}
