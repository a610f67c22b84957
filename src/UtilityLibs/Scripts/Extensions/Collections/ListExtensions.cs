using Foyer.Engine;

namespace UtilityLibs;

/// <summary>Operations on growable lists.</summary>
public static class ListExtensions
{
    /// <summary>Removes and returns the element at an index; the default value for a null or empty list.</summary>
    public static T? Pop<T>(this List<T>? list, int index)
    {
        if (list is null or [])
            return default;

        var element = list[index];
        list.RemoveAt(index);
        return element;
    }

    /// <summary>Removes and returns the first equal element. For integers, write <c>element:</c>.</summary>
    public static T? Pop<T>(this List<T> list, T element) => list.Pop(list.IndexOf(element));

    /// <summary>Removes and returns the last element.</summary>
    public static T? PopLast<T>(this List<T> list) => list.Pop(list.Count - 1);

    /// <summary>Removes and returns a random element.</summary>
    public static T? PopRandom<T>(this List<T> list) => list.Pop(SharedRandom.Index(list.Count));

    /// <summary>Removes and returns a run of elements; once the list is empty, default values fill the run.</summary>
    public static List<T> PopRange<T>(this List<T> list, int startIndex, int count)
    {
        var run = new List<T>(count);
        while (run.Count < count)
            run.Add(list.Pop(startIndex)!);
        return run;
    }

    /// <summary>Removes and returns the first elements.</summary>
    public static List<T> PopRange<T>(this List<T> list, int count) => list.PopRange(0, count);

    /// <summary>Removes the first match of each element, and tells whether every one was found.</summary>
    public static bool RemoveRange<T>(this List<T> list, T[] elements)
    {
        var foundAll = true;
        foreach (var element in elements)
            foundAll &= list.Remove(element);
        return foundAll;
    }

    /// <summary>
    /// A new list of the elements from one index up to, not including, another. Write
    /// <c>list.Slice(1, endIndex: 3)</c>: without the name, the list's own <c>Slice</c> reads it as a length.
    /// </summary>
    public static List<T> Slice<T>(this List<T> list, int startIndex, int endIndex) =>
        [.. Enumerable.Range(startIndex, endIndex - startIndex).Select(index => list[index])];

    /// <summary>A new list of everything from an index on.</summary>
    public static List<T> Slice<T>(this List<T> list, int startIndex) => list.Slice(startIndex, endIndex: list.Count);
}
