namespace UtilityLibs;

/// <summary>The components of a vector that an operation may change.</summary>
[Flags]
public enum Axis
{
    /// <summary>None of them.</summary>
    None = 0,

    /// <summary>Only X.</summary>
    X = 1,

    /// <summary>Only Y.</summary>
    Y = 2,

    /// <summary>Only Z.</summary>
    Z = 4,

    /// <summary>X and Y.</summary>
    XY = X | Y,

    /// <summary>X and Z.</summary>
    XZ = X | Z,

    /// <summary>Y and Z.</summary>
    YZ = Y | Z,

    /// <summary>X, Y and Z.</summary>
    XYZ = X | Y | Z,

    /// <summary>Only W.</summary>
    W = 8,

    /// <summary>X and W.</summary>
    XW = X | W,

    /// <summary>Y and W.</summary>
    YW = Y | W,

    /// <summary>X, Y and W.</summary>
    XYW = X | Y | W,

    /// <summary>Z and W.</summary>
    ZW = Z | W,

    /// <summary>X, Z and W.</summary>
    XZW = X | Z | W,

    /// <summary>Y, Z and W.</summary>
    YZW = Y | Z | W,

    /// <summary>X, Y, Z and W.</summary>
    XYZW = X | Y | Z | W,
}
