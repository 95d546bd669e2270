/*
 * Runs the placement of one interior item as a state held in _target: null is idle, anything else
 * is carrying. StartReplacing enters the carry, Tick then moves the item and refreshes its
 * collision state and ghost, and Confirm, Cancel or Drop ends it. Key input and on-screen buttons
 * reach the same public methods, which do nothing while idle. What StartReplacing takes or
 * switches (tools grid, interaction count, hint, grid visual, remembered layers) must be given
 * back or let go on each way out, so a change there needs its counterpart in all three endings.
 */
using System.Numerics;
using Restorer.App.Common;
using Restorer.Economy.Interior;
using Restorer.Economy.Resources;
using Restorer.Engine.Injection;
using Restorer.Engine.Input;
using Restorer.Engine.Loop;
using Restorer.Engine.Physics;
using Restorer.Engine.Scenes;
using Restorer.Engine.Tweens;
using Restorer.Services.Analytics;
using Restorer.Services.Input;
using Restorer.World.Cameras;
using Restorer.World.Gameplay;
using Restorer.World.Hints;
using Restorer.World.Tools;

namespace Restorer.Economy.Arrangement;

/// <summary>
/// Carries one interior item before the camera over the surfaces it looks at, turns it in fixed steps, shows
/// when it collides, and confirms (paying for a bought item) or cancels the placement.
/// </summary>
public sealed class ItemArrangementService : IInitializable, ITickable, IDisposable, IInteriorPurchaseEvents
{
    public const int BufferSize = 10;
    public const string BoughtItemReason = "BoughtItem";

    /// <summary>
    /// Largest vertical step of the latest move, in world units, at which Confirm still takes the
    /// item as settled.
    /// </summary>
    private const float SettleTolerance = 0.01f;
    /// <summary>
    /// The ground cast starts this far above the aimed point, so a surface at the point itself lies
    /// below the box and not inside it.
    /// </summary>
    private const float GroundCastLift = 1f;
    private static readonly Vector3 GroundCastHalfExtents = new(0.1f);

    private readonly ICameraProvider _cameraProvider;
    private readonly ArrangementConfiguration _configuration;
    private readonly ArrangementInputUI _arrangementInputUI;
    private readonly ToolsGrid _toolsGrid;
    private readonly IInputService _inputService;
    private readonly InteractionsObserver _interactionsObserver;
    private readonly HintsService _hintsService;
    private readonly GridVisualFactory _gridVisualFactory;
    private readonly InteriorItemsFacade _interiorItemsFacade;
    private readonly ResourcesService _resourcesService;
    private readonly IAnalyticsService _analyticsService;
    private readonly GameFacade _gameFacade;
    private readonly Clock _clock;

    /// <summary>
    /// These three buffers are refilled on each query instead of being allocated per tick; only the
    /// entries below the count returned by the latest query belong to it.
    /// </summary>
    private readonly RaycastHit[] _raycastResults = new RaycastHit[BufferSize];
    private readonly RaycastHit[] _groundResults = new RaycastHit[BufferSize];
    private readonly Collider[] _overlapResults = new Collider[BufferSize];
    /// <summary>
    /// Layer of the carried item and of each object below it, as they were before the carry; filled
    /// by RememberLayers and emptied when the carry ends.
    /// </summary>
    private readonly List<(SceneObject Object, int Layer)> _ownLayers = new();

    private BaseInteriorItemComponent? _target;
    /// <summary>
    /// Decides how the carry ends: a bought item is paid for on confirm and removed on cancel,
    /// while any other one is simply kept or sent back.
    /// </summary>
    private bool _bought;
    private Vector3 _previousPosition;
    private Quaternion _previousRotation;
    /// <summary>
    /// The rotation that the steps add up to, which runs ahead of the visible one while a tween is
    /// still playing.
    /// </summary>
    private Quaternion _targetRotation;
    private Tween? _rotationTween;
    /// <summary>
    /// The way back of a cancelled item. It can still be playing after _target is null, so the next
    /// carry completes it first.
    /// </summary>
    private Sequence? _returnSequence;
    private bool _isColliding;
    private InteriorItemCopyPreview? _previewCopy;
    /// <summary>
    /// The item's height just before the latest move, not the height it is heading for; Confirm
    /// compares it with the current height.
    /// </summary>
    private float _targetY;
    private GridVisual? _gridVisual;
    private bool _subscribed;

    public ItemArrangementService(ICameraProvider cameraProvider, ArrangementConfiguration configuration,
        ArrangementInputUI arrangementInputUI, ToolsGrid toolsGrid, IInputService inputService,
        InteractionsObserver interactionsObserver, HintsService hintsService, GridVisualFactory gridVisualFactory,
        InteriorItemsFacade interiorItemsFacade, ResourcesService resourcesService, IAnalyticsService analyticsService,
        GameFacade gameFacade, Clock clock)
    {
        _cameraProvider = cameraProvider;
        _configuration = configuration;
        _arrangementInputUI = arrangementInputUI;
        _toolsGrid = toolsGrid;
        _inputService = inputService;
        _interactionsObserver = interactionsObserver;
        _hintsService = hintsService;
        _gridVisualFactory = gridVisualFactory;
        _interiorItemsFacade = interiorItemsFacade;
        _resourcesService = resourcesService;
        _analyticsService = analyticsService;
        _gameFacade = gameFacade;
        _clock = clock;
    }

    /// <summary>Raised when a bought item's placement is confirmed, after it was paid for and saved.</summary>
    public event Action<InteriorItem>? OnPurchaseConfirmed;

    /// <summary>The item being carried, or null.</summary>
    public BaseInteriorItemComponent? Target => _target;

    public bool IsColliding => _isColliding;

    /// <summary>The ghost left at the carried item's old pose, or null.</summary>
    public InteriorItemCopyPreview? PreviewCopy => _previewCopy;

    public GridVisual? GridVisual => _gridVisual;

    public void Initialize()
    {
        var player = _inputService.GetInput().Player;
        player.LeftRotate.Performed += OnLeftRotate;
        player.RightRotate.Performed += OnRightRotate;
        player.CancelAction.Performed += OnCancel;
        player.ConfirmPlacing.Performed += OnConfirm;
        _subscribed = true;
    }

    public void Dispose()
    {
        // Makes a second call, or one without Initialize before it, do nothing.
        if (!_subscribed) return;
        _subscribed = false;
        var player = _inputService.GetInput().Player;
        player.LeftRotate.Performed -= OnLeftRotate;
        player.RightRotate.Performed -= OnRightRotate;
        player.CancelAction.Performed -= OnCancel;
        player.ConfirmPlacing.Performed -= OnConfirm;
    }

    /// <summary>Begins carrying <paramref name="item"/>; a bought item is paid for and saved only when its placement is confirmed.</summary>
    public void StartReplacing(BaseInteriorItemComponent item, bool bought)
    {
        // One item at a time: the one still carried goes back (or, if bought, away) before the next is taken.
        if (_target != null) Cancel();
        // Set only after Cancel, which still has to read the flag of the item carried before.
        _bought = bought;
        // An item picked up again on its way back must reach its end pose first; otherwise a pose
        // from the middle of the tween would be stored as its old one.
        _returnSequence?.Complete();

        _target = item;
        // The layers have to be read before the next line overwrites them. On the ignore-raycast
        // layer the item is passed over by queries whose mask leaves that layer out.
        RememberLayers(item.Transform);
        item.Transform.SetLayerRecursively(Physics.IgnoreRaycastLayer);
        item.EnableTriggerCollider();

        _arrangementInputUI.Show();
        _toolsGrid.Hide();

        // The old pose is stored before the angles are zeroed, since Cancel and the ghost both
        // need it. Rotation steps then count from zero angles.
        _previousPosition = item.Transform.Position;
        _previousRotation = item.Transform.Rotation;
        item.Transform.EulerAngles = Vector3.Zero;
        _targetRotation = item.Transform.Rotation;
        _targetY = item.Transform.Position.Y;

        _interactionsObserver.Increment();
        _isColliding = false;
        // A bought item leaves no ghost, because cancelling removes it instead of taking it back
        // to a former pose.
        if (!bought) MakePreviewCopy();
        _hintsService.ShowHint(HintType.EndArrangement);

        _gridVisual = _gridVisualFactory.Create();
        _gridVisual?.SetFollowTarget(item.Transform);
    }

    public void Tick()
    {
        // The checks run in this order because a destroyed item must end the carry before its
        // transform or collider is used below.
        if (_target == null) return;
        if (_target.SceneObject.IsDestroyed)
        {
            Log.Default.W("The carried interior item was destroyed; the placement ends.");
            Drop();
            return;
        }

        var camera = _cameraProvider.GetCamera().Transform;
        var direction = camera.Forward;
        var length = direction.Length();
        // A forward vector of almost no length becomes zero instead of being divided by a number
        // near zero.
        direction = length <= 0.00001f ? Vector3.Zero : direction / length;
        var count = Physics.RaycastAll(camera.Position, direction, _configuration.RaycastDistance, _configuration.LayerMask, _raycastResults);

        CheckCollision();
        Move(count);
        FadePreview();
    }

    public void RotateToLeft() => Rotate(_configuration.RotationAngle);

    public void RotateToRight() => Rotate(-_configuration.RotationAngle);

    /// <summary>
    /// Ends the carry where the item stands. Each early return leaves the item carried with
    /// everything still held, so the player can move it and try again.
    /// </summary>
    public void Confirm()
    {
        var target = _target;
        if (target == null || _isColliding) return;
        // Compares the height with the one before the latest move, so a still rising or sinking
        // item is refused. With a tenth of the way covered per tick, 1 unit left gives a step of
        // 0.1 and is refused, while 0.08 left gives 0.008 and passes.
        if (MathF.Abs(target.Transform.Position.Y - _targetY) > SettleTolerance) return;
        // Finishes a turn in progress, so the item is saved and left at its full step and not at
        // an angle in between.
        _rotationTween?.Complete();

        var model = target.Model;
        if (_bought)
        {
            // Without a model there is no price to charge and nothing to save.
            if (model == null) return;
            var price = model.Config.Price;
            // A refused payment must not hand the item over: it stays carried and nothing is saved.
            if (price > 0f && !_resourcesService.IsEnough(ResourceType.Soft, price))
            {
                Log.Default.W($"Not enough soft currency for {model.Data.TypeName}: {price} needed.");
                return;
            }

            _resourcesService.SpendResource(ResourceType.Soft, price);
            // Read after the spending, so the event reports what is left; a resource that is not
            // found counts as 0.
            var balance = _resourcesService.GetResource(ResourceType.Soft)?.Value ?? 0f;
            _analyticsService.SendResourceSpend(ResourceType.Soft, price, balance, BoughtItemReason);
            _analyticsService.SendItemBought(model.Data.TypeName, price);
            _interiorItemsFacade.SaveItem(model);
            // Handlers run before the carry is cleaned up, so Target is still this item while they
            // execute.
            OnPurchaseConfirmed?.Invoke(model);
        }
        else
        {
            DestroyPreviewCopy();
        }

        _analyticsService.SendItemPlaced(_gameFacade.GetIdForSaves(), model?.Data.TypeName ?? target.InstanceItemType.Name);

        _toolsGrid.Show();
        _arrangementInputUI.Hide();
        target.DisableTriggerCollider();
        RestoreLayers();
        _interactionsObserver.Decrement();
        target.SetOriginalMaterials();
        _hintsService.HideHint(HintType.EndArrangement);

        target.ConfirmNewPlacement();
        ReleaseGridVisual();
        _target = null;
    }

    /// <summary>
    /// Ends the carry without a placement: a bought item is removed, any other one glides back to
    /// its old pose while the rest of the state is already idle.
    /// </summary>
    public void Cancel()
    {
        var target = _target;
        if (target == null) return;
        // A running turn would otherwise compete with the return sequence for the item's rotation.
        _rotationTween?.Stop();
        _rotationTween = null;
        _returnSequence?.Complete();

        if (_bought)
        {
            // With a model the facade takes the item back; without one the object is destroyed
            // directly. Its layers are only forgotten, as there is nothing to restore them on.
            if (target.Model != null) _interiorItemsFacade.Release(target.Model);
            else if (!target.SceneObject.IsDestroyed) target.SceneObject.Scene?.Manager.Destroy(target.SceneObject);
            _ownLayers.Clear();
        }
        else
        {
            var time = _configuration.TransformTweensTime;
            // Position and rotation are joined, so both run side by side and arrive after the same
            // time.
            _returnSequence = Tween.Sequence()
                .Join(target.Transform.TweenPosition(_previousPosition, time))
                .Join(target.Transform.TweenRotation(_previousRotation, time));
            _targetRotation = _previousRotation;
            DestroyPreviewCopy();
            target.SetOriginalMaterials();
            RestoreLayers();
            target.DisableTriggerCollider();
        }

        _isColliding = false;
        _toolsGrid.Show();
        _arrangementInputUI.Hide();
        _interactionsObserver.Decrement();
        _hintsService.HideHint(HintType.EndArrangement);
        ReleaseGridVisual();
        _target = null;
    }

    private void Rotate(float degrees)
    {
        var target = _target;
        if (target == null) return;
        _rotationTween?.Stop();
        // Each step is added to the intended rotation and not to the visible one, so quick presses
        // are not lost: two steps of 15 degrees give 30 even if the second stops the first tween
        // halfway. The factor turns degrees into radians, 15 into about 0.262.
        _targetRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitY, degrees * MathF.PI / 180f);
        _rotationTween = target.Transform.TweenLocalRotation(_targetRotation, _configuration.TransformTweensTime);
    }

    /// <summary>
    /// Tests the item's box against the blocking layers and swaps materials only when the answer
    /// changes. An item without a collider keeps the state set at the start, not colliding.
    /// </summary>
    private void CheckCollision()
    {
        var target = _target!;
        var collider = target.Collider;
        if (collider == null) return;
        var (center, halfExtents, rotation) = PlacementBox(collider, target.Transform);
        var count = Physics.OverlapBox(center, halfExtents, rotation, _configuration.CollisionLayerMask, _overlapResults);
        var colliding = false;
        for (var i = 0; i < count; i++)
        {
            // The item's own colliders, children included, lie inside its box and must not count
            // as obstacles.
            if (_overlapResults[i].Transform.IsChildOf(target.Transform)) continue;
            colliding = true;
            break;
        }

        if (colliding == _isColliding) return;
        _isColliding = colliding;
        // Without a configured material a colliding item keeps its original look, but Confirm
        // still refuses it.
        if (colliding && _configuration.InvalidPlacementMaterial is { } invalid) target.SetInvalidMaterial(invalid);
        else target.SetOriginalMaterials();
    }

    // A box collider gives its own oriented box; the world box of any other shape is turned with the item.
    private static (Vector3 Center, Vector3 HalfExtents, Quaternion Rotation) PlacementBox(Collider collider, Transform item)
    {
        if (collider is BoxCollider box)
        {
            var t = box.Transform;
            // Half the size times the world scale gives the half extents: size 2 at scale 1.5
            // gives 1.5. The absolute value keeps them positive on a mirrored object with negative
            // scale.
            return (t.TransformPoint(box.Center), box.Size * 0.5f * Vector3.Abs(t.LossyScale), t.Rotation);
        }

        var bounds = collider.Bounds;
        return (bounds.Center, bounds.Extents, item.Rotation);
    }

    /// <summary>
    /// Moves the item part of the way to the point the camera looks at, at the height of the ground
    /// found there. The count is the number of camera ray hits filled in by Tick.
    /// </summary>
    private void Move(int count)
    {
        var target = _target!;
        var best = -1;
        for (var i = 0; i < count; i++)
        {
            var hit = _raycastResults[i];
            if (hit.Collider == null || hit.Collider.Transform.IsChildOf(target.Transform)) continue;
            // Searches for the nearest hit itself, so it does not depend on the order of the
            // results.
            if (best < 0 || hit.Distance < _raycastResults[best].Distance) best = i;
        }

        // With nothing under the camera ray the item stays where it is.
        if (best < 0) return;
        var point = _raycastResults[best].Point;
        var position = target.Transform.Position;
        _targetY = position.Y;

        var groundCount = Physics.BoxCastAll(point + new Vector3(0f, GroundCastLift, 0f), GroundCastHalfExtents, -Vector3.UnitY,
            Quaternion.Identity, _configuration.RaycastDistance, _configuration.ArrangementLayerMask, _groundResults);
        // Without ground below the point the item keeps its current height and follows only
        // sideways.
        var groundY = _targetY;
        var nearest = float.MaxValue;
        for (var i = 0; i < groundCount; i++)
        {
            if (_groundResults[i].Distance >= nearest) continue;
            nearest = _groundResults[i].Distance;
            groundY = _groundResults[i].Point.Y;
        }

        var goal = new Vector3(point.X, groundY, point.Z);
        // The share of the remaining way for this tick: speed 5 and 0.02 s give 0.1, so the item
        // slows as it nears the goal. The clamp stops a long frame from overshooting, as 0.3 s
        // would give 1.5.
        var t = Math.Clamp(_configuration.MoveSpeed * _clock.DeltaTime, 0f, 1f);
        target.Transform.Position = position + t * (goal - position);
    }

    private void FadePreview()
    {
        if (_previewCopy == null || _target == null) return;
        var distance = Vector3.Distance(_target.Transform.Position, _previewCopy.Transform.Position);
        _previewCopy.UpdateAlphaByDistance(distance, _configuration.PreviewFadeStartDistance, _configuration.PreviewFadeEndDistance);
    }

    /// <summary>
    /// Leaves a see-through copy at the stored old pose. That pose is set explicitly because the
    /// item's angles are already zeroed when it is copied.
    /// </summary>
    private void MakePreviewCopy()
    {
        DestroyPreviewCopy();
        var source = _target!.SceneObject;
        var manager = source.Scene?.Manager;
        if (manager == null) return;
        var copy = manager.Instantiate(source, source.Transform.Parent);
        copy.Name = source.Name + " (Preview)";
        var preview = copy.AddComponent<InteriorItemCopyPreview>();
        preview.CacheComponents();
        copy.Transform.Position = _previousPosition;
        copy.Transform.Rotation = _previousRotation;
        if (_configuration.OriginalPlacementMaterial is { } ghost) preview.SetMaterial(ghost);
        // A disabled collider keeps the ghost from counting as an obstacle when the item is put
        // back near its old place.
        if (preview.Collider != null) preview.Collider.Enabled = false;
        _previewCopy = preview;
    }

    /// <summary>
    /// Can be called with no ghost present, and tolerates one that was already destroyed together
    /// with its scene.
    /// </summary>
    private void DestroyPreviewCopy()
    {
        if (_previewCopy == null) return;
        var copy = _previewCopy.SceneObject;
        if (!copy.IsDestroyed) copy.Scene?.Manager.Destroy(copy);
        _previewCopy = null;
    }

    private void ReleaseGridVisual()
    {
        // The grid visual is null when no template was loaded, in which case there is nothing to
        // hand back to the pool.
        if (_gridVisual == null) return;
        _gridVisualFactory.Release(_gridVisual);
        _gridVisual = null;
    }

    /// <summary>
    /// Walks the whole hierarchy from the root down, because the layer change that follows reaches
    /// the children too and they may have had different layers.
    /// </summary>
    private void RememberLayers(Transform root)
    {
        _ownLayers.Clear();
        Collect(root);

        void Collect(Transform t)
        {
            _ownLayers.Add((t.SceneObject, t.SceneObject.Layer));
            for (var i = 0; i < t.ChildCount; i++) Collect(t.GetChild(i));
        }
    }

    private void RestoreLayers()
    {
        // Children destroyed during the carry are skipped; clearing the list afterwards lets go of
        // the objects.
        foreach (var (sceneObject, layer) in _ownLayers)
            if (!sceneObject.IsDestroyed) sceneObject.Layer = layer;
        _ownLayers.Clear();
    }

    // The item vanished under the carry (its scene ended): undo what carrying holds, nothing else.
    private void Drop()
    {
        _rotationTween?.Stop();
        _rotationTween = null;
        DestroyPreviewCopy();
        _ownLayers.Clear();
        _isColliding = false;
        _toolsGrid.Show();
        _arrangementInputUI.Hide();
        _interactionsObserver.Decrement();
        _hintsService.HideHint(HintType.EndArrangement);
        ReleaseGridVisual();
        _target = null;
    }

    private void OnLeftRotate(InputActionContext _) => RotateToLeft();

    private void OnRightRotate(InputActionContext _) => RotateToRight();

    private void OnCancel(InputActionContext _) => Cancel();

    private void OnConfirm(InputActionContext _) => Confirm();
}
