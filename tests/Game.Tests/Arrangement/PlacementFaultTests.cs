/*
 * Checks that each way out of a carry undoes what the carry changed, even when it ends because
 * another item is picked up or when a payment is refused. One theory runs all cases, each in a
 * newly booted game, and the switch picks the steps. The traces it looks for are the count of
 * reasons hiding interactions, active grids, ghosts, colliders turned into triggers, changed
 * layers, and unpaid items left in the item list or the save.
 */
using System.Numerics;
using Restorer.Economy.Interior;
using Restorer.Engine.Physics;

namespace Restorer.Game.Tests.Arrangement;

/// <summary>What carrying must never leave behind: a doubled carry, a refused payment, an item's own layers.</summary>
public sealed class PlacementFaultTests : IDisposable
{
    private readonly ArrangementGame _game = new();

    public PlacementFaultTests() => _game.EnterRoom();

    public void Dispose() => _game.Dispose();

    public enum Fault
    {
        SecondOwnedWhileCarryingOwned,
        SecondBoughtWhileCarryingOwned,
        SecondBoughtWhileCarryingBought,
        ConfirmBelowPrice,
        LayersBackOnConfirm,
        LayersBackOnCancel,
    }

    /// <summary>
    /// Makes the view and its model only; payment and the saved record wait for Confirm.
    /// </summary>
    private BaseInteriorItemComponent Buy() => _game.Facade.CreateInteriorItemView(ArrangementGame.CrateType, saveImmediately: false)!;

    /// <summary>
    /// Ghosts already marked for destruction don't count, so the number is right before the frame
    /// that removes them.
    /// </summary>
    private int Ghosts => _game.Host.Runtime.Scenes.FindObjectsOfType<InteriorItemCopyPreview>(includeInactive: true)
        .Count(p => !p.SceneObject.IsDestroyPending && !p.SceneObject.IsDestroyed);

    [Theory]
    [InlineData(Fault.SecondOwnedWhileCarryingOwned)]
    [InlineData(Fault.SecondBoughtWhileCarryingOwned)]
    [InlineData(Fault.SecondBoughtWhileCarryingBought)]
    [InlineData(Fault.ConfirmBelowPrice)]
    [InlineData(Fault.LayersBackOnConfirm)]
    [InlineData(Fault.LayersBackOnCancel)]
    public void Carrying_leaves_nothing_behind(Fault fault)
    {
        var crate1 = _game.Crate("crate_1")!;
        var crate2 = _game.Crate("crate_2")!;
        var handle = crate1.Transform.Find("Handle")!.SceneObject;
        var service = _game.Service;
        // Open floor, so a refused confirm in these cases can't be due to a collision.
        _game.Aim(new Vector3(1f, 0f, 1.5f));

        switch (fault)
        {
            case Fault.SecondOwnedWhileCarryingOwned:
            case Fault.SecondBoughtWhileCarryingOwned:
            {
                // The first crate's place before any carry, to which it must return when the
                // second pick-up ends its carry.
                var pose = crate1.Transform.Position;
                service.StartReplacing(crate1, bought: false);
                _game.StepSeconds(1f);
                var second = fault == Fault.SecondOwnedWhileCarryingOwned ? crate2 : Buy();
                service.StartReplacing(second, bought: fault != Fault.SecondOwnedWhileCarryingOwned);
                _game.StepSeconds(0.5f);

                Assert.Same(second, service.Target);
                // One and not two: the first carry has given back its reason before the second
                // added its own. The single active grid shows the same.
                Assert.Equal(1, _game.Interactions.HideReasonCount);
                Assert.Single(_game.Grids.Actives);
                // An owned second item leaves its own ghost; a bought one has none, and the first
                // crate's ghost must be gone in both cases.
                Assert.Equal(fault == Fault.SecondOwnedWhileCarryingOwned ? 1 : 0, Ghosts);
                Assert.True(Vector3.Distance(pose, crate1.Transform.Position) < 1e-3f);
                Assert.False(crate1.Collider!.IsTrigger);
                Assert.Equal(ArrangementGame.HandleLayer, handle.Layer);
                break;
            }
            case Fault.SecondBoughtWhileCarryingBought:
            {
                var first = Buy();
                // Taken while the first view is alive, since the view is destroyed below but its
                // model is still needed to search the lists.
                var firstModel = first.Model!;
                service.StartReplacing(first, bought: true);
                _game.Step();
                var second = Buy();
                service.StartReplacing(second, bought: true);
                _game.Step();

                Assert.Same(second, service.Target);
                Assert.Equal(1, _game.Interactions.HideReasonCount);
                Assert.Single(_game.Grids.Actives);
                Assert.Equal(0, Ghosts);
                Assert.True(first.SceneObject.IsDestroyed);
                Assert.DoesNotContain(firstModel, _game.Items.Items);
                Assert.DoesNotContain(_game.Saved.Interior, r => r.Id == firstModel.Data.Id);
                break;
            }
            case Fault.ConfirmBelowPrice:
            {
                // One short of the price, 49 against 50, so the confirm must be refused for lack
                // of funds.
                _game.SetSoft(ArrangementGame.CratePrice - 1f);
                var bought = Buy();
                service.StartReplacing(bought, bought: true);
                _game.StepSeconds(2f);
                service.Confirm();
                _game.Step();

                Assert.Equal(ArrangementGame.CratePrice - 1f, _game.Soft, 3);
                Assert.DoesNotContain(_game.Saved.Interior, r => r.Id == bought.Id);
                // The refusal keeps the item in hand with the carry state untouched, so the player
                // can confirm again later.
                Assert.Same(bought, service.Target);
                Assert.Equal(0, bought.Model!.PlacedCounter);
                Assert.Equal(1, _game.Interactions.HideReasonCount);
                Assert.True(bought.Collider!.IsTrigger);

                // A balance equal to the price is enough, and the second confirm takes it to
                // exactly 0.
                _game.SetSoft(ArrangementGame.CratePrice);
                service.Confirm();
                Assert.Null(service.Target);
                Assert.Equal(0f, _game.Soft, 3);
                Assert.Contains(_game.Saved.Interior, r => r.Id == bought.Id);
                break;
            }
            case Fault.LayersBackOnConfirm:
            case Fault.LayersBackOnCancel:
            {
                service.StartReplacing(crate1, bought: false);
                _game.StepSeconds(2f);
                // Carrying moves the children to the ignored layer too, not just the root.
                Assert.Equal(Physics.IgnoreRaycastLayer, handle.Layer);
                if (fault == Fault.LayersBackOnConfirm) service.Confirm();
                else service.Cancel();
                Assert.Null(service.Target);
                // The handle must return to its own layer and not take the root's, so layers have
                // to be remembered for each object.
                Assert.Equal(ArrangementGame.HandleLayer, handle.Layer);
                Assert.Equal(0, crate1.SceneObject.Layer);
                break;
            }
        }
    }
}
