using System.Numerics;
using Restorer.Engine.Common;
using Restorer.Engine.Scenes;

namespace Restorer.App.Common;

/// <summary>Random values in vector-given ranges, flat moves and hops.</summary>
public static class VectorExtension
{
    /// <summary>A float between X and Y, both included.</summary>
    public static float Random(this Vector2 range) => SharedRandom.Range(range.X, range.Y);

    /// <summary>An integer from X to Y, both included.</summary>
    public static int Random(this Vector2Int range) => SharedRandom.Range(range.X, range.Y + 1);

    /// <summary>Moves the transform to the target's X and Z in world space, keeping its own height.</summary>
    public static void ModifyXZ(this Transform transform, Vector3 target)
        => transform.Position = new Vector3(target.X, transform.Position.Y, target.Z);

    /// <summary>The point at <paramref name="time"/> (0 to 1) of a hop from start to end that peaks <paramref name="height"/> above the line.</summary>
    public static Vector3 Parabola(Vector3 start, Vector3 end, float height, float time)
    {
        var point = Vector3.Lerp(start, end, Math.Clamp(time, 0f, 1f));
        point.Y += ParabolaCalculation(height, time);
        return point;
    }

    private static float ParabolaCalculation(float height, float time) => 4 * height * time - 4 * height * time * time;
}
