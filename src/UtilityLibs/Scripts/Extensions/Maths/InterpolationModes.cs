namespace UtilityLibs;

/// <summary>How a value approaches its target.</summary>
public enum InterpolationModes
{
    /// <summary>By a part of what remains, slowing down as it nears.</summary>
    Quadratic,

    /// <summary>By equal steps.</summary>
    Linear,
}
