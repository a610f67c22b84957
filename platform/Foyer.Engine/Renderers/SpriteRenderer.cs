namespace Foyer.Engine;

/// <summary>Draws a sprite, unlit and from both sides, centred on its object. It begins without a material.</summary>
public class SpriteRenderer : Renderer
{
    /// <summary>The picture; without one, nothing is drawn.</summary>
    public Sprite? Sprite { get; set; }

    /// <summary>The tint; the colour of a material, if there is one, tints the sprite too.</summary>
    public Color Color { get; set; } = Color.White;

    internal override DrawMode Mode => DrawMode.Sheet;

    private protected override Bounds LocalBounds => new(default, new Vector3(Size / 2, 0));

    private Vector2 Size => Sprite is null ? default : Sprite.Picture.Size / Sprite.PixelsPerUnit;

    internal override void Draw(DrawList list)
    {
        if (Sprite?.Picture is not { Texture: { } texture } picture)
            return;

        var area = new Rect(-Size / 2, Size);
        Quad.Draw(list, area, picture.Region, Transform.LocalToWorld, texture, Color * MaterialColor, Mode);
    }
}
