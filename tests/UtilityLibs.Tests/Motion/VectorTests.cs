/*
 * Checks the math helpers for vectors, rectangles and quaternions by comparing results with
 * figures worked out by hand. Each test stands alone, and most start from the constant Some or
 * from zero. Exact comparison is used where float arithmetic gives the very value, and Near.Equal
 * where sines, roots or products leave a rounding error. Only the oscillation test needs a
 * TestHost, because it reads the game time.
 */
namespace UtilityLibs.Tests;

public sealed class VectorTests
{
    private static readonly Vector3 Some = new(1, 2, 3);

    [Fact]
    public void A_mask_keeps_the_other_components_and_a_missing_component_counts_as_zero()
    {
        Assert.Equal(new(7, 2, 9), Some.SetValues(new(7, 8, 9), Axis.XZ));
        // Only Y is squared, 2 to 4; a Vector3 has no W, so that part of the mask does nothing.
        Assert.Equal(new(1, 4, 3), Some.Pow(2, Axis.YW));
        Assert.Equal(new(2, 4, 0), Some.Mult(new Vector2(2)));
        // The Vector2 has no Z, so the last division is 3 / 0, which gives infinity in float
        // arithmetic.
        Assert.Equal(new(0.5f, 1, float.PositiveInfinity), Some.Div(new Vector2(2)));
        Assert.Equal(new(1, 1), new Vector2(1, 2).Div(new Vector4(0, 2, 0, 0), Axis.Y));
        Assert.Equal(2.5f, Some.Average(Axis.YZ));
        // The divisor is the number of masked axes, not of existing ones: (3 + 5 + 0 + 0) / 4 = 2.
        // An empty mask therefore divides 0 by 0 and yields NaN.
        Assert.Equal(2, new Vector2(3, 5).Average(Axis.XYZW));
        Assert.Equal(float.NaN, Some.Average(Axis.None));
    }

    [Theory]
    [InlineData(10, 0.5f, 5)]
    [InlineData(10, 2, 10)]
    [InlineData(10, -1, 0)]
    [InlineData(0.0005f, 1, 0)]
    public void Lerp_covers_a_clamped_part_and_leaves_what_is_near(float target, float time, float expected) =>
        Assert.Equal(new(expected, 0), Vector2.Zero.Lerp(new(target), time, Axis.X));

    [Fact]
    public void A_linear_step_is_shared_by_the_masked_components_and_stops_at_the_target()
    {
        var target = new Vector3(3, 4, 100);

        // Z is outside the mask, so the distance is 5 and not about 100; a step of 1 covers a
        // fifth of (3, 4).
        Near.Equal(new(0.6f, 0.8f, 0), Vector3.Zero.LerpLinear(target, 1, Axis.XY));
        Assert.Equal(new(3, 4, 0), Vector3.Zero.LerpLinear(target, 6, Axis.XY));
        Assert.Equal(Vector3.Zero, Vector3.Zero.LerpLinear(new(0.000005f, 0, 0), 1));
    }

    [Fact]
    public void Angles_take_the_shortest_turn()
    {
        // From 350 to 10 is a turn of +20, and half of it gives 360, which is not wrapped to 0. An
        // exact half turn, as in Z, goes upwards.
        Assert.Equal(new(360, 0, 90), new Vector3(350, 10, 0).LerpAngles(new(10, 350, -180), 0.5f));
        Assert.Equal(new(355, 0), new Vector2(350, 0).LerpAnglesLinear(new(10, 0), 5));
        // The step of 25 exceeds the remaining 20, so the target itself is returned, as 10 and not
        // 370.
        Assert.Equal(new(10, 0), new Vector2(350, 0).LerpAnglesLinear(new(10, 0), 25));
    }

    [Fact]
    public void An_oscillation_follows_the_game_time()
    {
        using var host = new TestHost();
        GameTime.Scale = 0.25f;
        host.RunFor(1);
        var (frequency, amplitude, center) = (new Vector3(MathF.Tau), Some, new Vector3(10));

        // One second at a quarter speed is 0.25 of game time; times Tau that is a quarter period,
        // where the sine is 1. A phase of pi turns it to -1.
        Near.Equal(new(11, 2, 13), Some.Oscillate(frequency, amplitude, center, Axis.XZ));
        Near.Equal(new(9, 8, 7), Some.Oscillate(frequency, amplitude, center, MathF.PI));
    }

    [Fact]
    public void Plane_geometry_turns_clockwise_shortens_along_the_vector_and_counts_edges()
    {
        Near.Equal(new(0, -1), Vector2.UnitX.Rotate(450));
        Near.Equal(Vector3.UnitZ, Vector3.UnitX.Rotate(90, new Vector3(0, 5, 0)));
        Assert.Equal(Some, Some.Rotate(90, Vector3.Zero));
        Assert.Equal(new(-2, 1), new Vector2(-4, 2).SquareClamp(2));
        // One factor serves both axes, the smaller of 1 / 2 and 2 / 8, so the direction in the
        // plane is kept; Z is left alone.
        Assert.Equal(new(0.5f, 2, 9), new Vector3(2, 8, 9).RectClamp(1, 2));
        Assert.True(new Vector3(1, 1, 9).Intersects(Rect.Unit));
        Assert.False(new Vector2(1, 1.01f).Intersects(Rect.Unit));
    }

    [Fact]
    public void Rectangles_meet_at_their_exact_edges()
    {
        var rect = new Rect(0.5f, 0.5f, 1, 1);

        Assert.Equal(new(0.75f, 0.5f, 0.75f, 0.75f), rect.Intersect(new(0.75f, 0.25f, 1, 1)));
        Assert.Equal(default, rect.Intersect(new(0, 1.75f, 1, 1)));
        Assert.True(rect.Intersects(new(1.5f, 1.5f, 1, 1)));
        Assert.False(rect.Intersects(new(-1, 1, 1, 1)));
    }

    [Fact]
    public void A_power_of_a_quaternion_repeats_its_turn_and_raises_its_magnitude()
    {
        var turn = Quaternion.CreateFromAxisAngle(Vector3.Normalize(Some), 0.7f).ScalarMultiply(2);

        Near.Equal(turn * turn * turn, turn.Pow(3));
        // With the scalar part 1, the result is e times (cos 1.5 pi, sin 1.5 pi), so only -e in Y
        // remains.
        Near.Equal(new Quaternion(0, -MathF.E, 0, 0), new Quaternion(0, 1.5f * MathF.PI, 0, 1).Exp());
        Assert.Equal(Quaternion.Identity, Quaternion.Identity.Pow(0.5f));
    }

    [Fact]
    public void Rounding_takes_not_a_number_to_zero_in_vectors_only()
    {
        Assert.Equal(new(0, 2, 4, 0.26f), new Vector4(float.NaN, 2.5f, 3.5f, 0.26f).Round(1, Axis.XYZ));
        Assert.Equal(new(float.NaN, 2, 4, 0), new Rect(float.NaN, 2.5f, 3.5f, 0.26f).Round());
        // The letters are case-sensitive: the small y selects nothing, so 2.5 stays, while 3.5
        // goes to the even neighbour 4.
        Assert.Equal(new(float.NaN, 2.5f, 4, 0.26f), new Quaternion(float.NaN, 2.5f, 3.5f, 0.26f).Round(1, "ZXy"));
    }
}
