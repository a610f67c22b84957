namespace Foyer.UI;

/// <summary>Shows a texture, stretched over its rectangle.</summary>
public class RawImage : Graphic
{
    /// <summary>The picture; without one, the rectangle is of plain colour.</summary>
    public Texture? Texture { get; set => Change(ref field, value); }

    /// <inheritdoc/>
    protected override Texture? MeshTexture => Texture;
}
