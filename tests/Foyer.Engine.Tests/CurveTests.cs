/*
 * Checks that curve keys are sorted by time, joined smoothly by their slopes and held flat outside
 * their range.
 */
namespace Foyer.Engine.Tests;

public sealed class CurveTests
{
    [Theory]
    [InlineData(-5, 1)]
    [InlineData(0.5f, 1.3125f)]
    [InlineData(2, 10)]
    [InlineData(3, 11.5f)]
    [InlineData(9, 12)]
    public void A_curve_from_a_document_joins_its_keys_in_the_order_of_time(float time, float value)
    {
        using var host = new TestHost();
        var curve = TestHost.Spawn("""
            name: Ease
            components:
              - CurveHolder: { Curve: [[4, 12], [0, 1], [2, 3], [2, 10, 0, 2]] }
            """).GetComponent<CurveHolder>()!.Curve;

        // Slopes are 0 unless given. At 0.5, a quarter of the way from 1 to 3, the smooth step
        // gives 1 + 2 * 0.15625. At 2 the later of two equal keys wins, and its outgoing slope of
        // 2 lifts time 3 from 11 to 11.5.
        Assert.Equal(value, curve.Evaluate(time), 1e-5);
        Assert.Equal(4, curve.EndTime);
    }

    [Fact]
    public void A_linear_curve_is_straight() =>
        Assert.Equal(3, AnimationCurve.Linear(1, 2, 5, 6).Evaluate(2), 1e-5);

    public sealed class CurveHolder : Component
    {
        public AnimationCurve Curve { get; set; } = new();
    }
}
