using System.Runtime.CompilerServices;
using Foyer.Engine;

namespace UtilityLibs;

/// <summary>The masked arithmetic of <see cref="Vector4Extensions"/> for colours, and the HSV conversions.</summary>
public static class ColorExtensions
{
    /// <summary>Takes the masked channels from other values.</summary>
    public static Color SetValues(this Color color, Color values, Channels channels = Channels.RGBA) =>
        color.AsVector4().SetValues(values, (Axis)channels);

    /// <summary>Goes a part, 0 to 1, of the way to a target; what is within 0.001 of it stays put.</summary>
    public static Color Lerp(this Color color, Color target, float time, Channels channels = Channels.RGBA) =>
        color.AsVector4().Lerp(target, time, (Axis)channels);

    /// <summary>Goes the distance <paramref name="time"/> towards a target, and stops there.</summary>
    public static Color LerpLinear(this Color color, Color target, float time, Channels channels = Channels.RGBA) =>
        color.AsVector4().LerpLinear(target, time, (Axis)channels);

    /// <summary>The value center + amplitude * sin(frequency * game time + offset).</summary>
    [OverloadResolutionPriority(Literals.ZeroIsANumber)]
    public static Color Oscillate(
        this Color color,
        Color frequency,
        Color amplitude,
        Color center,
        float offset = 0,
        Channels channels = Channels.RGBA) =>
        color.AsVector4().Oscillate(frequency, amplitude, center, offset, (Axis)channels);

    /// <summary>Oscillates without an offset.</summary>
    public static Color Oscillate(
        this Color color, Color frequency, Color amplitude, Color center, Channels channels) =>
        color.Oscillate(frequency, amplitude, center, offset: 0, channels);

    /// <summary>Multiplies channel by channel.</summary>
    public static Color Mult(this Color color, Color otherColor, Channels channels = Channels.RGBA) =>
        color.AsVector4().Mult(otherColor, (Axis)channels);

    /// <summary>Divides channel by channel.</summary>
    public static Color Div(this Color color, Color otherColor, Channels channels = Channels.RGBA) =>
        color.AsVector4().Div(otherColor, (Axis)channels);

    /// <summary>Raises to a power; not-a-number gives 0.</summary>
    public static Color Pow(this Color color, double power, Channels channels = Channels.RGBA) =>
        color.AsVector4().Pow(power, (Axis)channels);

    /// <summary>Rounds to the nearest multiple of a step, ties to the even one; not-a-number gives 0.</summary>
    public static Color Round(this Color color, double step = 1, Channels channels = Channels.RGBA) =>
        color.AsVector4().Round(step, (Axis)channels);

    /// <summary>The mean of the masked channels; not-a-number for an empty mask.</summary>
    public static float Average(this Color color, Channels channels = Channels.RGBA) =>
        color.AsVector4().Average((Axis)channels);

    /// <summary>The hue, as a part of a full turn, in R; the saturation in G; the value in B.</summary>
    public static Color ToHSV(this Color RGBColor)
    {
        var (r, g, b, a) = RGBColor;
        var (least, most) = (Math.Min(r, Math.Min(g, b)), Math.Max(r, Math.Max(g, b)));
        if (least == most)
            return new Color(0, 0, least, a);

        var (lean, sixths) = r == least ? (g - b, 3) : b == least ? (r - g, 1) : (b - r, 5);
        var hue = (sixths - (lean / (most - least))) / 6;

        // A red with the faintest trace of blue rounds up to the full turn.
        return new Color(hue % 1, (most - least) / most, most, a);
    }

    /// <summary>The reverse of <see cref="ToHSV"/>. A hue of 1 is that of 0; one outside 0 to 1 gives black.</summary>
    public static Color ToRGB(this Color HSVColor)
    {
        var (hue, saturation, most, a) = HSVColor;
        var sixths = hue * 6;
        var least = most * (1 - saturation);
        var middle = least + ((most - least) * (1 - MathF.Abs((sixths % 2) - 1)));
        return MathF.Floor(sixths) switch
        {
            0 => new Color(most, middle, least, a),
            1 => new Color(middle, most, least, a),
            2 => new Color(least, most, middle, a),
            3 => new Color(least, middle, most, a),
            4 => new Color(middle, least, most, a),
            5 => new Color(most, least, middle, a),
            _ when hue == 1 => new Color(most, least, least, a),
            _ => new Color(0, 0, 0, a),
        };
    }

    private static Vector4 AsVector4(this Color color) => color;
}
