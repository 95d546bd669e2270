/*
 * Plays the office in a running game to check the blocker at the door. Below the quest goal it
 * stops the player and a window shows the count; once the goal is met it is inactive from the next
 * entry to the shelter. Both tests take the Z that WalkToTheDoor reaches and compare it with a
 * limit derived from DoorAt.
 */
using System.Numerics;
using Restorer.App.Boot;
using Restorer.Content.HouseUnlock;
using Restorer.Economy.Content;
using Restorer.Engine.Physics;
using Restorer.Game.Tests.Office;
using Restorer.World.Modes;
using Restorer.World.Player;

namespace Restorer.Game.Tests.HouseUnlock;

/// <summary>The closed door of the office in the real game: the player is stopped and told the count, and the way opens at a later entry.</summary>
public sealed class HouseUnlockTests : IDisposable
{
    private readonly OfficeGame _game = new();

    public void Dispose() => _game.Dispose();

    private HouseUnlockService Service => _game.Root.Resolve<HouseUnlockService>();
    /// <summary>
    /// Looked up at each use, because entering the shelter again brings a new trigger object.
    /// </summary>
    private HouseUnlockTrigger Trigger => _game.Find<HouseUnlockTrigger>();

    /// <summary>Walks the player from the middle of the room straight at the door; returns how far it got.</summary>
    private float WalkToTheDoor()
    {
        var player = _game.Scene.Resolve<PlayerProvider>().Player!;
        var controller = player.GetComponent<CharacterController>()!;
        // Past the sofa, beside the floor lamp.
        player.Transform.Position = new Vector3(HouseUnlockContent.DoorAt.X - 0.2f, 0.05f, 0.9f);
        _game.Host.Step(2);
        // Sixty moves of 0.05 would carry the player 3 units, from z 0.9 to 3.9, if nothing stood
        // in the way; the Z returned is what collisions allowed.
        for (var i = 0; i < 60; i++)
        {
            controller.Move(new Vector3(0f, -0.01f, 0.05f));
            _game.Host.Step();
        }

        return player.Transform.Position.Z;
    }

    [Fact]
    public void A_new_game_stops_the_player_at_the_door_and_shows_no_quests_against_the_goal()
    {
        Assert.True(Trigger.SceneObject.ActiveSelf);
        Assert.Equal(HouseUnlockContent.QuestsAmount, Trigger.QuestsAmount);

        var reached = WalkToTheDoor();
        Assert.True(reached < HouseUnlockContent.DoorAt.Z - 0.2f - 0.25f, $"the player walked to z {reached}, into the doorway");
        // With the line above, the stop must lie 0.25 to 0.4 short of DoorAt.Z - 0.2, so a player
        // held up too early fails as well.
        Assert.True(reached > HouseUnlockContent.DoorAt.Z - 0.2f - 0.4f, $"the player stopped at z {reached}, short of the blocker");
        _game.Host.StepSeconds(0.6f);
        var window = _game.Windows.Get<HouseUnlockWindow>();
        Assert.True(window.IsOpened);
        Assert.Equal($"0 / {HouseUnlockContent.QuestsAmount}", window._amountText.Value);

        window.Setup(HouseUnlockTrigger.DefaultQuestsAmount);
        Assert.Equal("0 / 1000", window._amountText.Value);
    }

    [Fact]
    public void Reaching_the_goal_opens_the_way_only_at_the_next_entry()
    {
        // One short of the goal, so entering the shelter again must still find the blocker active.
        for (var i = 0; i < HouseUnlockContent.QuestsAmount - 1; i++) Service.Increment();
        _ = _game.Modes.SwitchAsync(ModeType.Shelter);
        _game.WaitForScene(SceneKey.Shelter);
        Assert.True(Trigger.SceneObject.ActiveSelf);

        // This reaches the goal, yet the blocker in the current scene stays: the count takes
        // effect at entry, not when it changes.
        Service.Increment();
        _game.Host.Step(5);
        Assert.True(Trigger.SceneObject.ActiveSelf);

        _ = _game.Modes.SwitchAsync(ModeType.Shelter);
        _game.WaitForScene(SceneKey.Shelter);
        // The trigger wanted is inactive, so the search includes inactive objects. The filter
        // drops those of the previous scene that are being destroyed, and Single demands exactly
        // one left.
        Assert.False(_game.Host.Runtime.Scenes.FindObjectsOfType<HouseUnlockTrigger>(includeInactive: true)
            .Single(t => !t.SceneObject.IsDestroyPending && !t.SceneObject.IsDestroyed).SceneObject.ActiveSelf);
        var reached = WalkToTheDoor();
        Assert.False(_game.Windows.IsOpen<HouseUnlockWindow>());
        Assert.True(reached > HouseUnlockContent.DoorAt.Z - 0.2f - 0.25f, $"the open doorway still stopped the player at z {reached}");
    }
}
