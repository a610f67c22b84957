namespace Foyer.Engine;

/// <summary>A region of a texture.</summary>
public class Sprite : Asset
{
    /// <summary>The texture that holds the pixels.</summary>
    public Texture? Texture { get; set; }

    /// <summary>The region, in texture coordinates.</summary>
    public Rect Region { get; set; } = Rect.Unit;

    /// <summary>The left, bottom, right and top margins, in pixels, that stretching leaves as they are.</summary>
    public Vector4 Border { get; set; }

    /// <summary>How many of its pixels make one unit of the world.</summary>
    public float PixelsPerUnit { get; set; } = 100;

    /// <summary>The region's size in pixels.</summary>
    public Vector2 Size => Texture is null ? default : Region.Size * (Vector2)Texture.Size;

    /// <summary>The sprite that holds the pixels which a <see cref="SpriteRenderer"/> draws.</summary>
    protected internal virtual Sprite Picture => this;
}
