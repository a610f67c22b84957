using System.Runtime.InteropServices;

namespace Foyer.Engine;

/// <summary>Puts a few things that draw, such as cameras or canvases, into their order.</summary>
public static class DrawOrder
{
    /// <summary>Sorts by insertion, which keeps equal orders as they are and allocates nothing.</summary>
    public static void SortStably<T>(this List<T> list, Func<T, int> orderOf)
    {
        var items = CollectionsMarshal.AsSpan(list);
        for (var next = 1; next < items.Length; next++)
        {
            for (var i = next; i > 0 && orderOf(items[i - 1]) > orderOf(items[i]); i--)
                (items[i - 1], items[i]) = (items[i], items[i - 1]);
        }
    }
}
