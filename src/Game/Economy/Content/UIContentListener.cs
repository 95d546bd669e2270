/*
 * Keeps two groups of scene objects in step with the lock state of one piece of content. OnEnable
 * and Start both lead to Begin, which runs once the service is injected and either initialises at
 * once or waits for the service's OnInitialized. Initialize then looks the content up by id,
 * subscribes if it is still locked and draws the current state. A later unlock redraws with
 * animation allowed, and OnDestroy drops whichever subscription is still held.
 */
using System.Numerics;
using Restorer.Engine.Injection;
using Restorer.Engine.Logging;
using Restorer.Engine.Scenes;
using Restorer.Engine.Tweens;
using Restorer.Engine.UI;

namespace Restorer.Economy.Content;

/// <summary>
/// Shows one group of objects while a piece of content is locked and another once it is unlocked, popping the
/// unlocked ones in with a scale tween at the moment of unlocking.
/// </summary>
public sealed class UIContentListener : Behaviour
{
    public string _contentId = "";
    public List<SceneObject> _enableWhenConditionFalse = new();
    public List<SceneObject> _disableWhenConditionFalse = new();
    public bool _animateOnUnlock;
    /// <summary>
    /// When set, the objects' active state is left alone and only the alpha of _canvasGroup
    /// changes.
    /// </summary>
    public bool _hideWithCanvasAlpha;
    public TweenSettings<Vector3> _unlockSettings = new() { StartValue = Vector3.Zero, EndValue = Vector3.One, Duration = 0.45f, Ease = Ease.OutBack };
    public CanvasGroup? _canvasGroup;

    private ContentService _contentService = null!;
    private Content? _unlockable;
    private bool _started;
    private bool _waitingForService;

    /// <summary>The content followed, or null.</summary>
    public Content? Unlockable => _unlockable;

    [Inject]
    public void Construct(ContentService contentService) => _contentService = contentService;

    protected override void OnEnable() => Begin();

    // The HUD is injected after its objects are enabled, so the first start may come only here.
    protected override void Start() => Begin();

    private void Begin()
    {
        // Before injection this returns without setting _started, so a later Start can still
        // succeed; after that, enabling the object again does nothing.
        if (_started || _contentService == null) return;
        _started = true;
        if (_contentService.IsInitialized)
        {
            Initialize();
            return;
        }

        _waitingForService = true;
        _contentService.OnInitialized += OnServiceInitialized;
    }

    protected override void OnDestroy()
    {
        if (_waitingForService) _contentService.OnInitialized -= OnServiceInitialized;
        _waitingForService = false;
        // Once unlocked, OnUnlocked has already removed itself, so only a locked piece still holds
        // the handler.
        if (_unlockable is { IsUnlocked: false }) _unlockable.OnUnlocked -= OnUnlocked;
    }

    private void OnServiceInitialized()
    {
        _waitingForService = false;
        _contentService.OnInitialized -= OnServiceInitialized;
        Initialize();
    }

    private void Initialize()
    {
        // A blank id counts as unlocked: the locked group is hidden, the other shown, and nothing
        // is followed.
        if (string.IsNullOrWhiteSpace(_contentId))
        {
            foreach (var target in _enableWhenConditionFalse) SetShown(target, false);
            foreach (var target in _disableWhenConditionFalse) SetShown(target, true);
            return;
        }

        _unlockable = _contentService.GetById(_contentId);
        // An unknown id leaves every object in the state it already had.
        if (_unlockable == null)
        {
            EngineLog.Write(LogLevel.Error, "", "Can not find UIContent by Id " + _contentId);
            return;
        }

        // Content unlocked earlier, including during the service's own initialisation, is drawn in
        // its final state without the pop-in.
        if (!_unlockable.IsUnlocked) _unlockable.OnUnlocked += OnUnlocked;
        Redraw(false);
    }

    private void OnUnlocked(Content content)
    {
        if (!string.Equals(content.Id, _contentId, StringComparison.Ordinal)) return;
        content.OnUnlocked -= OnUnlocked;
        Redraw(true);
    }

    private void Redraw(bool animate)
    {
        var unlocked = _unlockable?.IsUnlocked ?? false;
        foreach (var target in _enableWhenConditionFalse) SetShown(target, !unlocked);
        foreach (var target in _disableWhenConditionFalse)
        {
            SetShown(target, unlocked);
            if (animate && _animateOnUnlock) PopIn(target);
        }
    }

    private void SetShown(SceneObject target, bool shown)
    {
        if (_hideWithCanvasAlpha)
        {
            // Both lists write the same alpha, so the last call decides; Redraw handles the
            // unlocked group last, giving 1 when unlocked if that list has entries.
            if (_canvasGroup != null) _canvasGroup.Alpha = shown ? 1f : 0f;
            return;
        }

        target.SetActive(shown);
    }

    private void PopIn(SceneObject target)
    {
        var settings = _unlockSettings;
        if (target.GetComponent<RectTransform>() is { } rect)
        {
            // Collapsed at once so the object, just shown, does not appear at full size before the
            // tween first writes a scale.
            rect.LocalScale = Vector2.Zero;
            // The rect's scale is two-dimensional while the settings hold three components, so z
            // is filled with 1 on reading and dropped on writing.
            Tween.To(() => new Vector3(rect.LocalScale, 1f), v => rect.LocalScale = new Vector2(v.X, v.Y), settings).SetLink(rect);
            return;
        }

        target.Transform.LocalScale = Vector3.Zero;
        target.Transform.TweenLocalScale(settings).SetLink(target.Transform);
    }
}
