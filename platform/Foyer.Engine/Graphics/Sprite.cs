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

    /// <summary>The region's size in pixels.</summary>
    public Vector2 Size => Texture is null ? default : Region.Size * new Vector2(Texture.Width, Texture.Height);
}
