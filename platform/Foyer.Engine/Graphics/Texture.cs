using System.Runtime.InteropServices;
using SkiaSharp;

namespace Foyer.Engine;

/// <summary>A picture. Its rows are stored from the top; texture coordinates count from the bottom left.</summary>
public class Texture : Asset
{
    // The longest side of a picture that is read or painted: graphics cards take no larger texture.
    private const int LongestSide = 16_384;

    // The most pixels of a picture that is read or painted, as a power of 2: 8192 by 8192, or 256 MiB, far beyond what
    // a game shows.
    private const int MostPixelsPower = 26;
    private const long MostPixels = 1L << MostPixelsPower;

    // The most pixels that one byte of a PNG can stand for: it packs at least one pixel into each bit, and deflate
    // makes at most so many bytes of one.
    private const int MostPixelsPerPngByte = 8 * Archive.GreatestExpansion;

    // A JPEG's code spends at least a bit on each block of 64 pixels.
    private const int MostPixelsPerJpegByte = 8 * 64;

    // The edits since the version Since changed no pixel outside Region.
    private (int Since, PixelRect Region) changes;

    /// <summary>Makes a transparent picture.</summary>
    public Texture(int width, int height) => Size = new PixelSize(width, height);

    /// <summary>The width and the height.</summary>
    public PixelSize Size
    {
        get;
        init => field = value is { Width: > 0, Height: > 0 }
            ? value
            : throw new ArgumentOutOfRangeException(nameof(value), value, "A texture has at least one pixel.");
    }

    /// <summary>The width in pixels.</summary>
    public int Width => Size.Width;

    /// <summary>The height in pixels.</summary>
    public int Height => Size.Height;

    /// <summary>Counts the edits, so that a copy on the graphics card can tell that it is out of date.</summary>
    public int Version { get; private set; }

    /// <summary>The pixels, row by row from the top.</summary>
    public ReadOnlySpan<PackedColor> Pixels => Storage;

    /// <summary>The sprite that shows all of this texture.</summary>
    public Sprite WholeSprite => field ??= new Sprite { Name = Name, Texture = this };

    /// <summary>The bounds of a picture's size, as a refusal names them, in the same words whatever the culture.</summary>
    internal static string Bounds => FormattableString.Invariant(
        $"at most {LongestSide:N0} pixels a side and 2^{MostPixelsPower} in all ({MostSide:N0} by {MostSide:N0})");

    private static int MostSide => 1 << (MostPixelsPower / 2);

    private PixelRect Whole => new(0, 0, Width, Height);

    private PackedColor[] Storage => field ??= new PackedColor[checked(Width * Height)];

    /// <summary>Reads a PNG or JPEG file's bytes.</summary>
    /// <exception cref="InvalidDataException">The bytes are no whole picture, or one too large to be real.</exception>
    public static Texture Decode(ReadOnlySpan<byte> file)
    {
        using var data = SKData.CreateCopy(file);
        using var codec = SKCodec.Create(data);
        if (codec?.EncodedFormat is not (SKEncodedImageFormat.Png or SKEncodedImageFormat.Jpeg))
            throw new InvalidDataException("this is no PNG or JPEG picture");

        // The header's size is only a claim, and is checked before the pixels are made.
        var (width, height) = (codec.Info.Width, codec.Info.Height);
        if (!IsWithinBounds(width, height))
            throw new InvalidDataException($"the picture's {width} by {height} pixels are more than is read, {Bounds}");
        var isPng = codec.EncodedFormat == SKEncodedImageFormat.Png;
        if ((long)width * height > (long)(isPng ? MostPixelsPerPngByte : MostPixelsPerJpegByte) * file.Length)
            throw new InvalidDataException($"the picture claims {width} by {height} pixels, in {file.Length} bytes");

        // Decoded straight into the texture, so that the pixels are held once.
        var texture = new Texture(width, height);
        var pinned = GCHandle.Alloc(texture.Storage, GCHandleType.Pinned);
        try
        {
            var format = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
            if (codec.GetPixels(format, pinned.AddrOfPinnedObject()) != SKCodecResult.Success)
                throw new InvalidDataException("the picture is damaged");
        }
        finally
        {
            pinned.Free();
        }

        texture.Edit();
        return texture;
    }

    /// <summary>
    /// Whether a picture of a size, which came from outside or was worked out from what did, is one that is made: see
    /// <see cref="Bounds"/>. Not a number is not.
    /// </summary>
    internal static bool IsWithinBounds(double width, double height) =>
        width <= LongestSide && height <= LongestSide && width * height <= MostPixels;

    /// <summary>The pixels, to be changed before the frame is drawn.</summary>
    public Span<PackedColor> Edit() => Edit(Whole);

    /// <summary>The pixels, of which only those in a region are to be changed before the frame is drawn.</summary>
    /// <exception cref="ArgumentOutOfRangeException">The region does not lie within the texture.</exception>
    public Span<PackedColor> Edit(PixelRect region)
    {
        if (region.X < 0 || region.Y < 0 || region.X + region.Width > Width || region.Y + region.Height > Height)
            throw new ArgumentOutOfRangeException(nameof(region), region, $"The texture is {Width} by {Height}.");

        changes.Region = changes.Region.Union(region);
        Version++;
        return Storage;
    }

    /// <summary>
    /// A region that holds every pixel changed since a <see cref="Version"/>: all of them when the changes since then
    /// have been forgotten.
    /// </summary>
    public PixelRect ChangedSince(int version) =>
        version == Version ? default : version >= changes.Since ? changes.Region : Whole;

    /// <summary>Forgets which pixels have changed up to now, once every copy of them is up to date.</summary>
    public void ForgetChanges() => changes = (Version, default);
}
