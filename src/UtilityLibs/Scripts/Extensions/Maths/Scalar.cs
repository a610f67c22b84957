namespace UtilityLibs;

/// <summary>The rules for single numbers that vectors, colours and the number types share.</summary>
internal static class Scalar
{
    /// <summary>The nearest multiple of a step, ties to the even one; a step of 0 or less changes nothing.</summary>
    public static double ToStep(double value, double step)
    {
        if (step <= 0)
            return value;

        // Single precision, even for doubles and integers: games rely on where the ties fall.
        var stepsInOne = 1 / step;
        return MathF.Round((float)(stepsInOne * value)) / stepsInOne;
    }

    /// <summary>Unlike <see cref="Math.Clamp(float, float, float)"/>, it accepts bounds that cross.</summary>
    public static float Clamp(float value, float min, float max) => value < min ? min : value > max ? max : value;
}
