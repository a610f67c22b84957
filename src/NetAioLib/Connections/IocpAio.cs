using System.Net;
using System.Net.Sockets;

namespace NetAioLib;

/// <summary>A connection that an <see cref="Iocp"/> has accepted or made.</summary>
public class IocpAio : INetAio
{
    private static int nextID;

    private readonly Iocp iocp;
    private volatile bool closed;
    private bool isDisconnectReported;

    internal IocpAio(Socket socket, Iocp iocp)
    {
        (Socket, this.iocp) = (socket, iocp);

        // A closed socket no longer tells its endpoints, and a queued event may still want them.
        LocalEndPoint = socket.LocalEndPoint!;
        RemoteEndPoint = socket.RemoteEndPoint ?? throw new SocketException((int)SocketError.NotConnected);
        ID = (uint)Interlocked.Increment(ref nextID);
    }

    /// <inheritdoc/>
    public uint ID { get; }

    /// <inheritdoc/>
    public object? UserData { get; set; }

    /// <inheritdoc/>
    public Socket Socket { get; }

    /// <inheritdoc/>
    public EndPoint LocalEndPoint { get; }

    /// <inheritdoc/>
    public EndPoint RemoteEndPoint { get; }

    /// <inheritdoc/>
    public bool Closed => closed;

    internal SendQueue Sends { get; } = new();

    /// <summary>Made at the first write, and touched only by the thread that runs the send loop.</summary>
    internal Iocp.Transfer? SendRecord { get; set; }

    /// <summary>The thread that is inside <c>OnConnect</c> or <c>OnRead</c> for this connection, or 0.</summary>
    internal int HandlerThread { get; set; }

    /// <summary>Tells the handler's own close, which needs no report, from another thread's at that moment.</summary>
    internal bool IsClosedByHandler { get; private set; }

    /// <inheritdoc/>
    public void Write(byte[] data) => Write(data, 0, data.Length);

    /// <inheritdoc/>
    public void Write(byte[] data, int offset, int count)
    {
        if (Socket.Connected)
            iocp.Write(this, data, offset, count);
        else
            IoLog.Trace("Call Write after aio closed.");
    }

    /// <inheritdoc/>
    public void Close()
    {
        if (HandlerThread == Environment.CurrentManagedThreadId)
            IsClosedByHandler = true;

        IoLog.Trace($"({ID}) Shutdown.");
        if (Socket.TryShutdown() is { } failure)
            IoLog.Error($"({ID}) Shutdown exception: {failure.Message}\n{failure.StackTrace}");

        IoLog.Trace($"({ID}) Close socket.");
        Socket.Close();
        closed = true;
    }

    /// <summary>True for the first caller only: both loops may find the connection ended.</summary>
    internal bool ClaimDisconnectReport() => !Interlocked.Exchange(ref isDisconnectReported, true);
}
