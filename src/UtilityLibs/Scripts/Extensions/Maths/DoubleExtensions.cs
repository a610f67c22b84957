namespace UtilityLibs;

/// <summary>The operations of <see cref="FloatExtensions"/> for doubles, which work at single precision too.</summary>
public static class DoubleExtensions
{
    /// <summary>-1 below 0, else 1: never 0.</summary>
    public static int Sign(this double x) => x < 0 ? -1 : 1;

    /// <inheritdoc cref="FloatExtensions.Pow(float, double)"/>
    public static float Pow(this double x, double power) => ((float)x).Pow(power);

    /// <inheritdoc cref="FloatExtensions.Pow(float)"/>
    public static float Pow(this double x) => ((float)x).Pow();

    /// <inheritdoc cref="FloatExtensions.PowSign(float, double)"/>
    public static float PowSign(this double x, double power) => ((float)x).PowSign(power);

    /// <inheritdoc cref="FloatExtensions.PowSign(float)"/>
    public static float PowSign(this double x) => ((float)x).PowSign();

    /// <inheritdoc cref="FloatExtensions.Round"/>
    public static double Round(this double x, double step = 1) => double.IsNaN(x) ? 0 : Scalar.ToStep(x, step);
}
