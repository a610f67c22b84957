using Foyer.UI;

namespace UIExtensions.Tests;

public sealed class SkewTests : UITest
{
    [Theory]
    [InlineData(0, 0, 0, "50,50 -50,50 0,50 50,-50 -50,-50 0,-50 -25,50 25,50", 10000)]
    [InlineData(10, 0, 0, "60,50 -40,50 10,50 40,-50 -60,-50 -10,-50 -15,50 35,50", 10000)]
    [InlineData(0, 6, 0, "50,56 -50,44 0,50 50,-44 -50,-56 0,-50 -25,47 25,53", 10000)]
    [InlineData(0, 0, 8, "58,50 -58,50 0,50 50,-50 -50,-50 0,-50 -29,50 29,50", 10800)]
    public void Both_graphics_shear_tilt_and_spread_the_whole_texture(int x, int y, int z, string points, int area)
    {
        var (skew, half) = (new Vector3(x, y, z), Color.White with { A = 0.5f });
        Graphic image = Add<SkewedImage>(it => (it.SkewVector, it.Color) = (skew, half));
        Graphic raw = Add<SkewedRawImage>(it => (it.SkewVector, it.Color) = (skew, half));
        Game.Step();

        var vertices = image.Vertices.ToArray();
        Assert.Equal(vertices, raw.Vertices.ToArray());
        Assert.Equal(points, string.Join(' ', vertices.Select(it => $"{(int)it.Position.X},{(int)it.Position.Y}")));
        Assert.Equal([1, 0, 0.5f, 1, 0, 0.5f, 0.25f, 0.75f], vertices.Select(it => it.Uv.X));
        Assert.All(vertices, it => Assert.Equal((128, it.Position.Y > 0 ? 1 : 0f), (it.Color.A, it.Uv.Y)));
        Assert.Equal(2 * area, DrawnArea, 0.5);
    }
}
