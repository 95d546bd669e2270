/*
 * Keeps a frame on screen for each accent request and one shared dimmer behind them. Initialize
 * makes the pool, subscribes to the request service and presents requests already waiting. Present
 * places a frame, opens a hole for it in the spotlight and fades the dimmer in; Hide reverses
 * this, fading out only after the last accent. Both fades share _tween, so a running one is
 * completed before another starts. When scene objects are about to be destroyed, frames beneath
 * them are taken back to the pool first.
 */
using Restorer.Engine.Injection;
using Restorer.Engine.Pooling;
using Restorer.Engine.Scenes;
using Restorer.Engine.Tweens;
using Restorer.Engine.UI;
using Restorer.UI.Buttons;

namespace Restorer.Progress.Tutorials;

/// <summary>Frames each accented button with a pooled frame and dims the rest of the screen while any accent shows.</summary>
public sealed class AccentPresenter : Behaviour, IInitializable, IDisposable
{
    public TweenSettings<float> _showSettings = new() { StartValue = 0f, EndValue = 1f, Duration = 0.25f, UnscaledTime = true };
    public TweenSettings<float> _hideSettings = new() { StartValue = 1f, EndValue = 0f, Duration = 0.25f, UnscaledTime = true };
    /// <summary>The dimmer; its group's alpha is what the tweens fade.</summary>
    public CutoutImage _background = null!;
    public CanvasGroup _backgroundGroup = null!;
    public RectTransform _container = null!;
    public AccentView _viewPrefab = null!;
    public AccentSettings _defaultSettings = new();

    private Tween? _tween;
    private ObjectPool<AccentView>? _pool;
    // Keyed by the request, holding the button it was shown for: hiding never looks the id up again.
    private readonly Dictionary<AccentTutorialData, (AccentView View, BaseButton Button)> _activeViews = new(ReferenceEqualityComparer.Instance);
    private AccentService _accentService = null!;
    private IButtonService _buttonService = null!;
    private TutorialSpotlight _spotlight = null!;
    private SceneManager? _scenes;
    /// <summary>
    /// The last frame while the dimmer fades out: it has left _activeViews but still sits where it
    /// was shown.
    /// </summary>
    private AccentView? _fadingFrame;

    [Inject]
    public void Construct(AccentService accentService, IButtonService buttonService, TutorialSpotlight spotlight)
    {
        _accentService = accentService;
        _buttonService = buttonService;
        _spotlight = spotlight;
    }

    public int ActiveCount => _activeViews.Count;

    public AccentView? ViewOf(AccentTutorialData data) => _activeViews.TryGetValue(data, out var entry) ? entry.View : null;

    public void Initialize()
    {
        _pool = new ObjectPool<AccentView>(
            () => SceneManager.Current.Instantiate(_viewPrefab.SceneObject, _container.Transform).GetComponent<AccentView>()!,
            view => view.SceneObject.SetActive(true),
            view => TutorialViews.Park(view.RectTransform, _container),
            collectionCheck: true, defaultCapacity: 10, maxSize: 10000);
        _background.Holes = _spotlight.Holes;
        _background.SceneObject.SetActive(false);
        _scenes = TutorialViews.Scenes();
        if (_scenes != null) _scenes.ObjectDestroying += OnObjectDestroying;
        _accentService.OnRequestAdded += Present;
        _accentService.OnRequestRemoved += Hide;
        // Requests added before the subscription raise no event here, so they are presented now,
        // from a copy of the list.
        foreach (var request in _accentService.Requests.ToArray()) Present(request);
    }

    public void Dispose()
    {
        _accentService.OnRequestAdded -= Present;
        _accentService.OnRequestRemoved -= Hide;
        if (_scenes != null) _scenes.ObjectDestroying -= OnObjectDestroying;
        if (_tween is { IsActive: true }) _tween.Stop();
    }

    private void Present(AccentTutorialData data)
    {
        // Skips a request made before Initialize, one already shown, and one without a button id.
        if (_pool == null || _activeViews.ContainsKey(data) || string.IsNullOrEmpty(data.ButtonId)) return;
        // When the button cannot be found no entry is stored, so a later Hide for this request
        // returns at once.
        if (_buttonService.GetButton(data.ButtonId) is not { } button || button.GetComponent<RectTransform>() is not { } buttonRect) return;
        var frame = _pool.Get();
        // Bring the button into place before its scrolling is locked; Hide unlocks it.
        if (button.GetComponent<ScrollElementNormalizer>() is { } normalizer)
        {
            normalizer.NormalizeScroll();
            normalizer.DisableScroll();
        }

        // The button is the frame's parent unless the holder names another, in which case
        // ApplySettings moves it there.
        frame.RectTransform.SetParent(button.Transform, keepWorldPlacement: true);
        var holder = button.GetComponent<AccentSettingsHolder>();
        var target = holder?.Target ?? buttonRect;
        // A target of 100 by 40 with offsets of 10 and 5 gives a frame of 120 by 50, as each
        // margin is added on both sides.
        frame.ApplySettings(target, holder?.Parent, holder?.Settings ?? _defaultSettings);
        _activeViews[data] = (frame, button);
        _spotlight.Add(frame.RectTransform);
        button.AddVisualAccent();
        // Finish a running fade-out before switching the dimmer on: its completion callback
        // switches the dimmer off and would otherwise undo the next line.
        if (_tween is { IsActive: true }) _tween.Complete();
        _background.SceneObject.SetActive(true);
        if (_showSettings.Duration > 0f)
            _tween = Tween.To(() => _backgroundGroup.Alpha, a => _backgroundGroup.Alpha = a, _showSettings).SetLink(_background.SceneObject);
        else
            _backgroundGroup.Alpha = _showSettings.EndValue;
    }

    private void Hide(AccentTutorialData data)
    {
        if (!_activeViews.Remove(data, out var entry)) return;
        // The button may be gone by now, and then there is no accent or scroll lock to lift.
        if (TutorialViews.IsAlive(entry.Button))
        {
            entry.Button.RemoveVisualAccent();
            entry.Button.GetComponent<ScrollElementNormalizer>()?.EnableScroll();
        }

        if (_tween is { IsActive: true }) _tween.Complete();
        var frame = entry.View;
        // Other accents still need the dimmer, so only this frame goes back.
        if (_activeViews.Count > 0)
        {
            Return(frame);
            return;
        }

        if (_hideSettings.Duration > 0f)
        {
            // The frame and its spotlight entry stay until the fade ends, so the hole does not
            // close while the dimmer is still visible.
            _fadingFrame = frame;
            _tween = Tween.To(() => _backgroundGroup.Alpha, a => _backgroundGroup.Alpha = a, _hideSettings)
                .SetLink(_background.SceneObject)
                .OnComplete(() =>
                {
                    _fadingFrame = null;
                    _background.SceneObject.SetActive(false);
                    Return(frame);
                });
            return;
        }

        _background.SceneObject.SetActive(false);
        Return(frame);
    }

    private void Return(AccentView frame)
    {
        // The spotlight entry goes even if the frame was destroyed, but only a living frame may
        // return to the pool.
        _spotlight.Remove(frame.RectTransform);
        if (TutorialViews.IsAlive(frame)) _pool!.Release(frame);
    }

    // A frame sits under its button: take it back before the button's hierarchy dies, and finish any fade at once.
    private void OnObjectDestroying(SceneObject root)
    {
        // The container is going too, so there is nowhere left to park the frames.
        if (TutorialViews.IsUnder(_container.SceneObject, root)) return;
        // The loop below covers only active entries, so the fading frame is checked by itself.
        if (_fadingFrame != null && TutorialViews.IsAlive(_fadingFrame) && TutorialViews.IsUnder(_fadingFrame.SceneObject, root)
            && _tween is { IsActive: true }) _tween.Complete();
        // Iterate over a copy, because Hide removes entries from the dictionary.
        foreach (var (data, entry) in _activeViews.ToArray())
        {
            var dies = (TutorialViews.IsAlive(entry.Button) && TutorialViews.IsUnder(entry.Button.SceneObject, root))
                || (TutorialViews.IsAlive(entry.View) && TutorialViews.IsUnder(entry.View.SceneObject, root));
            if (!dies) continue;
            Hide(data);
            // Hiding the last accent starts a fade that holds its frame under the dying object;
            // completing it returns the frame now.
            if (_tween is { IsActive: true }) _tween.Complete();
        }
    }
}
