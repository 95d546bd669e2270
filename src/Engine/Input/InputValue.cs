/*
 * Carries a float or a two-axis value in one type: a float sits in X with Y at 0, and IsVector
 * decides how it is read back.
 */
using System.Numerics;

namespace Restorer.Engine.Input;

internal readonly record struct InputValue(Vector2 Vector, bool IsVector)
{
    public static readonly InputValue None = default;

    public static InputValue Of(float value) => new(new Vector2(value, 0f), false);

    public static InputValue Of(Vector2 value) => new(value, true);

    public float Scalar => Vector.X;

    public float Magnitude => IsVector ? Vector.Length() : MathF.Abs(Vector.X);

    public object Boxed => IsVector ? Vector : Vector.X;
}
