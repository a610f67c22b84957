using System.Buffers.Binary;
using NVorbis.Contracts;

namespace Foyer.Engine;

/// <summary>One packet of a Vorbis stream, read a few bits at a time from the lowest bit of each byte up.</summary>
internal sealed class VorbisPacket(byte[] data, bool isLast) : IPacket
{
    private const int BitsOfValue = 64;

    /// <summary>True once a read has gone past the end; what it found there counts as zeros.</summary>
    public bool IsShort { get; private set; }

    public int BitsRead { get; private set; }

    public int BitsRemaining => (data.Length * 8) - BitsRead;

    public bool IsEndOfStream => isLast;

    // The decoder trusts a granule position to cut its output, and spins when one cuts more than the last packet
    // holds. So it gets none, and the clip is cut to the stream's length after decoding.
    public long? GranulePosition => null;

    public bool IsResync => false;

    public int ContainerOverheadBits => 0;

    public ulong TryPeekBits(int count, out int bitsRead)
    {
        bitsRead = Math.Clamp(Math.Min(count, BitsOfValue), 0, BitsRemaining);
        if (bitsRead == 0)
            return 0;

        var (first, shift) = (BitsRead >> 3, BitsRead & 7);
        var value = 0UL;
        if (first + sizeof(ulong) <= data.Length)
        {
            value = BinaryPrimitives.ReadUInt64LittleEndian(data.AsSpan(first));
        }
        else
        {
            for (var i = first; i < data.Length; i++)
                value |= (ulong)data[i] << (8 * (i - first));
        }

        value >>= shift;
        if (shift + bitsRead > BitsOfValue)
            value |= (ulong)data[first + sizeof(ulong)] << (BitsOfValue - shift);
        return bitsRead == BitsOfValue ? value : value & ((1UL << bitsRead) - 1);
    }

    public ulong ReadBits(int count)
    {
        var value = TryPeekBits(count, out _);
        SkipBits(count);
        return value;
    }

    /// <summary>The next bits, at most 31, as a number; past the end, they count as zeros.</summary>
    public int Read(int count) => (int)ReadBits(count);

    public void SkipBits(int count)
    {
        IsShort |= count > BitsRemaining;
        BitsRead += Math.Clamp(count, 0, BitsRemaining);
    }

    public void Reset() => (BitsRead, IsShort) = (0, false);

    public void Done()
    {
    }
}
