namespace UtilityLibs;

/// <summary>The rule for a name that no other item bears: "Slot", else "Slot1", else "Slot2", and so on.</summary>
internal static class UniqueName
{
    /// <summary>The old name never counts as taken, so an item can always keep it.</summary>
    public static string Find(string newName, string? oldName, IEnumerable<string> otherNames)
    {
        var taken = otherNames.Where(name => name != oldName).ToHashSet();
        var candidate = newName;
        for (var number = 1; taken.Contains(candidate); number++)
            candidate = $"{newName}{number}";
        return candidate;
    }

    public static string Stem(string? newName, string emptyName) => string.IsNullOrEmpty(newName) ? emptyName : newName;
}
