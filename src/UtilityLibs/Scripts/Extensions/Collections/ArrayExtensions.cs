using System.Collections;
using System.Globalization;
using Foyer.Engine;

namespace UtilityLibs;

/// <summary>Operations on arrays and other indexable sequences.</summary>
public static class ArrayExtensions
{
    /// <summary>Sets every element to the default value.</summary>
    public static void Clear<T>(this T[] array) => Array.Clear(array);

    /// <summary>Whether an element equals the value.</summary>
    public static bool Contains<T>(this T[] array, T value) => Array.IndexOf(array, value) >= 0;

    /// <summary>Whether an array of types lists the type, or any other holds an element of exactly that type.</summary>
    public static bool Contains<T>(this T[] array, Type type) =>
        Array.Exists(array, element => typeof(T) == typeof(Type) ? Equals(element, type) : element!.GetType() == type);

    /// <summary>The first element; the default value for a null or empty sequence.</summary>
    public static T? First<T>(this IList<T>? array) => array is [var first, ..] ? first : default;

    /// <summary>The last element; the default value for a null or empty sequence.</summary>
    public static T? Last<T>(this IList<T>? array) => array is [.., var last] ? last : default;

    /// <summary>A random element; the default value for a null or empty sequence.</summary>
    public static T? GetRandom<T>(this IList<T>? array) =>
        array is null or [] ? default : array[SharedRandom.Index(array.Count)];

    /// <summary>Visits the elements from the last to the first, so the action may remove the one it is given.</summary>
    public static void ForEachReversed<T>(this IList<T> array, Action<T> action)
    {
        for (var i = array.Count - 1; i >= 0; i--)
            action(array[i]);
    }

    /// <summary>Carries an element to another index; those in between close the gap.</summary>
    public static void Move<T>(this IList<T> array, int sourceIndex, int targetIndex)
    {
        var step = targetIndex > sourceIndex ? 1 : -1;
        for (var i = sourceIndex; i != targetIndex; i += step)
            Swap(array, i + step, i);
    }

    /// <summary>Reverses the sequence in place.</summary>
    public static void Reverse<T>(this IList<T> array)
    {
        for (var i = 0; i < array.Count / 2; i++)
            Swap(array, i, array.Count - 1 - i);
    }

    /// <summary>Reverses the array in place.</summary>
    /// <remarks>
    /// Imports inside a namespace come before <see cref="ArrayReversal"/>. Without this form, LINQ's would win among
    /// them and quietly leave the array as it was; with it, the compiler asks which one is meant.
    /// </remarks>
    public static void Reverse<T>(this T[] array) => Reverse((IList<T>)array);

    /// <summary>The element at an index, and a new array of the others; the default value for an empty array.</summary>
    public static T? Pop<T>(this T[] array, int index, out T[] remaining) =>
        TakeFromCopy(array, list => list.Pop(index), out remaining);

    /// <summary>The first element, and a new array of the others.</summary>
    public static T? Pop<T>(this T[] array, out T[] remaining) => array.Pop(0, out remaining);

    /// <summary>The first equal element, and a new array of the others. For integers, write <c>element:</c>.</summary>
    public static T? Pop<T>(this T[] array, T element, out T[] remaining) =>
        array.Pop(Array.IndexOf(array, element), out remaining);

    /// <summary>A random element, and a new array of the others.</summary>
    public static T? PopRandom<T>(this T[] array, out T[] remaining) =>
        array.Pop(SharedRandom.Index(array.Length), out remaining);

    /// <summary>A run of elements, and a new array of the others.</summary>
    public static T[] PopRange<T>(this T[] array, int startIndex, int count, out T[] remaining) =>
        [.. TakeFromCopy(array, list => list.PopRange(startIndex, count), out remaining)];

    /// <summary>The first elements, and a new array of the others.</summary>
    public static T[] PopRange<T>(this T[] array, int count, out T[] remaining) =>
        array.PopRange(0, count, out remaining);

    /// <summary>A new array of <paramref name="count"/> elements from an index on.</summary>
    public static T[] Slice<T>(this T[] array, int startIndex, int count) =>
        [.. Enumerable.Range(startIndex, count).Select(index => array[index])];

    /// <summary>A new array of everything from an index on.</summary>
    public static T[] Slice<T>(this T[] array, int startIndex) => array.Slice(startIndex, array.Length - startIndex);

    /// <summary>The run-time type of each element.</summary>
    public static Type[] GetTypes<T>(this IList<T> array) => [.. array.Select(static it => it!.GetType())];

    /// <summary>The name, without namespace, of each element's run-time type.</summary>
    public static string[] GetTypeNames<T>(this IList<T> array) => [.. array.GetTypes().Select(static it => it.Name)];

    /// <summary>The <b>hash code</b> of each element, which for an integer is its value.</summary>
    public static int[] ToIntArray<T>(this IList<T> array) => [.. array.Select(static it => it!.GetHashCode())];

    /// <summary>The value of each number, and the hash code of any other element.</summary>
    public static float[] ToFloatArray<T>(this IList<T> array) => [.. array.Select(static it => (float)ToNumber(it))];

    /// <inheritdoc cref="ToFloatArray"/>
    public static double[] ToDoubleArray<T>(this IList<T> array) => [.. array.Select(ToNumber)];

    /// <summary>The text form of each element.</summary>
    public static string[] ToStringArray<T>(this IList<T> array) => [.. array.Select(static it => it!.ToString()!)];

    /// <summary>Whether two sequences hold equal elements in the same order; false when the other is null.</summary>
    public static bool ContentEquals(this IList array, IList? otherArray) =>
        array.Count == otherArray?.Count && array.Cast<object>().SequenceEqual(otherArray.Cast<object>());

    private static void Swap<T>(IList<T> array, int one, int other) =>
        (array[one], array[other]) = (array[other], array[one]);

    private static TResult TakeFromCopy<T, TResult>(T[] array, Func<List<T>, TResult> take, out T[] remaining)
    {
        var list = new List<T>(array);
        var taken = take(list);
        remaining = [.. list];
        return taken;
    }

    private static double ToNumber<T>(T element) =>
        element is IConvertible number && number.GetTypeCode() is >= TypeCode.SByte and <= TypeCode.Decimal
            ? number.ToDouble(CultureInfo.InvariantCulture)
            : element!.GetHashCode();
}
