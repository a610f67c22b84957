using System.Buffers;
using System.Buffers.Binary;

namespace Foyer.Engine;

/// <summary>
/// Reads an Ogg file's pages into the packets of its first stream. Every page is checked, because a decoder would pass
/// over missing and spoilt ones in silence.
/// </summary>
internal static class OggPages
{
    private const int FlagsAt = 5;
    private const int GranuleAt = 6;
    private const int SerialAt = 14;
    private const int ChecksumAt = 22;
    private const int HeaderSize = 27;
    private const int LastPageFlag = 4;
    private const int LongestSegment = 255;

    private static readonly uint[] Remainders = [.. Enumerable.Range(0, 256).Select(Remainder)];

    /// <summary>The packets in order, and the stream's length in samples if its last page gives one.</summary>
    public static (List<byte[]> Packets, long? Length) Read(ReadOnlySpan<byte> file)
    {
        var (packets, pending) = (new List<byte[]>(), new ArrayBufferWriter<byte>());
        var rest = file;
        var serial = rest.Length >= HeaderSize ? BinaryPrimitives.ReadUInt32LittleEndian(rest[SerialAt..]) : 0;
        while (true)
        {
            var page = FirstPage(rest);
            if (Checksum(page) != BinaryPrimitives.ReadUInt32LittleEndian(page[ChecksumAt..]))
                throw SoundFile.Damaged("a checksum is wrong");

            rest = rest[page.Length..];
            if (BinaryPrimitives.ReadUInt32LittleEndian(page[SerialAt..]) != serial)
                continue;

            var sizes = page.Slice(HeaderSize, page[HeaderSize - 1]);
            var body = page[(HeaderSize + sizes.Length)..];
            foreach (var size in sizes)
            {
                pending.Write(body[..size]);
                body = body[size..];
                if (size < LongestSegment)
                {
                    packets.Add(pending.WrittenSpan.ToArray());
                    pending.ResetWrittenCount();
                }
            }

            if ((page[FlagsAt] & LastPageFlag) != 0)
            {
                var end = BinaryPrimitives.ReadInt64LittleEndian(page[GranuleAt..]);
                return (packets, end >= 0 ? end : null);
            }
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
