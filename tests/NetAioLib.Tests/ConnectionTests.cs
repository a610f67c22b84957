/*
 * Drives single connections over real sockets: Open yields the library's end and the plain socket
 * facing it, and a test acts on both. The handler records what the library reports, and Next takes
 * the events in order. A delegate set on the handler runs inside the callback, so it has to be in
 * place before the connect or read it is meant for. Where no event is awaited, a log line shows
 * that the library has got that far, and AssertNoMore then catches duplicates.
 */
using System.Buffers.Binary;
using static NetAioLib.ENetEventType;

namespace NetAioLib.Tests;

public sealed class ConnectionTests : SocketTest
{
    [Fact]
    public void Bytes_pass_both_ways_until_the_peer_closes()
    {
        var (aio, peer) = Open();
        // The pair is taken in swapped order, since the peer's remote end is the connection's
        // local one, and is taken early because the connection must still report both after it has
        // closed.
        var endPoints = (peer.RemoteEndPoint, peer.LocalEndPoint);
        peer.Send([1, 2, 3]);
        var read = Handler.Next(Read);
        Assert.Equal([1, 2, 3], read.Bytes);
        // The array handed to the handler is longer than what was read, so a handler has to go by
        // the size argument and not by the array's length.
        Assert.Equal(1024, read.ArrayLength);

        // Offset 4 with count 6 sends the values 4 to 9. The empty write adds nothing, the null
        // one is logged and dropped, and offset 1 with count 1 runs one past a single-element
        // array and throws. None of them disturbs the write of 10 that follows.
        aio.Write([0, 1, 2, 3, 4, 5, 6, 7, 8, 9], 4, 6);
        aio.Write([]);
        aio.Write(null!, 0, 1);
        Assert.ThrowsAny<ArgumentException>(() => aio.Write([1], 1, 1));
        aio.Write([10]);
        // Ends just the peer's sending side, so the peer can still read what was written to it
        // before the connection closes in turn.
        peer.Shutdown(SocketShutdown.Send);

        Assert.Equal([4, 5, 6, 7, 8, 9, 10], ReadToEnd(peer));
        Assert.True(Handler.Next(Disconnect).Aio.Closed);
        Assert.Equal(endPoints, (aio.LocalEndPoint, aio.RemoteEndPoint));
        Assert.Single(Logged("Warn buffer is null!"));
        Assert.Empty(Logged($"Error ({aio.ID})"));
        Handler.AssertNoMore();
    }

    [Fact]
    public void The_users_close_is_reported_once_and_later_writes_are_dropped()
    {
        var (aio, peer) = Open();
        // Written before the close, this byte must still reach the peer; the one written after the
        // close must not.
        aio.Write([1]);
        aio.Close();
        Assert.True(aio.Closed);
        aio.Write([2]);

        Assert.Equal([1], ReadToEnd(peer));
        Assert.Single(Logged("Trace Call Write after aio closed."));
        Handler.Next(Disconnect);
        Handler.AssertNoMore();
    }

    [Fact]
    public async Task Megabytes_from_several_threads_reach_a_slow_reader_whole_and_in_order()
    {
        const int Writers = 4, Writes = 400, Size = 5_000;
        var (aio, peer) = Open();
        // A small send buffer fills quickly against the slow reader, so writes pile up behind
        // unfinished sends.
        aio.Socket.SendBufferSize = 32 * 1024;
        // The content follows from the number alone, and the number is stored in the first four
        // bytes, so the reader can rebuild the block it should have received.
        static byte[] Block(int number)
        {
            var block = new byte[Size];
            new Random(number).NextBytes(block);
            BinaryPrimitives.WriteInt32LittleEndian(block, number);
            return block;
        }

        // Runs in the background because the test thread has to read meanwhile. Numbers interleave
        // the writers: writer 2 in its turn 3 sends block 14, and 14 % 4 and 14 / 4 give back 2
        // and 3. The zero on either side of a block must not be sent, as offset and size leave it
        // out.
        var writing = Task.Run(() => Parallel.For(0, Writers, writer =>
        {
            for (var i = 0; i < Writes; i++)
                aio.Write([0, .. Block((i * Writers) + writer), 0], 1, Size);
        }));

        using var stream = new NetworkStream(peer);
        var (block, next) = (new byte[Size], new int[Writers]);
        for (var i = 0; i < Writers * Writes; i++)
        {
            if (i % 50 == 0)
                Thread.Sleep(5);
            stream.ReadExactly(block);
            var number = BinaryPrimitives.ReadInt32LittleEndian(block);
            // Blocks of different writers may mix, but those of one writer must arrive in the
            // order written, without gaps.
            Assert.Equal(next[number % Writers]++, number / Writers);
            Assert.Equal(Block(number), block.AsSpan());
        }

        await writing;
    }

    [Fact]
    public void A_flood_arrives_in_order_and_does_not_keep_the_thread_that_started_to_listen()
    {
        var flood = new byte[8 << 20];
        new Random(1).NextBytes(flood);
        var listener = Listening();
        var peer = Dial(listener);
        // These bytes wait in the socket before the library starts, so the first receives can
        // complete at once on the starting thread.
        peer.Send(flood.AsSpan(0, 2048));

        // Every read tops the socket up, so no receive ever has to wait.
        var (sent, starter, readsOnStarter) = (2048, Environment.CurrentManagedThreadId, 0);
        var isStarting = true;
        peer.NoDelay = true;
        // Sends as many bytes as were just read, cut to what is left of the flood; at its end the
        // slice is empty and nothing is added.
        Handler.OnReadEventHandler = (_, _, size) =>
        {
            // Counts reads only while Accept has not returned. Without that flag, later reads
            // could count if the runtime reused the thread.
            readsOnStarter += isStarting && Environment.CurrentManagedThreadId == starter ? 1 : 0;
            sent += peer.Send(flood.AsSpan(sent, Math.Min(size, flood.Length - sent)));
        };
        new Iocp(Handler).Accept(listener);
        isStarting = false;

        Handler.Next(Connect);
        var received = new List<byte>();
        while (received.Count < flood.Length)
            received.AddRange(Handler.Next(Read).Bytes);
        Assert.True(received.SequenceEqual(flood));
        // With 1024 bytes to a read the flood takes at least 8192 reads, so up to 1000 on the
        // starter proves that the work moved to another thread.
        Assert.InRange(readsOnStarter, 0, 1_000);
    }

    [Fact]
    public void Writes_that_keep_coming_do_not_keep_the_thread_that_wrote_first()
    {
        var (aio, peer) = Open();
        var bytes = new byte[2_000];
        new Random(1).NextBytes(bytes);

        // Every send finds another write queued behind it, as it would beside a busy thread.
        var (written, starter, writesOnStarter) = (1, Thread.CurrentThread, 0);
        // Runs inside the library's log call for a completed write, and matches that line exactly
        // to ignore other connections. It queues the next single byte at that moment and stops
        // once the array has been used up.
        void WriteMore(ENetAioLogLevel level, string message)
        {
            if (message != $"({aio.ID}) Iocp event - OnWrite: Write complete!" || written == bytes.Length)
                return;

            writesOnStarter += Thread.CurrentThread == starter ? 1 : 0;
            aio.Write(bytes, written++, 1);
        }

        // Must be subscribed before the first write, whose completion sets off the chain of the
        // other 1999.
        NetAioLog.LogEvent += WriteMore;
        aio.Write(bytes, 0, 1);
        var received = new byte[bytes.Length];
        using var stream = new NetworkStream(peer);
        stream.ReadExactly(received);
        NetAioLog.LogEvent -= WriteMore;

        Assert.Equal(bytes, received);
        Assert.InRange(writesOnStarter, 0, 1_000);
    }

    [Theory]
    [InlineData(Connect)]
    [InlineData(Read)]
    public void A_handler_that_closes_the_connection_hears_no_more_of_it(ENetEventType during)
    {
        // The close is made inside the callback itself, and then not even a disconnect is
        // reported. Waiting for the log line first makes sure the close has been carried through.
        OpenAndReach(during, aio => aio.Close());

        WaitForLine("Close socket.");
        Handler.AssertNoMore();
    }

    [Theory]
    [InlineData(Connect)]
    [InlineData(Read)]
    public void A_close_from_another_thread_is_reported_even_while_the_handler_runs(ENetEventType during)
    {
        OpenAndReach(during, aio =>
        {
            // Joining inside the handler means the close has returned while the callback is still
            // running. A Close that waited for the handler would deadlock here.
            var closer = new Thread(aio.Close);
            closer.Start();
            closer.Join();
        });

        Handler.Next(Disconnect);
        Handler.AssertNoMore();
    }

    [Theory]
    [InlineData(Connect)]
    [InlineData(Read)]
    public void A_handlers_exception_is_logged_and_ends_only_that_connection(ENetEventType during)
    {
        var listener = Serve();
        var (bystander, itsPeer) = Open(listener);
        // The disconnect handler throws as well, to show that this second exception is also caught
        // and logged.
        Handler.OnDisconnectEventHandler = _ => throw new InvalidOperationException("and again");
        // The listener is shared, so the delegate spares the bystander by identity and throws for
        // the other connection. The bystander is opened first, before a throwing connect handler
        // is set.
        OpenAndReach(during, aio => _ = aio == bystander ? 0 : throw new InvalidOperationException("broken"), listener);

        var ended = Handler.Next(Disconnect).Aio;
        Assert.True(ended.Closed);
        WaitForLine("and again");
        Assert.StartsWith($"Error ({ended.ID})", Assert.Single(Logged("broken")));

        itsPeer.Send([7]);
        Assert.Same(bystander, Handler.Next(Read).Aio);
    }

    [Fact]
    public void A_failed_send_ends_the_connection_and_the_receive_does_not_report_it_again()
    {
        // Holds the connection inside its connect handler until the gate opens, so the disconnect
        // taken below can only come from the send. The receive finds the dead socket afterwards
        // and must stay silent.
        var gate = new TaskCompletionSource();
        Handler.OnConnectEventHandler = _ => gate.Task.Wait(Patience.Limit);
        var (aio, peer) = Open();
        // 32 MiB is meant to outgrow the socket buffers, so the send is still under way when the
        // peer resets, with a second write queued behind it.
        aio.Write(new byte[32 << 20]);
        aio.Write([1]);
        Reset(peer);

        Assert.True(Handler.Next(Disconnect).Aio.Closed);
        gate.SetResult();
        WaitForLine($"({aio.ID}) Iocp event - OnRead: Client disconnet!");
        Handler.AssertNoMore();
    }

    [Fact]
    public void Writes_closes_and_resets_at_the_same_moment_throw_nothing_and_give_one_disconnect()
    {
        var listener = Serve();
        var bytes = new byte[20_000];
        for (var round = 0; round < 300; round++)
        {
            var (aio, peer) = Open(listener);
            void Write()
            {
                for (var i = 0; i < 20; i++)
                    aio.Write(bytes);
            }

            // Even rounds race two closes, odd rounds a close against a reset. Shuffling with the
            // round as seed varies the starting order in the same way on every run.
            Action[] racers = [Write, Write, aio.Close, round % 2 == 0 ? aio.Close : () => Reset(peer)];
            new Random(round).Shuffle(racers);
            Parallel.Invoke(racers);
            // A second disconnect would turn up here in the next round with the wrong connection,
            // or after the last round in AssertNoMore.
            Assert.Same(aio, Handler.Next(Disconnect).Aio);
            peer.Close();
        }

        Handler.AssertNoMore();
    }

    [Fact]
    public void A_log_writer_that_throws_breaks_no_connection()
    {
        static void Throw(ENetAioLogLevel level, string message) => throw new InvalidOperationException();
        // The event is static and shared by the whole library, so the finally block has to remove
        // the throwing writer or later tests would log through it.
        NetAioLog.LogEvent += Throw;
        try
        {
            var (aio, peer) = Open();
            peer.Send([1]);
            Handler.Next(Read);
            aio.Close();
            Handler.Next(Disconnect);
        }
        finally
        {
            NetAioLog.LogEvent -= Throw;
        }
    }

    /// <summary>Opens a connection, and acts inside its connect or inside the first of several reads.</summary>
    private void OpenAndReach(ENetEventType during, Action<INetAio> act, Socket? listener = null)
    {
        // The delegate is set before Open, because the connect callback runs as part of opening.
        if (during == Connect)
            Handler.OnConnectEventHandler = act;
        else
            Handler.OnReadEventHandler = (aio, _, _) => act(aio);

        var (_, peer) = Open(listener);
        if (during == Read)
        {
            // 3000 bytes need at least three reads of 1024, so data is still to come when the
            // handler acts in the first.
            peer.Send(new byte[3_000]);
            Handler.Next(Read);
        }
    }
}
