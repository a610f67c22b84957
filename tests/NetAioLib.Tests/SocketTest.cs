/*
 * Gives socket tests their fixture: loopback TCP sockets, a Recorder for the library's events and
 * a store of its log lines. Serve starts the library accepting, Dial connects a plain socket to
 * it, and Open joins the two steps and returns both ends. The log event is static, so the
 * constructor subscribes and Dispose must unsubscribe, or later tests would go on filling this
 * instance's log.
 */
using System.Collections.Concurrent;

namespace NetAioLib.Tests;

/// <summary>The library on one side, plain sockets on the other, and the library's log.</summary>
public abstract class SocketTest : IDisposable
{
    private readonly ConcurrentQueue<string> log = new();
    private readonly ConcurrentStack<IDisposable> opened = new();

    protected SocketTest() => NetAioLog.LogEvent += Keep;

    protected Recorder Handler { get; } = new();

    public void Dispose()
    {
        NetAioLog.LogEvent -= Keep;
        // A stack enumerates from the newest, so connected peers close before the listeners they
        // dialled.
        foreach (var each in opened)
            each.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>
    /// A zero timeout makes the close abortive, so the other end sees a reset and not an orderly
    /// end.
    /// </summary>
    protected static void Reset(Socket socket) => socket.Close(timeout: 0);

    protected static byte[] ReadToEnd(Socket socket)
    {
        var (all, buffer) = (new List<byte>(), new byte[1024]);
        // Receive returns 0 once the peer has ended its side; a reset or a timeout throws instead.
        while (socket.Receive(buffer) is > 0 and var size)
            all.AddRange(buffer.AsSpan(0, size));
        return [.. all];
    }

    /// <summary>The lines so far that hold a text, each led by its level.</summary>
    protected string[] Logged(string text) => [.. log.Where(line => line.Contains(text, StringComparison.Ordinal))];

    protected void WaitForLine(string text) => Patience.Until(() => Logged(text).Length > 0, $"No line held {text}");

    protected Socket NewSocket()
    {
        var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        socket.ReceiveTimeout = (int)Patience.Limit.TotalMilliseconds;
        opened.Push(socket);
        return socket;
    }

    protected Socket Bound()
    {
        var socket = NewSocket();
        // Port 0 lets the system pick a free one, which Dial reads from LocalEndPoint.
        socket.Bind(new IPEndPoint(IPAddress.Loopback, 0));
        return socket;
    }

    protected Socket Listening(int backlog = 1024)
    {
        var socket = Bound();
        socket.Listen(backlog);
        return socket;
    }

    /// <summary>A socket on which the library accepts.</summary>
    protected Socket Serve(INetEventHandler? handler = null)
    {
        var socket = Listening();
        new Iocp(handler ?? Handler).Accept(socket);
        return socket;
    }

    protected Socket Dial(Socket listener)
    {
        var peer = NewSocket();
        peer.Connect(listener.LocalEndPoint!);
        return peer;
    }

    /// <summary>A connection of the library's, and its other end.</summary>
    protected (INetAio Aio, Socket Peer) Open(Socket? listener = null)
    {
        var peer = Dial(listener ?? Serve());
        // Next fails on any other event, so earlier ones must be taken first, and a given listener
        // must report to Handler.
        return (Handler.Next(ENetEventType.Connect).Aio, peer);
    }

    private void Keep(ENetAioLogLevel level, string message) => log.Enqueue($"{level} {message}");
}
