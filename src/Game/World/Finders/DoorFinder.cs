/*
 * Tracks the door under the aiming ray and uses it the moment the interact key is performed,
 * without a hold or a tool check. Update turns the last hit into _door and its hint,
 * StartInteraction acts on _door, and ClearFocus drops both when the aim leaves or the component
 * is disabled or destroyed.
 */
using Restorer.Engine.Injection;
using Restorer.Engine.Input;
using Restorer.Engine.Physics;
using Restorer.Services.Input;
using Restorer.World.Hints;
using Restorer.World.Tools;

namespace Restorer.World.Finders;

/// <summary>Opens or shuts the aimed-at door at once on "Interact", with any tool and even during another hold.</summary>
public sealed class DoorFinder : BaseRaycastFinder
{
    private IInputService _input = null!;
    private HintsService _hintsService = null!;
    private RaycastHit _hitObject;
    private Door? _door;
    private bool _subscribed;

    public Door? Focus => _door;

    /// <summary>
    /// Use runs inside the key press, so there is no span of time to report.
    /// </summary>
    public override bool IsProcessing => false;

    [Inject]
    public void Construct(IInputService input, HintsService hintsService)
    {
        _input = input;
        _hintsService = hintsService;
    }

    public override void SetRaycastHit(RaycastHit hit) => _hitObject = hit;

    protected override void Start()
    {
        _input.GetInput().PlayerInteract.Performed += OnInteract;
        _subscribed = true;
    }

    protected override void OnDestroy()
    {
        if (_subscribed) _input.GetInput().PlayerInteract.Performed -= OnInteract;
        ClearFocus();
    }

    /// <summary>
    /// Update stops running on a disabled component, so the hint would otherwise stay on screen
    /// with a stale door behind it.
    /// </summary>
    protected override void OnDisable() => ClearFocus();

    protected override void Update()
    {
        var door = _hitObject.Collider?.GetComponentInParent<Door>();
        if (door != null)
        {
            _hintsService.ShowHint(HintType.OpenDoor);
            _door = door;
            return;
        }

        ClearFocus();
    }

    public void StartInteraction()
    {
        if (_input.IsLocked() || _door == null) return;
        _door.Use();
    }

    private void OnInteract(InputActionContext context) => StartInteraction();

    private void ClearFocus()
    {
        if (_door == null) return;
        _hintsService.HideHint(HintType.OpenDoor);
        _door = null;
    }
}
