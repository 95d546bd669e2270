/*
 * Feeds faulty input-action JSON to the engine's loader and pins what the author of such a
 * document is told. The Broken table supplies each bad text with the fragments its error must
 * contain, and the theory loads it against the harness's input system and searches the message.
 * The second test marks the other side of the line: members the loader has no use for, and
 * bindings to a layout it does not know, must not stop a document from loading. Loosening or
 * tightening the parser should therefore move a case between these two tests.
 */
using Restorer.Engine.Input;
using static Restorer.Engine.Tests.Input.InputHarness;

namespace Restorer.Engine.Tests.Input;

public sealed class MalformedDocumentTests
{
    private readonly InputHarness _input = new();

    /// <summary>
    /// Binding and map numbers in the messages count from 1, and a composite takes a number of its
    /// own before its parts. In the "forward" row the Dpad is binding #1, so its bad part is
    /// reported as binding #2; when the composite itself is at fault, as with mode=7, the number is
    /// #1.
    /// </summary>
    public static TheoryData<string, string[]> Broken => new()
    {
        { "{ \"maps\": [ ", new[] { "not valid JSON" } },
        { "[]", new[] { "not a JSON object" } },
        { "{ \"name\": \"Test\", \"maps\": {} }", new[] { "\"maps\" is not an array" } },
        { "{ \"name\": \"Test\", \"maps\": [ { \"actions\": [] } ] }", new[] { "map #1", "has no \"name\"" } },
        { Document(Action("Move", "Valu"), ""), new[] { "map \"Test\"", "action \"Move\"", "unknown type \"Valu\"" } },
        { Document(Action("Move", "Value", "Quaternion"), ""), new[] { "action \"Move\"", "Quaternion" } },
        { Document(Action("Fire") + ", " + Action("fire"), ""), new[] { "action \"fire\"", "twice" } },
        { Document(Action("Fire"), Binding("Jump", "<Keyboard>/space")), new[] { "binding #1", "no action \"Jump\"" } },
        { Document(Action("Fire"), Binding("Fire", "<Keyboard>/spaec")), new[] { "binding #1", "\"<Keyboard>/spaec\"", "no control \"spaec\"" } },
        { Document(Action("Fire"), Binding("Fire", "Keyboard/space")), new[] { "binding #1", "<Layout>" } },
        { Document(Action("Fire"), Binding("Fire", "")), new[] { "binding #1", "has no path" } },
        { Document(Action("Fire"), Binding("Fire", "<Keyboard>/e", "Tapp")), new[] { "binding #1", "unknown interaction 'Tapp'" } },
        { Document(Action("Fire"), Binding("Fire", "<Keyboard>/e", "tap(duration=soon)")), new[] { "binding #1", "duration" } },
        { Document(Action("Fire"), Binding("Fire", "<Keyboard>/e", "tap(length=1)")), new[] { "binding #1", "no parameter 'length'" } },
        { Document(Action("Look", "Value", "Vector2"), Binding("Look", "<Mouse>/delta", processors: "scaleVec(x=2)")), new[] { "binding #1", "unknown processor 'scaleVec'" } },
        { Document(Action("Look", "Value", "Vector2", processors: "clamp(min=2,max=1)"), ""), new[] { "action \"Look\"", "clamp" } },
        { Document(Action("Look", "Value", "Vector2"), Binding("Look", "<Keyboard>/w")), new[] { "binding #1", "wants a Vector2" } },
        { Document(Action("Scroll", "Value", "Axis"), Binding("Scroll", "<Mouse>/scroll")), new[] { "binding #1", "wants a float" } },
        { Document(Action("Move", "Value", "Vector2"), Composite("Move", "3DVector", ("up", "<Keyboard>/w"))), new[] { "binding #1", "unknown composite \"3DVector\"" } },
        { Document(Action("Move", "Value", "Vector2"), Composite("Move", "Dpad", ("forward", "<Keyboard>/w"))), new[] { "binding #2", "\"forward\" is not a part" } },
        { Document(Action("Move", "Value", "Vector2"), Composite("Move", "Dpad(mode=7)")), new[] { "binding #1", "mode" } },
        { Document(Action("Move", "Value", "Vector2"), "{ \"name\": \"up\", \"path\": \"<Keyboard>/w\", \"action\": \"Move\", \"isPartOfComposite\": true }"), new[] { "binding #1", "no composite before it" } },
        { Document(Action("Turn", "Value", "Axis"), Composite("Turn", "Dpad", ("up", "<Keyboard>/w"))), new[] { "binding #1", "composite gives a Vector2" } },
        { Document(Action("Fire"), "{ \"path\": \"<Keyboard>/e\", \"action\": \"Fire\", \"isComposite\": \"yes\" }"), new[] { "binding #1", "\"isComposite\" is not true or false" } },
    };

    [Theory]
    [MemberData(nameof(Broken))]
    public void A_broken_document_is_refused_with_a_message_that_names_the_culprit(string json, string[] fragments)
    {
        // Assert.Throws accepts exactly InputDocumentException, so a JSON or argument exception
        // leaking out of the parser fails the test even if its text would match.
        var error = Assert.Throws<InputDocumentException>(() => InputActionAsset.FromJson(json, _input.System));

        // Fragments are matched case-sensitively and in any order. The duplicate row depends on
        // that: "Fire" then "fire" must be refused, and the message must quote the second
        // spelling.
        foreach (var fragment in fragments) Assert.Contains(fragment, error.Message);
    }

    [Fact]
    public void Unknown_members_are_ignored_and_unknown_layouts_bind_to_nothing()
    {
        // The unknown members sit at every level: root, map, action (with a nested object) and
        // binding. The XRController binding comes first, so an unknown layout must not stop the
        // Keyboard binding after it from working.
        var json = """
            { "version": 3, "name": "Test", "author": "someone",
              "maps": [ { "name": "Test", "colour": "red",
                "actions": [ { "name": "Grab", "type": "Button", "extra": { "deep": [1, 2] } } ],
                "bindings": [ { "path": "<XRController>/trigger", "action": "Grab", "flags": 5 },
                              { "path": "<Keyboard>/g", "action": "Grab" } ] } ] }
            """;

        var asset = _input.Load(json);
        _input.Backend.Press(Key.G);
        _input.Frame();

        Assert.True(asset.FindAction("Grab")!.IsPressed());
        // A document without control schemes gives an empty collection, not null.
        Assert.Empty(asset.ControlSchemes);
    }
}
