namespace Foyer.Engine;

/// <summary>
/// A texture that is drawn into. Its picture is on the graphics card only, not in <see cref="Texture.Pixels"/>, and
/// takes up room there until the texture is destroyed.
/// </summary>
public sealed class RenderTexture(PixelSize size) : Texture(size.Width, size.Height)
{
    /// <summary>Makes a texture of one pixel, whose <see cref="Texture.Size"/> a document then sets.</summary>
    public RenderTexture()
        : this(new PixelSize(1, 1))
    {
    }

    /// <summary>Lends out a texture, which may still hold an earlier picture.</summary>
    public static RenderTexture Borrow(PixelSize size) => Host.Current.Get<RenderTexturePool>().Lend(size);

    /// <summary>Gives back a texture of <see cref="Borrow"/>.</summary>
    /// <exception cref="InvalidOperationException">The texture is not on loan.</exception>
    public void GiveBack() => Host.Current.Get<RenderTexturePool>().TakeBack(this);
}
