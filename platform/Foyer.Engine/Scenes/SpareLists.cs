namespace Foyer.Engine;

/// <summary>
/// Lists that the hierarchy's walks borrow and give back, so that making and destroying objects in bulk costs the
/// collector little. Each thread has its own, and a walk that runs inside another borrows a list of its own.
/// </summary>
internal static class SpareLists<T>
{
    // A list that grew past this is let go of, so that one huge walk does not hold its memory for good.
    private const int LargestKept = 1024;

    [ThreadStatic]
    private static Stack<List<T>>? spare;

    public static List<T> Borrow() => spare is { Count: > 0 } ? spare.Pop() : [];

    public static void GiveBack(List<T> list)
    {
        list.Clear();
        if (list.Capacity <= LargestKept)
            (spare ??= new()).Push(list);
    }
}
