namespace UtilityLibs;

/// <summary>The operations of <see cref="FloatExtensions"/> for integers, which work at single precision too.</summary>
public static class IntExtensions
{
    /// <summary>-1 below 0, else 1: never 0.</summary>
    public static int Sign(this int x) => ((double)x).Sign();

    /// <inheritdoc cref="FloatExtensions.Pow(float, double)"/>
    public static float Pow(this int x, double power) => ((float)x).Pow(power);

    /// <inheritdoc cref="FloatExtensions.Pow(float)"/>
    public static float Pow(this int x) => ((float)x).Pow();

    /// <inheritdoc cref="FloatExtensions.PowSign(float, double)"/>
    public static float PowSign(this int x, double power) => ((float)x).PowSign(power);

    /// <inheritdoc cref="FloatExtensions.PowSign(float)"/>
    public static float PowSign(this int x) => ((float)x).PowSign();

    /// <summary>The nearest multiple of a step, ties to the even one, with any fraction cut off.</summary>
    public static int Round(this int x, double step = 1) => (int)Scalar.ToStep(x, step);
}
