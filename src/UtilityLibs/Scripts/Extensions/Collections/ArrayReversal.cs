using UtilityLibs;

/// <summary>Lets <c>array.Reverse()</c> work in place in a file that also uses System.Linq.</summary>
/// <remarks>
/// LINQ has a <c>Reverse</c> of the same signature, and neither import would outrank the other. A class outside any
/// namespace outranks both, in every file of an assembly that references this one.
/// </remarks>
public static class ArrayReversal
{
    /// <summary>Reverses the array in place. For a reversed view, write <c>Enumerable.Reverse(array)</c>.</summary>
    public static void Reverse<T>(this T[] array) => ArrayExtensions.Reverse(array);
}
