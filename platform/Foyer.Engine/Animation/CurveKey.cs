namespace Foyer.Engine;

/// <summary>A point that an <see cref="AnimationCurve"/> passes through.</summary>
/// <param name="Time">When the curve gets there.</param>
/// <param name="Value">The curve's value at that time.</param>
/// <param name="InTangent">The slope at which the curve arrives.</param>
/// <param name="OutTangent">The slope at which the curve leaves.</param>
public record struct CurveKey(float Time, float Value, float InTangent, float OutTangent)
{
    /// <summary>A key at which the curve lies flat.</summary>
    public CurveKey(float time, float value)
        : this(time, value, 0, 0)
    {
    }
}
