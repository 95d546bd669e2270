/*
 * Loads the UserInput document through the harness and checks both its content and its behaviour
 * when played. The first tests compare maps, actions, schemes and lookups with fixed names and
 * counts, so an edit to that document has to be matched here. The later ones press keys and move
 * the mouse through the backend, run a frame, and read the actions or the phases a recorder
 * collected. The last restricts the asset to one control scheme.
 */
using System.Numerics;
using Restorer.Engine.Input;

namespace Restorer.Engine.Tests.Input;

public sealed class UserInputDocumentTests
{
    private readonly InputHarness _input = new();

    [Fact]
    public void Document_builds_both_maps_with_their_actions_in_order()
    {
        var asset = _input.LoadUserInput();

        Assert.Equal("UserInput", asset.Name);
        Assert.Equal(new[] { "Player", "UI" }, asset.ActionMaps.Select(map => map.Name));
        var player = asset.FindActionMap("Player", throwIfNotFound: true)!;
        Assert.Equal(
            new[] { "Move", "Look", "Interact", "Sprint", "Exit", "CancelAction", "RightRotate", "LeftRotate", "ConfirmPlacing" },
            player.Actions.Select(action => action.Name));
        // Exit exists in both maps, so a name is unique only within its map; the lookup test
        // relies on this.
        Assert.Equal(new[] { "Exit", "Attack", "Zoom", "Scroll" }, asset.FindActionMap("UI")!.Actions.Select(action => action.Name));

        Assert.Equal(InputActionType.Value, player["Move"].Type);
        Assert.Equal("Vector2", player["Look"].ExpectedControlType);
        // Look, a Value action, has the initial state check on, while Interact, a Button, has it
        // off.
        Assert.True(player["Look"].InitialStateCheck);
        Assert.Equal(InputActionType.Button, player["Interact"].Type);
        Assert.False(player["Interact"].InitialStateCheck);
        Assert.Equal("Axis", asset.FindAction("UI/Scroll")!.ExpectedControlType);

        Assert.Equal(18, asset.Bindings.Count);
        // Enumerating the asset yields its actions across all maps: 9 in Player and 4 in UI make
        // 13.
        Assert.Equal(13, asset.Count());
        // Action, binding and map ids are gathered into one list, and each must parse as a GUID. A
        // binding's Id may be null by type, and a null would fail the parse.
        var ids = asset.Select(action => action.Id).Concat(asset.Bindings.Select(binding => binding.Id!)).Concat(asset.ActionMaps.Select(map => map.Id));
        Assert.All(ids, id => Assert.True(Guid.TryParse(id, out _)));
    }

    [Fact]
    public void Control_schemes_keep_their_order_groups_and_devices()
    {
        var asset = _input.LoadUserInput();

        Assert.Equal(new[] { "Keyboard&Mouse", "Gamepad", "Touch", "Joystick", "XR" }, asset.ControlSchemes.Select(scheme => scheme.Name));
        Assert.All(asset.ControlSchemes, scheme => Assert.Equal(scheme.Name, scheme.BindingGroup));
        Assert.Equal(new[] { "<Keyboard>", "<Mouse>" }, asset.ControlSchemes[0].DeviceRequirements.Select(device => device.DevicePath));
        // A scheme that lists no devices adds nothing to this check, so it passes without proving
        // that every scheme has one.
        Assert.All(asset.ControlSchemes.SelectMany(scheme => scheme.DeviceRequirements), device => Assert.False(device.IsOptional || device.IsOR));
    }

    [Fact]
    public void Lookups_find_by_map_and_name_and_fail_loudly_when_asked()
    {
        var asset = _input.LoadUserInput();

        // A bare name that fits both maps gives the action in Player, the first map. UI's Exit has
        // to be asked for as "UI/Exit".
        Assert.Same(asset.FindActionMap("Player")!["Exit"], asset.FindAction("Exit"));
        Assert.Same(asset.FindActionMap("UI")!["Exit"], asset.FindAction("UI/Exit"));
        var move = asset.FindAction("Player/Move")!;
        // FindAction accepts an action's id as well as its name or its map/name path.
        Assert.Same(move, asset.FindAction(move.Id));
        Assert.True(asset.Contains(move));
        // A failed lookup gives null by default and throws only with throwIfNotFound, where the
        // message repeats the path asked for.
        Assert.Null(asset.FindAction("Jump"));
        var error = Assert.Throws<ArgumentException>(() => asset.FindAction("Player/Jump", throwIfNotFound: true));
        Assert.Contains("Player/Jump", error.Message);
        Assert.Throws<ArgumentException>(() => asset.FindActionMap("Vehicle", throwIfNotFound: true));
    }

    [Fact]
    public void The_E_key_taps_Interact_and_presses_RightRotate()
    {
        var asset = _input.LoadUserInput();
        var interact = new PhaseRecorder(asset.FindAction("Interact")!);
        var rotate = new PhaseRecorder(asset.FindAction("RightRotate")!);

        _input.Backend.Press(Key.E);
        _input.Frame();
        // The same key drives both actions. Interact waits for the release to know whether it was
        // a tap, so it has only started, while RightRotate performs on the press.
        Assert.Equal(new[] { InputActionPhase.Started }, interact.Phases);
        Assert.Equal(new[] { InputActionPhase.Started, InputActionPhase.Performed }, rotate.Phases);

        _input.Backend.Release(Key.E);
        // 0.05 is short enough for a tap, so the release performs Interact and at the same moment
        // cancels RightRotate.
        _input.Frame(0.05);
        Assert.Equal(new[] { InputActionPhase.Started, InputActionPhase.Performed }, interact.Phases);
        Assert.Equal(new[] { InputActionPhase.Started, InputActionPhase.Performed, InputActionPhase.Canceled }, rotate.Phases);
    }

    [Fact]
    public void Player_actions_read_keyboard_and_mouse()
    {
        var asset = _input.LoadUserInput();
        var sprint = new PhaseRecorder(asset.FindAction("Sprint")!);

        _input.Backend.Press(Key.W);
        _input.Backend.Press(Key.D);
        _input.Backend.Press(Key.LeftShift);
        _input.Backend.MoveMouseBy(new Vector2(4, -3));
        _input.Backend.Scroll(new Vector2(0, 2));
        _input.Frame();

        // W and D together give (1, 1) brought to length 1, about (0.707, 0.707), so a diagonal is
        // no faster than a straight move. The comparison allows for rounding.
        VectorAssert.Near(Vector2.Normalize(new Vector2(1, 1)), asset.FindAction("Move")!.ReadValue<Vector2>());
        Assert.Equal(new Vector2(4, -3), asset.FindAction("Look")!.ReadValue<Vector2>());
        Assert.Equal(2f, asset.FindAction("UI/Scroll")!.ReadValue<float>());
        Assert.Equal(InputActionPhase.Started, sprint.Phases.First());

        _input.Backend.Release(Key.LeftShift);
        _input.Frame();
        // Mouse movement belongs to the frame it arrived in; with no new movement Look falls back
        // to zero without any release.
        Assert.Equal(Vector2.Zero, asset.FindAction("Look")!.ReadValue<Vector2>());
        Assert.Equal(InputActionPhase.Canceled, sprint.Phases.Last());
    }

    [Fact]
    public void A_scheme_mask_keeps_only_that_schemes_bindings()
    {
        var asset = _input.LoadUserInput();
        // Scheme 1 is Gamepad. With its mask set, the keyboard bindings of Move and LeftRotate
        // must not respond, though W and Q are both down.
        asset.BindingMask = asset.ControlSchemes[1].BindingMask;

        _input.Backend.Press(Key.W);
        _input.Backend.Press(Key.Q);
        _input.Frame();

        Assert.Equal(Vector2.Zero, asset.FindAction("Move")!.ReadValue<Vector2>());
        Assert.False(asset.FindAction("LeftRotate")!.IsPressed());
        // The call returns the index of the first binding in the group and hands back its action
        // through the out parameter; adding or moving bindings ahead of it changes the 5.
        Assert.Equal(5, asset.FindBinding(InputBinding.MaskByGroup("Gamepad"), out var action));
        Assert.Equal("Move", action!.Name);
    }
}
