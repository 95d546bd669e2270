/*
 * Connects three sliders to SettingsService for as long as the window is open. Open fills the
 * sliders from the service and then subscribes to them; after that each change goes through its
 * handler to the service, which stores it. Close and OnDestroy both end the subscription, and the
 * scale tweens report back to BaseWindow through the callback they receive.
 */
using Restorer.App.Common;
using Restorer.Engine.Injection;
using Restorer.Engine.UI;
using Restorer.Services.Audio;
using Restorer.UI.Windows;

namespace Restorer.UI.Widgets;

/// <summary>Three sliders for the music volume, the effects volume and the look sensitivity; each move is stored at once.</summary>
public sealed class SettingsWindow : BaseWindow
{
    public DragSlider _musicSlider = null!;
    public DragSlider _soundsSliders = null!;
    public DragSlider _sensitivitySlider = null!;
    public List<RectTransform> _animationTargets = new();

    private SettingsService _settingsService = null!;

    [Inject]
    public void Construct(SettingsService settingsService) => _settingsService = settingsService;

    /// <summary>Shows the current values before listening to the sliders, so opening writes nothing.</summary>
    public override void Open()
    {
        base.Open();
        // Opening again without a close in between would otherwise leave the handlers attached
        // while the values below are set, and then attach them a second time.
        Unsubscribe();
        // Volumes come from the audio service's current state, the sensitivity from the
        // preferences.
        _musicSlider.Value = _settingsService.GetVolume(AudioGroup.Music);
        _soundsSliders.Value = _settingsService.GetVolume(AudioGroup.SFX);
        _sensitivitySlider.Value = _settingsService.GetSensitivity();
        _musicSlider.OnValueChanged += OnMusicChanged;
        _soundsSliders.OnValueChanged += OnSoundsChanged;
        _sensitivitySlider.OnValueChanged += OnSensitivityChanged;
    }

    public override void Close()
    {
        base.Close();
        // Slider moves stop being stored as soon as closing begins, without waiting for the
        // closing animation to end.
        Unsubscribe();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        Unsubscribe();
    }

    /// <summary>
    /// The callback is BaseWindow's completion step, which raises OnOpened and makes the window
    /// interactable again, so it has to be passed on.
    /// </summary>
    protected override void OpenAnimation(Action callback)
        => WindowTweens.OpenScaleTween(_animationTargets, UseUnscaledTime, callback, 0.3f, 1f);

    protected override void CloseAnimation(Action callback)
        => WindowTweens.CloseScaleTween(_animationTargets, UseUnscaledTime, callback, 1f, 0.3f);

    /// <summary>
    /// Removing a handler that is not attached does nothing, so this may run before the first Open
    /// and repeatedly.
    /// </summary>
    private void Unsubscribe()
    {
        _musicSlider.OnValueChanged -= OnMusicChanged;
        _soundsSliders.OnValueChanged -= OnSoundsChanged;
        _sensitivitySlider.OnValueChanged -= OnSensitivityChanged;
    }

    private void OnMusicChanged(float value) => _settingsService.SetVolume(AudioGroup.Music, value);

    private void OnSoundsChanged(float value) => _settingsService.SetVolume(AudioGroup.SFX, value);

    private void OnSensitivityChanged(float value) => _settingsService.SetSensitivity(value);
}
