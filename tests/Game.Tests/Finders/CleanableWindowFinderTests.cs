/*
 * Drives the close-up cleaning from the player's side: aim, tap E, wait out the hold, then leave
 * by Escape or by wiping the layers. The constructor picks a dirty object the player can really
 * aim at and leaves the player standing there, and EnterCloseUp is the shared way in. The checks
 * follow what has to switch together and switch back: player, HUD layer, camera, cursor and the
 * observer's hide reasons.
 */
using Restorer.Engine.Input;
using Restorer.Game.Tests.Cleaning;
using Restorer.UI.Widgets;
using Restorer.UI.Windows;
using Restorer.World.Cameras;
using Restorer.World.Finders;
using Restorer.World.Hints;

namespace Restorer.Game.Tests.Finders;

/// <summary>Entering the close-up cleaning of an object, and leaving it by finishing or by Escape, in the whole game.</summary>
public sealed class CleanableWindowFinderTests : IDisposable
{
    private readonly FindersGame _g = new();
    private readonly World.Cleaning.Cleaning _window;

    public CleanableWindowFinderTests()
    {
        // The predicate has side effects: it moves the player beside each candidate and aims,
        // accepting the first whose own collider the ray hits. First stops there, so the player
        // ends up in place for the tests; it throws if no object can be reached.
        _window = _g.Live<World.Cleaning.Cleaning>().First(c =>
        {
            if (c.IsClean || c._collider == null) return false;
            var centre = c._collider.Transform.Position;
            _g.StandNear(centre, 1.5f);
            _g.AimAt(centre);
            return _g.Aimed() == c._collider;
        });
    }

    public void Dispose() => _g.Dispose();

    private CleanableWindowFinder Finder => _g.Finder<CleanableWindowFinder>();
    private float HoldTime => _g.Root!.Resolve<HoldingInteractionConfiguration>().StartCleanWindowTime;
    private IVirtualCameraService Cameras => _g.Scene!.Resolve<IVirtualCameraService>();
    private Engine.Scenes.SceneObject HudLayer => _g.Scene!.Resolve<IWindowsService>().GetWindowsParentCanvasByType(WindowParentType.Hud).SceneObject;
    private HintsService Hints => _g.Scene!.Resolve<HintsService>();

    /// <summary>
    /// A tap is enough, since the hold runs on after the key is released. While it runs the finder
    /// is processing but has added no hide reason; that comes with the close-up itself. The extra
    /// 0.1 seconds carries the wait past the configured hold time.
    /// </summary>
    private void EnterCloseUp()
    {
        _g.AimAt(_window._collider!.Transform.Position);
        Assert.Same(_window, Finder.Focus);
        _g.Tap(Key.E);
        Assert.True(Finder.IsProcessing);
        Assert.Equal(0, _g.Observer.HideReasonCount);
        _g.Seconds(HoldTime + 0.1f);
    }

    [Fact]
    public void The_mop_shows_nothing_on_a_cleanable_object_and_bare_hands_show_the_clean_hint()
    {
        _g.Select("Mop");
        _g.AimAt(_window._collider!.Transform.Position);
        Assert.Null(Finder.Focus);
        _g.Select("Hands");
        // Aimed again after the tool change, which also steps the frames in which the finder can
        // update its focus.
        _g.AimAt(_window._collider!.Transform.Position);
        Assert.Same(_window, Finder.Focus);
    }

    [Fact]
    public void The_hold_opens_the_close_up_view_with_a_free_cursor_and_escape_leaves_it_without_completing()
    {
        Assert.Equal(CursorLockMode.Locked, _g.Host.Input.CursorLockMode);
        EnterCloseUp();

        Assert.Same(_window, Finder.Cleaning);
        Assert.False(_g.Player.SceneObject.ActiveSelf);
        Assert.False(HudLayer.ActiveSelf);
        Assert.Equal(CameraType.Interaction, Cameras.GetCurrentCameraType());
        Assert.True(_window.IsUsing);
        Assert.Equal(1, _g.Observer.HideReasonCount);
        Assert.Equal(CursorLockMode.None, _g.Host.Input.CursorLockMode);
        Assert.True(_g.Host.Input.CursorVisible);
        Assert.Equal(1, _g.Events("cleaningStarted"));

        _g.Tap(Key.Escape);
        // The camera type changes back right after the key, but the player and HUD are checked
        // only once the blend time has passed.
        Assert.Equal(CameraType.Main, Cameras.GetCurrentCameraType());
        _g.Seconds(CleanableWindowFinder.CameraBlendTime + 0.1f);

        Assert.Null(Finder.Cleaning);
        Assert.True(_g.Player.SceneObject.ActiveSelf);
        Assert.True(HudLayer.ActiveSelf);
        Assert.Equal(0, _g.Observer.HideReasonCount);
        Assert.Equal(CursorLockMode.Locked, _g.Host.Input.CursorLockMode);
        Assert.False(_window.IsUsing);
        // Leaving early keeps the object dirty and its collider enabled, which entering again
        // depends on.
        Assert.False(_window.IsClean);
        Assert.True(_window._collider!.Enabled);
        Assert.Equal(0, _g.Events("cleaningCompleted"));

        // Nothing traps the object: it can be entered again.
        EnterCloseUp();
        Assert.Same(_window, Finder.Cleaning);
    }

    [Fact]
    public void Cleaning_every_layer_returns_the_view_to_the_player_and_no_other_finder_starts_meanwhile()
    {
        EnterCloseUp();
        var trash = _g.Finder<TrashFinder>();
        // E is also the key that starts other interactions, so pressing it inside the close-up
        // must not set the trash finder going.
        _g.Tap(Key.E);
        Assert.False(trash.IsProcessing);

        // Layers are wiped one at a time, and each must report completion before the next is
        // touched.
        foreach (var layer in _window.Layers)
        {
            CleaningRig.WipeFraction(layer, 1f);
            Assert.True(_g.Host.StepUntil(() => layer.IsCompleted.CurrentValue, 120));
            _g.Seconds(1.5f);
        }

        // No Escape is sent here: completing the last layer must end the close-up by itself.
        Assert.True(_g.Host.StepUntil(() => Finder.Cleaning == null, 120), _g.Lines);
        Assert.True(_window.IsClean);
        Assert.True(_g.Player.SceneObject.ActiveSelf);
        Assert.Equal(CameraType.Main, Cameras.GetCurrentCameraType());
        Assert.Equal(0, _g.Observer.HideReasonCount);
        Assert.Equal(1, _g.Events("cleaningCompleted"));

        // Once clean, the object no longer takes focus, so it cannot be entered a second time.
        _g.AimAt(_window._collider!.Transform.Position);
        Assert.Null(Finder.Focus);
    }

    [Fact]
    public void Looking_away_during_the_hold_cancels_it()
    {
        _g.AimAt(_window._collider!.Transform.Position);
        _g.Tap(Key.E);
        // A point 3 up and 0.1 ahead gives yaw 0 and a pitch of about -88 degrees, negative being
        // up, so the ray leaves the object.
        _g.AimAt(_g.Eye + new System.Numerics.Vector3(0f, 3f, 0.1f));
        // Waits the full hold time, since a hold that was still running would open the close-up by
        // then.
        _g.Seconds(HoldTime + 0.1f);
        Assert.Null(Finder.Cleaning);
        Assert.True(_g.Player.SceneObject.ActiveSelf);
        Assert.Equal(CameraType.Main, Cameras.GetCurrentCameraType());
    }
}
