/*
 * Drives the settings window through a scripted pointer and checks its sliders against the mixer
 * and the preferences. Volumes are shown from the audio service and a drag writes them to both
 * preferences and mixer, while the sensitivity is read from the preferences. The tests step time
 * through SettingsFixture, since pointer input and the open and close animations advance only with
 * frames.
 */
using System.Numerics;
using Restorer.Content.Settings;
using Restorer.Engine.Scenes;
using Restorer.Services.Audio;
using Restorer.UI.Widgets;

namespace Restorer.Game.Tests.Settings;

public sealed class SettingsWindowTests : IDisposable
{
    private readonly SettingsFixture _f = new();

    public void Dispose() => _f.Dispose();

    [Fact]
    public void Opening_shows_the_current_values_and_writes_nothing()
    {
        // Set on the audio service alone, so the music slider can show 0.5 while no music key
        // exists; opening must not create one.
        _f.Audio.Service.SetVolume(AudioGroup.Music, 0.5f);
        _f.Preferences.SetFloat("Settings_Sensitivity", 0.3f);

        var window = _f.OpenSettings();

        Assert.Equal(0.5f, window._musicSlider.Value, 4);
        Assert.Equal(1f, window._soundsSliders.Value, 4);
        Assert.Equal(0.3f, window._sensitivitySlider.Value, 4);
        Assert.False(_f.Preferences.HasKey("Settings_Music"));
        Assert.False(_f.Preferences.HasKey("Settings_EffectsSounds"));
    }

    [Fact]
    public void Dragging_a_volume_slider_stores_each_value_at_once_and_sets_the_mixer()
    {
        var window = _f.OpenSettings();

        _f.Drag(window._musicSlider, 0.25f);
        // A pointer position gives only an approximate value, hence two decimals here and whole
        // decibels below, where an error of 0.005 already makes 0.4 dB.
        Assert.Equal(0.25f, _f.Preferences.GetFloat("Settings_Music"), 2);
        Assert.Equal(-60f, _f.MixerDb("MusicVolume"), 0);

        _f.Drag(window._soundsSliders, 0.9f, dragTo: 0.5f);
        Assert.Equal(0.5f, _f.Preferences.GetFloat("Settings_EffectsSounds"), 2);
        Assert.Equal(-40f, _f.MixerDb("SFXVolume"), 0);
        Assert.Equal(0.25f, _f.Preferences.GetFloat("Settings_Music"), 2);
    }

    [Fact]
    public void The_sensitivity_slider_pulled_to_the_left_end_stores_the_lowest_sensitivity()
    {
        var window = _f.OpenSettings();

        // The drag ends half a track width left of the track. The slider stops at 0, but the
        // stored value is raised to the minimum of 0.01, so the two differ at this end.
        _f.Drag(window._sensitivitySlider, 0.6f, dragTo: -0.5f);

        Assert.Equal(0f, window._sensitivitySlider.Value);
        Assert.Equal(0.01f, _f.Preferences.GetFloat("Settings_Sensitivity"), 5);
    }

    [Fact]
    public void Reopening_shows_what_the_mixer_holds_now_not_what_was_stored()
    {
        var window = _f.OpenSettings();
        _f.Drag(window._musicSlider, 0.5f);
        window.Close();
        _f.Audio.StepSeconds(0.5f);

        _f.Audio.Service.SetVolume(AudioGroup.Music, 0.2f);
        _f.OpenSettings();

        // The same window object is shown again, so its sliders must be refreshed on opening: 0.2
        // from the mixer, while 0.5 remains stored from the drag.
        Assert.Equal(0.2f, window._musicSlider.Value, 3);
        Assert.Equal(0.5f, _f.Preferences.GetFloat("Settings_Music"), 2);
    }

    [Fact]
    public void A_closed_window_no_longer_writes_slider_changes()
    {
        var window = _f.OpenSettings();
        window.Close();

        // No frame has passed since Close, so the sliders must be disconnected at once, not when
        // the closing animation ends.
        window._musicSlider.Value = 0.1f;
        window._sensitivitySlider.Value = 0.1f;

        Assert.False(_f.Preferences.HasKey("Settings_Music"));
        Assert.Equal(1f, _f.Preferences.GetFloat("Settings_Sensitivity"));
    }

    [Fact]
    public void The_window_scales_in_from_a_third_and_closes_from_its_backdrop_or_its_button()
    {
        var window = _f.Windows.Open<SettingsWindow>();
        var card = window._animationTargets.Single();
        _f.Audio.Step();
        Assert.InRange(card.LocalScale.X, 0.3f, 0.99f);
        _f.Audio.StepSeconds(0.5f);
        Assert.Equal(1f, card.LocalScale.X, 3);
        Assert.Equal(1, _f.Input.Count);

        // This point lies near the screen corner, away from the card, so the tap lands on the
        // backdrop.
        _f.Pointer.Tap(new Vector2(20f, 20f));
        _f.Audio.Step();
        _f.Audio.StepSeconds(0.5f);
        Assert.False(window.SceneObject.ActiveSelf);
        Assert.Equal(0, _f.Input.Count);

        _f.OpenSettings();
        _f.Click(_f.Buttons.GetButton(SettingsWindowTemplate.CloseButtonId)!);
        _f.Audio.StepSeconds(0.5f);
        Assert.False(window.IsOpened);
        Assert.False(window.SceneObject.ActiveSelf);
    }

    [Fact]
    public void The_hud_settings_button_opens_the_settings_window()
    {
        var template = SceneObject.CreateTemplate("HudButtons");
        SettingsContent.BuildHudButton(template);
        _f.Scope.Instantiate(template, _f.Hud.WindowsSetupContainer.HUDRoot.Transform);
        _f.Audio.Step();

        _f.Click(_f.Buttons.GetButton(SettingsContent.OpenButtonId)!);

        Assert.True(_f.Windows.IsOpen<SettingsWindow>());
    }
}
