/*
 * Answers a pointer request by placing a pooled pointer at the button the request names, while
 * giving that button a visual accent and a spotlight entry. Requests arrive through the pointer
 * service's events, and those waiting at Initialize are replayed. Hide undoes these effects, using
 * the button stored with the view. The scene manager's destroying event also leads to Hide, so
 * that pointers leave a dying hierarchy before it goes.
 */
using Restorer.App.Common;
using Restorer.Engine.Injection;
using Restorer.Engine.Pooling;
using Restorer.Engine.Scenes;
using Restorer.Engine.UI;
using Restorer.UI.Buttons;

namespace Restorer.Progress.Tutorials;

/// <summary>Shows one pooled pointer per pointer request at its button, laid out by the button's own settings or the default.</summary>
public sealed class PointerPresenter : Behaviour, IInitializable, IDisposable
{
    public RectTransform _container = null!;
    public PointerView _viewPrefab = null!;
    /// <summary>
    /// One shared instance: Present writes the current button into it before applying it, so its
    /// target holds only until the next request that uses the default.
    /// </summary>
    public PointerSettings _defaultSettings = new();

    private ObjectPool<PointerView>? _pool;
    // Keyed by the request, holding the button it was shown for: hiding never looks the id up again.
    private readonly Dictionary<PointerTutorialData, (PointerView View, BaseButton Button)> _activeViews = new(ReferenceEqualityComparer.Instance);
    private IButtonService _buttonService = null!;
    private PointerService _pointerService = null!;
    private TutorialSpotlight _spotlight = null!;
    private SceneManager? _scenes;

    [Inject]
    public void Construct(IButtonService buttonService, PointerService pointerService, TutorialSpotlight spotlight)
    {
        _buttonService = buttonService;
        _pointerService = pointerService;
        _spotlight = spotlight;
    }

    public int ActiveCount => _activeViews.Count;

    public PointerView? ViewOf(PointerTutorialData data) => _activeViews.TryGetValue(data, out var entry) ? entry.View : null;

    public void Initialize()
    {
        _pool = new ObjectPool<PointerView>(
            () => SceneManager.Current.Instantiate(_viewPrefab.SceneObject, _container.Transform).GetComponent<PointerView>()!,
            view => view.SceneObject.SetActive(true),
            view => TutorialViews.Park(view.RectTransform, _container),
            collectionCheck: true, defaultCapacity: 10, maxSize: 10000);
        // The manager is kept so that Dispose unsubscribes from the same one.
        _scenes = TutorialViews.Scenes();
        if (_scenes != null) _scenes.ObjectDestroying += OnObjectDestroying;
        _pointerService.OnRequestAdded += Present;
        _pointerService.OnRequestRemoved += Hide;
        foreach (var request in _pointerService.Requests.ToArray()) Present(request);
    }

    public void Dispose()
    {
        _pointerService.OnRequestAdded -= Present;
        _pointerService.OnRequestRemoved -= Hide;
        if (_scenes != null) _scenes.ObjectDestroying -= OnObjectDestroying;
    }

    private void Present(PointerTutorialData data)
    {
        if (_pool == null || _activeViews.ContainsKey(data) || string.IsNullOrEmpty(data.ButtonId)) return;
        if (_buttonService.GetButton(data.ButtonId) is not { } button || button.GetComponent<RectTransform>() is not { } buttonRect)
        {
            Log.Default.D($"PointerPresenter: no button '{data.ButtonId}' to point at");
            return;
        }
        var view = _pool.Get();
        // Scrolled before the settings are applied, since laying out the pointer can read the
        // button's place on screen.
        button.GetComponent<ScrollElementNormalizer>()?.NormalizeScroll();
        PointerSettings settings;
        // A holder's settings are used as they stand; its target is not filled in here.
        if (button.GetComponent<PointerSettingsHolder>() is { } holder)
        {
            settings = holder.Settings;
        }
        else
        {
            _defaultSettings.Target = buttonRect;
            if (_defaultSettings.Follow) _defaultSettings.FollowTarget = buttonRect;
            settings = _defaultSettings;
        }

        view.ApplySettings(settings);
        button.AddVisualAccent();
        _spotlight.Add(buttonRect);
        _activeViews[data] = (view, button);
    }

    private void Hide(PointerTutorialData data)
    {
        // The entry is removed first, so a second call for the same request, such as the service's
        // removal after the button was destroyed, does nothing.
        if (!_activeViews.Remove(data, out var entry)) return;
        if (TutorialViews.IsAlive(entry.Button))
        {
            entry.Button.RemoveVisualAccent();
            if (entry.Button.GetComponent<RectTransform>() is { } rect) _spotlight.Remove(rect);
        }

        if (TutorialViews.IsAlive(entry.View)) _pool!.Release(entry.View);
    }

    // A pointer parented into a window that closes would die with it; take it back first.
    private void OnObjectDestroying(SceneObject root)
    {
        // Hide removes entries while this loop runs, so it walks a copy.
        foreach (var (data, entry) in _activeViews.ToArray())
        {
            var buttonDies = TutorialViews.IsAlive(entry.Button) && TutorialViews.IsUnder(entry.Button.SceneObject, root);
            var viewDies = TutorialViews.IsAlive(entry.View) && TutorialViews.IsUnder(entry.View.SceneObject, root);
            if (!buttonDies && !viewDies) continue;
            // When the presenter's own container is being destroyed, parking the view there would
            // not save it, so the entry is left alone.
            if (TutorialViews.IsUnder(_container.SceneObject, root)) continue;
            Hide(data);
        }
    }
}
