using Foyer.Engine;

namespace UtilityLibs;

/// <summary>
/// Three numbers of an object that <see cref="Motion"/> can change. Structs implement it, so that each gets code of
/// its own from the compiler, with no allocation and no indirect call.
/// </summary>
internal interface IQuantity
{
    /// <summary>The time that one call stands for.</summary>
    static virtual float Seconds => GameTime.Delta;

    /// <summary>Whether the numbers are degrees, which reach a target by the shortest turn.</summary>
    static virtual bool IsAngles => false;

    /// <summary>The object whose id gives the phase of an oscillation.</summary>
    EngineObject Owner { get; }

    Vector3 Value { get; set; }
}
