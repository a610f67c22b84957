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
    public virtual uint ID { get; }

    /// <inheritdoc/>
    public virtual object? UserData { get; set; }

    /// <inheritdoc/>
    public virtual Socket Socket { get; }

    /// <inheritdoc/>
    public virtual EndPoint LocalEndPoint { get; }

    /// <inheritdoc/>
    public virtual EndPoint RemoteEndPoint { get; }

    internal SendQueue Sends { get; } = new();

    /// <summary>Made at the first write, and touched only by the thread that runs the send loop.</summary>
    internal Iocp.Transfer? SendRecord { get; set; }

    /// <summary>The thread that is inside <c>OnConnect</c> or <c>OnRead</c> for this connection, or 0.</summary>
    internal int HandlerThread { get; set; }

    /// <summary>Tells the handler's own close, which needs no report, from another thread's at that moment.</summary>
    internal bool IsClosedByHandler { get; private set; }

    /// <inheritdoc/>
    public virtual void Write(byte[] data) => Write(data, 0, data.Length);

    /// <inheritdoc/>
    public virtual void Write(byte[] data, int offset, int count)
    {
        if (Socket.Connected)
            iocp.Write(this, data, offset, count);
        else
            IoLog.Trace("Call Write after aio closed.");
    }

    /// <inheritdoc/>
    public virtual void Close()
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

    /// <inheritdoc/>
    public virtual bool Closed => closed;

    /// <summary>True for the first caller only: both loops may find the connection ended.</summary>
    internal bool ClaimDisconnectReport() => !Interlocked.Exchange(ref isDisconnectReported, true);
}
