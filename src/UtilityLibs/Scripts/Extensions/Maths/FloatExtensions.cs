namespace UtilityLibs;

/// <summary>Signs, powers and rounding to a step. The powers and the rounding take not-a-number to 0.</summary>
public static class FloatExtensions
{
    /// <summary>-1 below 0, else 1: never 0.</summary>
    public static int Sign(this float x) => ((double)x).Sign();

    /// <summary>The number raised to a power.</summary>
    public static float Pow(this float x, double power) => float.IsNaN(x) ? 0 : MathF.Pow(x, (float)power);

    /// <summary>The square.</summary>
    public static float Pow(this float x) => float.IsNaN(x) ? 0 : x * x;

    /// <summary>The number's size raised to a power, with the number's sign.</summary>
    public static float PowSign(this float x, double power) => MathF.Abs(x).Pow(power) * x.Sign();

    /// <summary>The square, with the number's sign.</summary>
    public static float PowSign(this float x) => x.Pow() * x.Sign();

    /// <summary>The nearest multiple of a step, ties to the even one; a step of 0 or less changes nothing.</summary>
    public static float Round(this float x, double step = 1) => (float)((double)x).Round(step);
}
