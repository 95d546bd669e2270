/*
 * Parses processor text into an ordered chain of value transformations and runs that chain on an
 * InputValue. ParseAll builds the processors through Create, which picks one by name and wraps a
 * function in either the vector or the scalar class; Apply then feeds each result to the next
 * processor. Errors in the text surface as FormatException, which the document reader turns into a
 * located message.
 */
using System.Numerics;

namespace Restorer.Engine.Input;

/// <summary>Turns a binding's or an action's value into another, e.g. "scaleVector2(x=2,y=2)".</summary>
internal abstract class InputProcessor
{
    public abstract InputValue Process(InputValue value);

    public static InputProcessor[] ParseAll(string? text) => NamedValueList.Parse(text).Select(Create).ToArray();

    /// <summary>
    /// Order matters: -0.5 inverted and then clamped to 0..1 gives 0.5, while clamping first gives
    /// 0. An empty array returns the value untouched.
    /// </summary>
    public static InputValue Apply(InputProcessor[] processors, InputValue value)
    {
        foreach (var processor in processors) value = processor.Process(value);
        return value;
    }

    private static InputProcessor Create(NamedValueList processor)
    {
        switch (processor.Name.ToLowerInvariant())
        {
            case "scalevector2":
                processor.AllowOnly("x", "y");
                return new VectorProcessor(v => v * new Vector2(processor.Float("x", 1f), processor.Float("y", 1f)));
            case "normalizevector2":
                processor.AllowOnly();
                // Normalize divides by the length, so a zero vector would become NaN; a stick at
                // rest has to stay zero.
                return new VectorProcessor(v => v == Vector2.Zero ? v : Vector2.Normalize(v));
            case "invertvector2":
                processor.AllowOnly("invertX", "invertY");
                // Both axes flip unless switched off: with invertX=false the factors are (1, -1),
                // and (0.5, 0.5) becomes (0.5, -0.5).
                var flip = new Vector2(processor.Bool("invertX", true) ? -1f : 1f, processor.Bool("invertY", true) ? -1f : 1f);
                return new VectorProcessor(v => v * flip);
            case "stickdeadzone":
                processor.AllowOnly("min", "max");
                var stickMin = processor.Float("min", Gamepad.StickDeadzoneMin);
                var stickMax = processor.Float("max", Gamepad.StickDeadzoneMax);
                return new VectorProcessor(v => Gamepad.ApplyStickDeadzone(v, stickMin, stickMax));
            case "scale":
                processor.AllowOnly("factor");
                var factor = processor.Float("factor", 1f);
                return new ScalarProcessor(x => x * factor);
            case "invert":
                processor.AllowOnly();
                return new ScalarProcessor(x => -x);
            case "clamp":
                processor.AllowOnly("min", "max");
                var min = processor.Float("min", 0f);
                var max = processor.Float("max", 0f);
                // Math.Clamp throws when min exceeds max, so the pair is refused while parsing
                // instead of on each value. Both default to 0, so giving only min=0.2 is refused
                // too.
                if (min > max) throw new FormatException($"'clamp' has min {min} above max {max}");
                return new ScalarProcessor(x => Math.Clamp(x, min, max));
            case "axisdeadzone":
                processor.AllowOnly("min", "max");
                var axisMin = processor.Float("min", Gamepad.StickDeadzoneMin);
                var axisMax = processor.Float("max", Gamepad.StickDeadzoneMax);
                return new ScalarProcessor(x =>
                {
                    // Works on the size and restores the sign at the end. With min 0.2 and max
                    // 0.8, -0.5 becomes -(0.3 / 0.6) = -0.5, 0.1 becomes 0, and 0.9 is capped at
                    // 1.
                    var magnitude = MathF.Abs(x);
                    if (magnitude < axisMin) return 0f;
                    return MathF.Sign(x) * MathF.Min((magnitude - axisMin) / (axisMax - axisMin), 1f);
                });
            default:
                throw new FormatException($"unknown processor '{processor.Name}'");
        }
    }

    // A vector processor on a float value (or the other way round) leaves it as it is.
    private sealed class VectorProcessor(Func<Vector2, Vector2> apply) : InputProcessor
    {
        public override InputValue Process(InputValue value) => value.IsVector ? InputValue.Of(apply(value.Vector)) : value;
    }

    private sealed class ScalarProcessor(Func<float, float> apply) : InputProcessor
    {
        public override InputValue Process(InputValue value) => value.IsVector ? value : InputValue.Of(apply(value.Scalar));
    }
}
