using System.Numerics;
using Restorer.Engine.Scenes;
using Restorer.Engine.Tweens;

namespace Restorer.App.Common;

/// <summary>Tween shapes the game builds from the engine's tweens.</summary>
public static class TweenExtensions
{
    /// <summary>
    /// Hops <paramref name="target"/> to <paramref name="endValue"/> in <paramref name="numJumps"/> jumps, each
    /// peaking <paramref name="height"/> above its higher end, while it slides linearly in x and z over the
    /// whole <paramref name="duration"/>. The sequence is already running.
    /// </summary>
    public static Sequence Jump(this Transform target, Vector3 endValue, float duration, float height, int numJumps)
    {
        // A jump count below 1 would divide by zero (or walk backwards); one hop is the least a jump can be.
        numJumps = Math.Max(1, numJumps);
        var start = target.Position;
        var step = (endValue.Y - start.Y) / numJumps;
        var half = duration / (2f * numJumps);

        var hops = Tween.Sequence();
        for (var i = 0; i < numJumps; i++)
        {
            var from = start.Y + step * i;
            var to = start.Y + step * (i + 1);
            hops.Append(target.TweenPositionY(MathF.Max(from, to) + height, half).SetEase(Ease.OutQuad));
            hops.Append(target.TweenPositionY(to, half).SetEase(Ease.InQuad));
        }

        var result = Tween.Sequence().Join(hops);
        if (!Approximately(endValue.X, start.X)) result.Join(target.TweenPositionX(endValue.X, duration).SetEase(Ease.Linear));
        if (!Approximately(endValue.Z, start.Z)) result.Join(target.TweenPositionZ(endValue.Z, duration).SetEase(Ease.Linear));
        return result;
    }

    private static bool Approximately(float a, float b)
        => MathF.Abs(b - a) < MathF.Max(1e-6f * MathF.Max(MathF.Abs(a), MathF.Abs(b)), float.Epsilon * 8f);
}
