using UtilityLibs;

// Outside the library's namespace, as a game is: inside it, the library's operations would win every contest.
namespace SomeGame;

/// <summary>Calls whose names System.Numerics or System.Linq have too, or whose literals could mean a mask.</summary>
public sealed class MotionCallTests
{
    [Fact]
    public void Names_that_the_class_library_has_too_reach_our_operations()
    {
        Assert.Equal(Vector2.One, Vector2.Zero.Lerp(Vector2.One, 2));
        Assert.Equal(Vector3.One, Vector3.Zero.Lerp(Vector3.One, 2));
        Assert.Equal(Vector4.One, Vector4.Zero.Lerp(Vector4.One, 2));
        Assert.Equal(Color.White, Color.Black.Lerp(Color.White, 2));
        Assert.Equal(Vector3.Zero, Vector3.NaN.Round());
        Assert.Equal(new Vector2(1.5f), new Vector2(1.5f).Round(0));
        Assert.Equal(new Color(0, 1, 1), new Color(0.4f, 0.6f, 1).Round());
        Assert.Equal([1, 4, 8, 0.25f], [0f.Sign(), 5f.Round(2), 2f.Pow(3), Color.Black.Average()]);
        Assert.Equal(Rect.Unit, Rect.Unit.Intersect(Rect.Unit));
    }

    [Fact]
    public void A_literal_zero_is_a_centre_or_an_offset_and_not_the_empty_mask()
    {
        using var host = new TestHost();
        var sprite = TestHost.Spawn<SpriteRenderer>();

        sprite.Transform.OscillateLocalScale(1, 0, 0);
        sprite.OscillateColor(1, 0, 0);

        Assert.Equal(Vector3.Zero, sprite.Transform.LocalScale);
        Assert.Equal(default, sprite.Color);
        Assert.Equal(Vector2.One, Vector2.Zero.Oscillate(Vector2.One, Vector2.Zero, Vector2.One, 0));
    }
}
