/*
 * Computes what one input binding reads at the moment. Resolve first matches the path against the
 * devices and stores the controls found; Evaluate then reads them, or for a composite combines its
 * parts, which are binding states of their own. The caller passes in the function that measures
 * how far a control is actuated, and the strongest control is reported along with the value.
 */
namespace Restorer.Engine.Input;

/// <summary>A binding of a built asset: its resolved controls, processors, interaction and, for a composite, its parts.</summary>
internal sealed class BindingState
{
    private readonly List<InputControl> _controls = new();

    public BindingState(InputBinding binding, int index, InputAction action)
    {
        Binding = binding;
        Index = index;
        Action = action;
    }

    public InputBinding Binding { get; }

    /// <summary>Position in its map's bindings.</summary>
    public int Index { get; }

    public InputAction Action { get; }

    public ControlPath? Path { get; init; }

    public CompositeKind? Composite { get; init; }

    public IReadOnlyDictionary<string, string> CompositeParameters { get; init; } = new Dictionary<string, string>();

    public InputProcessor[] Processors { get; init; } = Array.Empty<InputProcessor>();

    public TapInteraction? Interaction { get; init; }

    /// <summary>The part name ("up") when this binding is part of a composite.</summary>
    public string? Part { get; init; }

    public List<BindingState> Parts { get; } = new();

    public bool IsLive { get; set; }

    public IReadOnlyList<InputControl> Controls => _controls;

    /// <summary>
    /// A composite reports the controls of its parts, whether or not those parts are live.
    /// </summary>
    public IEnumerable<InputControl> AllControls => Composite == null ? _controls : Parts.SelectMany(part => part.Controls);

    /// <summary>
    /// Starts from an empty list, so it can be repeated when the devices change. A binding without
    /// a path ends up with no controls, and a device adds at most one.
    /// </summary>
    public void Resolve(IEnumerable<InputDevice> devices)
    {
        _controls.Clear();
        if (Path is not { } path) return;
        foreach (var device in devices)
        {
            if (!path.MatchesLayout(device)) continue;
            if (device.TryGetControl(path.Control) is { } control) _controls.Add(control);
        }
    }

    /// <summary>The binding's value now, its actuation (before processors) and the control that decided it.</summary>
    public (InputValue Value, float Magnitude, InputControl? Control) Evaluate(Func<InputControl, float> magnitudeOf)
    {
        var (value, magnitude, control) = Composite switch
        {
            null => EvaluatePlain(magnitudeOf),
            CompositeKind.Vector2 => EvaluateVector2(magnitudeOf),
            _ => EvaluateAxis(magnitudeOf),
        };
        // Processors are skipped at rest, so they cannot turn an idle binding into a non-zero
        // value.
        return (magnitude > 0f ? InputProcessor.Apply(Processors, value) : value, magnitude, control);
    }

    private (InputValue, float, InputControl?) EvaluatePlain(Func<InputControl, float> magnitudeOf)
    {
        InputControl? best = null;
        var bestMagnitude = 0f;
        foreach (var control in _controls)
        {
            var magnitude = magnitudeOf(control);
            // The strict comparison leaves idle controls out and lets the first control win a tie.
            if (magnitude > bestMagnitude)
            {
                best = control;
                bestMagnitude = magnitude;
            }
        }

        return best == null ? (InputValue.None, 0f, null) : (best.Read(), bestMagnitude, best);
    }

    /// <summary>
    /// Gives the largest reading among live parts of this name, so two keys bound to "up" do not
    /// add up. The ref arguments carry the strongest control from one call to the next, across all
    /// directions.
    /// </summary>
    private float ReadPart(string name, Func<InputControl, float> magnitudeOf, ref InputControl? strongest, ref float strongestMagnitude)
    {
        var best = 0f;
        foreach (var part in Parts)
        {
            if (!part.IsLive || !string.Equals(part.Part, name, StringComparison.OrdinalIgnoreCase)) continue;
            var (value, magnitude, control) = part.Evaluate(magnitudeOf);
            if (magnitude <= 0f) continue;
            // Direction comes from the part's name, so the sign is dropped and a vector counts by
            // its length.
            var scalar = MathF.Abs(value.IsVector ? value.Vector.Length() : value.Scalar);
            if (scalar > best) best = scalar;
            if (magnitude > strongestMagnitude)
            {
                strongest = control;
                strongestMagnitude = magnitude;
            }
        }

        return best;
    }

    private (InputValue, float, InputControl?) EvaluateVector2(Func<InputControl, float> magnitudeOf)
    {
        InputControl? control = null;
        var strongest = 0f;
        var up = ReadPart("up", magnitudeOf, ref control, ref strongest);
        var down = ReadPart("down", magnitudeOf, ref control, ref strongest);
        var left = ReadPart("left", magnitudeOf, ref control, ref strongest);
        var right = ReadPart("right", magnitudeOf, ref control, ref strongest);
        var mode = CompositeParameters.TryGetValue("mode", out var text) ? text : "0";
        var analog = mode is "2" or "Analog";
        // Outside analog mode a part is all or nothing at the press point: 0.4 becomes 0 and 0.5
        // becomes 1.
        if (!analog)
        {
            up = up >= ButtonControl.PressPoint ? 1f : 0f;
            down = down >= ButtonControl.PressPoint ? 1f : 0f;
            left = left >= ButtonControl.PressPoint ? 1f : 0f;
            right = right >= ButtonControl.PressPoint ? 1f : 0f;
        }

        // Opposite directions cancel. Up and right together give (1, 1), which the default mode
        // scales to about (0.71, 0.71), while mode "1" leaves it at length 1.41.
        var vector = new System.Numerics.Vector2(right - left, up - down);
        // Digital-normalised (the default) keeps diagonals at length 1.
        if (mode is "0" or "DigitalNormalized" && vector != System.Numerics.Vector2.Zero) vector = System.Numerics.Vector2.Normalize(vector);
        // Taken from the combined vector, so left and right held together count as idle and report
        // no control.
        var magnitude = vector.Length();
        return (InputValue.Of(vector), magnitude, magnitude > 0f ? control : null);
    }

    private (InputValue, float, InputControl?) EvaluateAxis(Func<InputControl, float> magnitudeOf)
    {
        InputControl? control = null;
        var strongest = 0f;
        var negative = ReadPart("negative", magnitudeOf, ref control, ref strongest);
        var positive = ReadPart("positive", magnitudeOf, ref control, ref strongest);
        var min = Parameter("minValue", -1f);
        var max = Parameter("maxValue", 1f);
        // The resting value is the midpoint, not zero: a range of 0 to 1 rests at 0.5, and a full
        // positive part gives 1.
        var middle = (min + max) / 2f;
        var wins = CompositeParameters.TryGetValue("whichSideWins", out var side) ? side : "0";
        float value;
        // With both sides held, "0" or "Neither" gives the midpoint, "2" or "Negative" the
        // negative side, and other settings the positive side.
        if (negative > 0f && positive > 0f && wins is "0" or "Neither") value = middle;
        else if (positive > 0f && !(negative > 0f && wins is "2" or "Negative")) value = middle + (max - middle) * positive;
        else if (negative > 0f) value = middle - (middle - min) * negative;
        else value = middle;
        // Measured from the midpoint, so an axis resting at 0.5 still has magnitude 0.
        var magnitude = MathF.Abs(value - middle);
        return (InputValue.Of(value), magnitude, magnitude > 0f ? control : null);
    }

    /// <summary>
    /// A missing or unreadable number gives the fallback. The invariant culture makes "0.5" parse
    /// alike under every regional setting.
    /// </summary>
    private float Parameter(string name, float fallback) =>
        CompositeParameters.TryGetValue(name, out var text)
        && float.TryParse(text, System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out var value)
            ? value
            : fallback;
}
