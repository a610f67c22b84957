/*
 * Checks that an Image's FillAmount cuts both its width and its texture coordinates, with and
 * without a sprite border, and that zero draws nothing.
 */
namespace Foyer.UI.Tests;

public sealed class FilledImageTests : UITest
{
    [Theory]
    [InlineData(0.25f, 0, 25, 0.25f)]
    [InlineData(0.05f, 10, 5, 0.125f)]
    [InlineData(0.5f, 10, 50, 0.5f)]
    [InlineData(7, 10, 100, 1)]
    public void The_picture_is_cut_off_at_the_fill_amount(float amount, int border, float width, float u)
    {
        // With a border of 10, a fill of 0.05 ends 5 units into the unstretched border: 5 / 40 =
        // 0.125.
        var sprite = new Sprite { Texture = new Texture(40, 40), Border = new Vector4(border) };
        var image = Add<Image>(it => (it.Sprite, it.FillAmount) = (sprite, 0));
        Game.Step();
        Assert.Empty(Drawn);

        image.FillAmount = amount;
        Game.Step();
        Assert.Equal(new Rect(617, 325, width, 100), Bounds(Drawn));
        Assert.Equal(u, Drawn.Max(vertex => vertex.Uv.X), 0.001);
    }
}
