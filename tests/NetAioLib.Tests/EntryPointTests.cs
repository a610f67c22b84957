/*
 * Exercises the ways into the library: parsing an address, NetAio.Listen and NetAio.Connect, and
 * Iocp.Accept on a socket that the test prepared. Listen and Connect return their object with an
 * error for what fails at once, while a connect that fails later arrives as an error event. The
 * remaining tests put the accept loop under strain, with a waiting backlog, resets, failing
 * accepts and too few descriptors, and then open one more connection to show that it still works.
 */
using System.Runtime.InteropServices;
using static NetAioLib.ENetEventType;

namespace NetAioLib.Tests;

public sealed class EntryPointTests : SocketTest
{
    [Theory]
    [InlineData("127.0.0.1:80", "127.0.0.1:80")]
    [InlineData("[::1]:8080", "[::1]:8080")]
    [InlineData("::1", "[::1]:0")]
    [InlineData("10.0.0.1", "10.0.0.1:0")]
    [InlineData("10.0.0.1:", null)]
    [InlineData("10.0.0.1:65536", null)]
    [InlineData("10.0.0.1:+80", null)]
    [InlineData("10.0.0.1:80\0", null)]
    [InlineData(":80", null)]
    [InlineData("localhost:80", null)]
    public void An_address_is_an_IP_address_with_an_optional_port(string text, string? expected)
    {
        // A null expectation means that parsing must fail and leave no end point. A missing port
        // becomes 0, but an empty one, one past 65535, a sign or a trailing null character is
        // refused.
        Assert.Equal(expected is not null, IPEndPointExtensions.TryParse(text, out var endPoint));
        Assert.Equal(expected, endPoint?.ToString());
    }

    [Fact]
    public void A_bad_address_throws_and_a_taken_port_is_an_error()
    {
        var refusal = Assert.Throws<FormatException>(() => NetAio.Listen("abc", Handler));
        Assert.Equal("An invalid IPEndPoint was specified.", refusal.Message);
        Assert.Throws<ArgumentNullException>("s", () => NetAio.Connect(null!, Handler));

        // The port is held by a listening socket, so binding fails. A listener comes back beside
        // the error and can be closed, and no success line has been logged.
        var (listener, error) = NetAio.Listen($"{Listening().LocalEndPoint}", Handler);
        Assert.NotNull(error);
        Assert.Empty(Logged("Info "));
        listener.Close();
    }

    [Fact]
    public void A_listener_and_a_connector_meet_and_their_connection_outlives_the_listener()
    {
        var address = $"{FreeEndPoint()}";
        var (listener, listenError) = NetAio.Listen(address, Handler);
        var client = new Recorder();
        var (connector, connectError) = NetAio.Connect(address, client);
        Assert.Equal((null, null, address), (listenError, connectError, listener.LocalAddr()));
        string[] expected = [$"Info Bind {address} : ok", "Info Listen with 1024 backlog : ok", "Info Start serve ..."];
        Assert.Equal(expected, Logged("Info "));

        var (accepted, made) = (Handler.Next(Connect).Aio, client.Next(Connect).Aio);
        // Both ends live in this process, and their IDs must differ for log lines to tell them
        // apart.
        Assert.NotEqual(accepted.ID, made.ID);
        listener.Close();
        // This warning marks the end of the pending accept. Waiting for it makes sure the byte
        // sent next travels after the listener has gone.
        WaitForLine("Warn e.AcceptSocket is null!");
        made.Write([5]);
        Assert.Equal([5], Handler.Next(Read).Bytes);

        connector.Close();
        Assert.True(client.Next(Disconnect).Aio.Closed);
        Handler.Next(Disconnect);
    }

    [Fact]
    public void Closing_a_connector_ends_the_stream_in_good_order()
    {
        var listener = Listening();
        var (connector, _) = NetAio.Connect($"{listener.LocalEndPoint}", Handler);
        // The test plays the server with a plain socket, so it can see how the stream ends.
        using var peer = listener.Accept();
        peer.Send([1]);
        Handler.Next(Connect);
        Handler.Next(Read).Aio.Write([2]);
        // Once the byte has arrived, closing cannot overtake it; reading to the end then has to
        // give that byte and a normal end of stream.
        Patience.Until(() => peer.Available > 0, "What was written never arrived.");
        connector.Close();

        Assert.Equal([2], ReadToEnd(peer));
    }

    [Fact]
    public void A_refused_connect_is_one_error_event()
    {
        // The socket is bound but does not listen, so the system refuses connects to this port and
        // nobody else can take it.
        var nobody = Bound().LocalEndPoint;
        Handler.OnErrorEventHandler = _ => throw new InvalidOperationException("broken");
        var (connector, startError) = NetAio.Connect($"{nobody}", Handler);

        // The refusal is not known yet when Connect returns, so it comes through the error event
        // and not as the start error.
        Assert.Null(startError);
        var error = Handler.Next(Error).Error!;
        Assert.Equal($"Connect to {nobody} failed! SocketError=ConnectionRefused", error.Message);
        Assert.StartsWith("\nat ", error.StackTrace);
        WaitForLine("broken");
        connector.Close();
        Handler.AssertNoMore();
    }

    [LinuxFact]
    public void Closing_a_connector_fails_its_pending_connect()
    {
        // A full backlog leaves further connects unanswered.
        var listener = Listening(backlog: 0);
        // Takes the one place in the backlog, so the connector's attempt stays pending until it is
        // closed.
        Dial(listener);
        var (connector, _) = NetAio.Connect($"{listener.LocalEndPoint}", Handler);
        Handler.AssertNoMore();
        connector.Close();

        Handler.Next(Error);
        Handler.AssertNoMore();
    }

    [Fact]
    public void Connections_that_were_waiting_are_all_reported_the_later_ones_first()
    {
        var listener = Listening();
        var peers = Enumerable.Range(0, 3).Select(_ => Dial(listener).LocalEndPoint).ToList();
        new Iocp(Handler).Accept(listener);

        // The three peers connected before Accept started, so they were waiting together. Each is
        // recognised by its local end point, which is the accepted connection's remote one.
        Assert.Equal(peers.AsEnumerable().Reverse(), peers.Select(_ => Handler.Next(Connect).Aio.RemoteEndPoint));
    }

    [Fact]
    public void A_storm_of_resets_leaves_the_listener_accepting_and_nothing_open()
    {
        var (open, reads) = (0, 0);
        var listener = Listening();
        void Storm() => Parallel.For(0, 600, _ => Reset(Dial(listener)));

        // The first storm waits in the backlog; the second meets the running loop.
        Storm();
        // Counts with interlocked operations instead of recording, since callbacks for many
        // connections run at once. The open count returns to its level only if every reported
        // connect gets exactly one disconnect.
        new Iocp(new NetEventHandler
        {
            OnConnectEventHandler = _ => Interlocked.Increment(ref open),
            OnDisconnectEventHandler = _ => Interlocked.Decrement(ref open),
            OnReadEventHandler = (_, _, _) => Interlocked.Increment(ref reads),
        }).Accept(listener);
        Storm();

        // This is the one connection that sends data and stays open, so the counts must settle at
        // one read and one open.
        Dial(listener).Send([1]);
        Patience.Until(() => (reads, open) == (1, 1), "The last connection is not the only one open.");
    }

    [LinuxFact]
    public void Accepts_that_keep_failing_are_retried_without_spinning()
    {
        // Shut down, a listening socket fails every accept until it listens again.
        var listener = NewSocket();
        listener.Bind(FreeEndPoint());
        listener.Listen();
        new Iocp(Handler).Accept(listener);
        var started = Environment.TickCount64;
        listener.Shutdown(SocketShutdown.Both);
        Patience.Until(() => Logged("Warn Accept failed!").Length >= 3, "It did not try again.");
        listener.Listen();

        Open(listener);
        // Allows one warning per 50 ms and two more: after 200 ms, at most 6. A loop that retried
        // without a pause would far exceed that.
        Assert.InRange(Logged("Warn Accept failed!").Length, 3, 2 + ((Environment.TickCount64 - started) / 50));
    }

    [LinuxFact]
    public void A_peer_is_turned_away_rather_than_given_one_of_the_last_descriptors()
    {
        const int OpenFiles = 7;
        var (listener, limits) = (Serve(), new nint[2]);
        // The names in this folder are the process's open descriptors, and the largest of them is
        // the base for the lowered limit.
        var highest = Directory.GetFiles("/proc/self/fd").Max(path => Convert.ToInt32(Path.GetFileName(path), 10));
        Assert.Equal(0, getrlimit(OpenFiles, limits));
        // Lowers the soft limit to 100 above the highest descriptor in use. The hard limit is
        // passed back unchanged, so the soft one can be raised again.
        Assert.Equal(0, setrlimit(OpenFiles, [highest + 100, limits[1]]));
        try
        {
            while (true)
            {
                var peer = Dial(listener);
                // Waits for either outcome: a connect event means the peer was accepted, while a
                // readable socket without an event means the library closed it.
                SpinWait.SpinUntil(() => Handler.Count > 0 || peer.Poll(0, SelectMode.SelectRead), Patience.Limit);
                if (Handler.Count == 0)
                    break;
                Handler.Next(Connect);
            }

            // A new socket gets the lowest free descriptor, so its distance from the limit shows
            // that at least ten were left when the peer was turned away.
            Assert.InRange(highest + 100 - NewSocket().Handle, 10, 100);
        }
        finally
        {
            // The limit applies to the whole process, so it must be restored even when an
            // assertion fails.
            Assert.Equal(0, setrlimit(OpenFiles, limits));
        }

        WaitForLine("Warn Accept failed! SocketError=TooManyOpenSockets");
        Open(listener);
    }

    /// <summary>
    /// The array takes the place of the native structure, with the soft limit first and the hard
    /// limit second. Zero means success.
    /// </summary>
    [DllImport("libc")]
    private static extern int getrlimit(int resource, [Out] nint[] limits);

    [DllImport("libc")]
    private static extern int setrlimit(int resource, nint[] limits);

    /// <summary>
    /// The probe is disposed on return, which frees its port for the caller to bind.
    /// </summary>
    private EndPoint FreeEndPoint()
    {
        using var probe = Bound();
        return probe.LocalEndPoint!;
    }
}
