/*
 * Checks rounding, signs, powers, colour conversion and curve clamping on plain values, without a
 * host. The inputs sit where implementations tend to differ: ties, NaN, numbers too fine for
 * single precision, and hues at the ends of the wheel.
 */
namespace UtilityLibs.Tests;

public sealed class NumberAndColorTests
{
    [Fact]
    public void Rounding_goes_to_the_even_multiple_at_single_precision()
    {
        Assert.Equal([-2, 0.3f, 0.26f, 0], [(-2.5f).Round(), 0.26f.Round(0.1), 0.26f.Round(0), float.NaN.Round(0)]);
        // 5 / 2 is 2.5 and goes to the even 2, giving 4; 7 / 2 is 3.5 and goes to 4, giving 8. A
        // step of 0 returns the number untouched, even one a float cannot hold.
        Assert.Equal([4, 8, 16_777_216, 16_777_217], [5.Round(2), 7.Round(2), 16_777_217.Round(), 16_777_217.Round(0)]);
        // Floats of this size are 8 apart, so the result is the nearest multiple of 8.
        Assert.Equal([123_456_792, 0.3], [123_456_789.25.Round(), 0.26.Round(0.1)]);
    }

    [Fact]
    public void Signs_are_never_zero_and_only_signed_powers_keep_them()
    {
        // Zero and NaN count as positive. The last number would become zero as a float, so its
        // sign must be taken as a double.
        Assert.Equal([1, 1, -1], [0.Sign(), float.NaN.Sign(), (-1e-300).Sign()]);
        Assert.Equal([9, -9, -2], [(-3).Pow(), (-3f).PowSign(), (-8.0).PowSign(1 / 3.0)]);
        // A NaN input gives 0, even to the power 0, but a NaN that arises from a root of a
        // negative number is passed on.
        Assert.Equal([float.NaN, 0, 0], [(-8f).Pow(1 / 3.0), float.NaN.Pow(0), double.NaN.PowSign()]);
    }

    /// <summary>
    /// Hue is given in degrees. With a blue of 1e-8 the hue falls a hair below a full turn and
    /// rounds up to it; it must come out as 0, not 1.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 0, 0, 1, 1)]
    [InlineData(1, 0.5f, 0, 30, 1, 1)]
    [InlineData(0.25f, 1, 0, 105, 1, 1)]
    [InlineData(0, 1, 0.25f, 135, 1, 1)]
    [InlineData(0.4f, 0.5f, 0.8f, 225, 0.5f, 0.8f)]
    [InlineData(0.25f, 0, 1, 255, 1, 1)]
    [InlineData(1, 0, 0.25f, 345, 1, 1)]
    [InlineData(1, 0, 1e-8f, 0, 1, 1)]
    [InlineData(0.5f, 0.5f, 0.5f, 0, 0, 0.5f)]
    public void Colours_go_to_hue_saturation_and_value_and_back(float r, float g, float b, float hue, float s, float v)
    {
        var (rgb, hsv) = (new Color(r, g, b, 0.3f), new Color(hue / 360, s, v, 0.3f));

        Near.Equal(hsv, rgb.ToHSV());
        Near.Equal(rgb, hsv.ToRGB());
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(1.01f, 0)]
    [InlineData(-0.01f, 0)]
    [InlineData(float.NaN, 0)]
    public void A_full_turn_of_hue_is_red_and_a_hue_off_the_wheel_black(float hue, float red) =>
        Assert.Equal(new Color(red, 0, 0, 0.3f), new Color(hue, 1, 1, 0.3f).ToRGB());

    [Fact]
    public void Clamping_a_curve_leaves_no_key_outside_and_keeps_the_tangents()
    {
        var curve = new AnimationCurve(new(-2, 5, 1, 2), new(-1, -5), new(0.5f, 0.5f), new(2, 0.5f, 3, 4));

        Assert.Same(curve, curve.Clamp(0, 1, 0, 1));
        // The first two keys both land on time 0, and neither is merged or dropped.
        Assert.Equal([new(0, 1, 1, 2), new(0, 0), new(0.5f, 0.5f), new(1, 0.5f, 3, 4)], curve.Keys);
    }
}
