/*
 * Supplies the hold-based finder with what is particular to interior items: how to find one from a
 * ray hit, which hints and hold time to use, and the act that starts moving it through
 * ItemArrangementService.
 */
using Restorer.Economy.Arrangement;
using Restorer.Economy.Interior;
using Restorer.Engine.Injection;
using Restorer.Engine.Physics;
using Restorer.World.Hints;

namespace Restorer.World.Finders;

/// <summary>Takes the aimed-at interior item after a hold and hands it to the arrangement to be carried.</summary>
public sealed class InteriorItemFinder : BaseHoldFinder<BaseInteriorItemComponent>
{
    private ItemArrangementService _arrangementService = null!;

    [Inject]
    public void Construct(ItemArrangementService arrangementService) => _arrangementService = arrangementService;

    protected override HintType ActHint => HintType.StartArrangement;
    protected override HintType NeedToolHint => HintType.NeedHandsForArrangment;
    protected override float HoldDuration => HoldTimes.TakeItemTime;

    /// <summary>
    /// The search climbs from the hit collider, so a collider on a child part finds its item; an
    /// empty hit gives null.
    /// </summary>
    protected override BaseInteriorItemComponent? FindTarget(in RaycastHit hit) =>
        hit.Collider?.GetComponentInParent<BaseInteriorItemComponent>();

    protected override void Act(BaseInteriorItemComponent target) => _arrangementService.StartReplacing(target, false);
}
