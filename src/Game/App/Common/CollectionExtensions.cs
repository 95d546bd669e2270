namespace Restorer.App.Common;

/// <summary>First and last look-ups and copies of lists and arrays; missing elements give the default.</summary>
public static class CollectionExtensions
{
    public static T? FirstValue<T>(this List<T> list) => list.Count < 1 ? default : list[0];

    public static T? LastValue<T>(this List<T> list) => list.Count < 1 ? default : list[^1];

    public static T? LastValue<T>(this T[] list) => list.Length == 0 ? default : list[^1];

    /// <summary>Removes and gives the first element; the default, and no change, when the list is empty.</summary>
    public static T? PopFirst<T>(this List<T> list)
    {
        if (list.Count == 0) return default;
        var first = list[0];
        list.RemoveAt(0);
        return first;
    }

    /// <summary>A new list with the elements from last to first.</summary>
    public static List<T> Inverted<T>(this List<T> list)
    {
        var inverted = new List<T>(list.Count);
        for (var i = list.Count - 1; i >= 0; i--) inverted.Add(list[i]);
        return inverted;
    }

    /// <summary>A new list sharing the same elements in order.</summary>
    public static List<T> Copy<T>(this List<T> list) => new(list);

    /// <summary>A new array of <paramref name="length"/> elements copied from <paramref name="sourceIndex"/> on.</summary>
    public static T[] Copy<T>(this T[] sourceArray, int sourceIndex, int length)
    {
        var copy = new T[length];
        Array.Copy(sourceArray, sourceIndex, copy, 0, length);
        return copy;
    }
}
