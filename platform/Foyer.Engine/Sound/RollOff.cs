namespace Foyer.Engine;

/// <summary>How a sound that is placed in space would fall off with distance.</summary>
public enum RollOff
{
    /// <summary>Quickly at first, then slowly.</summary>
    Logarithmic,

    /// <summary>Evenly.</summary>
    Linear,
}
