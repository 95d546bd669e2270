/*
 * Takes clicks by two routes that meet in TryClick: the UI button's own click event, and the timed
 * repeats Update makes while a clamped button is held. TryClick drops the click when input is
 * blocked and the button is not allowed, then calls Click or, for a non-interactable button,
 * FailClick if that is enabled; derived buttons extend Click. Pointer down and up start and stop
 * the repeats and the emitter they share. The button registers with the button service from Awake,
 * or from Construct if injected later, and unregisters in OnDestroy.
 */
using System.Numerics;
using Restorer.App.Common;
using Restorer.Engine.Injection;
using Restorer.Engine.Scenes;
using Restorer.Engine.Tweens;
using Restorer.Engine.UI;
using Restorer.Services.Audio;

namespace Restorer.UI.Buttons;

/// <summary>
/// The game's side of every button: it turns the UI button's clicks into the game's click (tutorial blocking,
/// sound, punch, events, the button service's report), and can repeat while held, faster and faster.
/// </summary>
public class BaseButton : Behaviour, IPointerDownHandler, IPointerUpHandler
{
    public ButtonVisual[] _buttonVisuals = Array.Empty<ButtonVisual>();

    public UISoundType _sound = UISoundType.UI_Click;
    public bool _handleFailClick;
    public UISoundType _failSound = UISoundType.UI_Click;
    public bool _punchScale;
    public RectTransform? _punchTarget;
    public PunchSettings _clickSettings = new();
    public string _id = "";
    public Button _button = null!;
    public bool _isAlwaysAllowed;
    public bool _isClamped;
    public float _startClampDelay = 0.15f;
    public float _clampStep = 0.01f;
    public float _minClampDelay = 0.05f;

    private IAudioService? _audioService;
    private IButtonService? _service;
    private AudioEmitter? _holdSound;
    private bool _clampIsEnabled;
    private float _clampDelay;
    private float _nextClampTime;
    private Tween? _punch;

    /// <summary>
    /// Lets Construct tell whether Awake has already passed without a service to register with.
    /// </summary>
    private bool _awoken;

    public bool IsInteractable { get; private set; } = true;
    public bool IsPressed { get; private set; }
    public int VisualAccentCounter { get; private set; }
    public string Id => _id;

    public event Action? OnVisualAccentChange;
    public event Action? OnClick;
    public event Action? OnFailClick;
    public event Action? OnDown;
    public event Action? OnUp;

    [Inject]
    public void Construct(IAudioService audioService, IButtonService service)
    {
        _audioService = audioService;
        // Read before the field is assigned, as it asks whether Awake ran without a service; a
        // second injection finds one set and does not register twice.
        var late = _awoken && _service == null;
        _service = service;
        // A button injected after it woke (a scene object the scope injects in its own Awake) registers now.
        if (late) _service.RegisterButton(this);
    }

    protected override void Awake()
    {
        _awoken = true;
        _button ??= GetComponent<Button>()!;
        _service?.RegisterButton(this);
        if (_button != null) _button.OnClick += OnToolkitClick;
    }

    protected override void OnDestroy()
    {
        _service?.UnregisterButton(this);
        if (_button != null) _button.OnClick -= OnToolkitClick;
    }

    public void ChangeButtonId(string id)
    {
        if (id == _id) return;
        // Unregistering comes before the id changes, since the service finds the button's list by
        // its current id; an empty id stays out of the registry.
        if (!string.IsNullOrEmpty(_id)) _service?.UnregisterButton(this);
        _id = id;
        if (!string.IsNullOrEmpty(_id)) _service?.RegisterButton(this);
    }

    public void SetClickSound(UISoundType type) => _sound = type;

    public UISoundType GetSoundType() => _sound;

    public virtual void SetInteractable(bool value)
    {
        IsInteractable = value;
        foreach (var visual in _buttonVisuals) visual.Show(value);
    }

    public void AddVisualAccent()
    {
        VisualAccentCounter++;
        OnVisualAccentChange?.Invoke();
    }

    public void RemoveVisualAccent()
    {
        VisualAccentCounter--;
        OnVisualAccentChange?.Invoke();
    }

    /// <summary>
    /// Does no checks of its own, so a direct call skips blocking and interactability. OnClick
    /// handlers run before the service reports the click.
    /// </summary>
    public virtual void Click()
    {
        if (_holdSound != null) ReplayHoldSound();
        else PlaySound(_sound);
        OnClick?.Invoke();
        Punch();
        _service?.TriggerButtonClick(this);
    }

    /// <summary>
    /// A failed click is not reported to the service.
    /// </summary>
    public virtual void FailClick()
    {
        PlaySound(_failSound);
        Punch();
        OnFailClick?.Invoke();
    }

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        if (IsPressed) return;
        IsPressed = true;
        if (_isClamped)
        {
            _clampIsEnabled = true;
            _clampDelay = _startClampDelay;
            _nextClampTime = Now + _startClampDelay;
            KeepHoldSound();
        }

        if (IsInteractable) OnDown?.Invoke();
    }

    public virtual void OnPointerUp(PointerEventData eventData)
    {
        if (!IsPressed) return;
        IsPressed = false;
        if (_isClamped)
        {
            _clampIsEnabled = false;
            LetHoldSoundGo();
        }

        if (IsInteractable) OnUp?.Invoke();
    }

    protected override void Update()
    {
        // Frame times add up with rounding error; a repeat due within it fires in this frame, not the next.
        if (!_clampIsEnabled || Now + 0.0001f < _nextClampTime) return;
        // With the defaults the first repeat comes 0.15 s after the press, the next 0.14 s later,
        // then 0.13, down to 0.05, where the maximum holds it. A start delay already below the
        // minimum is left as it is.
        if (_clampDelay >= _minClampDelay) _clampDelay = MathF.Max(_minClampDelay, _clampDelay - _clampStep);
        _nextClampTime = Now + _clampDelay;
        TryClick();
    }

    protected override void OnDisable() => _clampIsEnabled = false;

    private void OnToolkitClick()
    {
        // While held, the repeats serve the button; the click after the release goes through.
        if (_isClamped && IsPressed) return;
        TryClick();
    }

    private void TryClick()
    {
        // An allowed id or the always-allowed flag passes the block; with no service injected
        // nothing is blocked.
        if (_service is { IsButtonInputBlocked: true } && !_service.IsAllowedButton(_id) && !_isAlwaysAllowed) return;
        if (IsInteractable) Click();
        else if (_handleFailClick) FailClick();
    }

    private void Punch()
    {
        if (!_punchScale) return;
        var target = _punchTarget ?? GetComponent<RectTransform>();
        if (target == null) return;
        // Completing the running punch first keeps fast repeats from starting the new one at a
        // half-shaken scale.
        _punch?.Complete();
        var settings = _clickSettings;
        _punch = Tween.Punch(() => new Vector3(target.LocalScale, 1f), v => target.LocalScale = new Vector2(v.X, v.Y),
                settings.Strength, settings.Duration, settings.Frequency, settings.Elasticity)
            .SetUnscaledTime(settings.UnscaledTime)
            .SetLink(target);
    }

    /// <summary>
    /// Unscaled, so the repeats keep their pace when game time is stopped; 0 outside a scene.
    /// </summary>
    private float Now => SceneObject.Scene?.Manager.Clock.UnscaledTime ?? 0f;

    private void PlaySound(UISoundType type) => _audioService?.CreateLocalSound(type).Play();

    // A held button keeps one emitter for its repeats, so a long hold does not flood the pool.
    private void KeepHoldSound() => _holdSound = _audioService?.CreateLocalSound(_sound).DontRelease().Build();

    private void ReplayHoldSound() => _holdSound?.Play();

    /// <summary>
    /// Clearing the field sends later clicks back to a one-off sound of their own.
    /// </summary>
    private void LetHoldSoundGo()
    {
        _holdSound?.ReleaseOnEnd();
        _holdSound = null;
    }
}
