/*
 * Drives the arrangement service in the full game the way a player would: pick an item up, aim the
 * camera, let time pass, turn, then confirm or cancel. The checks cover the crate's pose, its
 * collision state and materials, the saved record, the ghost at the old place and the soft
 * balance. A new game is booted for each case, so no case sees another's changes. Aiming only
 * moves the camera; the item follows over the next frames, so the seconds stepped after an aim are
 * part of each test.
 */
using System.Numerics;
using Restorer.Economy.Arrangement;
using Restorer.Economy.Interior;
using Restorer.Engine.Physics;
using Restorer.Engine.Rendering;

namespace Restorer.Game.Tests.Arrangement;

/// <summary>Carrying an item in the real game: aiming, ground snapping, collisions, turning, confirming and cancelling.</summary>
public sealed class ItemArrangementTests : IDisposable
{
    private readonly ArrangementGame _game = new();

    public ItemArrangementTests() => _game.EnterRoom();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Looked up anew at each read, so tests keep the result in a local while they carry it.
    /// </summary>
    private BaseInteriorItemComponent Crate1 => _game.Crate("crate_1")!;

    /// <summary>
    /// Compares by distance, because a gliding item comes close to its goal without having to hit
    /// it exactly.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual, float tolerance = 0.02f)
        => Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");

    /// <summary>
    /// In the wall case the camera looks at a point 1.2 up, yet the crate is expected at height 0,
    /// on the floor below. Its pivot then lies in the wall's face, with half its depth, 0.3, inside
    /// the wall.
    /// </summary>
    public static TheoryData<string, Vector3, Vector3, bool> Aims => new()
    {
        // What the camera looks at, where the crate comes to stand, whether it collides there.
        { "floor", new Vector3(1f, 0f, 1.2f), new Vector3(1f, 0f, 1.2f), false },
        { "shelf top", new Vector3(-2f, ArrangementGame.ShelfTop, 1f), new Vector3(-2f, ArrangementGame.ShelfTop, 1f), false },
        { "wall", new Vector3(0.5f, 1.2f, ArrangementGame.WallFace), new Vector3(0.5f, 0f, ArrangementGame.WallFace), true },
    };

    [Theory]
    [MemberData(nameof(Aims))]
    public void The_carried_item_glides_to_the_aimed_point_on_the_ground_under_it_and_shows_when_it_collides(
        string _, Vector3 aim, Vector3 expected, bool colliding)
    {
        var crate = Crate1;
        _game.Service.StartReplacing(crate, bought: false);
        _game.Aim(aim);
        _game.StepSeconds(3f);

        AssertNear(expected, crate.Transform.Position);
        Assert.Equal(colliding, _game.Service.IsColliding);
        // The first renderer is the crate's body. It wears the invalid material just while the
        // crate collides.
        var body = crate.Renderers[0];
        Assert.Equal(colliding, body.SharedMaterial == _game.Configuration.InvalidPlacementMaterial);

        // Held by reference: a refused confirm must leave this same object in the model, while an
        // accepted one stores the new position.
        var record = crate.Model!.Data.Transform;
        _game.Service.Confirm();
        // A confirm on a colliding spot is refused, so the item is still being carried and isn't
        // counted as placed.
        Assert.Equal(colliding, _game.Service.Target != null);
        Assert.Equal(colliding ? 0 : 1, crate.Model.PlacedCounter);
        if (!colliding) AssertNear(expected, new Vector3(crate.Model.Data.Transform.PositionX, crate.Model.Data.Transform.PositionY, crate.Model.Data.Transform.PositionZ));
        else Assert.Same(record, crate.Model.Data.Transform);
    }

    [Fact]
    public void A_turned_item_is_tested_with_its_own_turned_box_not_a_box_around_it()
    {
        // Turned 45 degrees, the crate reaches 0.49 towards the wall; a box around it, turned again, would reach 0.70.
        var crate = Crate1;
        // The half sizes are 0.4 and 0.3, so at 45 degrees the reach is (0.4 + 0.3) x 0.707, about
        // 0.495. A box around that, turned again, reaches (0.495 + 0.495) x 0.707, about 0.70.
        _game.Service.StartReplacing(crate, bought: false);
        // Picking up has reset the authored 30 degrees, so three steps of 15 make 45.
        for (var i = 0; i < 3; i++) _game.Service.RotateToLeft();
        // A gap of 0.6 lies between the two reaches: the crate's own box is free here, the larger
        // one would collide.
        _game.Aim(new Vector3(0.5f, 0f, ArrangementGame.WallFace - 0.6f));
        _game.StepSeconds(3f);

        Assert.Equal(45f, crate.Transform.EulerAngles.Y, 1);
        Assert.False(_game.Service.IsColliding);
        // A gap of 0.45 is less than the true reach, so now the crate's own box must collide.
        _game.Aim(new Vector3(0.5f, 0f, ArrangementGame.WallFace - 0.45f));
        _game.StepSeconds(3f);
        Assert.True(_game.Service.IsColliding);
    }

    [Fact]
    public void Picking_up_resets_the_turn_and_each_step_turns_fifteen_degrees_and_a_confirm_saves_the_full_step()
    {
        var crate = Crate1;
        _game.Service.StartReplacing(crate, bought: false);
        // crate_1 stands at 30 degrees in the room, so 0 can only come from the pick-up.
        Assert.Equal(0f, crate.Transform.EulerAngles.Y, 2);
        _game.Aim(new Vector3(1f, 0f, 1.5f));
        _game.StepSeconds(2f);

        // Left adds to the yaw and right takes away: two lefts give 30, one right brings it back
        // to 15, and the last left ends at 30.
        _game.Service.RotateToLeft();
        _game.Service.RotateToLeft();
        _game.StepSeconds(0.5f);
        Assert.Equal(30f, crate.Transform.EulerAngles.Y, 1);
        _game.Service.RotateToRight();
        _game.StepSeconds(0.5f);
        Assert.Equal(15f, crate.Transform.EulerAngles.Y, 1);

        // Confirm while a step is still turning: the tween completes first, so the record holds the whole step.
        _game.Service.RotateToLeft();
        _game.Step();
        _game.Service.Confirm();
        Assert.Null(_game.Service.Target);
        Assert.Equal(30f, crate.Model!.Data.Transform.RotationY, 1);
    }

    [Fact]
    public void Carrying_an_owned_item_leaves_a_ghost_that_fades_as_it_nears_and_confirming_hands_everything_back()
    {
        var crate = Crate1;
        // Read before the pick-up, as carrying swaps materials; the end of the test compares
        // against these.
        var own = crate.Renderers.Select(r => r.SharedMaterials).ToArray();
        _game.Service.StartReplacing(crate, bought: false);
        // Three metres from the old place, far enough for the ghost to fade in fully.
        _game.Aim(new Vector3(1.5f, 0f, 1.5f));
        _game.StepSeconds(3f);

        var ghost = _game.Service.PreviewCopy!;
        Assert.NotNull(ghost);
        AssertNear(ArrangementGame.Crate1At, ghost.Transform.Position, 1e-3f);
        // With its collider on, the ghost would get in the way of putting the crate back near its
        // old place.
        Assert.False(ghost.Collider!.Enabled);
        var block = new MaterialPropertyBlock();
        ghost.SceneObject.GetComponentsInChildren<MeshRenderer>()[0].GetPropertyBlock(block, 0);
        // Fade updates smaller than a hundredth are skipped, so the last one may stop just short of full.
        Assert.InRange(block.GetColor(Material.ColorProperty).A, _game.Configuration.OriginalPlacementMaterial!.Color.A * 0.99f,
            _game.Configuration.OriginalPlacementMaterial.Color.A);

        Assert.Equal(1, _game.Interactions.HideReasonCount);
        Assert.Equal(1f, _game.Controls._canvasGroup.Alpha);
        Assert.Single(_game.Grids.Actives);
        Assert.True(crate.Collider!.IsTrigger);
        // On this layer raycasts pass through the crate, so the aim finds the ground and not the
        // item being carried.
        Assert.Equal(Physics.IgnoreRaycastLayer, crate.SceneObject.Layer);

        // Only 0.3 from the old place, where the ghost must have faded to almost nothing.
        _game.Aim(ArrangementGame.Crate1At + new Vector3(0.3f, 0f, 0f));
        _game.StepSeconds(3f);
        ghost.SceneObject.GetComponentsInChildren<MeshRenderer>()[0].GetPropertyBlock(block, 0);
        Assert.InRange(block.GetColor(Material.ColorProperty).A, 0f, 0.01f);

        _game.Service.Confirm();
        // The ghost's destruction takes effect with the next frame, so one is stepped before
        // looking.
        _game.Step();
        Assert.True(ghost.SceneObject.IsDestroyed);
        Assert.Equal(0, _game.Interactions.HideReasonCount);
        Assert.Equal(0f, _game.Controls._canvasGroup.Alpha);
        Assert.Empty(_game.Grids.Actives);
        Assert.False(crate.Collider.IsTrigger);
        Assert.Equal(own, crate.Renderers.Select(r => r.SharedMaterials));
        Assert.Equal(1, crate.Model!.PlacedCounter);
    }

    [Fact]
    public void Cancelling_an_owned_item_takes_it_back_in_a_quarter_second_and_leaves_its_record_alone()
    {
        // Pose and record are read before the pick-up, which resets the turn. The record is later
        // compared by reference.
        var crate = Crate1;
        var before = crate.Transform.Position;
        var rotation = crate.Transform.Rotation;
        var saved = crate.Model!.Data.Transform;
        _game.Service.StartReplacing(crate, bought: false);
        _game.Aim(new Vector3(1.5f, 0f, 1.5f));
        _game.StepSeconds(2f);

        _game.Service.Cancel();
        // Slightly longer than the quarter second the way back takes.
        _game.StepSeconds(0.3f);

        AssertNear(before, crate.Transform.Position, 1e-3f);
        // A dot product above 0.9999 means the two rotations differ by less than about 1.6
        // degrees, so the authored 30 are back.
        Assert.True(Quaternion.Dot(rotation, crate.Transform.Rotation) > 0.9999f);
        Assert.Same(saved, crate.Model.Data.Transform);
        Assert.Equal(0, crate.Model.PlacedCounter);
        Assert.Null(_game.Service.PreviewCopy);
    }

    [Fact]
    public void A_bought_item_is_paid_only_on_confirm_and_stands_where_it_was_put_after_a_restart()
    {
        _game.SetSoft(200f);
        // Without saving at once, the view exists but no record is stored and nothing is paid yet.
        var cancelled = _game.Facade.CreateInteriorItemView(ArrangementGame.CrateType, saveImmediately: false)!;
        _game.Service.StartReplacing(cancelled, bought: true);
        // A new item has no old place, so there is no ghost.
        Assert.Null(_game.Service.PreviewCopy);
        _game.Service.Cancel();
        _game.Step();
        Assert.Equal(200f, _game.Soft, 3);
        Assert.True(cancelled.SceneObject.IsDestroyed);
        Assert.DoesNotContain(_game.Saved.Interior, r => r.Id == cancelled.Id);

        var bought = _game.Facade.CreateInteriorItemView(ArrangementGame.CrateType, saveImmediately: false)!;
        InteriorItem? announced = null;
        // Subscribed after the cancelled purchase, so what is announced can only come from the
        // second one.
        _game.Service.OnPurchaseConfirmed += item => announced = item;
        _game.Service.StartReplacing(bought, bought: true);
        _game.Aim(new Vector3(-1f, 0f, 1.5f));
        // One step right from 0 gives -15, which is what the restored crate is checked for.
        _game.Service.RotateToRight();
        _game.StepSeconds(3f);
        _game.Service.Confirm();

        Assert.Null(_game.Service.Target);
        Assert.Equal(200f - ArrangementGame.CratePrice, _game.Soft, 3);
        Assert.Same(bought.Model, announced);
        // Kept as a value, because the component belongs to the host that the restart disposes.
        var id = bought.Id;
        Assert.Contains(_game.Saved.Interior, r => r.Id == id && r.PlacedCounter == 1);

        _game.Restart();
        _game.EnterRoom();
        // Single also fails on a duplicate, so the crate must have been restored exactly once.
        var restored = _game.Live().Single(c => c.Id == id);
        AssertNear(new Vector3(-1f, 0f, 1.5f), restored.Transform.Position);
        Assert.Equal(-15f, NormalisedYaw(restored.Transform.EulerAngles.Y), 1);
        Assert.Equal(200f - ArrangementGame.CratePrice, _game.Soft, 3);
    }

    /// <summary>
    /// Brings angles above 180 into the negative range, so 345 and -15 compare as equal. It expects
    /// an input from 0 to 360 or one already negative.
    /// </summary>
    private static float NormalisedYaw(float degrees) => degrees > 180f ? degrees - 360f : degrees;
}
