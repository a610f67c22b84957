using Foyer.Engine;

namespace UtilityLibs;

/// <summary>Keeps curves within bounds.</summary>
public static class AnimationCurveExtensions
{
    /// <summary>Moves every key into a box of times and values, with its tangents; returns the same curve.</summary>
    public static AnimationCurve Clamp(
        this AnimationCurve curve, float minTime, float maxTime, float minValue, float maxValue)
    {
        curve.Keys = [.. curve.Keys.Select(key => key with
        {
            Time = Scalar.Clamp(key.Time, minTime, maxTime),
            Value = Scalar.Clamp(key.Value, minValue, maxValue),
        })];
        return curve;
    }
}
