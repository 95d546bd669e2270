/*
 * Lets input tests run without real devices or real time. A test scripts the Backend, calls Frame
 * to move the clock and update the system, then inspects actions or controls. The static helpers
 * write the JSON for actions, bindings and composites, which Document wraps into one map and Load
 * turns into an enabled asset.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using Restorer.Engine.Input;

namespace Restorer.Engine.Tests.Input;

/// <summary>An input system on scripted devices with a hand-driven clock, and a recorder of action callbacks.</summary>
public sealed class InputHarness
{
    private double _now;

    public InputHarness()
    {
        // The lambda reads the field on each call, so the system sees later clock changes. Backend
        // is already set, as property initialisers run before the constructor body.
        System = new InputSystem(Backend, () => _now);
    }

    public HeadlessInputBackend Backend { get; } = new();

    public InputSystem System { get; }

    public double Now => _now;

    /// <summary>Advances the clock by <paramref name="seconds"/>, then runs one input update.</summary>
    public void Frame(double seconds = 1.0 / 60.0)
    {
        // The clock moves first, so that the update already sees the new time.
        _now += seconds;
        System.Update();
    }

    public void Frames(int count, double seconds = 1.0 / 60.0)
    {
        for (var i = 0; i < count; i++) Frame(seconds);
    }

    public InputActionAsset Load(string json)
    {
        var asset = InputActionAsset.FromJson(json, System);
        asset.Enable();
        return asset;
    }

    public InputActionAsset LoadUserInput() => Load(File.ReadAllText(FixturePath("UserInput.json")));

    /// <summary>
    /// The compiler fills in the path of the calling source file, so Fixtures is looked up beside
    /// that file and the source tree must be present when the tests run.
    /// </summary>
    public static string FixturePath(string name, [CallerFilePath] string here = "") =>
        Path.Combine(Path.GetDirectoryName(here)!, "Fixtures", name);

    /// <summary>A one-map document ("Test") with the given actions and bindings, each written as JSON objects.</summary>
    public static string Document(string actions, string bindings) =>
        $$"""{ "name": "Test", "maps": [ { "name": "Test", "actions": [ {{actions}} ], "bindings": [ {{bindings}} ] } ] }""";

    /// <summary>
    /// Text goes into the JSON unescaped, so arguments must not contain quotes. The flag is written
    /// by hand because a C# bool would print as True, which is not valid JSON.
    /// </summary>
    public static string Action(string name, string type = "Button", string expected = "", string processors = "", bool initialStateCheck = false) =>
        $$"""{ "name": "{{name}}", "type": "{{type}}", "expectedControlType": "{{expected}}", "processors": "{{processors}}", "initialStateCheck": {{(initialStateCheck ? "true" : "false")}} }""";

    public static string Binding(string action, string path, string interactions = "", string processors = "", string groups = "") =>
        $$"""{ "path": "{{path}}", "action": "{{action}}", "interactions": "{{interactions}}", "processors": "{{processors}}", "groups": "{{groups}}" }""";

    /// <summary>
    /// Gives the composite's header followed by its parts, joined by commas, so the result fits
    /// into a binding list like a single Binding.
    /// </summary>
    public static string Composite(string action, string kind, params (string Part, string Path)[] parts) =>
        string.Join(", ", new[] { $$"""{ "name": "c", "path": "{{kind}}", "action": "{{action}}", "isComposite": true }""" }
            .Concat(parts.Select(part => $$"""{ "name": "{{part.Part}}", "path": "{{part.Path}}", "action": "{{action}}", "isPartOfComposite": true }""")));
}
