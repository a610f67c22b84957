namespace UtilityLibs;

/// <summary>Operations on objects that bear a name.</summary>
public static class INamableExtensions
{
    /// <summary>The new name, numbered if another item bears it. The old name never counts as taken.</summary>
    public static string GetUniqueName<T>(this T namable, string newName, string? oldName, IList<T> array)
        where T : INamable =>
        UniqueName.Find(newName, oldName, array.Where(it => !ReferenceEquals(it, namable)).Select(it => it.Name));

    /// <summary>The new name, numbered if another item bears it. The present name never counts as taken.</summary>
    public static string GetUniqueName<T>(this T namable, string newName, IList<T> array)
        where T : INamable => namable.GetUniqueName(newName, namable.Name, array);

    /// <summary>A unique name, made from <paramref name="emptyName"/> when the new name is null or empty.</summary>
    public static string GetUniqueName<T>(
        this T namable, string? newName, string? oldName, string emptyName, IList<T> array)
        where T : INamable => namable.GetUniqueName(UniqueName.Stem(newName, emptyName), oldName, array);

    /// <summary>Gives the object the name that the matching <c>GetUniqueName</c> finds.</summary>
    public static void SetUniqueName<T>(this T namable, string newName, string? oldName, IList<T> array)
        where T : INamable => namable.Name = namable.GetUniqueName(newName, oldName, array);

    /// <inheritdoc cref="SetUniqueName{T}(T, string, string, IList{T})"/>
    public static void SetUniqueName<T>(this T namable, string newName, IList<T> array)
        where T : INamable => namable.Name = namable.GetUniqueName(newName, array);

    /// <inheritdoc cref="SetUniqueName{T}(T, string, string, IList{T})"/>
    public static void SetUniqueName<T>(
        this T namable, string? newName, string? oldName, string emptyName, IList<T> array)
        where T : INamable => namable.Name = namable.GetUniqueName(newName, oldName, emptyName, array);

    /// <summary>
    /// Sorts by name in place, as the current culture does; equal names keep their order. For a
    /// <see cref="List{T}"/> write <c>INamableExtensions.Sort(list)</c>, since its own <c>Sort</c> comes first.
    /// </summary>
    public static void Sort<T>(this IList<T> namables)
        where T : INamable
    {
        var sorted = namables.OrderBy(NameOf, StringComparer.CurrentCulture).ToList();
        for (var i = 0; i < sorted.Count; i++)
            namables[i] = sorted[i];

        static string NameOf(T item) =>
            item.Name ?? throw new ArgumentNullException(nameof(namables), "An item has no name.");
    }

    /// <summary>Sorts an array by name. Without this form, the call would bind to the <c>Sort</c> of spans.</summary>
    public static void Sort<T>(this T[] namables)
        where T : INamable => Sort((IList<T>)namables);

    /// <summary>A new array of the names, in order.</summary>
    public static string[] GetNames<T>(this IList<T> namables)
        where T : INamable => [.. namables.Select(static it => it.Name)];
}
