/*
 * Drives the swipe brush with simulated touches and judges it by its activation flag and by the
 * first layer's counter, which falls when something is painted. The constructor gives every test
 * its own rig, cleaning and screen centre. A test then queues touches and steps the rig so that
 * they are processed before it asserts.
 */
using System.Numerics;
using Restorer.Engine.Painting;
using Restorer.World.Cleaning;

namespace Restorer.Game.Tests.Cleaning;

public sealed class SwipeCleaningTests : IDisposable
{
    private readonly CleaningRig _rig = new();
    private readonly World.Cleaning.Cleaning _cleaning;
    private readonly SwipeCleanActivator _swipe;
    private readonly Vector2 _centre;

    public SwipeCleaningTests()
    {
        // Setup comes before the activator and layers are read, and the camera is placed before
        // the centre is taken, since a screen point holds for one camera pose only.
        _cleaning = _rig.Spawn();
        _cleaning.Setup(CleaningRig.NewModel(_cleaning), "Shelter_Window_1");
        _rig.LookThroughSocket(_cleaning);
        _swipe = _cleaning._swipeCleanActivator!;
        _centre = _rig.ScreenPoint(_cleaning.Layers[0].Paintables[0].Transform.Position);
    }

    public void Dispose() => _rig.Dispose();

    private int Dirty => _cleaning.Layers[0].Counter!.CountA;

    [Fact]
    public void The_brush_stays_off_until_play_and_a_tap_never_paints()
    {
        var before = Dirty;
        _rig.Input.BeginTouch(0, _centre);
        _rig.Step(2);
        // Forty pixels is well past the ten that turn the brush on, so only the missing Play call
        // can explain the unchanged count.
        _rig.Input.MoveTouch(0, _centre + new Vector2(40, 0));
        _rig.Step(2);
        _rig.Input.EndTouch(0);
        _rig.Step(2);
        Assert.Equal(before, Dirty);

        _cleaning.Play();
        _rig.Input.BeginTouch(0, _centre);
        _rig.Step(2);
        // Nine pixels stays one short of the threshold, so this still counts as a tap.
        _rig.Input.MoveTouch(0, _centre + new Vector2(9, 0));
        _rig.Step(2);
        Assert.False(_swipe.IsActivated);
        _rig.Input.EndTouch(0);
        _rig.Step(2);

        Assert.False(_swipe.IsActivated);
        Assert.Equal(before, Dirty);
        // The log lines prove that the touches arrived, so the unchanged count is not just lost
        // input.
        Assert.Contains(_rig.Log.Lines, l => l.Contains("Touch Began"));
        Assert.Contains(_rig.Log.Lines, l => l.Contains("Touch Ended"));
    }

    [Fact]
    public void A_drag_turns_the_brush_on_after_ten_pixels_paints_under_the_finger_and_a_release_turns_it_off()
    {
        _cleaning.Play();
        var effect = _cleaning.GetComponentInChildren<CMCleaningEffect>(includeInactive: true)!;
        var texture = _cleaning.Layers[0].Paintables[0].Texture!.Texture;
        var before = Dirty;

        _rig.Input.BeginTouch(0, _centre);
        _rig.Step();
        for (var x = 0; x <= 200; x += 10)
        {
            _rig.Input.MoveTouch(0, _centre + new Vector2(x, 0));
            _rig.Step();
        }

        Assert.True(_swipe.IsActivated);
        Assert.True(Dirty < before);
        Assert.True(effect._particleSystem!.EmittedCount > 0);
        // Looks up the texel under the middle of the 200 pixel stroke. The row is flipped because
        // V grows upwards while rows grow downwards: at height 100, V 0.25 gives row 75.
        var hit = _rig.Camera.ViewportToWorldDirection((_centre + new Vector2(100, 0)) / _rig.Input.ScreenSize);
        Assert.True(PaintingSystem.For(_rig.Runtime.Scenes).Raycast(_rig.Camera.Transform.Position, hit, 100f, out var under));
        var x0 = (int)(under.TextureCoordinate.X * texture.Width);
        var y0 = (int)((1f - under.TextureCoordinate.Y) * texture.Height);
        Assert.Equal(0, texture.GetPixel(x0, y0).A);

        _rig.Input.EndTouch(0);
        _rig.Step();
        Assert.False(_swipe.IsActivated);
        var after = Dirty;
        _rig.Step(3);
        Assert.Equal(after, Dirty);
    }

    [Fact]
    public void Only_the_first_finger_drives_the_brush()
    {
        _cleaning.Play();
        _rig.Input.BeginTouch(0, _centre);
        _rig.Step();
        _rig.Input.BeginTouch(1, _centre + new Vector2(-200, 0));
        _rig.Step();
        // The second finger travels 100 pixels while the first rests, so a brush that listened to
        // any finger would turn on here.
        _rig.Input.MoveTouch(1, _centre + new Vector2(-100, 0));
        _rig.Step();

        Assert.False(_swipe.IsActivated);
    }
}
