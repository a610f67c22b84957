using System.Buffers.Binary;

namespace Foyer.Engine.Tests;

/// <summary>Takes Ogg files apart into packets and puts them together again, to damage them on purpose.</summary>
internal static class OggFile
{
    private const int HeaderSize = 27;

    /// <summary>The packets of a file of one stream.</summary>
    public static List<byte[]> Packets(byte[] file)
    {
        var (packets, pending) = (new List<byte[]>(), new List<byte>());
        for (var at = 0; at < file.Length;)
        {
            var segments = file[at + HeaderSize - 1];
            var body = at + HeaderSize + segments;
            foreach (var size in file.AsSpan(at + HeaderSize, segments))
            {
                pending.AddRange(file.AsSpan(body, size));
                body += size;
                if (size < 255)
                {
                    packets.Add([.. pending]);
                    pending.Clear();
                }
            }

            at = body;
        }

        return packets;
    }

    /// <summary>A file of one packet a page, whose last page gives the stream's length in samples.</summary>
    public static byte[] Build(IReadOnlyList<byte[]> packets, long length)
    {
        var file = new List<byte>();
        for (var i = 0; i < packets.Count; i++)
        {
            var packet = packets[i];
            byte[] lacing = [.. Enumerable.Repeat((byte)255, packet.Length / 255), (byte)(packet.Length % 255)];
            var page = new byte[HeaderSize + lacing.Length + packet.Length];
            "OggS"u8.CopyTo(page);
            page[5] = (byte)((i == 0 ? 2 : 0) | (i == packets.Count - 1 ? 4 : 0));
            BinaryPrimitives.WriteInt64LittleEndian(page.AsSpan(6), i == packets.Count - 1 ? length : 0);
            BinaryPrimitives.WriteInt32LittleEndian(page.AsSpan(18), i);
            page[HeaderSize - 1] = (byte)lacing.Length;
            lacing.CopyTo(page, HeaderSize);
            packet.CopyTo(page, HeaderSize + lacing.Length);
            BinaryPrimitives.WriteUInt32LittleEndian(page.AsSpan(22), Checksum(page));
            file.AddRange(page);
        }

        return [.. file];
    }

    /// <summary>Fields packed from the lowest bit of each byte up, as Vorbis packs them.</summary>
    public static byte[] Bits(params (long Value, int Count)[] fields)
    {
        var (bytes, at) = (new byte[(fields.Sum(field => field.Count) + 7) / 8], 0);
        foreach (var (value, count) in fields)
        {
            for (var bit = 0; bit < count; bit++, at++)
                bytes[at / 8] |= (byte)(((value >> bit) & 1) << (at % 8));
        }

        return bytes;
    }

    private static uint Checksum(byte[] page)
    {
        var sum = 0u;
        foreach (var value in page)
        {
            sum ^= (uint)value << 24;
            for (var bit = 0; bit < 8; bit++)
                sum = (sum << 1) ^ (sum >> 31 == 1 ? 0x04C11DB7u : 0);
        }

        return sum;
    }
}
