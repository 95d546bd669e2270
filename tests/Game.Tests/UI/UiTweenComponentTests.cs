/*
 * Checks the move, scale and wave tween components by playing them on elements in a live scene and
 * reading the transform after a known number of 10 ms frames. Element builds an object while it is
 * inactive, and activating it is what starts those components that play on enable. The cases cover
 * what happens to the transform when a tween is stopped or disabled midway, as well as start
 * delays, replaced settings and looping.
 */
using System.Numerics;
using Restorer.Engine.Scenes;
using Restorer.Engine.Tweens;
using Restorer.Engine.UI;
using Restorer.UI.Windows.Animations;

namespace Restorer.Game.Tests.UI;

public sealed class UiTweenComponentTests : IDisposable
{
    private readonly UiGameFixture _ui = new();

    public void Dispose() => _ui.Dispose();

    private SceneObject Element(Component component, bool active = false)
    {
        var obj = _ui.Runtime.Scenes.ActiveScene!.CreateObject("Element");
        // The object stays inactive while it is assembled, so a component that plays on enable
        // first wakes with its target and settings in place. Its rectangle starts at (10, 20), the
        // position the move tests compare against.
        obj.SetActive(false);
        obj.Transform.SetParent(_ui.Hud.WindowsSetupContainer.OverUI.Transform, false);
        var rect = RectTransform.At(Vector2.Zero, new Vector2(10, 20), new Vector2(100, 100));
        obj.With(rect).With(new Image());
        switch (component)
        {
            case UIMovePosition move:
                move._target = rect;
                break;
            case UIScale scale:
                scale._target = rect;
                break;
        }

        obj.With(component);
        if (active) obj.SetActive(true);
        return obj;
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Disabling_a_moving_element_mid_tween_puts_it_back_unless_told_not_to(bool reset)
    {
        var move = new UIMovePosition
        {
            _resetPositionOnStop = reset,
            _settings = new TweenSettings<Vector2> { StartFromCurrent = true, EndValue = new Vector2(110, 20), Duration = 1f, Ease = Ease.Linear },
        };
        var obj = Element(move, active: true);
        var rect = obj.GetComponent<RectTransform>()!;

        _ui.StepSeconds(0.5f);
        obj.SetActive(false);

        Assert.Equal(reset ? new Vector2(10, 20) : rect.AnchoredPosition, rect.AnchoredPosition);
        // Halfway through a linear second from 10 to 110 the X value is about 60. This range
        // therefore shows that the element stayed where the tween left it, neither put back nor
        // sent to the end.
        if (!reset) Assert.InRange(rect.AnchoredPosition.X, 40f, 80f);
        _ui.StepSeconds(0.5f);
        Assert.False(move.IsPlaying);
    }

    [Fact]
    public void The_first_play_waits_at_the_authored_position_through_the_start_delay()
    {
        var move = new UIMovePosition
        {
            _settings = new TweenSettings<Vector2> { StartFromCurrent = true, EndValue = new Vector2(110, 20), Duration = 0.5f, StartDelay = 0.3f },
        };
        var rect = Element(move, active: true).GetComponent<RectTransform>()!;

        // 25 frames reach 0.25 seconds, still inside the 0.3 second delay, so no movement may have
        // begun.
        _ui.StepSeconds(0.25f);

        Assert.Equal(new Vector2(10, 20), rect.AnchoredPosition);
    }

    [Theory]
    [InlineData(1f, true)]
    [InlineData(0f, false)]
    public void A_scaled_element_gets_its_recorded_scale_back_on_stop_unless_that_scale_was_zero(float authored, bool restored)
    {
        var scale = new UIScale
        {
            _playOnEnable = false,
            _settings = new TweenSettings<Vector3> { StartValue = new Vector3(0.5f), EndValue = new Vector3(2f), Duration = 1f, Ease = Ease.Linear },
        };
        var obj = Element(scale, active: true);
        var rect = obj.GetComponent<RectTransform>()!;
        // Set after activation but before Play, so this is the scale the component finds when it
        // starts. Zero is the special case: stopping then leaves the midway value, because
        // restoring it would make the element invisible.
        rect.LocalScale = new Vector2(authored);

        scale.Play();
        _ui.StepSeconds(0.5f);
        var midway = rect.LocalScale;
        scale.Stop();

        Assert.Equal(restored ? new Vector2(authored) : midway, rect.LocalScale);
        Assert.False(scale.IsPlaying);
        Assert.Equal(1f, scale.Duration);
    }

    [Fact]
    public void New_settings_replay_a_playing_scale_at_once()
    {
        var scale = new UIScale { _settings = new TweenSettings<Vector3> { StartFromCurrent = true, EndValue = new Vector3(2f), Duration = 10f } };
        var rect = Element(scale, active: true).GetComponent<RectTransform>()!;
        _ui.StepSeconds(0.2f);

        // The first tween lasts 10 seconds and has barely begun. Reaching 3 within the next 0.2
        // seconds is only possible if SetSettings drops it and starts the 0.1 second one without a
        // call to Play.
        scale.SetSettings(new TweenSettings<Vector3> { StartFromCurrent = true, EndValue = new Vector3(3f), Duration = 0.1f });
        _ui.StepSeconds(0.2f);

        Assert.Equal(new Vector2(3f), rect.LocalScale);
    }

    [Fact]
    public void A_wave_reaches_its_end_in_a_quarter_second_is_back_in_half_and_repeats_until_disabled()
    {
        var scene = _ui.Runtime.Scenes.ActiveScene!;
        var start = scene.CreateObject("Start");
        start.Transform.LocalPosition = new Vector3(0, 0, 0);
        var end = scene.CreateObject("End");
        end.Transform.LocalPosition = new Vector3(0, 2, 0);
        var mover = scene.CreateObject("Mover");
        mover.SetActive(false);
        mover.With(new UIWavePosition { _startPoint = start.Transform, _endPoint = end.Transform });

        mover.SetActive(true);
        // One leg from start to end takes 0.25 seconds, so Y should read 2, 0 and 2 at 0.25, 0.5
        // and 0.75 seconds. Comparing to two decimals allows for small float drift.
        _ui.StepSeconds(0.25f);
        Assert.Equal(2f, mover.Transform.LocalPosition.Y, 2);
        _ui.StepSeconds(0.25f);
        Assert.Equal(0f, mover.Transform.LocalPosition.Y, 2);
        _ui.StepSeconds(0.25f);
        Assert.Equal(2f, mover.Transform.LocalPosition.Y, 2);

        _ui.StepSeconds(0.1f);
        mover.SetActive(false);
        // Read after disabling, so the check is that nothing moves the object during the next 30
        // frames, whatever position disabling left it in.
        var stoppedAt = mover.Transform.LocalPosition;
        _ui.StepSeconds(0.3f);
        Assert.Equal(stoppedAt, mover.Transform.LocalPosition);
    }
}
