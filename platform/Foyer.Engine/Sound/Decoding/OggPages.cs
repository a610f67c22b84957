using System.Buffers.Binary;

namespace Foyer.Engine;

/// <summary>Checks an Ogg file's pages, because the decoder passes over missing and spoilt ones in silence.</summary>
internal static class OggPages
{
    private const int FlagsAt = 5;
    private const int ChecksumAt = 22;
    private const int HeaderSize = 27;
    private const int LastPageFlag = 4;

    private static readonly uint[] Remainders = [.. Enumerable.Range(0, 256).Select(Remainder)];

    public static void Check(ReadOnlySpan<byte> rest)
    {
        while (true)
        {
            var page = FirstPage(rest);
            if (Checksum(page) != BinaryPrimitives.ReadUInt32LittleEndian(page[ChecksumAt..]))
                throw SoundFile.Damaged("a checksum is wrong");
            if ((page[FlagsAt] & LastPageFlag) != 0)
                return;

            rest = rest[page.Length..];
        }
    }

    /// <summary>A header ends in the number of the page's segments; their sizes follow, a byte each.</summary>
    private static ReadOnlySpan<byte> FirstPage(ReadOnlySpan<byte> pages)
    {
        var size = HeaderSize + (pages.Length >= HeaderSize ? pages[HeaderSize - 1] : 0);
        for (int i = HeaderSize, end = Math.Min(size, pages.Length); i < end; i++)
            size += pages[i];
        return size <= pages.Length ? pages[..size] : throw SoundFile.Damaged("it is cut short");
    }

    private static uint Checksum(ReadOnlySpan<byte> page)
    {
        var sum = 0u;
        for (var i = 0; i < page.Length; i++)
            sum = (sum << 8) ^ Remainders[(sum >> 24) ^ (i is >= ChecksumAt and < ChecksumAt + 4 ? 0u : page[i])];
        return sum;
    }

    private static uint Remainder(int value)
    {
        var remainder = (uint)value << 24;
        for (var bit = 0; bit < 8; bit++)
            remainder = (remainder << 1) ^ (remainder >> 31 == 1 ? 0x04C11DB7u : 0);
        return remainder;
    }
}
