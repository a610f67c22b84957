using System.Buffers;
using System.Runtime.CompilerServices;
using Foyer.Engine;
using Microsoft.Xna.Framework.Graphics;
using CardColor = Microsoft.Xna.Framework.Color;
using Texture = Foyer.Engine.Texture;

namespace Foyer.Desktop;

/// <summary>Keeps a copy on the graphics card of each texture that was drawn lately, and of render textures.</summary>
internal sealed class TextureCache(GraphicsDevice device) : IDisposable
{
    // Long enough that something which blinks is not uploaded again and again.
    private const int FramesKeptUnused = 300;

    private readonly Dictionary<Texture, Copy> copies = [];
    private long frame;

    /// <summary>The card's copy of a texture, brought up to date.</summary>
    public Texture2D Get(Texture texture)
    {
        if (!copies.TryGetValue(texture, out var copy))
            copies[texture] = copy = new Copy(Create(texture));

        if (copy.Version != texture.Version && texture is not RenderTexture)
            Upload(texture, copy.OnCard);

        (copy.Version, copy.LastDrawn) = (texture.Version, frame);
        return copy.OnCard;
    }

    /// <summary>Frees the copies that have gone unused, and lets go of their textures.</summary>
    public void EndFrame()
    {
        frame++;
        foreach (var (texture, copy) in copies)
        {
            // The card holds the only copy of a render texture's picture.
            if (texture is RenderTexture ? !texture.Exists() : frame - copy.LastDrawn > FramesKeptUnused)
            {
                copy.OnCard.Dispose();
                copies.Remove(texture);
            }
        }
    }

    public void Dispose()
    {
        foreach (var copy in copies.Values)
            copy.OnCard.Dispose();
    }

    // Code that is compiled ahead inlines nothing from other assemblies, and would make several calls for each pixel.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Upload(Texture texture, Texture2D onCard)
    {
        var pixels = texture.Pixels;
        var staged = ArrayPool<CardColor>.Shared.Rent(pixels.Length);
        for (var i = 0; i < pixels.Length; i++)
            staged[i] = Premultiplied.From(pixels[i]);

        onCard.SetData(staged, 0, pixels.Length);
        ArrayPool<CardColor>.Shared.Return(staged);
    }

    private Texture2D Create(Texture texture) => texture is RenderTexture
        ? SmoothScreen.NewTarget(device, texture.Width, texture.Height)
        : new Texture2D(device, texture.Width, texture.Height);

    private sealed class Copy(Texture2D onCard)
    {
        public Texture2D OnCard => onCard;

        public int? Version { get; set; }

        public long LastDrawn { get; set; }
    }
}
