/*
 * Lets the player clean a dirty object from close up, as a small state machine over the aimed-at
 * target, the running hold and the cleaning in progress. Update picks the target from the last ray
 * hit; StartInteraction starts the hold, whose delayed call runs StartClean. From there either
 * Exit, raised by the object when its layers are done, or Leave, from the exit key, calls Return,
 * which blends the camera back and schedules Restore. Restore undoes what StartClean took: player,
 * HUD, interaction count and forced cursor. Flags record what is held, so OnDestroy can release
 * the count and the cursor midway.
 */
using Restorer.App.Common;
using Restorer.Economy.Interior;
using Restorer.Engine.Injection;
using Restorer.Engine.Input;
using Restorer.Engine.Physics;
using Restorer.Engine.Tweens;
using Restorer.Services.Analytics;
using Restorer.Services.Cursor;
using Restorer.Services.Input;
using Restorer.UI.Widgets;
using Restorer.UI.Windows;
using Restorer.World.Cameras;
using Restorer.World.Cleaning;
using Restorer.World.Gameplay;
using Restorer.World.Hints;
using Restorer.World.Player;

namespace Restorer.World.Finders;

/// <summary>
/// Opens the close-up cleaning of the aimed-at dirty object after a hold: the player and the HUD step aside, the
/// interaction camera looks from the object's camera socket and the pointer is free to swipe. The view returns
/// when every layer is clean, or on "Exit", which leaves the object as far as it got.
/// </summary>
public sealed class CleanableWindowFinder : BaseRaycastFinder
{
    /// <summary>
    /// Seconds for the blend in either direction; Return also waits this long before Restore, so a
    /// change here keeps the camera and the delayed call in step.
    /// </summary>
    public const float CameraBlendTime = 0.25f;

    public PlayerToolsComponent _toolsComponent = null!;
    public ItemType? _allowedTool;

    private IInputService _input = null!;
    private HoldingInteractionBar _holdingInteractionBar = null!;
    private HoldingInteractionConfiguration _holdingInteractionConfiguration = null!;
    private IVirtualCameraService _cameraService = null!;
    private PlayerProvider _playerProvider = null!;
    private IWindowsService _windowsService = null!;
    private InteractionsObserver _interactionsObserver = null!;
    private HintsService _hintsService = null!;
    private GameFacade _game = null!;
    private IAnalyticsService _analytics = null!;
    private ICursorBehaviourService _cursor = null!;
    private RaycastHit _hitObject;
    /// <summary>
    /// The aimed-at target, which Update and ResetData change, while _cleaning is held from
    /// StartClean to Restore. They are kept apart because the aim may be lost during the blend
    /// back, when the finder must still count as busy.
    /// </summary>
    private Cleaning.Cleaning? _cleanableWindow;
    private Cleaning.Cleaning? _cleaning;
    private Tween? _holdTween;
    private Tween? _cameraTween;
    /// <summary>
    /// True between the observer's Increment and Decrement, so whichever of Restore and OnDestroy
    /// runs first gives the count back exactly once.
    /// </summary>
    private bool _hideReasonAdded;
    private bool _cursorForced;
    private bool _subscribed;

    public Cleaning.Cleaning? Focus => _cleanableWindow;

    /// <summary>The object cleaned up close now, until the view is back on the player.</summary>
    public Cleaning.Cleaning? Cleaning => _cleaning;

    /// <summary>
    /// The _cleaning part keeps this true through the 0.25 s blend back, since Restore clears the
    /// field; a new hold can't start before the main view has returned.
    /// </summary>
    public override bool IsProcessing => _holdTween is { IsActive: true } || _cleaning != null;

    [Inject]
    public void Construct(IInputService input, HoldingInteractionBar holdingInteractionBar,
        HoldingInteractionConfiguration holdingInteractionConfiguration, IVirtualCameraService cameraService,
        PlayerProvider playerProvider, IWindowsService windowsService, InteractionsObserver interactionsObserver,
        HintsService hintsService, GameFacade game, IAnalyticsService analytics, ICursorBehaviourService cursor)
    {
        _input = input;
        _holdingInteractionBar = holdingInteractionBar;
        _holdingInteractionConfiguration = holdingInteractionConfiguration;
        _cameraService = cameraService;
        _playerProvider = playerProvider;
        _windowsService = windowsService;
        _interactionsObserver = interactionsObserver;
        _hintsService = hintsService;
        _game = game;
        _analytics = analytics;
        _cursor = cursor;
    }

    public override void SetRaycastHit(RaycastHit hit) => _hitObject = hit;

    protected override void Start()
    {
        var input = _input.GetInput();
        input.PlayerInteract.Performed += OnInteract;
        input.PlayerExit.Performed += OnExitPressed;
        _subscribed = true;
    }

    protected override void OnDestroy()
    {
        if (_subscribed)
        {
            var input = _input.GetInput();
            input.PlayerInteract.Performed -= OnInteract;
            input.PlayerExit.Performed -= OnExitPressed;
        }

        if (_cleaning != null) _cleaning.OnAllLayersComplete -= Exit;
        _holdTween?.Stop();
        _cameraTween?.Stop();
        if (_hideReasonAdded) _interactionsObserver.Decrement();
        _hideReasonAdded = false;
        if (_cursorForced) _cursor.DisableForced();
        _cursorForced = false;
    }

    protected override void Update()
    {
        // While the target is in use it is frozen here, whatever the ray hits; Leave clears
        // IsUsing, so aiming resumes during the blend back.
        if (_cleanableWindow is { IsUsing: true }) return;
        // A missing or wrong tool counts like no target: control falls to ResetData, so changing
        // tools during a hold cancels it.
        var hitCleaning = _toolsComponent != null && _toolsComponent.IsEquipedItem(_allowedTool)
            ? _hitObject.Collider?.GetComponentInParent<Cleaning.Cleaning>()
            : null;
        if (hitCleaning is { IsClean: false })
        {
            if (!ReferenceEquals(hitCleaning, _cleanableWindow))
            {
                // Sweeping straight from one dirty object to another drops the running hold first;
                // otherwise time held on the first would open the second.
                if (_cleanableWindow != null) ResetData();
                _hintsService.ShowHint(HintType.CleanWindow);
            }

            _cleanableWindow = hitCleaning;
            return;
        }

        ResetData();
    }

    public void StartInteraction()
    {
        if (!_interactionsObserver.CanInteract || _input.IsLocked() || _cleanableWindow == null || IsProcessing) return;
        var duration = _holdingInteractionConfiguration.StartCleanWindowTime;
        _holdTween = Tween.DelayedCall(duration, StartClean).SetLink(this);
        _holdingInteractionBar.Play(duration);
    }

    private void OnInteract(InputActionContext context) => StartInteraction();

    private void OnExitPressed(InputActionContext context) => Leave();

    private void StartClean()
    {
        _holdTween = null;
        var target = _cleanableWindow;
        if (target == null || _playerProvider.Player == null) return;
        _cameraTween?.Stop();
        _cameraTween = null;
        _cleaning = target;
        _playerProvider.Player.SceneObject.Off();
        HudLayer()?.Off();
        // Both tracking targets are dropped before the pose is forced, so the camera has nothing
        // to turn after. Without a camera or a socket the pose is left alone, yet the switch below
        // still happens.
        if (_cameraService.GetCamera(CameraType.Interaction) is { } closeUp && target.CameraSocket is { } socket)
        {
            closeUp.Follow(null);
            closeUp.LookAt(null);
            closeUp.Instance.ForceCameraPosition(socket.Position, socket.Rotation);
        }

        _cameraService.SwitchTo(CameraType.Interaction, CameraBlendTime);
        _holdingInteractionBar.Stop();
        target.Play();
        target.OnAllLayersComplete += Exit;
        _interactionsObserver.Increment();
        _hideReasonAdded = true;
        _cursor.EnableForced();
        _cursorForced = true;
        _hintsService.HideHint(HintType.CleanWindow);
        _analytics.SendCleaningStart(_game.GetIdForSaves(), target.Id);
        Log.Default.D($"Cleaning '{target.InstanceId}' up close");
    }

    /// <summary>Every layer is clean: report it and bring the view back.</summary>
    private void Exit()
    {
        var target = _cleaning;
        if (target == null) return;
        _analytics.SendCleaningCompleted(_game.GetIdForSaves(), target.Id);
        Log.Default.D($"Cleaned '{target.InstanceId}' up close");
        Return(target);
    }

    /// <summary>Leaves the close-up view without completing; the object keeps what was wiped.</summary>
    public void Leave()
    {
        var target = _cleaning;
        // A pending _cameraTween means Return is already under way, after a finish or an earlier
        // press, so a second press must not restart the blend.
        if (target == null || _cameraTween != null) return;
        target.Pause();
        target.IsUsing = false;
        Log.Default.D($"Left the close-up cleaning of '{target.InstanceId}' unfinished");
        Return(target);
    }

    private void Return(Cleaning.Cleaning target)
    {
        // Unsubscribed before the blend, so the same object can be opened again later without Exit
        // being attached twice.
        target.OnAllLayersComplete -= Exit;
        _cameraTween?.Stop();
        _cameraService.SwitchTo(CameraType.Main, CameraBlendTime);
        _cameraTween = Tween.DelayedCall(CameraBlendTime, Restore).SetLink(this);
    }

    private void Restore()
    {
        _cameraTween = null;
        _cleaning = null;
        _playerProvider.Player?.SceneObject.On();
        HudLayer()?.On();
        if (_hideReasonAdded) _interactionsObserver.Decrement();
        _hideReasonAdded = false;
        if (_cursorForced) _cursor.DisableForced();
        _cursorForced = false;
        ResetData();
        Log.Default.D("Back in the main view");
    }

    private void ResetData()
    {
        // With no target there is nothing to undo; Update calls this in each frame without one, so
        // the early return spares the hint and the bar repeated calls.
        if (_cleanableWindow == null) return;
        _hintsService.HideHint(HintType.CleanWindow);
        _holdTween?.Stop();
        _holdTween = null;
        _holdingInteractionBar.Stop();
        _cleanableWindow = null;
    }

    private Engine.Scenes.SceneObject? HudLayer() => _windowsService.GetWindowsParentCanvasByType(WindowParentType.Hud)?.SceneObject;
}
