/*
 * Tests window animations in two ways: through a complete test window opened by the windows
 * service, and through single animation components attached to bare panels. Assertions are placed
 * on a timeline of 10 ms frames, and since a click also costs one frame, its time has to be
 * counted. Besides visible motion, the tests pin down the reported open and close durations, the
 * blocking of buttons while a window grows, and how a start position is widened by the size of the
 * root.
 */
using System.Numerics;
using Restorer.App.Common;
using Restorer.Content.UI;
using Restorer.Engine.Scenes;
using Restorer.Engine.Tweens;
using Restorer.Engine.UI;
using Restorer.UI.Buttons;
using Restorer.UI.Windows;
using Restorer.UI.Windows.Animations;

namespace Restorer.Game.Tests.UI;

public sealed class WindowAnimationTests : IDisposable
{
    private readonly UiGameFixture _ui = new(TestWindowTemplate.Build());

    public void Dispose() => _ui.Dispose();

    /// <summary>
    /// Without a parent the panel goes under the OverUI layer. The zero pivot makes the given
    /// position its corner.
    /// </summary>
    private SceneObject Panel(string name, Vector2 at, Transform? parent = null)
    {
        var obj = _ui.Runtime.Scenes.ActiveScene!.CreateObject(name);
        obj.Transform.SetParent(parent ?? _ui.Hud.WindowsSetupContainer.OverUI.Transform, false);
        obj.With(RectTransform.At(Vector2.Zero, at, new Vector2(100, 100), pivot: Vector2.Zero)).With(new Image());
        return obj;
    }

    [Fact]
    public void The_test_window_fades_and_pops_in_blocks_its_close_button_until_it_has_grown_then_fades_out_and_hides()
    {
        var window = _ui.Windows.Open<TestWindow>();
        var group = window.GetComponent<CanvasGroup>()!;
        var title = window.GetComponentsInChildren<RectTransform>(true).Single(r => r.SceneObject.Name == "Title");
        var close = _ui.Buttons.GetButton(TestWindowTemplate.CloseButtonId)!;

        // At 0.05 seconds the fade is already under way while the title still has zero scale, so
        // the two do not start together, and the close button is blocked.
        _ui.StepSeconds(0.05f);
        Assert.InRange(group.Alpha, 0.01f, 0.5f);
        Assert.Equal(Vector2.Zero, title.LocalScale);
        Assert.False(close.IsInteractable);

        _ui.StepSeconds(0.3f);
        // This click lands about 0.36 seconds after opening, while the button is still blocked, so
        // the window must ignore it.
        _ui.Click(close);
        Assert.True(window.IsOpened);

        _ui.StepSeconds(0.1f);
        Assert.Equal(1f, group.Alpha);
        Assert.Equal(Vector2.One, title.LocalScale);
        Assert.True(close.IsInteractable);
        _ui.Click(close);
        Assert.False(window.IsOpened);
        _ui.StepSeconds(0.1f);
        // IsOpened turns false at the click, but the object has to stay active until the fade-out
        // ends, or the fade would never be seen. It is hidden about 0.3 seconds after the click.
        Assert.True(window.SceneObject.ActiveSelf);
        Assert.InRange(group.Alpha, 0.01f, 0.99f);

        _ui.StepSeconds(0.2f);
        Assert.False(window.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Reopening_while_closing_keeps_the_window_open()
    {
        var window = _ui.Windows.Open<TestWindow>();
        _ui.StepSeconds(0.5f);
        window.Close();
        _ui.StepSeconds(0.1f);

        window.Open();
        // The wait is longer than the whole closing animation, so a hide left pending by the
        // interrupted Close would have fired by now and deactivated the window.
        _ui.StepSeconds(0.6f);

        Assert.True(window.SceneObject.ActiveSelf);
        Assert.True(window.IsOpened);
        Assert.Equal(1f, window.GetComponent<CanvasGroup>()!.Alpha);
    }

    [Fact]
    public void A_scale_group_waits_grows_and_blocks_its_buttons_for_its_delay_and_duration()
    {
        var element = Panel("Element", Vector2.Zero).GetComponent<RectTransform>()!;
        var button = _ui.AddButton<BaseButton>("blocked", new Vector2(300, 300));
        var clicks = 0;
        button.OnClick += () => clicks++;
        var animation = new ScaleGroupWindowAnimation
        {
            _openGroups = { new ScaleGroup { Delay = 0.2f, Duration = 0.3f, Ease = Ease.Linear, Elements = { element }, BlockButtons = { button } } },
        };
        Panel("Host", new Vector2(500, 0)).With(animation);

        animation.Open();
        // The group waits until 0.2 seconds and grows until 0.5. Frames and clicks add up to 0.19
        // here, 0.20 after the first click, 0.35 at the range check, where linear growth is half
        // done, and 0.51 after the last wait. Only the click made after that point may count.
        _ui.StepSeconds(0.19f);
        Assert.Equal(Vector2.Zero, element.LocalScale);
        _ui.Click(button);
        _ui.StepSeconds(0.15f);
        Assert.InRange(element.LocalScale.X, 0.3f, 0.7f);
        _ui.Click(button);
        _ui.StepSeconds(0.15f);
        Assert.Equal(Vector2.One, element.LocalScale);
        Assert.Equal(0, clicks);
        _ui.Click(button);
        Assert.Equal(1, clicks);
        Assert.Equal(0.5f, animation.GetOpenDuration(), 4);
    }

    /// <summary>
    /// Names understood by Make. Its last switch arm catches whatever it does not list, so "groups"
    /// lands there, and so would a misspelt name.
    /// </summary>
    public static TheoryData<string> Kinds() => new() { "fade", "scale", "punch", "position", "groups" };

    private (BaseWindowAnimation Animation, Func<object> Look) Make(string kind, RectTransform target, CanvasGroup group)
    {
        BaseWindowAnimation animation = kind switch
        {
            "fade" => new FadeWindowAnimation { _targets = { group } },
            "scale" => new ScaleWindowAnimation { _targets = { target } },
            "punch" => new PunchWindowAnimation { _targets = { target } },
            "position" => new PositionWindowAnimation
            {
                _targets = { target },
                _closeSettings = new TweenSettings<Vector2> { StartValue = Vector2.Zero, EndValue = new Vector2(400, 0), Duration = 0.2f },
            },
            _ => new ScaleGroupWindowAnimation { _closeGroup = { new ScaleGroup { Duration = 0.2f, Elements = { target } } } },
        };
        animation._animationType = WindowAnimationType.Open;
        target.SceneObject.With(animation);
        // Look bundles scale, position and alpha in one tuple. Tuples compare by value, so a
        // snapshot taken before closing can be checked against one taken after.
        return (animation, () => (target.LocalScale, target.AnchoredPosition, group.Alpha));
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void An_animation_that_plays_only_on_opening_does_nothing_on_closing(string kind)
    {
        var panel = Panel("Panel", new Vector2(10, 10));
        var group = panel.With(new CanvasGroup()).GetComponent<CanvasGroup>()!;
        var (animation, look) = Make(kind, panel.GetComponent<RectTransform>()!, group);
        var before = look();

        animation.Close();
        _ui.StepSeconds(0.3f);

        Assert.Equal(before, look());
        Assert.Equal(0f, animation.GetCloseDuration());
    }

    /// <summary>
    /// Half of the 1920 wide root, 960, is added in the direction of the authored sign: -1 becomes
    /// -961 and 5 becomes 965. Zero has no direction and stays zero.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(-1f, -1f - 1920f / 2f)]
    [InlineData(5f, 5f + 1920f / 2f)]
    public void A_position_animation_widened_by_half_the_root_starts_beyond_its_edge(float authoredX, float startX)
    {
        var root = Panel("Root", Vector2.Zero).GetComponent<RectTransform>()!;
        root.SizeDelta = new Vector2(1920, 1080);
        var target = Panel("Target", Vector2.Zero, root.Transform).GetComponent<RectTransform>()!;
        var animation = new PositionWindowAnimation
        {
            _rootRectTransform = root,
            _valueModification = WindowValueModification.Width | WindowValueModification.Half,
            _targets = { target },
            _openSettings = new TweenSettings<Vector2> { StartValue = new Vector2(authoredX, 0), EndValue = Vector2.Zero, Duration = 0.5f, Ease = Ease.Linear },
        };
        target.SceneObject.With(animation);

        animation.Open();
        _ui.Step();

        Assert.Equal(startX, animation.OpenSettings.StartValue.X);
        Assert.InRange(target.AnchoredPosition.X, MathF.Min(startX, 0) - 1f, MathF.Max(startX, 0) + 1f);
        // One 0.01 second frame of a linear 0.5 second tween covers 2 percent, leaving 98 percent
        // of the start value. For -961 that is about -941.8, and the tolerance of about 10 is
        // roughly half of what a frame travels.
        Assert.Equal(startX * 0.98f, target.AnchoredPosition.X, 0.5f + MathF.Abs(startX) * 0.01f);

        root.SizeDelta = new Vector2(1000, 1080);
        animation.Open();
        // Opening again must widen the authored value afresh. With a root 1000 wide, -1 gives
        // -501; building on the earlier result would give -1461.
        Assert.Equal(authoredX == 0f ? 0f : authoredX + MathF.Sign(authoredX) * 500f, animation.OpenSettings.StartValue.X);
    }

    [Fact]
    public void Durations_follow_each_kinds_rule()
    {
        var target = Panel("Panel", Vector2.Zero).GetComponent<RectTransform>()!;
        var fade = new FadeWindowAnimation { _openSettings = new TweenSettings<float> { Duration = 0.3f, StartDelay = 0.1f } };
        var position = new PositionWindowAnimation { _openSettings = new TweenSettings<Vector2> { Duration = 0.3f, StartDelay = 0.1f } };
        var groups = new ScaleGroupWindowAnimation
        {
            _openGroups = { new ScaleGroup { Delay = 0.5f, Duration = 0.1f }, new ScaleGroup { Delay = 0.1f, Duration = 0.2f } },
        };
        foreach (var animation in new BaseWindowAnimation[] { fade, position, groups }) target.SceneObject.With(animation);

        // A fade counts its start delay, 0.3 + 0.1 = 0.4, while a position animation reports its
        // duration alone, 0.3. Scale groups report the latest finish, the larger of 0.5 + 0.1 and
        // 0.1 + 0.2, and an empty close list gives 0. Rounding removes float noise from the sums.
        Assert.Equal(new[] { 0.4f, 0.3f, 0.6f, 0f }, new[]
        {
            fade.GetOpenDuration(), position.GetOpenDuration(), groups.GetOpenDuration(), groups.GetCloseDuration(),
        }.Select(d => MathF.Round(d, 4)));
    }
}
