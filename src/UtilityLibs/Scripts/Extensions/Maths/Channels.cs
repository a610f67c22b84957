namespace UtilityLibs;

/// <summary>The channels of a colour that an operation may change; numbered like <see cref="Axis"/>.</summary>
[Flags]
public enum Channels
{
    /// <summary>None of them.</summary>
    None = 0,

    /// <summary>Only red.</summary>
    R = 1,

    /// <summary>Only green.</summary>
    G = 2,

    /// <summary>Only blue.</summary>
    B = 4,

    /// <summary>Red and green.</summary>
    RG = R | G,

    /// <summary>Red and blue.</summary>
    RB = R | B,

    /// <summary>Green and blue.</summary>
    GB = G | B,

    /// <summary>Red, green and blue.</summary>
    RGB = R | G | B,

    /// <summary>Only alpha.</summary>
    A = 8,

    /// <summary>Red and alpha.</summary>
    RA = R | A,

    /// <summary>Green and alpha.</summary>
    GA = G | A,

    /// <summary>Red, green and alpha.</summary>
    RGA = R | G | A,

    /// <summary>Blue and alpha.</summary>
    BA = B | A,

    /// <summary>Red, blue and alpha.</summary>
    RBA = R | B | A,

    /// <summary>Green, blue and alpha.</summary>
    GBA = G | B | A,

    /// <summary>Red, green, blue and alpha.</summary>
    RGBA = R | G | B | A,
}
