/*
 * Compares vectors by their distance, so rounding errors up to the tolerance pass.
 */
using System.Numerics;

namespace Restorer.Engine.Tests.Input;

internal static class VectorAssert
{
    public static void Near(Vector2 expected, Vector2 actual, float tolerance = 1e-4f)
    {
        Assert.True(Vector2.Distance(expected, actual) <= tolerance, $"Expected {expected}, got {actual}");
    }
}
