/*
 * Sorts timings for their median and formats them as one line of benchmark output.
 */
namespace Restorer.Bench;

/// <summary>Median and spread of a set of timings.</summary>
public static class Stats
{
    public static double Median(IReadOnlyList<double> values)
    {
        // Needs at least one value. For 9, 1, 4, 2 the result is (2 + 4) / 2 = 3.
        var sorted = values.OrderBy(v => v).ToArray();
        var mid = sorted.Length / 2;
        return sorted.Length % 2 == 1 ? sorted[mid] : (sorted[mid - 1] + sorted[mid]) / 2;
    }

    public static string Describe(IReadOnlyList<double> ms)
        => $"median {Median(ms):F2} ms (min {ms.Min():F2}, max {ms.Max():F2}, n={ms.Count})";
}
