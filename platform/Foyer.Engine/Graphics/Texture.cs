using System.Runtime.InteropServices;
using SkiaSharp;

namespace Foyer.Engine;

/// <summary>A picture. Its rows are stored from the top; texture coordinates count from the bottom left.</summary>
public class Texture : Asset
{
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

    private PackedColor[] Storage => field ??= new PackedColor[checked(Width * Height)];

    /// <summary>Reads a PNG or JPEG file's bytes.</summary>
    /// <exception cref="InvalidDataException">The bytes are no whole picture.</exception>
    public static Texture Decode(ReadOnlySpan<byte> file)
    {
        using var data = SKData.CreateCopy(file);
        using var codec = SKCodec.Create(data) ?? throw new InvalidDataException("this is no PNG or JPEG picture");
        var format = new SKImageInfo(codec.Info.Width, codec.Info.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        if (codec.GetPixels(format, out var pixels) != SKCodecResult.Success)
            throw new InvalidDataException("the picture is damaged");

        var texture = new Texture(format.Width, format.Height);
        MemoryMarshal.Cast<byte, PackedColor>(pixels).CopyTo(texture.Edit());
        return texture;
    }

    /// <summary>The pixels, to be changed before the frame is drawn.</summary>
    public Span<PackedColor> Edit()
    {
        Version++;
        return Storage;
    }
}
