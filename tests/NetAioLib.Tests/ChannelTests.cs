/*
 * Tests the queue that NetEventChannel puts between socket callbacks and a handler. Events enter
 * through its On methods, called by a test or by a served connection, and reach the recording
 * handler when the test calls Update, one event per call. The flood tests feed it from a real peer
 * through Metered, whose count of bytes entered is compared with the bytes replayed. That count is
 * a fixed figure only after Settled has seen reading stop.
 */
using System.Diagnostics;
using Errors;

namespace NetAioLib.Tests;

public sealed class ChannelTests : SocketTest
{
    [Fact]
    public void Each_update_replays_one_event_with_bytes_of_its_own()
    {
        var (aio, _) = Open();
        // The same array is passed to both reads and changed in between, as a receive buffer would
        // be, so the first read can replay 1, 2, 3 only if its bytes were copied on entry.
        var (channel, shared, error) = (new NetEventChannel(Handler), new byte[] { 1, 2, 3 }, new Error("refused"));
        channel.OnConnect(aio);
        channel.OnRead(aio, shared, 3);
        shared[0] = 9;
        channel.OnRead(aio, shared, 2);
        channel.OnDisconnect(aio);
        channel.OnError(error);

        // The count is checked before the update, which shows that queuing alone calls no handler
        // and that the previous update replayed a single event.
        Recorder.Heard Replay(ENetEventType type)
        {
            Assert.Equal(0, Handler.Count);
            channel.Update();
            return Handler.Next(type);
        }

        Assert.Same(aio, Replay(ENetEventType.Connect).Aio);
        Assert.Equal([1, 2, 3], Replay(ENetEventType.Read).Bytes);
        Assert.Equal(2, Replay(ENetEventType.Read).ArrayLength);
        Assert.Same(aio, Replay(ENetEventType.Disconnect).Aio);
        Assert.Same(error, Replay(ENetEventType.Error).Error);
        channel.Update();
        Assert.Equal(0, Handler.Count);
    }

    [Fact]
    public void A_handlers_exception_passes_out_of_update_and_leaves_the_connection_open()
    {
        var channel = new NetEventChannel(Handler);
        Handler.OnConnectEventHandler = _ => throw new InvalidOperationException();
        var peer = Dial(Serve(channel));
        // An exception from the handler leaves Update and then this wait, so the first call ends
        // by throwing. The event was recorded before the throw, which is why it can still be taken
        // afterwards.
        void UpdateUntilHeard() => Patience.Until(
            () =>
            {
                channel.Update();
                return Handler.Count > 0;
            },
            "Nothing was replayed.");

        Assert.Throws<InvalidOperationException>(UpdateUntilHeard);
        Handler.Next(ENetEventType.Connect);
        peer.Send([1]);
        UpdateUntilHeard();
        Assert.False(Handler.Next(ENetEventType.Read).Aio.Closed);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task A_flooding_peer_is_held_back_at_the_bound_and_every_byte_arrives_once_in_order(bool isClosed)
    {
        const int Flood = 8 << 20;
        var sent = new byte[Flood];
        new Random(7).NextBytes(sent);
        var channel = new Metered(Handler);
        var peer = Dial(Serve(channel));
        var flooding = Task.Run(() => peer.Send(sent));

        // Nobody replays anything: the library reads until the bound, and then no more.
        var queued = Settled(channel);
        // The lower limit shows that reading went well beyond a few buffers before it stopped, the
        // upper one that it stopped in time.
        Assert.InRange(queued, NetEventChannel.MaxQueuedBytes / 2, NetEventChannel.MaxQueuedBytes);

        channel.Update();
        var aio = Handler.Next(ENetEventType.Connect).Aio;
        if (isClosed)
            aio.Close();

        // A connection closed while it is held back ends with its disconnect, behind what it had queued.
        var (received, isDisconnected) = (new List<byte>(Flood), false);
        var waited = Stopwatch.StartNew();
        // An open connection ends the loop by byte count, a closed one by its disconnect. The time
        // limit turns a stall into a failed assertion below instead of a hang.
        while (!isDisconnected && received.Count < Flood && waited.Elapsed < Patience.Limit)
        {
            channel.Update();
            if (Handler.TryTake(out var heard))
            {
                isDisconnected = heard.Type == ENetEventType.Disconnect;
                received.AddRange(heard.Bytes);
            }

            // The difference is what the queue holds now. Below zero, bytes would have been
            // replayed twice; above the bound, the peer would not have been held back.
            Assert.InRange(channel.Entered - received.Count, 0, NetEventChannel.MaxQueuedBytes);
        }

        Assert.Equal(isClosed, isDisconnected);
        // After a close nothing further is read, so just the bytes queued before it are delivered.
        Assert.Equal(isClosed ? queued : Flood, received.Count);
        Assert.True(received.SequenceEqual(sent.Take(received.Count)), "Bytes came out of order, or were lost.");
        if (!isClosed)
            Assert.Equal(Flood, await flooding);
    }

    [Fact]
    public void A_connection_held_back_at_the_bound_reads_again_only_once_half_of_it_is_replayed()
    {
        const int Half = NetEventChannel.MaxQueuedBytes / 2, LongestRead = 1024;
        var channel = new Metered(Handler);
        var peer = Dial(Serve(channel));
        _ = Task.Run(() => peer.Send(new byte[8 << 20]));
        var queued = Settled(channel);
        channel.Update();
        Handler.Next(ENetEventType.Connect);

        // What is left stays over half the bound, its records' cost aside: the connection must still wait.
        var replayed = 0L;
        // A replay removes at most 1024 bytes, and one is made only while more than half plus 1024
        // remain. The loop therefore stops with over half still queued.
        while (queued - replayed - LongestRead > Half)
            replayed += Replayed(channel);
        Assert.Equal(queued, Settled(channel));

        // Enough reads more to take it to half, and it reads on.
        Patience.Until(
            () =>
            {
                replayed += Replayed(channel);
                return channel.Entered > queued;
            },
            $"Nothing more was read with {queued - replayed} bytes queued.");
        // Reading may resume somewhat below half in plain bytes, because records count towards the
        // bound too; a quarter of the bound is the least accepted here.
        Assert.InRange(queued - replayed, Half / 2, Half);
    }

    /// <summary>What a channel holds once its connection has stopped reading.</summary>
    private static long Settled(Metered channel)
    {
        // Takes two samples 200 ms apart until they agree. Zero is not accepted, since it would
        // mean that the flood has not begun to arrive.
        long queued;
        do
        {
            queued = channel.Entered;
            Thread.Sleep(200);
        }
        while (queued == 0 || channel.Entered != queued);
        return queued;
    }

    private int Replayed(NetEventChannel channel)
    {
        channel.Update();
        return Handler.Next(ENetEventType.Read).Bytes.Length;
    }

    /// <summary>A channel that counts the bytes that enter its queue.</summary>
    private sealed class Metered(INetEventHandler handler) : NetEventChannel(handler)
    {
        private long entered;

        public long Entered => Interlocked.Read(ref entered);

        public override void OnRead(INetAio aio, byte[] data, int size)
        {
            // Counts before queuing, so a replay on another thread cannot get ahead of the count.
            // The addition is interlocked because reads arrive on other threads than the one that
            // asks for Entered.
            Interlocked.Add(ref entered, size);
            base.OnRead(aio, data, size);
        }
    }
}
