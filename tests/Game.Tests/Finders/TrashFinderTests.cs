/*
 * Checks TrashFinder in the running game by aiming at one known bottle, tapping Interact and
 * letting time pass. A tap starts the hold and game time finishes it, so the tests step with
 * Seconds using the configured TrashCollectTime. The observer's hide reason count is the common
 * measure: a running hold adds one reason, and however the hold ends that reason must be gone.
 */
using Restorer.Content.Tools;
using Restorer.Engine.Input;
using Restorer.UI.Widgets;
using Restorer.World.Finders;
using Restorer.World.Hints;
using Restorer.World.Trash;

namespace Restorer.Game.Tests.Finders;

/// <summary>Aiming at trash, holding to pick it up, and what cancels the hold, in the whole game.</summary>
public sealed class TrashFinderTests : IDisposable
{
    private readonly FindersGame _g = new();
    private readonly TrashComponent _bottle;

    public TrashFinderTests()
    {
        // Chosen by id, without a search for a clear view, so the tests rely on this bottle being
        // visible from where the game starts the player.
        _bottle = _g.Live<TrashComponent>().First(t => t.InstanceId == "trash_bottle_1");
    }

    public void Dispose() => _g.Dispose();

    private TrashFinder Finder => _g.Finder<TrashFinder>();
    private HoldingInteractionBar Bar => _g.Scene!.Resolve<HoldingInteractionBar>();
    private float HoldTime => _g.Root!.Resolve<HoldingInteractionConfiguration>().TrashCollectTime;
    private void AimAtBottle() => _g.AimAt(_bottle.Colliders[0].Transform.Position);
    /// <summary>
    /// Nearly straight up from the eye, where the bottle cannot be under the crosshair.
    /// </summary>
    private void AimAway() => _g.AimAt(_g.Eye + new System.Numerics.Vector3(0f, 3f, 0.1f));

    [Fact]
    public void A_tap_and_the_hold_time_pick_the_bottle_up_it_flies_to_the_collect_point_and_is_counted()
    {
        AimAtBottle();
        Assert.Same(_bottle, Finder.Focus);
        Assert.Equal(HintType.PickUpTrash, Finder.CurrentHint);

        _g.Tap(Key.E);
        Assert.True(Finder.IsProcessing);
        Assert.Null(Finder.CurrentHint);
        Assert.Equal(1, _g.Observer.HideReasonCount);
        Assert.True(Bar._image.SceneObject.ActiveSelf);

        // The second tap falls inside the running hold and must neither finish nor cancel it. With
        // a hold time of 1 s, the bottle is still there after about 0.5 s and gone after a further
        // 1.5 s; the extra second leaves room for what follows the pick-up.
        _g.Tap(Key.E);
        _g.Seconds(HoldTime * 0.5f);
        Assert.False(_bottle.Model!.Data.IsPickedUp);
        _g.Seconds(HoldTime * 0.5f + 1f);

        Assert.True(_bottle.Model.Data.IsPickedUp);
        Assert.Equal(0, _g.Observer.HideReasonCount);
        Assert.False(Bar._image.SceneObject.ActiveSelf);
        Assert.Equal(1, _g.Events("trashPickedUp"));
        Assert.Null(Finder.Focus);
    }

    [Fact]
    public void With_the_mop_the_hint_asks_for_hands_and_equipping_them_while_aiming_switches_it()
    {
        _g.Select("Mop");
        AimAtBottle();
        Assert.Equal(HintType.NeedHandsForTrash, Finder.CurrentHint);
        _g.Tap(Key.E);
        Assert.False(Finder.IsProcessing);
        Assert.Equal(0, _g.Observer.HideReasonCount);

        _g.Select("Hands");
        AimAtBottle();
        Assert.Equal(HintType.PickUpTrash, Finder.CurrentHint);
    }

    // Every way a hold can end leaves the gate as the finder found it.
    public static TheoryData<string, int> HoldEndings => new()
    {
        { "act", 0 },
        { "look away", 0 },
        { "switch to the mop", 0 },
        { "look away while an item is carried", 1 },
        { "aim across trash while an item is carried", 1 },
        { "tap again during the hold", 0 },
    };

    [Theory]
    [MemberData(nameof(HoldEndings))]
    public void The_hide_reason_count_is_back_where_it_was_after_every_act_cancel_and_tool_change(string ending, int expected)
    {
        AimAtBottle();
        // The ending's text steers the test: this suffix selects the carried cases, and the prefix
        // tested below decides whether the view first leaves the bottle and comes back across it.
        if (ending.EndsWith("while an item is carried"))
        {
            // The arrangement holds its own reason while an item is carried; no hold can start then.
            _g.Observer.Increment();
            if (ending.StartsWith("aim across")) AimAway();
            AimAtBottle();
            _g.Tap(Key.E);
            Assert.False(Finder.IsProcessing);
            AimAway();
            Assert.Equal(expected, _g.Observer.HideReasonCount);
            return;
        }

        _g.Tap(Key.E);
        Assert.True(Finder.IsProcessing);
        switch (ending)
        {
            case "act": _g.Seconds(HoldTime + 0.2f); break;
            case "look away": AimAway(); break;
            case "switch to the mop":
                _g.Select("Mop");
                // Checked here while the view is still on the bottle, so the tool change alone
                // must have ended the hold.
                Assert.False(Finder.IsProcessing);
                Assert.Equal(HintType.NeedHandsForTrash, Finder.CurrentHint);
                break;
            case "tap again during the hold":
                _g.Tap(Key.E);
                _g.Seconds(HoldTime + 0.2f);
                break;
        }

        Assert.False(Finder.IsProcessing);
        Assert.Equal(expected, _g.Observer.HideReasonCount);
        // Only the two endings that let the hold run out may take the bottle. An object already
        // waiting to be destroyed also counts as taken.
        Assert.Equal(ending is "act" or "tap again during the hold", _bottle.Model!.Data.IsPickedUp || _bottle.SceneObject.IsDestroyPending);
        AimAway();
        // Waiting out another whole hold time would expose a hold that went on after its cancel
        // and changed the count late.
        _g.Seconds(HoldTime + 0.2f);
        Assert.Equal(expected, _g.Observer.HideReasonCount);
    }

    [Fact]
    public void Unequipping_without_a_new_tool_cancels_the_hold()
    {
        AimAtBottle();
        _g.Tap(Key.E);
        _g.Tools.Reset();
        // Gives the finder two frames to notice that no tool is equipped.
        _g.Host.Step(2);
        Assert.False(Finder.IsProcessing);
        Assert.Equal(0, _g.Observer.HideReasonCount);
        _g.Seconds(HoldTime + 0.2f);
        Assert.False(_bottle.Model!.Data.IsPickedUp);
    }

    [Fact]
    public void Locked_input_starts_no_hold()
    {
        AimAtBottle();
        // Locked only after aiming, so the tap is the one input made under the lock.
        _g.Root!.Resolve<Restorer.Services.Input.IInputService>().Lock();
        _g.Tap(Key.E);
        Assert.False(Finder.IsProcessing);
    }
}
