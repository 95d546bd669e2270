using Restorer.Engine.Common;

namespace Restorer.App.Common;

/// <summary>Random picks over arrays.</summary>
public static class ArrayExtensions
{
    /// <summary>An element chosen uniformly by the engine's shared generator.</summary>
    public static T GetRandomElement<T>(this T[]? list)
    {
        if (list == null || list.Length == 0)
            throw new InvalidOperationException("You trying to get random element from null or empty array!");
        return list[SharedRandom.Range(0, list.Length)];
    }
}
