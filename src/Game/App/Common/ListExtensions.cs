using Restorer.Engine.Common;

namespace Restorer.App.Common;

/// <summary>Random picks, a shuffle and neighbour look-ups over lists.</summary>
public static class ListExtensions
{
    private static readonly Random rng = new();

    /// <summary>An element chosen uniformly by the engine's shared generator.</summary>
    public static T GetRandomElement<T>(this List<T>? list)
    {
        if (list == null || list.Count == 0)
            throw new InvalidOperationException("You trying to get random element from null or empty list!");
        return list[SharedRandom.Range(0, list.Count)];
    }

    /// <summary>
    /// An element chosen with probability in proportion to its <see cref="IWeightedRandom.RandomWeight"/>;
    /// the first element when the weights add up to nothing.
    /// </summary>
    public static T WeightedRandomElement<T>(this List<T> list) where T : IWeightedRandom
    {
        var total = 0;
        foreach (var item in list) total += item.RandomWeight;

        if (total > 0)
        {
            var draw = SharedRandom.Range(0, total);
            var sum = 0;
            foreach (var item in list)
            {
                sum += item.RandomWeight;
                if (sum > draw) return item;
            }
        }

        return list[0];
    }

    /// <summary>Shuffles in place, every order equally likely.</summary>
    public static void Shuffle<T>(this IList<T> list)
    {
        var n = list.Count;
        while (n > 1)
        {
            var k = rng.Next(0, n);
            n--;
            (list[k], list[n]) = (list[n], list[k]);
        }
    }

    /// <summary>True when no element follows <paramref name="index"/>.</summary>
    public static bool IsLast<T>(this IReadOnlyList<T> list, int index) => index + 1 >= list.Count;

    /// <summary>The element after <paramref name="index"/>, or the default when there is none.</summary>
    public static T? Next<T>(this IReadOnlyList<T> list, int index) => index + 1 < list.Count ? list[index + 1] : default;
}
