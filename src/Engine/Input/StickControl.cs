/*
 * Extends a vector control with four buttons that are derived from the vector, not read from a
 * device. Set splits each axis into two opposite directions, and BeginFrame and Children include
 * the buttons too.
 */
using System.Numerics;

namespace Restorer.Engine.Input;

/// <summary>A stick or a directional pad: a vector with y up, plus its four directions as buttons "up", "down", "left", "right".</summary>
public sealed class StickControl : Vector2Control
{
    internal StickControl(string name) : base(name)
    {
        Up = new ButtonControl(name + "/up");
        Down = new ButtonControl(name + "/down");
        Left = new ButtonControl(name + "/left");
        Right = new ButtonControl(name + "/right");
    }

    public ButtonControl Up { get; }

    public ButtonControl Down { get; }

    public ButtonControl Left { get; }

    public ButtonControl Right { get; }

    internal override IEnumerable<InputControl> Children => new InputControl[] { X, Y, Up, Down, Left, Right };

    internal override void Set(Vector2 value)
    {
        base.Set(value);
        // Each direction keeps only its own half of an axis: (-0.5, 0.8) gives Left 0.5 and Up
        // 0.8, with Right and Down at 0.
        Up.Set(MathF.Max(value.Y, 0f));
        Down.Set(MathF.Max(-value.Y, 0f));
        Left.Set(MathF.Max(-value.X, 0f));
        Right.Set(MathF.Max(value.X, 0f));
    }

    internal override void BeginFrame()
    {
        base.BeginFrame();
        Up.BeginFrame();
        Down.BeginFrame();
        Left.BeginFrame();
        Right.BeginFrame();
    }
}
