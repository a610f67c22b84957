namespace Foyer.Engine;

/// <summary>When the velocity of a sound that is placed in space would be measured.</summary>
public enum VelocityUpdate
{
    /// <summary>At whichever suits the way its object is moved.</summary>
    Automatic,

    /// <summary>At every fixed step.</summary>
    EachFixedStep,

    /// <summary>In every frame.</summary>
    EachFrame,
}
