/*
 * Checks how PacketQueue cuts a byte stream into packets, each a four-byte little-endian length
 * followed by that many bytes. AppendBytes takes whatever has arrived and returns null or an
 * error; whole packets are then counted and dequeued in order. The tests cover the splits of one
 * stream, lengths outside the range, and the memory that a packet costs.
 */
namespace NetAioLib.Tests;

public sealed class PacketQueueTests
{
    [Fact]
    public void Every_split_of_a_stream_gives_the_same_packets()
    {
        byte[] stream = [3, 0, 0, 0, 97, 98, 99, 1, 0, 0, 0, 0, 2, 0, 0, 0, 4, 5];
        var chunk = new byte[stream.Length];

        // Each bit says whether the stream is cut behind that byte.
        for (var cuts = 1 << (stream.Length - 1); cuts < 1 << stream.Length; cuts++)
        {
            var (queue, size) = (new PacketQueue(3), 0);
            for (var at = 0; at < stream.Length; at++)
            {
                // The same chunk array is filled again after each append, so a queue that kept it
                // instead of the bytes would lose a half-received packet.
                chunk[size++] = stream[at];
                if ((cuts >> at & 1) == 0)
                    continue;

                Assert.Null(queue.AppendBytes(chunk, size));
                // The packets end at bytes 6, 11 and 17, so a cut behind byte 10 must still show
                // one packet.
                Assert.Equal(at switch { < 6 => 0, < 11 => 1, < 17 => 2, _ => 3 }, queue.Count);
                size = 0;
            }

            Assert.Equal("616263 00 0405", string.Join(' ', Enumerable.Range(0, 3).Select(_ => Take(queue))));
        }
    }

    [Theory]
    [InlineData("00000000", 0)]
    [InlineData("01040000", 1025)]
    [InlineData("FFFFFFFF", 4294967295)]
    public void A_bad_length_fails_the_queue_for_good_and_keeps_the_earlier_packets(string head, uint length)
    {
        // 1025 is one above this limit, and FFFFFFFF would be -1 if the length were read as
        // signed.
        var queue = new PacketQueue(1024);
        var stream = Convert.FromHexString($"0100000007{head}0100000008");
        var expected = "PacketQueue::AppendBytes error! Packet length is out of ranges: " +
            $"maxLength=1024, readLength={length}";

        Assert.Equal(expected, queue.AppendBytes(stream, stream.Length)?.Message);
        // These five bytes are a good packet, yet the first error comes back, whereas an append of
        // no bytes gives null.
        Assert.Equal(expected, queue.AppendBytes(stream, 5)?.Message);
        Assert.Null(queue.AppendBytes(stream, 0));
        Assert.Equal("07", Take(queue));
        Assert.Throws<InvalidOperationException>(queue.Dequeue);
    }

    [Fact]
    public void With_no_log_writer_a_packet_allocates_nothing_but_its_body()
    {
        const byte Length = 100;
        byte[] packet = [Length, 0, 0, 0, .. new byte[Length]];
        var (queue, body) = (new PacketQueue(Length), packet);
        static long Allocated(Action action)
        {
            // The first call is not measured, so that one-time allocations do not count.
            action();
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var i = 0; i < 100; i++)
                action();
            return GC.GetAllocatedBytesForCurrentThread() - before;
        }

        var bodyAlone = Allocated(() => body = new byte[Length]);
        Assert.Equal(bodyAlone, Allocated(() =>
        {
            queue.AppendBytes(packet, packet.Length);
            body = queue.Dequeue();
        }));
    }

    private static string Take(PacketQueue queue) => Convert.ToHexString(queue.Dequeue());
}
