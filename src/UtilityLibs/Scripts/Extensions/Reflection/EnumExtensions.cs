using System.Globalization;

namespace UtilityLibs;

/// <summary>Conversions between enumerations, and tests of masks.</summary>
public static class EnumExtensions
{
    /// <summary>The value of another enumeration whose place, by size, is this one's number; or the nearest.</summary>
    /// <exception cref="ArgumentException">The other enumeration has no names.</exception>
    public static T ConvertByIndex<T>(this Enum e)
        where T : struct, Enum
    {
        T[] values = [.. Enum.GetValues<T>().Order()];
        return values is []
            ? throw new ArgumentException($"{typeof(T)} has no names to convert {e} to.")
            : values[(int)Math.Clamp(Convert.ToDecimal(e, CultureInfo.InvariantCulture), 0, values.Length - 1)];
    }

    /// <summary>The value of another enumeration that has the same name.</summary>
    public static T ConvertByName<T>(this Enum e)
        where T : struct, Enum => Enum.Parse<T>(e.ToString());

    /// <summary>The value with the same number, in another enumeration of the same underlying type.</summary>
    public static T ConvertByValue<T>(this Enum e)
        where T : struct, Enum => (T)e;

    /// <summary>Whether the masks share <b>any</b> axis.</summary>
    public static bool Contains(this Axis axis, Axis otherAxis) => (axis & otherAxis) != 0;

    /// <summary>Whether the masks share <b>any</b> channel.</summary>
    public static bool Contains(this Channels channels, Channels otherChannels) => (channels & otherChannels) != 0;
}
