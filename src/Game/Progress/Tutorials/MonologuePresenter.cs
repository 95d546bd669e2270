/*
 * Turns the monologue service's requests into text boxes taken from a pool, each placed in the
 * container its position names. Initialize builds the pool, subscribes to the service and replays
 * requests that were already waiting; from then on the added and removed events drive Present and
 * Hide. The map of active monologues ties a request to its view, so Hide returns the right one.
 * The monologues share one dimmer, which fades in when a request asks for it and fades out once no
 * monologue is left.
 */
using System.Numerics;
using Restorer.App.Common;
using Restorer.Engine.Injection;
using Restorer.Engine.Pooling;
using Restorer.Engine.Scenes;
using Restorer.Engine.Tweens;
using Restorer.Engine.UI;
using Restorer.Services.Localization;
using Color = Restorer.Engine.Rendering.Color;

namespace Restorer.Progress.Tutorials;

/// <summary>Shows one pooled text box per monologue request at its named position, over an optional dimmer.</summary>
public sealed class MonologuePresenter : Behaviour, IInitializable, IStartable, IDisposable
{
    public RectTransform _container = null!;
    /// <summary>The dimmer: its colour's alpha is how dark, its group's alpha fades it in and out.</summary>
    public CutoutImage _background = null!;
    public CanvasGroup _backgroundGroup = null!;
    public TweenSettings<float> _showBackgroundSettings = new() { StartValue = 0f, EndValue = 1f, Duration = 0.25f, UnscaledTime = true };
    public TweenSettings<float> _hideBackgroundSettings = new() { StartValue = 1f, EndValue = 0f, Duration = 0.25f, UnscaledTime = true };
    public MonologueView _monologePrefab = null!;
    public TweenSettings<Vector2> _emergencySettings = new() { StartValue = new Vector2(0.8f), EndValue = Vector2.One, Duration = 0.2f, UnscaledTime = true };
    public List<MonologuePosition> _positions = new();

    private MonologueService _monologueService = null!;
    private ITranslator _translator = null!;
    private IObjectResolver _objectResolver = null!;
    private TutorialSpotlight _spotlight = null!;
    private ObjectPool<MonologueView>? _pool;
    // Keyed by the request itself: two requests with one token each keep their own view.
    private readonly Dictionary<MonologueTutorialData, MonologueView> _activeMonologues = new(ReferenceEqualityComparer.Instance);
    private Color _backgroundColor;
    private bool _isBackgroundActive;
    private Tween? _backgroundTween;

    [Inject]
    public void Construct(MonologueService monologueService, ITranslator translator, IObjectResolver objectResolver, TutorialSpotlight spotlight)
    {
        _monologueService = monologueService;
        _translator = translator;
        _objectResolver = objectResolver;
        _spotlight = spotlight;
    }

    public bool IsBackgroundActive => _isBackgroundActive;

    /// <summary>The view shown for that very request, if any.</summary>
    public MonologueView? ViewOf(MonologueTutorialData data) => _activeMonologues.GetValueOrDefault(data);

    public void Initialize()
    {
        // Captured before any request is presented, because Present overwrites the dimmer's colour
        // and falls back to this one.
        _backgroundColor = _background.Color;
        _background.Holes = _spotlight.Holes;
        _pool = new ObjectPool<MonologueView>(
            () => _objectResolver.Instantiate(_monologePrefab, _container.Transform),
            view =>
            {
                view.SceneObject.SetActive(true);
                Tween.To(() => view.RectTransform.LocalScale, v => view.RectTransform.LocalScale = v, _emergencySettings).SetLink(view.SceneObject);
            },
            view => TutorialViews.Park(view.RectTransform, _container),
            collectionCheck: true, defaultCapacity: 10, maxSize: 10000);
        _background.SceneObject.SetActive(false);
        _monologueService.OnRequestAdded += Present;
        _monologueService.OnRequestRemoved += Hide;
        // Requests added before the subscription raised no event here, so they are replayed. The
        // loop runs over a copy, which keeps it valid if the service's collection changes
        // meanwhile.
        foreach (var request in _monologueService.Requests.ToArray()) Present(request);
    }

    /// <summary>One view made ahead of the first monologue, once the scene is up: making it while the scope is being built would wake scene objects before they are injected.</summary>
    void IStartable.Start()
    {
        // Getting and releasing leaves one spare view in the pool. If Initialize already presented
        // a request, the count is above zero and nothing more is made.
        if (_pool is { CountAll: 0 }) _pool.Release(_pool.Get());
    }

    public void Dispose()
    {
        _monologueService.OnRequestAdded -= Present;
        _monologueService.OnRequestRemoved -= Hide;
        if (_backgroundTween is { IsActive: true }) _backgroundTween.Stop();
    }

    private void Present(MonologueTutorialData data)
    {
        if (string.IsNullOrWhiteSpace(data.MessageToken))
        {
            Log.Default.E($"A monologue at '{data.Position}' has no message token; nothing is shown");
            return;
        }

        // A request already shown is ignored; a second view for it would overwrite the map entry
        // and leave the first with no way back to the pool.
        if (_pool == null || _activeMonologues.ContainsKey(data)) return;
        var view = _pool.Get();
        _activeMonologues[data] = view;
        view.SetText(_translator.Translate(data.MessageToken));
        if (ContainerOf(data.Position ?? "") is { } container)
        {
            var rect = view.RectTransform;
            rect.SetParent(container.Transform, keepWorldPlacement: false);
            // Anchors at opposite corners with no extra size make the box fill its container,
            // whatever layout a reused view had before.
            rect.AnchorMin = Vector2.Zero;
            rect.AnchorMax = Vector2.One;
            rect.SizeDelta = Vector2.Zero;
            rect.AnchoredPosition = Vector2.Zero;
        }

        // The dimmer is shared, so the latest request sets its darkness: 0.5 replaces only the
        // alpha, 0 makes it fully clear, and a negative value restores the captured colour.
        _background.Color = data.BackgroundAlpha >= 0f ? _background.Color with { A = data.BackgroundAlpha } : _backgroundColor;
        if (!_isBackgroundActive && data.Background) ShowBackground();
    }

    private void Hide(MonologueTutorialData data)
    {
        // A view destroyed along with its container is dropped instead of being released to the
        // pool.
        if (_activeMonologues.Remove(data, out var view) && TutorialViews.IsAlive(view)) _pool!.Release(view);
        // The dimmer stays until the last monologue goes, even if the one that asked for it went
        // earlier.
        if (_activeMonologues.Count == 0 && _isBackgroundActive) HideBackground();
    }

    /// <summary>
    /// Matches ids by exact case. An unknown id falls back to the first position; with no positions
    /// the result is null, and a matched position may also hold no container.
    /// </summary>
    private RectTransform? ContainerOf(string positionId)
    {
        if (_positions.Count == 0)
        {
            Log.Default.E("Positions count must be > 0");
            return null;
        }

        foreach (var position in _positions)
            if (string.Equals(position.PositionId, positionId, StringComparison.Ordinal)) return position.Container;
        Log.Default.E("Position " + positionId + " not found");
        return _positions[0].Container;
    }

    private void ShowBackground()
    {
        _isBackgroundActive = true;
        // Ends a fade-out still running, so two tweens do not write the same alpha.
        _backgroundTween?.Stop();
        _background.SceneObject.SetActive(true);
        _backgroundTween = Tween.To(() => _backgroundGroup.Alpha, a => _backgroundGroup.Alpha = a, _showBackgroundSettings).SetLink(_background.SceneObject);
    }

    private void HideBackground()
    {
        _isBackgroundActive = false;
        _backgroundTween?.Stop();
        // The object is switched off only when the fade completes; doing it at once would cut the
        // fade short.
        _backgroundTween = Tween.To(() => _backgroundGroup.Alpha, a => _backgroundGroup.Alpha = a, _hideBackgroundSettings)
            .SetLink(_background.SceneObject)
            .OnComplete(() => _background.SceneObject.SetActive(false));
    }
}
