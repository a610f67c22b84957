namespace NetWork.SDK;

/// <summary>A player's age, as the play-time rules group it.</summary>
public enum RealIDStage
{
    /// <summary>No birthday is known.</summary>
    None,

    /// <summary>Under 8, or a birthday that cannot be read.</summary>
    Childen,

    /// <summary>From 8 to 15.</summary>
    Teenager,

    /// <summary>16 or 17.</summary>
    Younger,

    /// <summary>18 and over.</summary>
    Adult,
}
