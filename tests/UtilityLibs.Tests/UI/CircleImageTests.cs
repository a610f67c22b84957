/*
 * Checks the CircleImage component, which replaces the mesh of an Image with a disc or ring and
 * limits clicks to that shape. The constructor puts both on one object. The tests set the
 * component's plain fields, step the game to rebuild the mesh, and then read vertices, triangles
 * or clicks. Expected areas follow from a radius of 50 and a ring 5 wide.
 */
using Foyer.UI;

namespace UtilityLibs.Tests;

public sealed class CircleImageTests : UITest
{
    private readonly Image image;
    private readonly CircleImage circle;

    public CircleImageTests()
    {
        // The region is the 40 by 40 pixels from u 0.5 and v 0. Without the border of 4 pixels, u
        // runs from 0.55 to 0.95 and v from 0.05 to 0.45, centred on (0.75, 0.25).
        var sprite = new Sprite { Texture = new Texture(80, 80), Region = new(0.5f, 0, 0.5f, 0.5f), Border = new(4) };
        image = Add<Image>(it => it.Sprite = sprite);
        circle = image.SceneObject.AddComponent<CircleImage>();
    }

    [Theory]
    [InlineData(true, 1, 30, 31, 30, 7797)]
    [InlineData(true, 0.5f, 30, 16, 14, 3638)]
    [InlineData(false, 1, 30, 60, 60, 1481)]
    [InlineData(false, 0.5f, 30, 30, 28, 691)]
    [InlineData(false, 0, 30, 0, 0, 0)]
    [InlineData(true, 1, 0, 0, 0, 0)]
    public void The_triangles_cover_the_shape(bool fill, float part, int segments, int points, int triangles, int area)
    {
        (circle.fill, circle.fillPercent, circle.segements) = (fill, part, segments);
        Game.Step();

        Assert.Equal((points, triangles), (image.Vertices.Length, Game.Engine.DrawList.Indices.Length / 3));
        Assert.Equal(area, DrawnArea, 1.0);
        Assert.Empty(Game.Log.Failures);
    }

    [Fact]
    public void The_sprite_within_its_borders_is_mapped_around_the_centre_and_the_angle_turns_only_a_disc()
    {
        (circle.angle, circle.rectScale, circle.centerXOffset, circle.thickness) = (MathF.PI / 2, 2, 0.1f, 1000);
        Game.Step();
        // Vertex 1 is the first rim point, a quarter turn up: the inner half height of 0.2 is
        // halved by the scale, so v is 0.25 + 0.1. The offset adds 0.05 to u.
        Assert.InRange(Vector2.Distance(new(0.8f, 0.35f), image.Vertices[1].Uv), 0, 0.001);

        circle.fill = false;
        // Changing a field does not rebuild the mesh, so the image has to be marked first.
        image.MarkStale();
        Game.Step();
        // The thickness of 1000 is limited to the radius, which puts the inner point on the
        // centre. The outer one lies at angle 0 despite the angle set above.
        Assert.Equal((Vector3.Zero, new Vector3(50, 0, 0)), (image.Vertices[0].Position, image.Vertices[1].Position));

        circle.Enabled = false;
        Game.Step();
        // Switched off, the component leaves the image its usual nine-part mesh with four vertices
        // per part.
        Assert.Equal(9 * 4, image.Vertices.Length);
    }

    [Theory]
    [InlineData("ring", 0, 0, false)]
    [InlineData("ring", -33, 33, true)]
    [InlineData("disc", 0, 0, true)]
    [InlineData("disc", -45, 45, false)]
    [InlineData("ring without a sprite", 0, 0, true)]
    public void A_click_beside_the_shape_reaches_what_lies_behind(string shape, int x, int y, bool hits)
    {
        var behind = Add<Image>();
        image.Transform.SetParent(behind.Transform);
        var clicked = new List<Image>();
        foreach (var face in new[] { behind, image })
            face.SceneObject.AddComponent<Button>().Clicked.Add(() => clicked.Add(face));
        circle.fill = shape == "disc";
        if (shape == "ring without a sprite")
            image.Sprite = null;
        Game.Step();

        Game.Click(image.RectTransform.ScreenCenter + new Vector2(x, y));
        Assert.Equal([hits ? image : behind], clicked);
    }
}
