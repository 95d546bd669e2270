namespace Restorer.Engine.Common;

/// <summary>
/// The process-wide random generator that game helpers draw from. Tests may substitute a generator for
/// their own logical flow without disturbing others running in parallel.
/// </summary>
public static class SharedRandom
{
    private const int FloatSteps = 1 << 24;
    private static readonly AsyncLocal<Random?> Substitute = new();

    private static Random Current => Substitute.Value ?? Random.Shared;

    /// <summary>An integer from <paramref name="minInclusive"/> up to but excluding <paramref name="maxExclusive"/>; the lower bound when both are equal.</summary>
    public static int Range(int minInclusive, int maxExclusive) => Current.Next(minInclusive, maxExclusive);

    /// <summary>A float between both bounds, both included.</summary>
    public static float Range(float minInclusive, float maxInclusive)
    {
        var step = Current.Next(0, FloatSteps + 1);
        if (step == FloatSteps) return maxInclusive;
        return minInclusive + (maxInclusive - minInclusive) * (step / (float)FloatSteps);
    }

    /// <summary>Draws from <paramref name="random"/> in this logical flow (and the tasks it starts) until disposed.</summary>
    public static IDisposable Use(Random random)
    {
        ArgumentNullException.ThrowIfNull(random);
        var previous = Substitute.Value;
        Substitute.Value = random;
        return new Restore(previous);
    }

    private sealed class Restore(Random? previous) : IDisposable
    {
        public void Dispose() => Substitute.Value = previous;
    }
}
