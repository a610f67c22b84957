/*
 * Checks how textures are refused for their claimed size, and how the glyph atlas reports its
 * changes. Png and Jpeg make small files whose headers claim any size, so a refusal has to come
 * from the header and not from real pixels. The refusals are read from the host's log, one line
 * for each file; the atlas test compares version numbers and the changed rectangle instead.
 */
using System.Buffers.Binary;
using System.Globalization;
using System.Text;
using SkiaSharp;

namespace Foyer.Engine.Tests;

public sealed class TextureTests : IDisposable
{
    private static readonly byte[] RedPixel = Convert.FromBase64String(
        "iVBORw0KGgoAAAANSUhEUgAAAAEAAAABCAYAAAAfFcSJAAAADUlEQVR42mP4z8DwHwAFAAH/VscvDQAAAABJRU5ErkJggg==");

    private readonly TestHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_size_that_the_file_cannot_hold_is_refused_in_one_line_before_the_pixels_are_made()
    {
        (string File, byte[] Bytes, string Reason)[] cases =
        [
            ("wide.png", Png(65_535, 2_049), "65535 by 2049 pixels are more than is read"),
            ("tall.png", Png(1, 16_385), "1 by 16385 pixels are more than is read"),
            ("uncountable.png", Png(65_535, 65_535), "65535 by 65535 pixels are more than is read"),
            ("huge.png", Png(16_384, 8_193, length: 20_000), "16384 by 8193 pixels are more than is read, at most "
                + @"16,384 pixels a side and 2\^26 in all \(8,192 by 8,192\)$"),
            ("large.png", Png(8_000, 8_000), "claims 8000 by 8000 pixels, in 70 bytes"),
            ("countless.jpg", Jpeg(65_500, 65_500), "65500 by 65500 pixels are more than is read"),
            ("big.jpeg", Jpeg(8_000, 8_000), @"claims 8000 by 8000 pixels, in \d+ bytes"),
        ];
        foreach (var (file, bytes, _) in cases)
            host.Install.Write($"Resources/{file}", bytes);

        // Counts managed memory on this thread only. 8,000 by 8,000 pixels of four bytes would
        // take 256 MB, far above the 1 MiB allowed for all the cases together.
        var before = GC.GetAllocatedBytesForCurrentThread();
        Assert.All(cases, it => Assert.Null(Resources.Load<Texture>(Path.GetFileNameWithoutExtension(it.File))));

        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 1 << 20);
        var failures = host.Log.Failures;
        Assert.Equal(cases.Length, failures.Length);
        // Paired by position, so failures must come in the order of loading. The reasons are
        // patterns, which is why some of their signs are escaped.
        Assert.All(cases.Zip(failures), it => Assert.Matches($"{it.First.File}.*{it.First.Reason}", it.Second));
    }

    [Fact]
    public void A_refusal_names_the_bounds_in_the_same_words_in_any_culture()
    {
        host.Install.Write("Resources/huge.png", Png(16_384, 8_193, length: 20_000));
        var culture = CultureInfo.CurrentCulture;
        // German groups digits with a point, so a message formatted in the current culture would
        // say 16.384.
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
        try
        {
            Assert.Null(Resources.Load<Texture>("huge"));
        }
        finally
        {
            // Restored even after a failure, as the culture belongs to the thread and would reach
            // whatever runs on it next.
            CultureInfo.CurrentCulture = culture;
        }

        Assert.EndsWith("at most 16,384 pixels a side and 2^26 in all (8,192 by 8,192)", Assert.Single(host.Log.Failures));
    }

    [Fact]
    public void A_new_glyph_changes_only_its_own_place_in_the_atlas()
    {
        var atlas = host.Engine.Get<GlyphAtlas>().Texture;
        // Starts from a clean record, so that the rectangle read below comes from the new glyph
        // alone.
        atlas.ForgetChanges();
        var before = atlas.Version;

        var glyph = host.Engine.Get<GlyphAtlas>().Place(new Rune('字'), isBold: false, size: 24, pen: Vector2.Zero);

        var changed = atlas.ChangedSince(before);
        var place = glyph.Region;
        Assert.Equal(glyph.Bounds.Size, new Vector2(changed.Width, changed.Height));
        Assert.Equal(place.X * atlas.Width, changed.X);
        // Region is measured in fractions from the bottom and the changed rectangle in pixels from
        // the top, so the glyph's upper edge, YMax, gives the first row.
        Assert.Equal(atlas.Height - (place.YMax * atlas.Height), changed.Y);
        // Whole rows of the atlas, not just the glyph's columns.
        var rows = atlas.Pixels.Slice(changed.Y * atlas.Width, changed.Height * atlas.Width);
        Assert.Contains(rows.ToArray(), it => it.A > 0);

        // Once the copies are up to date, an older copy takes all of it again.
        atlas.ForgetChanges();
        Assert.Equal(default, atlas.ChangedSince(atlas.Version));
        Assert.Equal(new PixelRect(0, 0, atlas.Width, atlas.Height), atlas.ChangedSince(before));
    }

    /// <summary>A picture of one pixel whose header claims another size, followed by zeros up to a length.</summary>
    private static byte[] Png(int width, int height, int length = 0)
    {
        // Never shorter than the real picture, so a length of 0 adds nothing.
        var file = new byte[Math.Max(length, RedPixel.Length)];
        RedPixel.CopyTo(file, 0);
        BinaryPrimitives.WriteInt32BigEndian(file.AsSpan(16), width);
        BinaryPrimitives.WriteInt32BigEndian(file.AsSpan(20), height);
        // The checksum covers the chunk's type and its 13 bytes of data, 17 from offset 12. Left
        // as it was, it would no longer match, and the file could be refused as damaged instead of
        // too large.
        BinaryPrimitives.WriteUInt32BigEndian(file.AsSpan(29), Crc32(file.AsSpan(12, 17)));
        return file;
    }

    /// <summary>A picture of 8 by 8 pixels whose frame header claims another size; JPEG has no checksum.</summary>
    private static byte[] Jpeg(int width, int height)
    {
        using var bitmap = new SKBitmap(8, 8);
        using var encoded = bitmap.Encode(SKEncodedImageFormat.Jpeg, 90);
        var file = encoded.ToArray();
        // Finds the baseline frame header. Its marker, length and precision take five bytes; then
        // come the height and the width, two bytes each, so no side can claim more than 65,535.
        var frame = file.AsSpan().IndexOf([(byte)0xFF, (byte)0xC0]);
        BinaryPrimitives.WriteUInt16BigEndian(file.AsSpan(frame + 5), (ushort)height);
        BinaryPrimitives.WriteUInt16BigEndian(file.AsSpan(frame + 7), (ushort)width);
        return file;
    }

    /// <summary>
    /// The CRC-32 that PNG uses, worked out bit by bit without a table: it starts from all ones and
    /// is inverted at the end.
    /// </summary>
    private static uint Crc32(ReadOnlySpan<byte> bytes)
    {
        var sum = uint.MaxValue;
        foreach (var value in bytes)
        {
            sum ^= value;
            // Shifts out the lowest bit and mixes in the polynomial, in reversed bit order, when
            // that bit was 1.
            for (var bit = 0; bit < 8; bit++)
                sum = (sum >> 1) ^ ((sum & 1) == 1 ? 0xEDB88320u : 0);
        }

        return ~sum;
    }
}
