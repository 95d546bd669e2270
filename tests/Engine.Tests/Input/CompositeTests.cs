/*
 * Checks how composite bindings merge several controls into one vector or axis value. The tests
 * build a composite from named parts with InputHarness, press keys or move triggers, run a frame
 * and read the action. Parameters in the composite's kind string, such as mode or whichSideWins,
 * change how the parts are combined, and the data rows show the effect of each.
 */
using System.Numerics;
using Restorer.Engine.Input;
using static Restorer.Engine.Tests.Input.InputHarness;

namespace Restorer.Engine.Tests.Input;

public sealed class CompositeTests
{
    /// <summary>
    /// The first item is the part name that gives a key its direction; the second is the control
    /// path.
    /// </summary>
    private static readonly (string, string)[] Wasd =
    {
        ("up", "<Keyboard>/w"), ("down", "<Keyboard>/s"), ("left", "<Keyboard>/a"), ("right", "<Keyboard>/d"),
    };

    private readonly InputHarness _input = new();

    /// <summary>
    /// W and D sum to (1, 1), of length about 1.414, and are scaled to 0.7071 each. Opposites
    /// cancel before scaling, so W, S and D together give a full (1, 0). With mode=1 the diagonal
    /// stays (1, 1).
    /// </summary>
    [Theory]
    [InlineData("Dpad", "W", 0f, 1f)]
    [InlineData("Dpad", "A", -1f, 0f)]
    [InlineData("Dpad", "WD", 0.70710677f, 0.70710677f)]
    [InlineData("Dpad", "SA", -0.70710677f, -0.70710677f)]
    [InlineData("Dpad", "WS", 0f, 0f)]
    [InlineData("Dpad", "WSD", 1f, 0f)]
    [InlineData("2DVector", "WD", 0.70710677f, 0.70710677f)]
    [InlineData("2DVector(mode=1)", "WD", 1f, 1f)]
    public void Keys_combine_into_one_vector_with_diagonals_normalised(string kind, string keys, float x, float y)
    {
        var asset = _input.Load(Document(Action("Move", "Value", "Vector2"), Composite("Move", kind, Wasd)));
        // Each character is parsed as a Key name, so the rows can use only keys named by a single
        // letter.
        foreach (var key in keys) _input.Backend.Press(Enum.Parse<Key>(key.ToString()));

        _input.Frame();

        VectorAssert.Near(new Vector2(x, y), asset.FindAction("Move")!.ReadValue<Vector2>());
    }

    [Fact]
    public void Opposite_keys_leave_the_action_at_rest()
    {
        var asset = _input.Load(Document(Action("Move", "Value", "Vector2"), Composite("Move", "Dpad", Wasd)));
        var calls = new PhaseRecorder(asset.FindAction("Move")!);
        _input.Backend.Press(Key.W);
        _input.Frame();

        // W is still down, so the composite falls back to zero and the action cancels although two
        // keys are held.
        _input.Backend.Press(Key.S);
        _input.Frame();

        Assert.Equal(InputActionPhase.Canceled, calls.Phases.Last());
    }

    [Fact]
    public void The_part_that_moved_it_is_the_reported_control()
    {
        var asset = _input.Load(Document(Action("Move", "Value", "Vector2"), Composite("Move", "Dpad", Wasd)));
        var calls = new PhaseRecorder(asset.FindAction("Move")!);

        _input.Backend.Press(Key.A);
        _input.Frame();

        // The callback reports the key itself and not the composite, so code can tell which device
        // was used.
        Assert.Same(_input.System.Keyboard[Key.A], calls.Calls[0].Control);
        Assert.Equal(InputDeviceKind.Keyboard, asset.FindAction("Move")!.LastDevice!.Kind);
    }

    [Fact]
    public void Analog_mode_keeps_the_strength_of_analogue_parts()
    {
        // Only the vertical parts are bound; with no left or right, X stays 0. The trigger's 0.4
        // passes through instead of becoming a full 1.
        var asset = _input.Load(Document(Action("Move", "Value", "Vector2"), Composite("Move", "2DVector(mode=2)",
            ("up", "<Gamepad>/rightTrigger"), ("down", "<Gamepad>/leftTrigger"))));
        _input.Backend.ConnectGamepad(0);
        _input.Backend.SetAxis(0, GamepadAxis.RightTrigger, 0.4f);

        _input.Frame();

        VectorAssert.Near(new Vector2(0f, 0.4f), asset.FindAction("Move")!.ReadValue<Vector2>());
    }

    /// <summary>
    /// With both keys down the default result is 0, while whichSideWins=1 picks the positive side
    /// and 2 the negative. The range defaults to -1 to 1, and maxValue=10 makes the positive key
    /// read 10.
    /// </summary>
    [Theory]
    [InlineData("1DAxis", "E", 1f)]
    [InlineData("1DAxis", "Q", -1f)]
    [InlineData("1DAxis", "QE", 0f)]
    [InlineData("1DAxis(whichSideWins=1)", "QE", 1f)]
    [InlineData("1DAxis(whichSideWins=2)", "QE", -1f)]
    [InlineData("1DAxis(minValue=0,maxValue=10)", "E", 10f)]
    public void A_one_dimensional_axis_reads_negative_and_positive_keys(string kind, string keys, float expected)
    {
        var asset = _input.Load(Document(Action("Turn", "Value", "Axis"), Composite("Turn", kind, ("negative", "<Keyboard>/q"), ("positive", "<Keyboard>/e"))));
        foreach (var key in keys) _input.Backend.Press(Enum.Parse<Key>(key.ToString()));

        _input.Frame();

        Assert.Equal(expected, asset.FindAction("Turn")!.ReadValue<float>(), 5);
    }
}
