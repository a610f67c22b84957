using System.Buffers.Binary;
using System.Drawing;
using Foyer.Engine;
using SkiaSharp;

namespace Foyer.Testing;

/// <summary>What a window showed, in pixels from its top left corner.</summary>
public sealed class Screenshot
{
    private const int BytesAPixel = 4;

    // Blue, green, red and a spare byte, as the X server keeps them.
    private readonly byte[] pixels;

    private Screenshot(int width, int height) =>
        (Width, Height, pixels) = (width, height, new byte[width * height * BytesAPixel]);

    public int Width { get; }

    public int Height { get; }

    public PackedColor this[int x, int y]
    {
        get
        {
            var at = ((y * Width) + x) * BytesAPixel;
            return new PackedColor(pixels[at + 2], pixels[at + 1], pixels[at], 255);
        }
    }

    /// <summary>The pixels of a region, row by row.</summary>
    public PackedColor[] Region(int x, int y, int width, int height) =>
        [.. from row in Enumerable.Range(y, height) from column in Enumerable.Range(x, width) select this[column, row]];

    /// <summary>Writes a PNG file.</summary>
    public void Save(string file)
    {
        var opaque = pixels.Select((value, at) => at % BytesAPixel == 3 ? byte.MaxValue : value).ToArray();
        using var image = SKImage.FromPixelCopy(new(Width, Height, SKColorType.Bgra8888, SKAlphaType.Opaque), opaque);
        using var png = image.Encode();
        File.WriteAllBytes(file, png.Span);
    }

    /// <summary>Cuts a region from an X window dump: a header of big-endian words, a palette, then the rows.</summary>
    internal static Screenshot FromScreenFile(string file, Rectangle region)
    {
        using var dump = File.OpenHandle(file);
        var header = new byte[100];
        RandomAccess.Read(dump, header, 0);
        int Word(int index) => BinaryPrimitives.ReadInt32BigEndian(header.AsSpan(index * 4));
        var (headerSize, rowSize, paletteSize) = (Word(0), Word(12), Word(19) * 12);

        var shot = new Screenshot(region.Width, region.Height);
        var length = region.Width * BytesAPixel;
        for (var row = 0; row < region.Height; row++)
        {
            var start = headerSize + paletteSize + ((region.Y + row) * rowSize) + (region.X * BytesAPixel);
            RandomAccess.Read(dump, shot.pixels.AsSpan(row * length, length), start);
        }

        return shot;
    }
}
