/*
 * Checks the processors named in an input document by pushing mouse, scroll and stick values
 * through a bound action and reading the result. Each test loads a one-binding document, feeds the
 * headless backend, runs a frame and then reads the action, since the value is taken in during the
 * frame. Between them the cases fix the order of application: left to right within a list, and the
 * binding's list before the action's.
 */
using System.Numerics;
using Restorer.Engine.Input;
using static Restorer.Engine.Tests.Input.InputHarness;

namespace Restorer.Engine.Tests.Input;

public sealed class ProcessorTests
{
    private readonly InputHarness _input = new();

    /// <summary>
    /// The last row shows the order: (3, 4) has length 5, normalises to (0.6, 0.8) and is then
    /// doubled to (1.2, 1.6). Scaling first would end at (0.6, 0.8).
    /// </summary>
    [Theory]
    [InlineData("scaleVector2(x=120,y=60)", 0.5f, -0.25f, 60f, -15f)]
    [InlineData("normalizeVector2", 3f, 4f, 0.6f, 0.8f)]
    [InlineData("invertVector2", 3f, 4f, -3f, -4f)]
    [InlineData("invertVector2(invertX=false)", 3f, 4f, 3f, -4f)]
    [InlineData("stickDeadzone(min=0.5,max=1)", 0.3f, 0f, 0f, 0f)]
    [InlineData("normalizeVector2,scaleVector2(x=2,y=2)", 3f, 4f, 1.2f, 1.6f)]
    public void Vector_processors_transform_a_bound_vector(string processors, float x, float y, float expectedX, float expectedY)
    {
        var asset = _input.Load(Document(Action("Look", "Value", "Vector2"), Binding("Look", "<Mouse>/delta", processors: processors)));
        _input.Backend.MoveMouseBy(new Vector2(x, y));

        _input.Frame();

        VectorAssert.Near(new Vector2(expectedX, expectedY), asset.FindAction("Look")!.ReadValue<Vector2>());
    }

    /// <summary>
    /// In the chained row -5 is clamped to -1 and then halved to -0.5; scaling first would give
    /// -2.5 and clamp to -1.
    /// </summary>
    [Theory]
    [InlineData("scale(factor=3)", 2f, 6f)]
    [InlineData("invert", 2f, -2f)]
    [InlineData("clamp(min=-1,max=1)", 5f, 1f)]
    [InlineData("clamp(min=-1,max=1),scale(factor=0.5)", -5f, -0.5f)]
    public void Float_processors_transform_a_bound_axis(string processors, float scroll, float expected)
    {
        var asset = _input.Load(Document(Action("Scroll", "Value", "Axis"), Binding("Scroll", "<Mouse>/scroll/y", processors: processors)));
        _input.Backend.Scroll(new Vector2(0, scroll));

        _input.Frame();

        Assert.Equal(expected, asset.FindAction("Scroll")!.ReadValue<float>(), 5);
    }

    [Fact]
    public void Action_processors_apply_after_the_bindings_own()
    {
        var asset = _input.Load(Document(
            Action("Look", "Value", "Vector2", processors: "scaleVector2(x=10,y=10)"),
            Binding("Look", "<Mouse>/delta", processors: "normalizeVector2")));
        _input.Backend.MoveMouseBy(new Vector2(0, 7));

        _input.Frame();

        // (0, 7) normalises to (0, 1) and is scaled to (0, 10). With the action's processor first,
        // normalising would come last and give (0, 1).
        VectorAssert.Near(new Vector2(0, 10), asset.FindAction("Look")!.ReadValue<Vector2>());
    }

    [Fact]
    public void A_resting_gamepad_stick_inside_its_dead_zone_does_not_drive_the_action()
    {
        var asset = _input.Load(Document(Action("Move", "Value", "Vector2"), Binding("Move", "<Gamepad>/leftStick")));
        var calls = new PhaseRecorder(asset.FindAction("Move")!);
        _input.Backend.ConnectGamepad(0);
        // The offset is about 0.094 long, and the document names no processor, so the dead zone
        // has to come with the stick itself. Not even Started may be raised.
        _input.Backend.SetStick(0, left: true, new Vector2(0.05f, -0.08f));

        _input.Frames(3);

        Assert.Empty(calls.Phases);
    }
}
