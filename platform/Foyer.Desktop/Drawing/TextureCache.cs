using System.Buffers;
using System.Runtime.CompilerServices;
using Foyer.Engine;
using Microsoft.Xna.Framework;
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
        {
            // A new copy takes the whole picture; one that is out of date, what has changed since.
            var whole = new PixelRect(0, 0, texture.Width, texture.Height);
            Upload(texture, copy.Version is { } version ? texture.ChangedSince(version) : whole, copy.OnCard);
            texture.ForgetChanges();
        }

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
    private static void Upload(Texture texture, PixelRect region, Texture2D onCard)
    {
        if (region.IsEmpty)
            return;

        var pixels = texture.Pixels;
        var count = region.Width * region.Height;
        var staged = ArrayPool<CardColor>.Shared.Rent(count);
        for (var y = 0; y < region.Height; y++)
        {
            var row = pixels.Slice(((region.Y + y) * texture.Width) + region.X, region.Width);
            for (var x = 0; x < row.Length; x++)
                staged[(y * region.Width) + x] = Premultiplied.From(row[x]);
        }

        // Rows count from the top on the card as in the texture.
        var place = new Rectangle(region.X, region.Y, region.Width, region.Height);
        onCard.SetData(0, place, staged, 0, count);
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
