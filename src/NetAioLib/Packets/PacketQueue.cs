using System.Buffers.Binary;
using Errors;

namespace NetAioLib;

/// <summary>
/// Cuts one connection's bytes into packets, on one thread. A packet is the length of its body, as four bytes with the
/// least significant first, and then the body.
/// </summary>
/// <param name="packetMaxLength">The longest body that a peer may send. The shortest is one byte.</param>
public class PacketQueue(int packetMaxLength)
{
    private readonly Queue<byte[]> packets = new();
    private readonly byte[] headBuffer = new byte[sizeof(uint)];
    private byte[]? bodyBuffer;
    private int headPos;
    private int bodyPos;
    private readonly int maxLength = packetMaxLength;

    /// <summary>The number of complete bodies waiting.</summary>
    public int Count => packets.Count;

    /// <summary>Hands over the oldest complete body; throws if there is none.</summary>
    public byte[] Dequeue() => packets.Dequeue();

    /// <summary>Takes the first bytes of an array. After a bad length, all further bytes get the same error.</summary>
    public Error? AppendBytes(byte[] data, int size)
    {
        var offset = 0;
        while (offset < size)
        {
            NetAioLog.LD($"1 AppendBytes: offset={offset}, size={size}, bodyBuffer={bodyBuffer}");
            if (bodyBuffer is null)
            {
                (offset, headPos) = read(data, offset, size, headBuffer, headPos);
                NetAioLog.LD($"1-4 headBuffer[{string.Join(", ", headBuffer)}]");
                if (headPos < headBuffer.Length)
                    break;

                // A bad length stays in the head: the stream has no marker at which to pick up again.
                var length = BinaryPrimitives.ReadUInt32LittleEndian(headBuffer);
                if (length == 0 || length > maxLength)
                    return OutOfRange(length);

                bodyBuffer = new byte[length];
            }

            NetAioLog.LD($"2 AppendBytes: offset={offset}, size={size}, bodyBuffer={bodyBuffer}");
            (offset, bodyPos) = read(data, offset, size, bodyBuffer, bodyPos);
            if (bodyPos < bodyBuffer.Length)
                break;

            var body = bodyBuffer;
            packets.Enqueue(body);
            (bodyBuffer, headPos, bodyPos) = (null, 0, 0);
            NetAioLog.LD($"2-3 read body: enqueue, bodyBuffer={body}, length={body.Length}");
        }

        return null;
    }

    /// <summary>Copies as much as the source has and the destination takes, and returns the new offsets.</summary>
    internal static (int SourceOffset, int DestinationOffset) read(
        byte[] source, int sourceOffset, int sourceSize, byte[] destination, int destinationOffset)
    {
        var count = Math.Min(destination.Length - destinationOffset, sourceSize - sourceOffset);
        source.AsSpan(sourceOffset, count).CopyTo(destination.AsSpan(destinationOffset));
        return (sourceOffset + count, destinationOffset + count);
    }

    private Error OutOfRange(uint length) =>
        $"PacketQueue::AppendBytes error! Packet length is out of ranges: maxLength={maxLength}, readLength={length}";
}
