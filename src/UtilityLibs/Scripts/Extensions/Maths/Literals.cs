namespace UtilityLibs;

/// <summary>Priorities that settle which overload a literal argument means.</summary>
internal static class Literals
{
    /// <summary>
    /// C# converts a literal 0 to any enumeration. Without this, a centre or an offset of 0 would pick the overload
    /// that has a mask in its place, and the empty mask would change nothing.
    /// </summary>
    public const int ZeroIsANumber = 1;
}
