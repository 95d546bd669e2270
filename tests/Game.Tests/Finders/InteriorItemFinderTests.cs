/*
 * Plays the whole game through FindersGame to check that a hold with bare hands gives a pre-placed
 * interior item to ItemArrangementService, and that the mop prevents it. The constructor leaves
 * the player beside a reachable item and aimed at it, and both tests build on that pose. They then
 * compare the finder's focus and hint, the arrangement's target and the observer's hide reason
 * count.
 */
using Restorer.Economy.Arrangement;
using Restorer.Economy.Interior;
using Restorer.Engine.Input;
using Restorer.UI.Widgets;
using Restorer.World.Finders;
using Restorer.World.Hints;
using Restorer.World.Trash;

namespace Restorer.Game.Tests.Finders;

/// <summary>Taking a pre-placed interior item to re-arrange it, in the whole game.</summary>
public sealed class InteriorItemFinderTests : IDisposable
{
    private readonly FindersGame _g = new();
    private readonly BaseInteriorItemComponent _item;

    public InteriorItemFinderTests()
    {
        // The predicate moves the player and the view for each candidate, and First stops at the
        // first match, so the pose left behind is the one that reaches the chosen item. An item
        // whose centre is hidden behind another collider is passed over; if none qualifies, First
        // throws.
        _item = _g.Live<BaseInteriorItemComponent>().First(i =>
        {
            if (i.Collider == null) return false;
            var centre = i.Collider.Bounds.Center;
            _g.StandNear(centre, 1.4f);
            _g.AimAt(centre);
            return _g.Aimed() == i.Collider;
        });
    }

    public void Dispose() => _g.Dispose();

    private InteriorItemFinder Finder => _g.Finder<InteriorItemFinder>();
    private ItemArrangementService Arrangement => _g.Scene!.Resolve<ItemArrangementService>();
    private float HoldTime => _g.Root!.Resolve<HoldingInteractionConfiguration>().TakeItemTime;

    [Fact]
    public void A_hold_with_bare_hands_takes_the_item_and_the_gate_stays_closed_by_the_carry_alone()
    {
        Assert.Same(_item, Finder.Focus);
        Assert.Equal(HintType.StartArrangement, Finder.CurrentHint);
        _g.Tap(Key.E);
        _g.Seconds(HoldTime + 0.1f);

        Assert.Same(_item, Arrangement.Target);
        Assert.Equal(1, _g.Observer.HideReasonCount);
        // The single reason counted above therefore belongs to the carry, not to the finder.
        Assert.False(Finder.HoldsHideReason);

        // Aiming across trash while carrying must not reopen the gate.
        var trash = _g.Live<TrashComponent>().First();
        _g.AimAt(trash.Colliders[0].Transform.Position);
        _g.Tap(Key.E);
        // Three units up and only 0.1 along Z is almost straight up, which takes the view off the
        // trash again.
        _g.AimAt(_g.Eye + new System.Numerics.Vector3(0f, 3f, 0.1f));
        Assert.Equal(1, _g.Observer.HideReasonCount);

        Arrangement.Cancel();
        _g.Seconds(0.5f);
        Assert.Null(Arrangement.Target);
        Assert.Equal(0, _g.Observer.HideReasonCount);
    }

    [Fact]
    public void With_the_mop_the_hint_asks_for_hands_and_nothing_is_taken()
    {
        _g.Select("Mop");
        _g.AimAt(_item.Collider!.Bounds.Center);
        Assert.Equal(HintType.NeedHandsForArrangment, Finder.CurrentHint);
        _g.Tap(Key.E);
        _g.Seconds(HoldTime + 0.1f);
        Assert.Null(Arrangement.Target);
    }
}
