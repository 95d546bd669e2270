/*
 * Checks the input wrapper that is built from the JSON action document in the assets folder:
 * action names and order, ids, enabling, control schemes and disposal. Tests of the intact
 * document use the UserInput held by the fixture. Tests of a damaged document parse the same text,
 * cut one entry out of the JSON and build another UserInput on the fixture's System. xUnit creates
 * the class anew for each test case, so one case's enabling or disabling cannot reach the next.
 */
using Newtonsoft.Json.Linq;
using Restorer.Engine.Input;
using Restorer.Services.Input;

namespace Restorer.Game.Tests.Input;

public sealed class UserInputMapTests : IDisposable
{
    private readonly InputFixture _input = new();

    public void Dispose() => _input.Dispose();

    /// <summary>
    /// Reads from the test output directory, so the document has to be copied there by the build.
    /// </summary>
    private static string ShippedDocument() =>
        File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "assets", UserInput.DocumentFile));

    /// <summary>
    /// Parses the text afresh on each call, so one test's edit never shows up in another.
    /// </summary>
    private static string Edited(Action<JObject> edit)
    {
        var document = JObject.Parse(ShippedDocument());
        edit(document);
        return document.ToString();
    }

    /// <summary>
    /// Single throws when the name is absent or occurs twice, so an edit cannot silently miss its
    /// map.
    /// </summary>
    private static JObject Map(JObject document, string name) => (JObject)document["maps"]!.Single(map => (string)map["name"]! == name);

    private static void RemoveAction(JObject document, string map, string action)
    {
        Map(document, map)["actions"]!.Single(a => (string)a["name"]! == action).Remove();
        // The bindings go with their action, so none is left pointing at a name that is gone.
        // ToArray takes a snapshot first, because Remove changes the array the filter would still
        // be walking.
        foreach (var binding in Map(document, map)["bindings"]!.Where(b => (string)b["action"]! == action).ToArray()) binding.Remove();
    }

    [Fact]
    public void The_wrappers_reach_every_action_of_both_maps_in_order()
    {
        var input = _input.UserInput;
        var player = input.Player;
        var ui = input.UI;

        Assert.Equal(
            new[] { "Move", "Look", "Interact", "Sprint", "Exit", "CancelAction", "RightRotate", "LeftRotate", "ConfirmPlacing" },
            new[] { player.Move, player.Look, player.Interact, player.Sprint, player.Exit, player.CancelAction, player.RightRotate, player.LeftRotate, player.ConfirmPlacing }
                .Select(action => action.Name));
        Assert.All(player.Get().Actions, action => Assert.Same(player.Get(), action.Map));
        Assert.Equal(new[] { "Exit", "Attack", "Zoom", "Scroll" }, new[] { ui.Exit, ui.Attack, ui.Zoom, ui.Scroll }.Select(action => action.Name));
        Assert.Same(input.Asset.FindActionMap("UI"), (InputActionMap)ui);
        // Both maps have an action named Exit, so the two wrappers must lead to different objects.
        Assert.NotSame(player.Exit, ui.Exit);
        // Nine Player actions and four UI actions make 13.
        Assert.Equal(13, input.Count());
        Assert.Same(player.Move, input.FindAction("Player/Move"));
    }

    [Fact]
    public void Every_map_action_and_binding_of_the_shipped_document_has_its_own_id()
    {
        var input = _input.UserInput;
        var ids = input.Asset.ActionMaps.Select(map => map.Id).Concat(input.Select(action => action.Id)).Concat(input.Bindings.Select(binding => binding.Id!)).ToArray();

        // The id is passed as the assertion message as well, so a failure shows which one is
        // malformed.
        Assert.All(ids, id => Assert.True(Guid.TryParseExact(id, "D", out _), id));
        // Hex digits mean the same in either case, so ids that differ only in letter case count as
        // duplicates.
        Assert.Equal(ids.Length, ids.Distinct(StringComparer.OrdinalIgnoreCase).Count());
    }

    [Fact]
    public void Enabling_and_disabling_works_per_map_and_for_both()
    {
        var input = _input.UserInput;

        input.UI.Disable();
        // Player is on although nothing here enabled it: the fixture hands its input over enabled.
        Assert.True(input.Player.Enabled);
        Assert.False(input.UI.Enabled);

        input.Disable();
        Assert.False(input.Player.Enabled);

        input.Enable();
        Assert.True(input.Player.Enabled && input.UI.Enabled);
    }

    [Fact]
    public void Scheme_accessors_find_their_schemes_by_name()
    {
        var input = _input.UserInput;

        Assert.Equal(
            new[] { "Keyboard&Mouse", "Gamepad", "Touch", "Joystick", "XR" },
            new[] { input.KeyboardMouseScheme, input.GamepadScheme, input.TouchScheme, input.JoystickScheme, input.XRScheme }.Select(scheme => scheme.Name));
        Assert.Equal(new[] { "<Gamepad>" }, input.GamepadScheme.DeviceRequirements.Select(device => device.DevicePath));
    }

    [Fact]
    public void A_scheme_missing_from_the_document_fails_out_of_range_every_time_it_is_asked_for()
    {
        var document = Edited(d => d["controlSchemes"]!.Single(s => (string)s["name"]! == "XR").Remove());
        // Construction succeeds without the XR scheme, since a scheme is looked up when its
        // accessor is read, whereas a missing action or map already fails the constructor.
        using var input = new UserInput(_input.System, document);

        Assert.Equal("Touch", input.TouchScheme.Name);
        Assert.Throws<ArgumentOutOfRangeException>(() => input.XRScheme);
        // The second read guards against a failed lookup being remembered and returned as if it
        // had found something.
        Assert.Throws<ArgumentOutOfRangeException>(() => input.XRScheme);
    }

    [Theory]
    [InlineData("Player", "ConfirmPlacing")]
    [InlineData("UI", "Scroll")]
    public void A_missing_action_fails_construction_and_names_it(string map, string action)
    {
        var document = Edited(d => RemoveAction(d, map, action));

        var error = Assert.Throws<ArgumentException>(() => new UserInput(_input.System, document));
        // The quotes belong to the expected text, so the message has to name the action itself and
        // not merely contain the word.
        Assert.Contains($"'{action}'", error.Message);
    }

    [Fact]
    public void A_missing_map_fails_construction_and_names_it()
    {
        var document = Edited(d => Map(d, "UI").Remove());

        var error = Assert.Throws<ArgumentException>(() => new UserInput(_input.System, document));
        Assert.Contains("'UI'", error.Message);
    }

    [Fact]
    public void Dispose_destroys_the_asset()
    {
        // Builds its own input, which leaves the fixture's one intact for the fixture's Dispose.
        var input = new UserInput(_input.System, ShippedDocument());
        input.Enable();

        input.Dispose();

        Assert.True(input.Asset.IsDisposed);
        Assert.False(input.Player.Enabled);
        Assert.Throws<ObjectDisposedException>(() => input.Enable());
    }
}
