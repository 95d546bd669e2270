/*
 * Turns the JSON text of an input actions document into an InputActionAsset, checking names, types
 * and control paths on the way. Read walks the maps first and then the control schemes; within a
 * map the actions come before the bindings, because a binding is resolved against the actions
 * already in the map. A "where" text is passed down and made more precise at each level, so that
 * an error can say which element caused it. Small helpers fetch typed members, and Guard turns a
 * FormatException from the nested parsers into an InputDocumentException carrying that text.
 */
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Restorer.Engine.Input;

/// <summary>Reads an input actions document: maps with actions and bindings, and control schemes. Members it does not know are ignored.</summary>
internal static class InputDocumentReader
{
    /// <summary>
    /// One sample device per layout, whose control table answers whether a path such as
    /// "leftStick/x" exists and what kind of control it reaches. A layout added here gets its paths
    /// checked at load; a layout left out skips that check.
    /// </summary>
    private static readonly Dictionary<string, InputDevice> Prototypes = new(StringComparer.OrdinalIgnoreCase)
    {
        ["Keyboard"] = new Keyboard(),
        ["Mouse"] = new Mouse(),
        ["Gamepad"] = new Gamepad("Gamepad", 0),
        ["Touchscreen"] = new Touchscreen(),
        ["Joystick"] = new Joystick("Joystick", false),
    };

    /// <summary>
    /// True stands for a Vector2, false for a float and null for no expectation. The keys double as
    /// the list of accepted names, so a new type has to be added here before a document may use it.
    /// </summary>
    private static readonly Dictionary<string, bool?> ControlTypes = new(StringComparer.OrdinalIgnoreCase)
    {
        [""] = null,
        ["Vector2"] = true, ["Stick"] = true, ["Dpad"] = true,
        ["Axis"] = false, ["Button"] = false, ["Analog"] = false, ["Digital"] = false, ["Key"] = false, ["Integer"] = false,
    };

    /// <summary>The device a binding path of a known layout would reach, for checking paths at load.</summary>
    internal static InputDevice? Prototype(string layout) => Prototypes.GetValueOrDefault(layout);

    public static InputActionAsset Read(string json, InputSystem system)
    {
        JToken root;
        try
        {
            root = JToken.Parse(json);
        }
        catch (JsonReaderException e)
        {
            throw new InputDocumentException($"Input actions document is not valid JSON: {e.Message}", e);
        }

        // Well-formed JSON can still be an array or a bare value, which has no named members to
        // read.
        if (root is not JObject top) throw new InputDocumentException("Input actions document is not a JSON object");
        var assetName = Text(top, "name", "Input actions document") ?? "";
        var where = $"Input actions \"{assetName}\"";
        var asset = new InputActionAsset(system, assetName);

        foreach (var (mapToken, mapIndex) in Array(top, "maps", where))
        {
            var mapWhere = $"{where}, map #{mapIndex + 1}";
            if (mapToken is not JObject mapObject) throw new InputDocumentException($"{mapWhere} is not an object");
            var mapName = Required(mapObject, "name", mapWhere);
            // Until the name is read, messages can only give the one-based position; from here on
            // they give the name.
            mapWhere = $"{where}, map \"{mapName}\"";
            // Case is ignored, so "Player" and "player" collide. The new map joins the list only
            // after its bindings are read, so it cannot match itself here.
            if (asset.MapList.Any(map => string.Equals(map.Name, mapName, StringComparison.OrdinalIgnoreCase)))
                throw new InputDocumentException($"{mapWhere} appears twice");
            var map = new InputActionMap(asset, mapName, Text(mapObject, "id", mapWhere) ?? "");
            ReadActions(map, mapObject, mapWhere);
            ReadBindings(map, mapObject, mapWhere);
            asset.MapList.Add(map);
        }

        foreach (var (schemeToken, schemeIndex) in Array(top, "controlSchemes", where))
        {
            var schemeWhere = $"{where}, control scheme #{schemeIndex + 1}";
            if (schemeToken is not JObject scheme) throw new InputDocumentException($"{schemeWhere} is not an object");
            var name = Required(scheme, "name", schemeWhere);
            schemeWhere = $"{where}, control scheme \"{name}\"";
            var devices = new List<InputDeviceRequirement>();
            foreach (var (deviceToken, deviceIndex) in Array(scheme, "devices", schemeWhere))
            {
                var deviceWhere = $"{schemeWhere}, device #{deviceIndex + 1}";
                if (deviceToken is not JObject device) throw new InputDocumentException($"{deviceWhere} is not an object");
                devices.Add(new InputDeviceRequirement(Required(device, "devicePath", deviceWhere),
                    Flag(device, "isOptional", deviceWhere), Flag(device, "isOR", deviceWhere)));
            }

            var group = Text(scheme, "bindingGroup", schemeWhere);
            // Without a binding group the scheme's own name serves as one, so a scheme "Touch"
            // then selects the bindings whose groups include "Touch".
            asset.SchemeList.Add(new InputControlScheme(name, string.IsNullOrEmpty(group) ? name : group, devices));
        }

        return asset;
    }

    private static void ReadActions(InputActionMap map, JObject mapObject, string mapWhere)
    {
        foreach (var (token, index) in Array(mapObject, "actions", mapWhere))
        {
            var where = $"{mapWhere}, action #{index + 1}";
            if (token is not JObject action) throw new InputDocumentException($"{where} is not an object");
            var name = Required(action, "name", where);
            where = $"{mapWhere}, action \"{name}\"";
            // FindAction also matches ids, so the name is compared again: a new action named
            // "jump" is not a duplicate merely because an earlier action has the id "jump". Names
            // are tried before ids there, so a real name clash is still found.
            if (map.FindAction(name) is { } existing && existing.Name.Equals(name, StringComparison.OrdinalIgnoreCase))
                throw new InputDocumentException($"{where} appears twice");
            var typeText = Text(action, "type", where);
            InputActionType type;
            // A missing type means Value. Enum.TryParse also accepts numbers, so "1" gives Button,
            // while "7" parses but names no member and is stopped by the IsDefined test.
            if (string.IsNullOrEmpty(typeText)) type = InputActionType.Value;
            else if (!Enum.TryParse(typeText, ignoreCase: true, out type) || !Enum.IsDefined(type))
                throw new InputDocumentException($"{where}: unknown type \"{typeText}\" (Value, Button or PassThrough)");
            var expected = Text(action, "expectedControlType", where) ?? "";
            if (!ControlTypes.ContainsKey(expected))
                throw new InputDocumentException($"{where}: unknown expected control type \"{expected}\" (Vector2, Axis, Button or empty)");
            var processors = Text(action, "processors", where) ?? "";
            var interactions = Text(action, "interactions", where) ?? "";
            // Reduces the accepted names to the few the action is given: "Stick" and "Dpad" become
            // "Vector2", "Key" and "Integer" become "Axis", and "Button" keeps its own name.
            var normalisedType = ControlTypes[expected] switch { true => "Vector2", false => expected.Equals("Button", StringComparison.OrdinalIgnoreCase) ? "Button" : "Axis", null => "" };
            map.ActionList.Add(new InputAction(map, name, Text(action, "id", where) ?? "", type, normalisedType, processors, interactions,
                Flag(action, "initialStateCheck", where))
            {
                ActionProcessors = Guard(() => InputProcessor.ParseAll(processors), where),
            });
            // The result is dropped; this only checks the text, so that a bad interaction is
            // reported against the action even if no binding uses it. ToArray is needed because
            // Select is lazy and would otherwise parse nothing.
            Guard(() => NamedValueList.Parse(interactions).Select(TapInteraction.Parse).ToArray(), where);
        }
    }

    private static void ReadBindings(InputActionMap map, JObject mapObject, string mapWhere)
    {
        // The composite that following parts belong to. It lasts until the next composite replaces
        // it or a plain binding clears it, so the order of the array carries meaning.
        BindingState? composite = null;
        foreach (var (token, index) in Array(mapObject, "bindings", mapWhere))
        {
            var where = $"{mapWhere}, binding #{index + 1}";
            if (token is not JObject bindingObject) throw new InputDocumentException($"{where} is not an object");
            // Missing texts are stored as empty strings rather than null, which is what the
            // null-forgiving uses of Action and Path below rely on.
            var binding = new InputBinding
            {
                Name = Text(bindingObject, "name", where) ?? "",
                Id = Text(bindingObject, "id", where) ?? "",
                Path = Text(bindingObject, "path", where) ?? "",
                Interactions = Text(bindingObject, "interactions", where) ?? "",
                Processors = Text(bindingObject, "processors", where) ?? "",
                Groups = Text(bindingObject, "groups", where) ?? "",
                Action = Text(bindingObject, "action", where) ?? "",
                IsComposite = Flag(bindingObject, "isComposite", where),
                IsPartOfComposite = Flag(bindingObject, "isPartOfComposite", where),
            };
            where = $"{where} (\"{binding.Path}\" of \"{binding.Action}\")";
            if (binding.IsComposite && binding.IsPartOfComposite) throw new InputDocumentException($"{where} is both a composite and a part of one");

            // A part takes its composite's action, and its own "action" text is not looked up.
            // Other bindings, and a part with no composite before it, are resolved by name.
            var action = binding.IsPartOfComposite && composite != null ? composite.Action : FindBindingAction(map, binding.Action!, where);
            var processors = Guard(() => InputProcessor.ParseAll(binding.Processors), where);
            // The binding's own interactions and those of its action count together, so one on
            // each side already makes two and is refused.
            var interactionSpecs = Guard(() => NamedValueList.Parse(binding.Interactions).Concat(NamedValueList.Parse(action.Interactions)).ToArray(), where);
            if (interactionSpecs.Length > 1) throw new InputDocumentException($"{where}: only one interaction per binding is supported, not \"{binding.Interactions}\"");
            var interaction = interactionSpecs.Length == 0 ? null : Guard(() => TapInteraction.Parse(interactionSpecs[0]), where);

            BindingState state;
            if (binding.IsComposite)
            {
                // A composite's path holds its kind and parameters in the same name-and-parameters
                // form as processors, for example "2DVector(mode=1)", instead of a control path.
                var parts = Guard(() => NamedValueList.Parse(binding.Path), where);
                if (parts.Count != 1) throw new InputDocumentException($"{where}: a composite's path names one kind, not \"{binding.Path}\"");
                var kind = CompositeOf(parts[0], where);
                CheckType(action, kind == CompositeKind.Vector2, where);
                state = new BindingState(binding, index, action)
                {
                    Composite = kind, CompositeParameters = parts[0].Parameters, Processors = processors, Interaction = interaction,
                };
                composite = state;
            }
            else if (binding.IsPartOfComposite)
            {
                if (composite == null) throw new InputDocumentException($"{where} is a part with no composite before it");
                // The composite's kind decides which part names are valid: a vector takes four
                // directions, an axis takes two sides. A part called "up" under a "1DAxis" is
                // therefore refused.
                var parts = composite.Composite == CompositeKind.Vector2 ? new[] { "up", "down", "left", "right" } : new[] { "negative", "positive" };
                if (!parts.Contains(binding.Name, StringComparer.OrdinalIgnoreCase))
                    throw new InputDocumentException($"{where}: \"{binding.Name}\" is not a part of \"{composite.Binding.Path}\" ({string.Join(", ", parts)})");
                if (interaction != null) throw new InputDocumentException($"{where}: a composite's part cannot have an interaction");
                var path = ParsePath(binding.Path!, where);
                // Even for a vector composite a part supplies a single float, so a control of a
                // known layout that yields a Vector2 is refused here.
                CheckControl(path, wantVector: false, where);
                state = new BindingState(binding, index, action) { Path = path, Processors = processors, Part = binding.Name };
                // The part is linked to its composite here and is also added to the map's and the
                // action's lists below, so code walking those lists meets composites and their
                // parts side by side.
                composite.Parts.Add(state);
            }
            else
            {
                // Ends the current composite: a part listed after this binding is an error, not a
                // late addition to the earlier composite.
                composite = null;
                var path = ParsePath(binding.Path!, where);
                // Null, for an action that is neither vector nor scalar valued, lets the control
                // be of either kind.
                CheckControl(path, action.IsVectorValued ? true : action.IsScalarValued ? false : null, where);
                state = new BindingState(binding, index, action) { Path = path, Processors = processors, Interaction = interaction };
            }

            map.BindingStates.Add(state);
            action.BindingStates.Add(state);
        }
    }

    /// <summary>
    /// Accepts "Move" or "Player/Move". The text before the first slash must be this map's name,
    /// ignoring case, and the rest is matched against action names only, not ids. An empty name
    /// fails, since actions cannot be unnamed.
    /// </summary>
    private static InputAction FindBindingAction(InputActionMap map, string name, string where)
    {
        var slash = name.IndexOf('/');
        if (slash >= 0)
        {
            if (!string.Equals(name[..slash], map.Name, StringComparison.OrdinalIgnoreCase))
                throw new InputDocumentException($"{where}: action \"{name}\" belongs to another map");
            name = name[(slash + 1)..];
        }

        return map.ActionList.FirstOrDefault(action => string.Equals(action.Name, name, StringComparison.OrdinalIgnoreCase))
               ?? throw new InputDocumentException($"{where}: the map has no action \"{name}\"");
    }

    private static CompositeKind CompositeOf(NamedValueList composite, string where)
    {
        switch (composite.Name.ToLowerInvariant())
        {
            case "2dvector":
            case "dpad":
                Guard(() => composite.AllowOnly("mode"), where);
                // Checked case-sensitively, as number or name. The text itself is not converted
                // here; it travels on in the composite's parameters.
                if (composite.Parameters.TryGetValue("mode", out var mode) && mode is not ("0" or "1" or "2" or "DigitalNormalized" or "Digital" or "Analog"))
                    throw new InputDocumentException($"{where}: unknown mode \"{mode}\" of \"{composite.Name}\"");
                return CompositeKind.Vector2;
            case "1daxis":
            case "axis":
                Guard(() => composite.AllowOnly("minValue", "maxValue", "whichSideWins"), where);
                // The sum is meaningless; adding the two makes both limits parse now, so that a
                // malformed number is reported at load.
                Guard(() => composite.Float("minValue", -1f) + composite.Float("maxValue", 1f), where);
                if (composite.Parameters.TryGetValue("whichSideWins", out var side) && side is not ("0" or "1" or "2" or "Neither" or "Positive" or "Negative"))
                    throw new InputDocumentException($"{where}: unknown whichSideWins \"{side}\"");
                return CompositeKind.Axis;
            default:
                throw new InputDocumentException($"{where}: unknown composite \"{composite.Name}\" (2DVector, Dpad or 1DAxis)");
        }
    }

    private static ControlPath ParsePath(string text, string where)
    {
        // Tested ahead of the parser so that an absent or blank path gets a message of its own.
        if (string.IsNullOrWhiteSpace(text)) throw new InputDocumentException($"{where} has no path");
        return Guard(() => ControlPath.Parse(text), where);
    }

    // Layouts the engine knows are checked at once; other layouts ("<XRController>") bind to nothing.
    private static void CheckControl(ControlPath path, bool? wantVector, string where)
    {
        if (Prototype(path.Layout) is not { } device) return;
        // The lookup ignores case and knows the aliases registered by the device, so an alias is
        // as good as the control's main name.
        var control = device.TryGetControl(path.Control)
                      ?? throw new InputDocumentException($"{where}: {path.Layout} has no control \"{path.Control}\"");
        if (wantVector == true && control is not Vector2Control)
            throw new InputDocumentException($"{where}: \"{path}\" gives a float, but the action wants a Vector2");
        if (wantVector == false && control is not AxisControl)
            throw new InputDocumentException($"{where}: \"{path}\" gives a Vector2, but the action wants a float");
    }

    /// <summary>
    /// The counterpart of CheckControl for composites, whose value type follows from their kind and
    /// not from a control. An action without a fixed value type accepts both.
    /// </summary>
    private static void CheckType(InputAction action, bool isVector, string where)
    {
        if (action.IsVectorValued && !isVector) throw new InputDocumentException($"{where}: the composite gives a float, but the action wants a Vector2");
        if (action.IsScalarValued && isVector) throw new InputDocumentException($"{where}: the composite gives a Vector2, but the action wants a float");
    }

    /// <summary>
    /// Runs a parser and adds the location to its message. InputDocumentException is itself a
    /// FormatException, so the filter lets it through unchanged; otherwise it would be wrapped
    /// again with a second location. Other exception types are not caught.
    /// </summary>
    private static T Guard<T>(Func<T> parse, string where)
    {
        try
        {
            return parse();
        }
        catch (FormatException e) when (e is not InputDocumentException)
        {
            throw new InputDocumentException($"{where}: {e.Message}", e);
        }
    }

    /// <summary>
    /// Returning a value makes the lambda fit only the generic overload; without it the call would
    /// bind to this method again and recurse endlessly.
    /// </summary>
    private static void Guard(Action parse, string where) => Guard(() =>
    {
        parse();
        return 0;
    }, where);

    /// <summary>
    /// A missing or null member counts as an empty list, so callers can loop without a test. The
    /// method's name hides System.Array, hence the qualified call.
    /// </summary>
    private static IEnumerable<(JToken Token, int Index)> Array(JObject owner, string member, string where)
    {
        var token = owner[member];
        if (token == null || token.Type == JTokenType.Null) return System.Array.Empty<(JToken, int)>();
        if (token is not JArray array) throw new InputDocumentException($"{where}: \"{member}\" is not an array");
        return array.Select((item, index) => (item, index)).ToArray();
    }

    /// <summary>
    /// Null means the member is absent or JSON null, and callers choose the default. A number or
    /// boolean is refused, not converted to text.
    /// </summary>
    private static string? Text(JObject owner, string member, string where)
    {
        var token = owner[member];
        if (token == null || token.Type == JTokenType.Null) return null;
        if (token.Type != JTokenType.String) throw new InputDocumentException($"{where}: \"{member}\" is not text");
        return token.Value<string>();
    }

    /// <summary>
    /// Treats an empty or blank text like a missing one, so names returned from here have at least
    /// one visible character.
    /// </summary>
    private static string Required(JObject owner, string member, string where)
    {
        var text = Text(owner, member, where);
        if (string.IsNullOrWhiteSpace(text)) throw new InputDocumentException($"{where} has no \"{member}\"");
        return text;
    }

    /// <summary>
    /// Defaults to false when absent or null. The text "true" in quotes is an error, not a true
    /// value.
    /// </summary>
    private static bool Flag(JObject owner, string member, string where)
    {
        var token = owner[member];
        if (token == null || token.Type == JTokenType.Null) return false;
        if (token.Type != JTokenType.Boolean) throw new InputDocumentException($"{where}: \"{member}\" is not true or false");
        return token.Value<bool>();
    }
}
