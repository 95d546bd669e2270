using Restorer.Economy.Interior;
using Restorer.Engine.Injection;
using Restorer.Engine.Input;
using Restorer.Engine.Physics;
using Restorer.Engine.Tweens;
using Restorer.Services.Input;
using Restorer.UI.Widgets;
using Restorer.World.Hints;
using Restorer.World.Player;

namespace Restorer.World.Finders;

/// <summary>
/// A finder that needs a tool and a hold: it focuses its target, shows the act or the need-tool hint, and on
/// "Interact" holds for a while, closing the interactions gate meanwhile, before it acts.
/// </summary>
public abstract class BaseHoldFinder<TTarget> : BaseRaycastFinder where TTarget : class
{
    public PlayerToolsComponent _toolsComponent = null!;
    public ItemType? _allowedTool;

    private IInputService _input = null!;
    private HoldingInteractionBar _holdingInteractionBar = null!;
    private HoldingInteractionConfiguration _holdingInteractionConfiguration = null!;
    private InteractionsObserver _interactionsObserver = null!;
    private HintsService _hintsService = null!;
    private RaycastHit _hitObject;
    private TTarget? _focus;
    private Tween? _holdTween;
    private bool _hintActive;
    private HintType? _currentHint;
    private bool _hasRequiredTool;
    private bool _hideReasonAdded;
    private bool _isHolding;
    private bool _subscribed;

    /// <summary>The target aimed at now, if any.</summary>
    public TTarget? Focus => _focus;

    public HintType? CurrentHint => _currentHint;

    /// <summary>Whether this finder holds one reason in the interactions gate.</summary>
    public bool HoldsHideReason => _hideReasonAdded;

    public override bool IsProcessing => _isHolding;

    protected abstract HintType ActHint { get; }
    protected abstract HintType NeedToolHint { get; }
    protected HoldingInteractionConfiguration HoldTimes => _holdingInteractionConfiguration;
    protected abstract float HoldDuration { get; }

    /// <summary>Whether the hint is refreshed every frame, not only when the focus changes.</summary>
    protected virtual bool RefreshHintEveryFrame => true;

    [Inject]
    public void Construct(IInputService input, HoldingInteractionBar holdingInteractionBar,
        HoldingInteractionConfiguration holdingInteractionConfiguration, InteractionsObserver interactionsObserver,
        HintsService hintsService)
    {
        _input = input;
        _holdingInteractionBar = holdingInteractionBar;
        _holdingInteractionConfiguration = holdingInteractionConfiguration;
        _interactionsObserver = interactionsObserver;
        _hintsService = hintsService;
    }

    public override void SetRaycastHit(RaycastHit hit) => _hitObject = hit;

    protected abstract TTarget? FindTarget(in RaycastHit hit);

    protected abstract void Act(TTarget target);

    protected virtual void OnHoldStarted()
    {
    }

    protected virtual void OnHoldStopped()
    {
    }

    protected override void Start()
    {
        _input.GetInput().PlayerInteract.Performed += OnInteract;
        if (_toolsComponent != null) _toolsComponent.OnToolEquipped += OnToolEquippedChanged;
        _subscribed = true;
        _hasRequiredTool = _toolsComponent != null && _toolsComponent.IsEquipedItem(_allowedTool);
    }

    protected override void OnDestroy()
    {
        if (!_subscribed) return;
        _input.GetInput().PlayerInteract.Performed -= OnInteract;
        if (_toolsComponent != null) _toolsComponent.OnToolEquipped -= OnToolEquippedChanged;
        ResetData();
    }

    protected override void OnDisable()
    {
        // The player is switched off during close-up cleaning; a hold must not survive it.
        if (_subscribed) ResetData();
    }

    protected override void Update()
    {
        // Unequipping without a new tool raises no event; a hold needs its tool to the end.
        if (IsProcessing && !HasAllowedTool()) CancelHold();

        var target = FindTarget(_hitObject);
        if (target == null)
        {
            ResetData();
            return;
        }

        if (!ReferenceEquals(target, _focus))
        {
            if (_focus != null) ResetData();
            _focus = target;
            UpdateHint();
            return;
        }

        if (RefreshHintEveryFrame) UpdateHint();
    }

    /// <summary>Starts the hold on the focus when every condition allows it.</summary>
    public void StartInteraction()
    {
        if (!_interactionsObserver.CanInteract || _input.IsLocked() || !HasAllowedTool() || _focus == null || IsProcessing) return;
        ResetHint();
        _interactionsObserver.Increment();
        _hideReasonAdded = true;
        _isHolding = true;
        OnHoldStarted();
        _holdTween = Tween.DelayedCall(HoldDuration, OnHoldComplete).SetLink(this);
        _holdingInteractionBar.Play(HoldDuration);
    }

    /// <summary>Forgets the focus and ends a running hold without acting.</summary>
    public void ResetData()
    {
        if (_hintActive) ResetHint();
        if (_focus == null && !_hideReasonAdded && !_isHolding) return;
        _focus = null;
        StopHold();
    }

    private void OnInteract(InputActionContext context) => StartInteraction();

    private void OnHoldComplete()
    {
        _holdTween = null;
        var target = _focus;
        // The gate and the tool's motion are given back before the act, which may close the gate for its own reason.
        StopHold();
        if (target != null) Act(target);
        ResetData();
    }

    private void CancelHold()
    {
        StopHold();
        UpdateHint();
    }

    private void StopHold()
    {
        _holdTween?.Stop();
        _holdTween = null;
        if (_isHolding)
        {
            _isHolding = false;
            _holdingInteractionBar.Stop();
            OnHoldStopped();
        }

        if (!_hideReasonAdded) return;
        _hideReasonAdded = false;
        _interactionsObserver.Decrement();
    }

    private void OnToolEquippedChanged(ItemType type)
    {
        var has = _allowedTool is not null && (ReferenceEquals(type, _allowedTool) || _allowedTool.Equals(type));
        if (has == _hasRequiredTool) return;
        _hasRequiredTool = has;
        if (IsProcessing && !has) CancelHold();
        else if (!IsProcessing) UpdateHint();
    }

    private bool HasAllowedTool() => _toolsComponent != null && _toolsComponent.IsEquipedItem(_allowedTool);

    private void UpdateHint()
    {
        if (IsProcessing) return;
        if (_focus == null)
        {
            if (_hintActive) ResetHint();
            return;
        }

        var wanted = HasAllowedTool() ? ActHint : NeedToolHint;
        if (_currentHint == wanted) return;
        ResetHint();
        _hintsService.ShowHint(wanted);
        _currentHint = wanted;
        _hintActive = true;
    }

    private void ResetHint()
    {
        if (_currentHint is { } hint) _hintsService.HideHint(hint);
        _currentHint = null;
        _hintActive = false;
    }
}
